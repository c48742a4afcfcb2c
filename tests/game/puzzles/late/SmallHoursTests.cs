/*
 * Tests Scene027, Scene028 and Scene029 off the straight path. SmallHoursScene starts a
 * WorkshopGame in one scene, marks the tutorial as finished and waits until the opening lines are
 * over; its subclasses then act through Grant, Skip and Restart. Grant reaches a puzzle without
 * collecting the items for it, which keeps each test to the puzzle it is about. Many tests
 * interrupt an animation on purpose, so the amounts given to Run and the choice between Tap and Do
 * matter. The last class uses StoryGame to check pictures and spoken lines.
 */
using static Quillfern.Tests.WorkshopGame;

namespace Quillfern.Tests;

/// <summary>What the walkthrough of chapter 11 never does: going wrong, skipping, and leaving half-way.</summary>
public abstract class SmallHoursScene : IDisposable
{
    private readonly string scene;

    protected SmallHoursScene(string scene)
    {
        // Keeps the scene's name while passing it on, because Restart has to enter the same scene
        // again.
        Game = new(this.scene = scene);
        Global.ActiveProfile!.FinishedTutorial = true;
        // Stores the changed profile before play goes on.
        Progress.UpdateProfile(Global.ActiveProfile);
        HearOut();
    }

    protected WorkshopGame Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        // The class can be inherited, so a subclass with a finalizer is not finalized after it has
        // been disposed of.
        GC.SuppressFinalize(this);
    }

    /// <summary>Takes steps without the items that they need.</summary>
    protected void Grant(params string[] steps)
    {
        foreach (var step in steps)
        {
            // Interact is called on the action itself, past the check for an item that a tap would
            // meet. The run after it gives the step time to take effect before the next is looked
            // up.
            Find(step).Require<InteractiveAction>().Interact();
            Game.Run(1);
        }
    }

    /// <summary>
    /// Waits until "Hush" is out of sight, and fails if that takes more than 60. Tests call it
    /// before acting where someone is still speaking.
    /// </summary>
    protected void HearOut() => Assert.True(Game.RunUntil(() => !Sees("Hush"), 60));

    protected void Skip()
    {
        // How long the skip takes to become ready depends on the profile's difficulty, so that
        // time is read from there and passed by 1.
        Game.Run(Global.ActiveProfile!.Difficulty.SkipPuzzle + 1);
        Game.Do("Skip");
    }

    protected void Restart()
    {
        // Quits before restarting, so a test can break off in the middle of a movement. Objects
        // have to be looked up again by name afterwards.
        Device.Quit();
        Game.Restart();
        Game.EnterScene(scene);
    }
}

public sealed class MarbleRunTests : SmallHoursScene
{
    public MarbleRunTests()
        : base("Scene027")
    {
        Game.Do("Run");
        // Puts the run in working order with its close-up open; the levers and ramps are left to
        // the tests.
        Grant("Cradle", "Socket");
    }

    [Fact]
    public void EveryWrongSettingMissesTheThimbleAndCanBeTriedAgain()
    {
        // These taps pass through all fourteen wrong settings, and the last one makes a right one.
        foreach (var pair in "Yellow Red Green Red Yellow Red Green Blue Yellow Red Yellow Green Yellow Red".Split(' '))
        {
            Game.Do("Lever");
            // Long enough for the marble to run and come back before the lever is pulled again.
            Game.Run(9);
            Assert.True(Sees("Barred"), $"the marble went in before {pair} was tipped");
            Game.Do(pair + "1");
        }

        Game.Do("Lever");
        Assert.True(Game.RunUntil(() => Sees("ToTunnels"), 12));
    }

    [Fact]
    public void ShuttingTheCloseUpWhileTheMarbleFadesLosesNothing()
    {
        Game.Do("Red1", "Green1", "Blue1", "Lever");
        // Waits for the first sign of fading, so that the view is hidden part of the way through
        // it. Once shown again, it has to finish and open the way within 3.
        Assert.True(Game.RunUntil(() => Find("Marble").Require<Image>().Alpha < 1, 12));

        Find("RunView").Hide();
        Game.Run(2);
        Find("RunView").Show();

        Assert.True(Game.RunUntil(() => Sees("ToTunnels"), 3));
    }

