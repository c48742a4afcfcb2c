/*
 * Tests the line-drawing drive in Scene020, and then the taps, gates and close-ups of the night
 * road from Scene019 to Scene021. CarPathTests opens its scene and plays up to the drive in its
 * constructor, then either draws a line by dragging Ball or moves on through Master.
 * NightRoadTests lets each test open its own scene and play the steps that lead up to the moment
 * in question. IsEarned is shared with the marsh tests.
 */
namespace Quillfern.Tests;

/// <summary>What the walkthrough never does on the highway: giving up a line, crashing, skipping and quitting.</summary>
public sealed class CarPathTests : IDisposable
{
    private readonly StoryGame game = new("Scene020");

    public CarPathTests() => game.TakeSteps("Halted", "DriveOn");

    private SceneObject Car => game.Player.Find("Car");

    private S20Master Master => game.Player.Find<S20Master>("Traffic");

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALineThatStopsShortOfTheChequersIsForgotten()
    {
        var start = Car.AnchoredPosition;

        // The line ends at x = 2300, while the lines that set the car going run on to 2530.
        game.Player.Drag("Ball", (600, 910), (2300, 910));
        game.Run(1);

        Assert.Equal(start, Car.AnchoredPosition);
        Assert.True(game.Sees("Ball") && !game.Sees("Trail"));
    }

    [Fact]
    public void ACrashStartsTheLevelAgainAndCostsTheSecondAchievement()
    {
        var start = Car.AnchoredPosition;

        // A straight line to the chequers, drawn with no thought for the traffic. Soon after, the
        // car is moving and the ball is hidden; two seconds later both are back where they began,
        // still on Level1.
        game.Player.Drag("Ball", (2530, 750));
        game.Run(0.4f);
        Assert.True(Car.AnchoredPosition.X > start.X && !game.Sees("Ball"));
        game.Run(2);
        Assert.Equal(start, Car.AnchoredPosition);
        Assert.True(game.Sees("Ball") && game.Sees("Level1"));

        // Finishing after a crash still earns the first achievement but not the second, which a
        // run without a crash does earn, as the next test checks.
        PassLevels(3);
        Assert.True(game.Sees("ToMarsh"));
        Assert.Equal((true, false), (IsEarned(Achievement.PL_NIGHT_DRIVER_I), IsEarned(Achievement.PL_NIGHT_DRIVER_II)));
    }

    [Fact]
    public void ARestartThatComesAfterTheLastLevelChangesNothing()
    {
        PassLevels(3);

        // Called directly with no level left to restart; the way on and the second achievement
        // must both survive it.
        Master.RestartNivo();

        Assert.True(game.Sees("ToMarsh") && IsEarned(Achievement.PL_NIGHT_DRIVER_II));
    }

    [Fact]
    public void TheLevelReachedIsResumedAndCanBeSkipped()
    {
        PassLevels(1);

        game.Resume();
        Assert.True(game.Sees("Level2") && !game.Sees("Level1") && !game.Sees("Toll"));
        // The positions count from zero, so index 1 is where Level2 starts.
        Assert.Equal(Master.carSorting.startLevelPositions[1], Car.AnchoredPosition);

        game.Skip("Traffic");
        Assert.True(game.Sees("ToMarsh"));
        Assert.False(IsEarned(Achievement.PL_NIGHT_DRIVER_I));
    }

    [Fact]
    public void TheSecondStretchIsDrivenThroughByCrossingJustAfterACarHasGoneBy()
    {
        PassLevels(1);
        // Single throws unless exactly one lane has a positive speed, so a change to the lanes of
        // this stretch fails here rather than further on.
        var lane = game.Player.All<S20LaneCarMovement>().Single(lane => lane.laneSpeed > 0);
        const float Entry = 700;

        // Down into the busy lane, along it and out again, short of the chequers: as a person draws it, and waits.
        game.Player.Press("Ball");
        foreach (var corner in new (float, float)[] { (520, 1070), (700, 910), (1950, 910), (2100, 1070), (2340, 1070) })
        {
            game.Player.MoveTo(corner, seconds: 0.5f);
        }

        // The ball is still held at the last corner, so the unfinished line waits for as long as
        // needed. A car between 700 and 730 has just cleared the point where the line enters the
        // lane, which leaves the widest gap behind it.
        game.Player.WaitUntil("a car is just past the way in", () => lane.Owner.Children.Any(car => car.AnchoredPosition.X is > Entry and < Entry + 30));
        game.Player.MoveTo((2530, 1070), seconds: 0.05f);
        // The ball is let go only after the truck is through, so reaching the chequers is enough
        // to start it. The simpler drawer tested below waits for the release.
        game.Player.WaitUntil("the truck is through", () => !game.Sees("Level2"), seconds: 10);
        game.Player.Release();

        Assert.True(game.Sees("Level3"));
    }

    [Fact]
    public void EachStretchDrivenThroughIsTickedAndStaysTickedOnResume()
    {
        string[] marks = ["Stretch1/Done", "Stretch2/Done", "Stretch3/Done"];
        Assert.DoesNotContain(marks, game.Sees);

        PassLevels(2);
        Assert.Equal([true, true, false], marks.Select(game.Sees));

        game.Resume();
        Assert.Equal([true, true, false], marks.Select(game.Sees));
    }

