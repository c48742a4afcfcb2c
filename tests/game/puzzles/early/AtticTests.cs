/*
 * Plays the attic scene off its straight path and checks what the player can see, hear or find
 * saved. The tests use a StoryGame that xUnit creates anew for each case: Do and TakeSteps bring
 * it to a state, Resume restarts it from the save, and Sees reads the result. OpenTheTurntable and
 * OpenTheRack lead to the two close-ups, and Mend and Align turn the record rings.
 */
namespace Quillfern.Tests;

/// <summary>What the walkthrough never does in the attic: going wrong, skipping, and quitting half-way.</summary>
public sealed class AtticTests : IDisposable
{
    private readonly StoryGame game = new("Scene001");

    /// <summary>
    /// The saved RequiredItemID of Rings serves as the count of finished records, so it goes from 0
    /// to 1 when the first is done.
    /// </summary>
    private int RecordsDone => game.RecordOf("Rings").RequiredItemID;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("key", "attic_key_not_yet", "attic_key_not_yet")]
    [InlineData("chest", "attic_chest", "attic_chest_again")]
    [InlineData("Basket", "attic_basket", "attic_basket_again")]
    public void WhatIsNotReadySaysWhatItWaitsForAndMorePlainlyWhenAskedAgain(string thing, string first, string again)
    {
        game.Do("NoTour");
        Assert.Equal([Vars.read_lok(first), Vars.read_lok(again)], game.AskTwice(thing));
        Assert.True(game.Sees("key"));
    }

    [Fact]
    public void ADeclinedTourFreesThePlayerAndIsNotOfferedAgain()
    {
        game.Do("NoTour", "WindMouse");
        Assert.False(game.Sees("WindMouse"));

        game.Resume();
        game.Run(3);
        Assert.False(game.Sees("TakeTour") || game.Sees("TourArrow"));
        game.Do("Platter");
        Assert.True(game.Sees("Records"));
    }

    [Fact]
    public void ATourLeftHalfWayGoesOnAtItsStop()
    {
        game.Do("TakeTour");
        // Two taps leave the tour at its third stop, so Words3 is what must show after the
        // restart.
        PassStops(2);

        game.Resume();
        game.Run(3);
        Assert.True(game.Sees("Words3") && !game.Sees("TakeTour"));

        PassStops(3);
        game.Do("WindMouse");
        Assert.False(game.Sees("TourArrow") || game.Sees("WindMouse"));
    }

    [Fact]
    public void TheEnergysArrowPointsAtTheFlameAndNotAtTheCoinsAboveIt()
    {
        game.Do("TakeTour");
        PassStops(2);

        var arrow = game.Player.Middle("Words3/Arrow");
        var (flame, coins) = (game.Player.Middle("EnergyChip"), game.Player.Middle("CoinChip"));
        // Nearness is judged by height alone: the gap to the flame must be under a quarter of the
        // gap to the coins, so an arrow midway between them fails.
        Assert.True(Math.Abs(arrow.Y - flame.Y) < Math.Abs(arrow.Y - coins.Y) / 4, $"the arrow at {arrow}, the flame at {flame}, the coins at {coins}");
        Assert.True(arrow.X > flame.X, "the arrow points at the flame from its right");
    }

    /// <summary>The needles offered before the records say which comes first, and the open tin is taken back.</summary>
    [Fact]
    public void TheNeedlesOfferedTooEarlySayThatTheRecordsGoOnFirst()
    {
        game.Do("NoTour");
        game.TakeSteps("chest");
        game.Do("Chest", "box");
        game.Close();

        game.Do("Needles", "Platter");

        Assert.Equal(Vars.read_lok("attic_platter_miss"), StoryGame.Said);
        Assert.True(game.Sees("Needles") && game.Sees("Platter"));
    }

    /// <summary>The achievement for leaving the attic comes in the yard, not as the hatch opens; and the journal then has a task open.</summary>
    [Fact]
    public void OpeningTheHatchLeavesATaskOpenAndLeavingTheAtticEarnsItsAchievement()
    {
        game.Do("NoTour");
        game.TakeSteps("Rings", "Conclusion", "Ring");
        Assert.Equal(["task_to_kiosk"], OpenTasks());
        Assert.NotEqual(AchievementsManager.Earned, AchievementsManager.instance.GetAchievementCount((int)Achievement.PL_ONE_STEP_AT_A_TIME));

        game.Do("ToYard");
        game.Player.WaitUntil("Tiliska has had her say in the yard", () => game.Sees("ToKiosk") && !game.Sees("TooDark"), 30);

        Assert.Equal(AchievementsManager.Earned, AchievementsManager.instance.GetAchievementCount((int)Achievement.PL_ONE_STEP_AT_A_TIME));
        Assert.Equal(["task_to_kiosk", "task_yard_light"], OpenTasks());
    }

    [Fact]
    public void ARecordIsFinishedOnlyByItsLastRingAndOnlyOnce()
    {
        OpenTheTurntable();
        Align("outer1", "middle1");
        // An aligned ring stands at 0, so this leaves the inner one 30 degrees out while the other
        // two are right, and two seconds later no record has counted.
        game.Player.Turn("inner1", Maths.DeltaAngle(game.Player.Find("inner1").Angle, 30));
        game.Run(2);
        Assert.Equal(0, RecordsDone);

        Align("inner1");
        game.Run(0.2f);
        // The sheen covers the rings meanwhile, so no pointer can ask for this.
        game.Player.Find<S1RecordMasterNovi>("Rings").Check();
        game.Run(3);
        // The extra Check came while the first finish was still playing out and must not count
        // again: the total is 1, not 2, and Record2 has taken the place of Record1.
        Assert.Equal((1, false, true), (RecordsDone, game.Sees("Record1"), game.Sees("Record2")));
    }

    [Fact]
    public void TheRecordsResumeAtTheOneThatWasOpen()
    {
        OpenTheTurntable();
        Mend(1);
        game.Run(2);

        game.Resume();
        game.Do("Turntable");
        Assert.False(game.Sees("Record1"));
        Mend(2);
        Mend(3);
        game.Player.WaitUntil("the message has led to the scrolls", () => game.Sees("Scrolls"));
    }

    [Fact]
    public void TheRingsStillScratchWhenTheCloseUpIsOpenedAgain()
    {
        OpenTheTurntable();
        game.Close();
        game.Do("Turntable");

        Assert.True(game.Player.Find<AudioSource>("outer1").IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingTheRecordsPlaysTheMessage(bool duringAFade)
    {
        OpenTheTurntable();
        // The skip is awaited first because Mend starts a fade, and the skip has to be usable
        // while that fade is still running.
        game.AwaitSkip("Rings");
        if (duringAFade)
        {
            Mend(1);
        }

        game.Skip("Rings");

        game.Player.WaitUntil("the message has led to the scrolls", () => game.Sees("Scrolls"));
        game.Run(2);
        Assert.True(Hint.AnimWaiter && ZoomTarget.disablingZoomZone && !game.Sees("TurntableView"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheScrollsNeedNoChoiceOfWaysToTear(int triggers)
    {
        OpenTheRack();
        // From a list of three, 0 removes them all and 1 keeps just the first. RemoveRange throws
        // if the list holds fewer than three.
        game.Player.Find<S1ScrollMaster>("Rack").noterRipAnims.RemoveRange(triggers, 3 - triggers);

        game.Do("Scroll1", "Scroll2", "Scroll3");

        Assert.True(game.Sees("hook"));
    }

    [Fact]
    public void TheScrollsResumeAtTheNextClue()
    {
        OpenTheRack();
        game.Player.Tap("Scroll1");
        game.Do("Scroll1");

        game.Resume();
        game.Do("Scrolls");
        // The filter runs over all five names, so the comparison also proves that Scroll1, Scroll3
        // and note3 are out of sight.
        Assert.Equal(["Scroll2", "note2"], new[] { "Scroll1", "Scroll2", "Scroll3", "note2", "note3" }.Where(game.Sees));
        game.Do("Scroll2", "Scroll3");
        Assert.True(game.Sees("hook"));
    }

    [Fact]
    public void SkippingTheScrollsWhileAClueFallsOpensTheDrawer()
    {
        OpenTheRack();
        // Awaited before the tap, so that the skip can be used while the clue is still falling.
        game.AwaitSkip("Rack");
        game.Player.Tap("Scroll1");

        game.Skip("Rack");

        Assert.False(game.Sees("Scroll2") || game.Sees("note1"));
        game.Do("lens", "hook");
        Assert.True(Hint.AnimWaiter && !game.Sees("ScrollsView"));
    }

    /// <summary>What the journal's list of tasks shows as still to do.</summary>
    private List<string> OpenTasks()
    {
        // The tasks are read from a journal page made for the purpose. The step gives them a frame
        // before they are asked for their state, and the page is destroyed so that it does not
        // stay in the game. Sorting by name makes the result independent of the page's layout.
        var page = BuiltIn.Require<Template>("Journal").Instantiate();
        game.Step();
        var open = page.GetAllBelow<JournalTask>(includeInactive: true).Where(task => task.IsKnown && !task.IsDone).Select(task => task.Owner.Name).Order().ToList();
        page.Destroy();
        return open;
    }

    /// <summary>
    /// The taps land on one fixed point of the screen, and 1.5 seconds let the next stop come up
    /// before another tap. The tour must be running already.
    /// </summary>
    private void PassStops(int stops)
    {
        for (var stop = 0; stop < stops; stop++)
        {
            game.Player.Tap((1280, 600));
            game.Run(1.5f);
        }
    }

    private void OpenTheTurntable()
    {
        game.Do("NoTour");
        game.TakeSteps("Platter", "Arm");
        game.Do("Turntable");
    }

    private void OpenTheRack()
    {
        game.Do("NoTour");
        game.TakeSteps("Message");
        game.Do("Scrolls");
    }

    private void Mend(int record) => Align($"outer{record}", $"middle{record}", $"inner{record}");

    /// <summary>
    /// Turns a ring by the difference between its present angle and 0, so it works from wherever
    /// the ring stands. Mend passes the inner ring last, and that turn finishes the record.
    /// </summary>
    private void Align(params string[] rings) =>
        Array.ForEach(rings, ring => game.Player.Turn(ring, Maths.DeltaAngle(game.Player.Find(ring).Angle, 0)));
}