    /// <summary>The room's ramps are those of the close-up: a tap on one of a pair tips both, in the room too.</summary>
    [Fact]
    public void TheRoomShowsTheRampsAsTheCloseUpTipsThem()
    {
        Game.Do("Red1", "Blue2");
        Game.Run(1);
        foreach (var ramp in new[] { "Red1", "Red2", "Blue1", "Blue2", "Green1", "Yellow2" })
        {
            // "Red1" becomes "RedRoom1". Green and yellow were not tipped and must agree as well.
            var room = ramp[..^1] + "Room" + ramp[^1];
            Assert.Equal(Find(ramp).Angle, Find(room).Angle, 0.5f);
        }

        // Guards against ramps that did not move at all, which would agree just as well.
        Assert.NotEqual(12, Find("Red1").Angle, 0.5f);
    }

    [Fact]
    public void SkippingLiftsTheGate()
    {
        Skip();

        Assert.True(Sees("ToTunnels") && !Sees("Barred") && !Sees("Marble") && Sees("thimble-full"), "the room's thimble is still empty");
    }
}

public sealed class UnderTheFloorTests() : SmallHoursScene("Scene027")
{
    /// <summary>The tray's end stands in front of the matchbox, so a tap in the middle of it opens the tray rather than looking at the box.</summary>
    [Fact]
    public void TheTrayOpensWhereItsEndIsTapped()
    {
        // The point is given in canvas units, with 1000 counted from the opposite edge in Y.
        // Dividing by the canvas size and multiplying by the screen size scales it: on a screen
        // half as large, 935 becomes 467.5.
        var middle = new Vector2(935, Canvas.Size.Y - 1000) / Canvas.Size * Screen.Size;
        Game.Tap(middle);
        Game.Run(3);
        Assert.True(Sees("tray-open"), "the tap was taken by the matchbox");
    }
}

public sealed class BeetleTunnelTests() : SmallHoursScene("Scene028")
{
    /// <summary>The beetle pauses by the roots on its run, and there it must be in sight and in reach of a tap.</summary>
    [Fact]
    public void TheBeetleRunsInFrontOfTheRoots()
    {
        Grant("Bow");
        Game.Tap(Find("Knock"));
        Game.Run(1.6f);
        var beetle = Find("beetle-out");
        var roots = Find("roots");
        // The roots' left edge is their position less half their width; the beetle must be past
        // it, or the next check would prove nothing.
        Assert.True(beetle.Position.X > roots.Position.X - roots.Size.X / 2, "the beetle has not reached the first root");
        // Objects are drawn in list order, so the one with the higher index lies on top.
        Assert.True(Scenes.Objects().ToList() is var drawn && drawn.IndexOf(beetle) > drawn.IndexOf(roots), "the roots hide the beetle");
        Game.Tap(Find("Target"));
        Assert.True(Sees("Dart"));
    }

    [Fact]
    public void TheSteamStopsOnlyWithTheLastValve()
    {
        Game.Do("curtain", "valve2", "valve1");
        // Two valves of three are shut and the steam still blows, which also keeps the dart out of
        // sight. The third valve needs its spindle before it can be turned.
        Assert.True(Sees("Scalding") && !Sees("dart"));

        Grant("Spindle");
        Game.Do("valve3");
        Assert.True(!Sees("Scalding") && Sees("dart"));
    }

    [Fact]
    public void ABeetleThatReachesTheBellStartsTheHuntOver()
    {
        Grant("Bow");
        // Held on to so that the end of this very beetle can be seen, since the next round brings
        // a new one of the same name.
        var first = Find("Patrol");

        Game.Do("Knock");
        Assert.True(Game.RunUntil(() => first.IsDestroyed && Sees("Again"), 15));
        HearOut();
        Assert.True(Sees("loaded") && !Sees("Patrol"));

        Shoot(after: 4.1f);
        var second = Find("Patrol");
        // Long enough that a beetle still running would have reached the bell. The one that was
        // hit must stay, and must not start the hunt over.
        Game.Run(6);
        Assert.True(Sees("screw-beetle") && !second.IsDestroyed);
    }

    [Fact]
    public void ADartThatIsDestroyedOnItsWaySwapsNoPictures()
    {
        Grant("Bow");
        Shoot(after: 0.5f);

        // The dart is removed in flight. Whatever was to follow its landing must not happen, so
        // the beetle keeps its running picture.
        Find("Dart").Destroy();
        Game.Run(1);

        Assert.True(Sees("beetle-out") && !Sees("beetle-hit"));
    }

    [Fact]
    public void SkippingBringsTheBeetleDown()
    {
        Grant("Bow");
        Skip();

        Assert.True(Sees("screw-beetle") && !Sees("Knock"));
    }

