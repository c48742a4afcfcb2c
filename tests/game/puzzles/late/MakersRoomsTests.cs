/*
 * Plays the puzzles of Scene015 and Scene016, and the corking of a bottle in Scene017, and checks
 * what the player can then see or read. Each test starts a StoryGame in a scene, brings it forward
 * with TakeSteps, taps things by name with Do, and asserts through Sees, Read or Said. Since xUnit
 * builds a new instance of the class for each test case, steps taken in a constructor run afresh
 * and no progress leaks between cases. Close-ups have to be opened before the things in them are
 * tapped, and opened again after Resume.
 */
using Quillfern.Playtest;

namespace Quillfern.Tests;

public sealed class HippoPegTests : IDisposable
{
    /// <summary>
    /// The constructor leaves the jaw's close-up open, so tests of the room outside it begin with
    /// Close.
    /// </summary>
    private readonly StoryGame game = new("Scene015");

    public HippoPegTests()
    {
        game.TakeSteps("Arrival", "Gums");
        game.Do("Jaw");
    }

    /// <summary>
    /// Single throws unless exactly one of the three is in sight, so reading this also proves that
    /// the other two cards are hidden.
    /// </summary>
    private string Card => new[] { "pattern1", "pattern2", "pattern3" }.Single(game.Sees);

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheCardThatIsShownCountsAndItIsResumed()
    {
        // The argument counts the cards from zero. Setting the pegs for card 1 while pattern1 is
        // shown must change nothing; setting them for card 0 then brings up pattern2, which has to
        // outlast the restart.
        Chapter06.SetPegs(game.Player, 1);
        Assert.Equal("pattern1", Card);

        Chapter06.SetPegs(game.Player, 0);
        game.Resume();
        game.Do("Jaw");

        Assert.Equal("pattern2", Card);
    }

    /// <summary>
    /// Both cases drag the peg to a free point on the screen and expect it to end at the last of
    /// its snap positions.
    /// </summary>
    [Theory]
    [InlineData("peg-moon", 800, 200)]
    [InlineData("peg-leaf", 2000, 900)]
    public void APegKeepsToItsSlotAndStopsAtItsEnd(string name, int x, int y)
    {
        var peg = game.Player.Find<S15Pipci>(name);

        game.Player.Press(name);
        game.Player.MoveTo((x, y), 1);

        // This is measured while the peg is still held, so it tests the limit on the drag itself
        // and not the snap that follows the release.
        Assert.InRange(Vector3.Distance(peg.Owner.Position, peg.SnapPozicije[^1].Position), 0, 0.45f);
        game.Player.Release();
        Assert.Equal(3, peg.currentPos);
    }

    [Fact]
    public void ADragThatIsCutShortPutsThePegBack()
    {
        var peg = game.Player.Find("peg-star");
        var rest = peg.LocalPosition;
        game.Player.Press("peg-star");
        // The close-up is shut with the pointer still down, and the release comes only afterwards,
        // when the view is gone. The local position is compared, so a move of the view itself
        // would not count; within 1 of the start is near enough.
        game.Player.MoveTo("star3", 0.5f);

        game.Player.Find<KeshScaleAnimatedZZ>("JawView").CloseZZ();
        game.Run(1);
        game.Release();
        game.Do("Jaw");

        Assert.InRange(Vector3.Distance(rest, peg.LocalPosition), 0, 1);
    }

    [Fact]
    public void SkippingMakesHerSmile()
    {
        game.Skip("Smile");

        Assert.True(game.Sees("grin") && game.Sees("Squint"));
    }

    [Fact]
    public void WhenSheRollsAwayTheSwanIsWoundBackUpOutOfHerWay()
    {
        // The jaw's close-up is still open from the constructor and has to be shut before the
        // steps in the room.
        game.Close();
        game.TakeSteps("Winch", "Wind", "Smile", "Squint");
        game.Run(3);

        // All three pictures of the swan are compared at once, so a stale one left showing beside
        // the right one fails too.
        Assert.Equal((true, false, false), (game.Sees("swan-up"), game.Sees("swan-low"), game.Sees("swan-high")));
    }

    [Fact]
    public void TheGlassesStayOnTheSwanUntilItIsDown()
    {
        game.Close();
        // The glasses are tapped straight after the winding, while the swan is still on its way,
        // and must not come off. The same tap after Run(3) takes them.
        game.TakeSteps("Wind", "glasses-swan");
        Assert.False(game.Sees("glasses"));

        game.Run(3);
        game.Do("glasses-swan");

        Assert.True(game.Sees("glasses"));
    }
}

