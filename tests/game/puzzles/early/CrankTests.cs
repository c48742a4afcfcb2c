/*
 * Tests the starter crank, where the needle falls while the crank is held and must be let go
 * inside a zone, three times running. The constructor marks the tutorial as finished, takes the
 * story as far as the socket and opens the close-up, so a test begins at the first run. CrankTo
 * holds to an angle, Pass repeats good releases, and Dial and Needle read the board back.
 */
namespace Quillfern.Tests;

public sealed class CrankTests : IDisposable
{
    private readonly StoryGame game = new("Scene005");

    public CrankTests()
    {
        Global.ActiveProfile!.FinishedTutorial = true;
        Progress.UpdateProfile(Global.ActiveProfile);
        game.TakeSteps("Socket");
        game.Do("Starter");
    }

    /// <summary>
    /// It rests at 0 and falls from a high angle during a hold, which is why the tests ask for more
    /// than 0 before they compare it.
    /// </summary>
    private float Needle => game.Player.Find("Engine").LocalAngle;

    /// <summary>The bulbs that are lit and the zone that shows.</summary>
    private string Dial => string.Join(' ', new[] { "bulb1", "bulb2", "bulb3", "zone1", "zone2", "zone3" }.Where(game.Sees));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A pass lights one more bulb and moves the zone on; a miss puts the bulbs out and returns to
    /// zone1. After one pass, 129 and 54 give two bulbs, but 133 is let go too early and 45 too
    /// late.
    /// </summary>
    [Theory]
    [InlineData(0, 138, "zone1")]
    [InlineData(0, 135, "bulb1 zone2")]
    [InlineData(0, 47, "bulb1 zone2")]
    [InlineData(1, 133, "zone1")]
    [InlineData(1, 129, "bulb1 bulb2 zone3")]
    [InlineData(1, 54, "bulb1 bulb2 zone3")]
    [InlineData(1, 45, "zone1")]
    [InlineData(2, 127, "zone1")]
    [InlineData(2, 50, "zone1")]
    public void OnlyAReleaseInsideTheZonePasses(int passed, int angle, string dial)
    {
        Pass(passed);

        CrankTo(angle);
        game.Run(1.5f);

        Assert.Equal((dial, 0f), (Dial, Needle));
    }