    [Fact]
    public void OnlyTheLastScrewOpensTheWayAndAFurtherOneDoesNothing()
    {
        Game.Do("Hatch");
        Grant("Plate");
        var screws = Find("Screws").Require<S28SrafMaster>();
        Game.Do("loose1", "loose2");
        Assert.False(Sees("ToCell"));

        Game.Do("loose3");
        Assert.True(Sees("ToCell"));

        Find("ToCell").Hide();
        // Hiding the way first makes a second opening visible: a fourth screw must not set off the
        // ending again.
        screws.InsertSraf();
        Assert.False(Sees("ToCell"));
    }

    private void Shoot(float after)
    {
        Game.Tap(Find("Knock"));
        // Counted from the knock, so it decides where the beetle is when the dart leaves. The
        // check below fails at once if the tap on the target loosed nothing.
        Game.Run(after);
        Game.Tap(Find("Target"));
        Assert.True(Sees("Dart"));
    }
}

public sealed class CellKeyTests : SmallHoursScene
{
    public CellKeyTests()
        : base("Scene029")
    {
        Grant("Blank");
        Game.Do("key");
        Examine();
    }

    /// <summary>
    /// Looked up in the inventory on each reading, so it gives the present state of the key's
    /// record.
    /// </summary>
    private static int KeyState => SlotOf("CellKey").Require<HopaObject>().Record.State;

    /// <summary>
    /// Besides the two orders that make a key for a lock, any other full key, such as 12435, stays
    /// at plain Enabled. The padlock yields to the forward key alone, not to the backward one.
    /// </summary>
    [Theory]
    [InlineData("12345", S29KljucMaster.ForwardKey, true)]
    [InlineData("43215", S29KljucMaster.BackwardKey, false)]
    [InlineData("12435", States.Enabled, false)]
    public void TheOrderDecidesWhatTheKeyOpens(string order, int state, bool freesDorrin)
    {
        PutOn(order);
        Game.Close();
        Assert.Equal(state, KeyState);

        Game.Use("CellKey", on: "padlock");
        Assert.Equal(freesDorrin, Sees("Free"));
    }

    [Fact]
    public void TheTipFitsOnlyAfterFourWardsEvenWhenPartsArePulledOffInHaste()
    {
        Game.Do("PullOff");
        // The first 5 comes before any ward and is refused, so the same part can go on at the end
        // and complete 12345.
        PutOn("512345");
        Assert.Equal(S29KljucMaster.ForwardKey, KeyState);

        // Two quick taps must take off two parts, 5 and 4. With three wards left the tip is
        // refused again, so 3 stays on and 4 and 5 lie loose. Adding 4 and then 5 makes the
        // forward key once more.
        Game.Tap(Find("PullOff"));
        Game.Tap(Find("PullOff"));
        Game.Run(2);
        Assert.Equal(States.Enabled, KeyState);
        PutOn("5");
        Assert.Equal([false, true, true], new[] { "Loose3", "Loose4", "Loose5" }.Select(Sees));

        PutOn("45");
        Assert.Equal(S29KljucMaster.ForwardKey, KeyState);
    }

    [Fact]
    public void QuittingWhileAPartSlidesOffKeepsTheOthersInLineAndGivesItBack()
    {
        PutOn("312");
        // ToList reads the positions now; a lazy query would read them after the restart and
        // compare the line with itself.
        var line = new[] { "Part3", "Part1" }.Select(part => Find(part).AnchoredPosition.X).ToList();
        Game.Tap(Find("PullOff"));

        Restart();
        Examine();

        Assert.Equal(line, new[] { "Part3", "Part1" }.Select(part => Find(part).AnchoredPosition.X));
        Assert.True(Sees("Loose2") && !Sees("Part2"));
    }

    /// <summary>The key says so when its last part makes it right for a lock, and only then.</summary>
    [Theory]
    [InlineData("12345", "cell_key_forward")]
    [InlineData("43215", "cell_key_backward")]
    [InlineData("12435", null)]
    public void ARightKeySaysWhichLockItSuits(string order, string? line)
    {
        PutOn(order);
        // A key that suits neither lock must leave the bar empty, hence the empty text where no
        // line is expected.
        Assert.Equal(line is null ? "" : Vars.read_lok(line), Message.Replace("<alpha=#00>", "", StringComparison.Ordinal));
    }

    [Fact]
    public void SkippingCutsTheKeyForEachLockInTurn()
    {
        Skip();
        Game.Use("CellKey", on: "padlock");
        // The first skip cut the key for the padlock. The talk that follows must end before the
        // key is examined again and skipped to the shape that opens the cabinet.
        HearOut();
        Examine();
        Skip();
        Game.Use("CellKey", on: "cabinet-door");

        Assert.True(Sees("phial"));
    }