public sealed class NotYetTests : IDisposable
{
    /// <summary>
    /// The scene differs from case to case, so the test itself creates the game, and Dispose must
    /// cope with there being none if that failed.
    /// </summary>
    private StoryGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// In four rows the second answer is a plainer line than the first; in the other four the same
    /// line is said both times.
    /// </summary>
    [Theory]
    [InlineData("Scene015", new[] { "Arrival" }, "Gums", "carousel_gums", "carousel_gums_again")]
    [InlineData("Scene015", new[] { "Arrival" }, "Winch", "carousel_winch", "carousel_winch_again")]
    [InlineData("Scene016", new[] { "Entering" }, "Frame", "office_frame", "office_frame_again")]
    [InlineData("Scene016", new[] { "Entering" }, "NightLight", "office_night_light", "office_night_light_again")]
    [InlineData("Scene015", new[] { "Arrival" }, "sliver", "carousel_sliver_not_yet", "carousel_sliver_not_yet")]
    [InlineData("Scene016", new[] { "Entering", "Unhook", "Keypad" }, "safe-shard", "office_shard_not_yet", "office_shard_not_yet")]
    [InlineData("Scene015", new[] { "Arrival", "sheet" }, "tooth-horse", "carousel_tooth_not_yet", "carousel_tooth_not_yet")]
    [InlineData("Scene015", new[] { "Arrival" }, "oil", "carousel_oil_not_yet", "carousel_oil_not_yet")]
    public void WhatIsNotReadySaysWhatItWaitsForAndMorePlainlyWhenAskedAgain(string scene, string[] steps, string thing, string first,
        string again)
    {
        game = new(scene);
        game.TakeSteps(steps);
        // Some things lie inside a close-up, which must be opened first: "oil" gives "Bench",
        // which is tapped. Anything not listed gives null, the pattern does not match, and no tap
        // is made.
        if (thing switch { "safe-shard" => "Safe", "oil" => "Bench", _ => null } is { } closeUp)
        {
            game.Do(closeUp);
        }

        Assert.Equal([Vars.read_lok(first), Vars.read_lok(again)], game.AskTwice(thing));
    }

    [Fact]
    public void TheShardInTheSafeCanBeTakenOnceTheMirrorHasBeenSeen()
    {
        game = new("Scene016");
        game.TakeSteps("Entering", "Unhook", "Keypad");
        // The steps are those of the safe-shard row above, where the shard is refused. The one
        // difference is the tap on Frame, after which the shard can be taken and so leaves the
        // safe.
        game.Do("Frame", "Safe", "safe-shard");

        Assert.False(game.Player.Sees("safe-shard"));
    }
}

/// <summary>What looks as if it could be tapped answers in Tiliska's words.</summary>
public sealed class RemarkTests
{
    /// <summary>
    /// The taps are made in order and the line of the last one counts: for "Bench", "Rack" the
    /// first opens the close-up and the second is the thing that answers.
    /// </summary>
    [Theory]
    [InlineData("Scene015", new[] { "Arrival" }, new[] { "Drum" }, "carousel_drum")]
    [InlineData("Scene015", new[] { "Arrival" }, new[] { "Tools" }, "carousel_tools")]
    [InlineData("Scene015", new[] { "Arrival" }, new[] { "Bench", "Rack" }, "carousel_tools")]
    [InlineData("Scene015", new[] { "Arrival", "Winch", "Wind" }, new[] { "LoweredSwan" }, "carousel_swan_low")]
    [InlineData("Scene016", new[] { "Entering" }, new[] { "CrumpledSheet" }, "office_crumpled")]
    [InlineData("Scene016", new[] { "Entering" }, new[] { "Cupboard", "Boot" }, "office_boot")]
    [InlineData("Scene016", new[] { "Entering" }, new[] { "Desk", "DeskLantern" }, "office_desk_lantern")]
    public void ItSaysWhatItIs(string scene, string[] steps, string[] taps, string line)
    {
        using var game = new StoryGame(scene);
        game.TakeSteps(steps);
        // Gives the steps time to finish; the swan, for one, is not down at once after "Wind".
        game.Run(3);

        game.Do(taps);

        Assert.Equal(Vars.read_lok(line), StoryGame.Said);
    }

    /// <summary>The hand points at the bottle's middle, so the whole bottle, not only its neck, takes the tap that corks it.</summary>
    [Fact]
    public void TheBottleIsCorkedByATapOnItsBody()
    {
        using var game = new StoryGame("Scene017");
        game.TakeSteps("Wipe", "AskMumbel");
        // Each wait lasts until the thing that the next action needs has come into sight, and
        // fails the test if that takes longer than 60.
        game.Player.WaitUntil("the lamp is shone", () => game.Sees("Shine"), 60);
        game.TakeSteps("Shine");
        game.Player.WaitUntil("the cork is asked for", () => game.Sees("Cork"), 60);

        // A bare point is tapped instead of a name, so the test depends on how far the bottle's
        // tappable area reaches.
        game.Player.Tap((1150, 800));
        game.Run(1);

        Assert.True(game.Sees("stopper"));
    }
}

/// <summary>The workshop shows what its bench's close-up has changed, after a restart too.</summary>
public sealed class CarvingBenchTests : IDisposable
{
    private readonly StoryGame game = new("Scene015");