    [Fact]
    public void TheSimplerDrawerDrivesItsLineOnRelease()
    {
        game.EnterScene("WorkshopChapter08");

        game.Player.Drag((400, 800), (1200, 600), (2000, 900));
        game.Run(3);

        // The truck's place is turned into screen coordinates before it is measured against the
        // end of the line, and may be up to 20 away from it.
        Assert.True(Vector2.Distance(Camera.WorldToScreen(game.Player.Find("Truck").Position), game.Player.Middle((2000, 900))) < 20);
    }

    /// <summary>
    /// Compares the stored count with the value that marks an achievement as earned, so progress
    /// part of the way does not pass.
    /// </summary>
    internal static bool IsEarned(Achievement achievement) =>
        AchievementsManager.instance.GetAchievementCount((int)achievement) == AchievementsManager.Earned;

    /// <summary>
    /// Asks Master for the next level instead of driving, so no crash can spoil a run; a frame is
    /// run before each call.
    /// </summary>
    private void PassLevels(int count)
    {
        for (var level = 0; level < count; level++)
        {
            game.Step();
            Master.GoNextLevel();
        }
    }
}

/// <summary>What the night road says to a tap before its time, and more plainly to the next; and rooms that agree with their close-ups.</summary>
public sealed class NightRoadTests : IDisposable
{
    /// <summary>
    /// Stays null until a test opens its scene, which is why Dispose allows for null.
    /// </summary>
    private StoryGame? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData("Scene019", new[] { "TooLate", "VanLeaves" }, "Bars", "bay_gate", "bay_gate_again")]
    [InlineData("Scene019", new[] { "TooLate", "VanLeaves", "Axle", "rust", "Wind", "GateRises" }, "Beyond", "bay_road", "bay_road_again")]
    [InlineData("Scene020", new[] { "Halted" }, "StreetLamp", "toll_lamp", "toll_lamp_again")]
    [InlineData("Scene021", new[] { "Blinded" }, "dart-pillar", "marsh_dart_early", "marsh_dart_early")]
    [InlineData("Scene021", new[] { "Blinded" }, "Gunner", "marsh_mouse", "marsh_mouse_again")]
    [InlineData("Scene021", new[] { "Blinded" }, "horn", "marsh_horn", "marsh_horn_again")]
    public void WhatIsNotReadySaysWhereItsNeedLiesAndMorePlainlyWhenAskedAgain(string scene, string[] steps, string thing, string first,
        string again)
    {
        game = new(scene);
        game.TakeSteps(steps);
        game.Run(6);

        var said = new List<string>();
        for (var tap = 0; tap < 2; tap++)
        {
            game.Do(thing);
            // While a line is being revealed its hidden part follows a tag that makes it
            // transparent. With the tag taken out, the whole line can be compared at once.
            said.Add(MenuBar.mb.hbText.Text.Replace("<alpha=#00>", ""));
            game.Run(5);
        }

        // The dart on the pillar expects the same line twice; the other cases expect a second line
        // that differs from the first.
        Assert.Equal([Vars.read_lok(first), Vars.read_lok(again)], said);
    }

    [Fact]
    public void TheOpenRoadFallsSilentOnceNaibourPullsIn()
    {
        game = new("Scene019");
        game.TakeSteps("TooLate", "VanLeaves", "Axle", "rust", "Wind", "GateRises");
        Assert.True(game.Sees("Beyond"));

        game.TakeSteps("TruckComes");

        Assert.False(game.Sees("Beyond"));
    }

    [Fact]
    public void TheGateRisesOnlyOnceTheWinchCloseUpHasShut()
    {
        game = new("Scene019");
        game.TakeSteps("TooLate", "VanLeaves", "Axle", "rust");
        var gate = game.Player.Find("gate");
        var down = gate.AnchoredPosition;

        game.Do("Winch");
        game.Player.Tap("Wind");
        // Stops on the first frame in which the winch view is gone. The gate must still be exactly
        // where it was, which shows that it did not start to rise behind the close-up.
        Assert.True(game.RunUntil(() => !game.Sees("WinchView"), 3));
        Assert.Equal(down, gate.AnchoredPosition);

        game.Run(4);
        Assert.False(game.Sees("gate"));
        Assert.True(game.Sees("Beyond"));
    }

    [Fact]
    public void TheBarrierRisesOnlyOnceTheBoothCloseUpHasShut()
    {
        game = new("Scene020");
        game.TakeSteps("Halted", "Ring", "Dish");

        game.Do("Booth");
        game.Player.Tap("Lift");
        Assert.True(game.RunUntil(() => !game.Sees("BoothView"), 3));
        // Checked as the booth view goes: the barrier is still down, and only the three seconds
        // that follow raise it and offer the drive.
        Assert.True(game.Sees("barrier") && !game.Sees("Raised"));

        game.Run(3);
        Assert.True(game.Sees("Raised") && game.Sees("DriveOn") && !game.Sees("barrier"));
    }

    [Fact]
    public void TheCogLeavesTheCageWhenItIsTaken()
    {
        game = new("Scene019");
        game.TakeSteps("TooLate", "VanLeaves");
        Assert.True(game.Sees("cage-cog"));

        // The things in the cage are tapped in this order, with the cog last as the reward for the
        // rest.
        game.Do(["Cage", "compass", "horseshoe", "telescope", "hedgehog", "pocket_watch", "banana", "wrench", "seahorse", "yo_yo", "ladybird",
            "teapot", "quill", "WinchCogReward"]);

        Assert.False(game.Sees("cage-cog"));
    }
}