    /// <summary>
    /// The key's close-up is opened by the eye icon on its inventory slot, so the key must have
    /// been picked up.
    /// </summary>
    private void Examine() => Game.Do(SlotOf("CellKey").Require<InitiateImage>().eyeIcon);

    /// <summary>
    /// The order of the digits is the order on the shaft: "312" puts on Loose3, Loose1 and then
    /// Loose2.
    /// </summary>
    private void PutOn(string parts)
    {
        foreach (var part in parts)
        {
            Game.Use($"Loose{part}", on: "Shaft");
        }
    }
}

/// <summary>What chapter 11 shows and says, once a step has been taken or a thing is tapped.</summary>
public sealed class SmallHoursSightsTests
{
    /// <summary>Until the funnel has asked for it, the marble says where to look, and more plainly the second time; then it can be taken.</summary>
    [Fact]
    public void TheMarblePointsAtTheFunnelUntilItAsks()
    {
        using var game = new StoryGame("Scene027");
        game.WaitUntilAtRest();
        // These steps bring the marble to the point where it can be asked about but not yet taken.
        game.TakeSteps("thread", "Pony", "snail");
        Assert.Equal([Vars.read_lok("underfloor_marble_not_yet"), Vars.read_lok("underfloor_marble_again")], game.AskTwice("MarbleAsk"));

        // Tapping the cradle in the close-up is the funnel's asking. From then on the marble in
        // the room can be taken, once the close-up is shut.
        game.Do("Run", "Cradle");
        game.Close();
        game.Do("marble");
        Assert.True(game.Sees("GlassMarble") && !game.Sees("marble"), "the marble was not taken");
    }

    [Theory]
    [InlineData("Scene027", "Pencil", "underfloor_pencil")]
    [InlineData("Scene027", "Spool", "underfloor_spool")]
    [InlineData("Scene027", "PulleyButton", "underfloor_pulley")]
    [InlineData("Scene027", "Mount", "underfloor_mouse")]
    [InlineData("Scene027", "Herself", "underfloor_herself")]
    [InlineData("Scene028", "Gauge", "tunnels_gauge")]
    [InlineData("Scene029", "Candle", "cell_candle_end")]
    public void WhatLooksAsIfItCouldBeTappedAnswers(string scene, string thing, string line)
    {
        using var game = new StoryGame(scene);
        game.WaitUntilAtRest();
        game.Do(thing);
        Assert.Equal(Vars.read_lok(line), StoryGame.Said);
    }

    [Fact]
    public void EachValveSaysThatItIsShutAndTheButtonTurnsGreen()
    {
        using var game = new StoryGame("Scene028");
        game.WaitUntilAtRest();
        game.Do("valve1");
        Assert.Equal(Vars.read_lok("tunnels_valve"), StoryGame.Said);
        game.TakeSteps("curtain", "valve2", "Spindle");
        // The spindle brings up the working valve, and shutting it swaps valve3 for shut3, so the
        // two are checked as a pair that must not show together.
        Assert.True(game.Sees("valve3") && !game.Sees("shut3"));
        game.Do("valve3");
        Assert.True(game.Sees("shut3") && !game.Sees("valve3") && !game.Sees("Scalding"));
    }

    /// <summary>The room shows the watch shut, as its close-up does, until the lid is opened; and Dorrin steps out of an uncorked bottle.</summary>
    [Fact]
    public void TheCellShowsWhatItsCloseUpsAndLocksHaveDone()
    {
        using var game = new StoryGame("Scene029");
        game.WaitUntilAtRest();
        Assert.True(game.Sees("watch-shut") && !game.Sees("watch-open") && game.Sees("cork") && !game.Sees("cork-out"));
        game.Do("Watch", "lid");
        Assert.True(game.Sees("watch-open") && !game.Sees("watch-shut"), "the room's watch is still shut");

        // The restart shows that the open lid is saved. Both pictures are checked, since showing
        // the open watch without hiding the shut one would be wrong too.
        game.Resume();
        game.WaitUntilAtRest();
        Assert.True(game.Sees("watch-open") && !game.Sees("watch-shut"), "the open watch was forgotten");
        game.TakeSteps("padlock");
        Assert.True(game.Sees("cork-out") && !game.Sees("cork"), "Dorrin is out of a corked bottle");
    }
}