    public CarvingBenchTests()
    {
        game.TakeSteps("Arrival");
        // After "Arrival" alone the oil answers that it is not yet time. These two taps come first
        // here, and the oil can then be taken.
        game.Do("Gums", "Winch");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the room's own copies of what lies on the bench, in the order tooth, shut vise, open
    /// vise, oil.
    /// </summary>
    private (bool Tooth, bool Shut, bool Open, bool Oil) Room =>
        (game.Sees("bench-tooth"), game.Sees("bench-jaw"), game.Sees("bench-jaw-open"), game.Sees("bench-oil"));

    [Fact]
    public void TheViseOpensAndTheToothAndOilLeaveTheRoomsBenchToo()
    {
        Assert.Equal((true, true, false, true), Room);
        game.Do("Bench", "vice-shut");
        game.Close();
        Assert.Equal((true, false, true, true), Room);

        game.Do("Bench", "tooth-vice", "oil");
        // The tooth and the oil are taken in the close-up, and the room is then read after a
        // restart, so the changes must have been saved and not merely shown.
        game.Resume();

        Assert.Equal((false, false, true, false), Room);
    }
}

/// <summary>The desk's close-up shows the night-light that stands on the desk, as it stands: dark until its candle is lit.</summary>
public sealed class DeskTests : IDisposable
{
    private readonly StoryGame game = new("Scene016");

    public DeskTests() => game.TakeSteps("Entering");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheDesksNightLightIsLitWithTheOneInTheRoom()
    {
        game.Do("Desk");
        // The dark lantern is checked first, as otherwise one that was lit from the start would
        // pass the test.
        Assert.Equal((true, false), (game.Sees("lantern"), game.Sees("lantern-lit")));
        game.Close();

        game.TakeSteps("NightLight");
        game.Do("Desk");

        Assert.True(game.Sees("lantern-lit"));
    }

    /// <summary>However long the line, the bar that says it leaves the close-up's closer in sight.</summary>
    [Fact]
    public void ALongLineLeavesTheClosersInSight()
    {
        game.Do("Desk");
        // Six copies make the line long, and showing it for 10 keeps the bar up when the bounds
        // are compared after Run(1).
        PlayText.ShowFor(string.Join(' ', Enumerable.Repeat("Something hard lies under the pile.", 6)), 10);
        game.Run(1);

        Assert.False(MenuBar.mb.hintBar.WorldBounds.Overlaps(Scenes.Find<ZzClose>()!.Owner.WorldBounds));
    }
}

public sealed class OfficeTests : IDisposable
{
    private readonly StoryGame game = new("Scene016");

    public OfficeTests() => game.TakeSteps("Entering", "Unhook", "Frame");

    /// <summary>
    /// Filters the digits in rising order, so "124" tells which pieces are set but not in what
    /// order they went in. Loose works the same way.
    /// </summary>
    private string Placed => string.Concat("123456".Where(piece => game.Sees($"set{piece}")));

    private string Loose => string.Concat("123456".Where(piece => game.Sees($"loose{piece}")));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSafeOpensOnTheLastFourDigits()
    {
        // Five keys are pressed and the first drops out: 7, 7, 9, 4, 7 leaves 7947. One more key,
        // 2, makes it 9472, which opens the safe without any clearing.
        game.Do("Safe", "Key7", "Key7", "Key9", "Key4", "Key7");
        Assert.Equal(("7947", false), (game.Player.Read("Display"), game.Sees("safe-shard")));

        game.Do("Key2");

        Assert.True(game.Sees("safe-shard"));
    }

    [Fact]
    public void APieceSetTooLatePrisesOutThoseAboveItAndTheMirrorCanStillBeMended()
    {
        game.Do("Mirror");
        // The numbers on the pieces are not the order in which they fit. Setting 6, 1, 3, 5, 2, 4
        // leaves just 1, 2 and 4 in place. With 4 already in, setting 6, 1, 3, 5, 2 mends the
        // mirror.
        Insert("613524");
        Assert.Equal(("124", "356", false), (Placed, Loose, game.Sees("IntoMirror")));

        game.Resume();
        game.Do("Mirror");
        Assert.Equal(("124", "356"), (Placed, Loose));

        Insert("61352");
        Assert.True(game.Sees("IntoMirror"));
    }

    [Theory]
    [InlineData("Safe", "Keypad", "safe-shard")]
    [InlineData("Mirror", "Mending", "IntoMirror")]
    public void SkippingGivesWhatSolvingWould(string hotSpot, string puzzle, string reward)
    {
        game.Do(hotSpot);

        game.Skip(puzzle);

        Assert.True(game.Sees(reward));
    }

    /// <summary>
    /// Turns each digit into two taps, the piece and then its gap: "61" becomes loose6, gap6,
    /// loose1, gap1.
    /// </summary>
    private void Insert(string pieces) => game.Do([.. pieces.SelectMany(piece => new[] { $"loose{piece}", $"gap{piece}" })]);
}