    /// <summary>Each run the needle is quicker, but it stays in the green long enough to be let go there by feel, not by luck.</summary>
    [Fact]
    public void EachRunIsQuickerButItsGreenIsHeldForAFairTime()
    {
        var runs = new List<(float Speed, float Green)>();
        for (var passed = 0; passed < 3; passed++)
        {
            // The round below lets go past the green, which fails the run and clears the bulbs, so
            // the next round has to earn its earlier passes again.
            Pass(passed);
            game.Run(1.5f);
            var master = game.Player.Find<S5VerglanjeMaster>("Engine");
            game.Player.Press("Engine");
            var (green, turned, timed, last) = (0f, 0f, 0f, 0f);
            while (!(green > 0 && !master.ballGreenZone))
            {
                game.Step();
                green += master.ballGreenZone ? Time.Delta : 0;
                // Counts the frames in which the needle fell, leaving out its start from 0 and any
                // jump upwards, so that turned / timed is a speed in degrees per second.
                if (last > 0 && Needle > 0 && Needle < last)
                {
                    (turned, timed) = (turned + last - Needle, timed + Time.Delta);
                }

                last = Needle;
            }

            game.Release();
            game.Run(1.5f);
            runs.Add((turned / timed, green));
        }

        Assert.All(runs, run => Assert.InRange(run.Green, 0.38f, 1));
        Assert.True(runs[0].Speed < runs[1].Speed && runs[1].Speed < runs[2].Speed, string.Join(", ", runs));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0.5f, false)]
    [InlineData(3.5f, false)]
    public void AnyFailureLosesTheSecondAchievementOnly(float? wrongHold, bool flawless)
    {
        if (wrongHold is { } seconds)
        {
            game.Player.Hold("Engine", seconds);
            game.Run(1.5f);
        }

        Pass(3);

        var earned = game.Player.Find<AchievementTrigger>("Engine").achievements
            .Select(each => AchievementsManager.instance.GetAchievementCount((int)each) == AchievementsManager.Earned);
        Assert.Equal([true, flawless], earned);
        AssertTheTruckRuns();
    }

    [Fact]
    public void APassLightsItsBulbAndWarnsOfTheFasterNeedleAtOnceAndAFailPutsTheBulbsOutAtOnce()
    {
        CrankTo(90);
        game.Run(0.2f);
        Assert.Equal(("bulb1 zone1", Vars.read_lok("garage_crank_one")), (Dial, MenuBar.mb.hbText.Text));

        game.Run(1.5f);
        CrankTo(131);
        game.Run(0.2f);
        // At 131 the needle is still above the second zone, so bulb1 goes out within 0.2 seconds,
        // while zone2 stays until the board resets.
        Assert.Equal("zone2", Dial);
    }

    [Fact]
    public void ItResumesAtTheSecondRun()
    {
        Pass(1);

        game.Resume();
        game.Do("Starter");

        Assert.Equal("bulb1 zone2", Dial);
        Pass(2);
        AssertTheTruckRuns();
    }

    [Theory]
    [InlineData(true, "zone1")]
    [InlineData(false, "bulb1 zone2")]
    public void ShuttingTheCloseUpInARunOrJustAfterLeavesItReady(bool stillHeld, string dial)
    {
        game.Player.Press("Engine");
        game.Player.WaitUntil("the needle is in the zone", () => Needle is > 0 and <= 135);
        if (!stillHeld)
        {
            game.Release();
        }

        // The one pointer is on the crank, or the pause covers the board.
        game.Player.Find<KeshScaleAnimatedZZ>("StarterView").CloseZZ();
        game.Run(1);
        game.Release();
        game.Do("Starter");

        Assert.Equal((dial, 0f), (Dial, Needle));
        // Shut in mid-hold, the run does not count and three remain. Let go inside the zone first,
        // it counts and two remain.
        Pass(stillHeld ? 3 : 2);
        AssertTheTruckRuns();
    }

    [Fact]
    public void SkippingStartsTheEngine()
    {
        game.Skip("Engine");

        AssertTheTruckRuns();
    }

    /// <summary>Holds until the needle is at the angle, or has stalled on its way there after leaving the zone.</summary>
    private void CrankTo(int angle)
    {
        // Past the zone the needle may stall short of the angle, as with 45 after one pass, and
        // the hold would never end. If bulb1 was lit beforehand, its going out ends the hold
        // instead.
        var lit = game.Sees("bulb1");
        game.Player.Hold("Engine", $"the needle is at {angle}", () => (Needle > 0 && Needle <= angle) || (lit && !game.Sees("bulb1")));
    }

    private void Pass(int runs)
    {
        for (var run = 0; run < runs; run++)
        {
            // The wait comes between runs and not after the last, so callers that need a settled
            // board add their own 1.5 seconds. An angle of 90 is inside the zone in all three
            // runs.
            game.Run(run == 0 ? 0 : 1.5f);
            CrankTo(90);
        }
    }

    [Fact]
    public void TheStartedEngineRunsOnAndIsHeardAgainAfterARestart()
    {
        Pass(3);
        AssertTheTruckRuns();
        game.Run(10);
        Assert.Equal([truck_engine_aFX.engineRunningOut], Engines());

        game.Resume();
        game.Run(1);

        Assert.Equal([truck_engine_aFX.engineRunningOut], Engines());
    }

    private static List<string> Engines() =>
        [.. Scenes.Roots.Select(root => root.Name).Where(name => name.StartsWith("carEngine", StringComparison.Ordinal))];

    private void AssertTheTruckRuns() => game.Player.WaitUntil("the way on is open", () => game.Sees("DriveOff"));
}
