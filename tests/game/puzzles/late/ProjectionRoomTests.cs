/*
 * Tests the puzzles of Scene024 away from the straight path: wrong input, skips, hurried taps and
 * restarts. The constructor takes the two steps that the tests share, and each test then opens a
 * close-up with Do and works in it. Results are read in two ways: from the scene, by what is in
 * sight, and from the saved records, by their State. Do is used for ordinary taps, while
 * Player.Tap is used where the next action has to come before an animation has ended.
 */
using System.Numerics;

namespace Quillfern.Tests;

/// <summary>What the walkthrough never does in the projection room: going wrong, skipping, and breaking off.</summary>
public sealed class ProjectionRoomTests : IDisposable
{
    private readonly StoryGame game = new("Scene024");

    public ProjectionRoomTests() => game.TakeSteps("Arrival", "Power");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheMonitorKeepsItsLastThreeKeysAndOnlyTheWordOpensTheDrawer()
    {
        game.Do("Terminal");
        var rest = Find("q").LocalPosition;
        // Five presses, of which the display keeps the last three before Enter: q drops out and "m
        // v" with its space remains. That is not the word, so the puzzle stays unsolved, and q
        // must have come back up to where it rested.
        game.Do("q", "m", "space", "v", "Enter");
        Assert.Equal("m v", game.Player.Find<Label>("Typed").Text);
        Assert.False(IsSolved("Password"));
        Assert.Equal(rest, Find("q").LocalPosition);

        // Three new letters push out the old ones, so a wrong try needs no clearing.
        game.Do("q", "m", "v", "Enter");
        Assert.True(game.Sees("remote"));
    }

    [Fact]
    public void TheDrawerSaysWhatOpensItUntilItIsOpen()
    {
        game.Do("DeskDrawer");
        // The tag makes the text after it transparent. Taking it out lets the whole line be
        // compared, however much of it shows yet.
        Assert.Equal(Vars.read_lok("booth_drawer_shut"), MenuBar.mb.hbText.Text.Replace("<alpha=#00>", ""));

        game.Do("Terminal");
        game.Skip("Password");
        game.Run(3);
        Assert.True(game.Sees("remote"));
        Assert.False(game.Sees("DeskDrawer"));
    }

    /// <summary>
    /// The stops at 180 and 225 meet half-way at 202.5, so 202 falls back to 180 and 203 goes on to
    /// 225, the stop that solves the puzzle.
    /// </summary>
    [Theory]
    [InlineData(202, 180, false)]
    [InlineData(203, 225, true)]
    public void TheDialSnapsToItsNearestStop(float released, float snapped, bool solves)
    {
        game.Do("Safe");
        // The angle is set directly, and the tap then makes the dial settle. The result is read
        // from the creatures, which turn with it.
        Find("Dial").LocalAngle = released;
        game.Player.Tap("Dial");
        Assert.Equal(snapped, Find("creatures").LocalAngle, 0.01f);
        Assert.Equal(solves, IsSolved("Dial"));
    }

    [Fact]
    public void SkippingTheDialOpensTheSafeAndItsTapeGoesOnTheShelfAndDrawsTheHints()
    {
        game.Do("Safe");
        game.Skip("Dial");
        // Opening the safe is not enough: the shelf changes, and the two records are enabled, once
        // the tape has been taken.
        Assert.False(game.Sees("shelf-prism"));
        game.Do("spare-tape");
        Assert.True(game.Sees("shelf-prism"));
        Assert.Equal(States.Enabled, game.RecordOf("tape2").State);
        Assert.Equal(States.Enabled, game.RecordOf("Slot2").State);
    }

    [Fact]
    public void AFlipButtonShowsTheFaceThatCountsHoweverFastItIsTapped()
    {
        game.TakeSteps("Lever");
        game.Do("DoorLock");
        // Two taps without a pause between them, then a third through Do. Exactly one face may be
        // left active, it must be the one that currentID points to, and its full width shows that
        // the flip has ended.
        game.Player.Tap("Flip1");
        game.Player.Tap("Flip1");
        game.Do("Flip1", "try");
        var face = Assert.Single(Find("Flip1").Children, child => child.Active);
        Assert.Same(Find("Flip1").Children[game.Player.Find<S24Button>("Flip1").currentID], face);
        Assert.Equal(1, face.LocalScale.X);
        Assert.False(IsSolved("Latches"));
    }

    [Fact]
    public void SlidersThatDisagreeShowOrangeAndThoseThatAgreeOnRedSolveNothing()
    {
        game.TakeSteps("shutter");
        game.Do("Tuner");
        Slide("left-knob", -1);
        Assert.True(Find("OrangeLine").Active);
        // The knobs have moved by different shares, yet both now stand on red, so the red line
        // replaces the orange one without solving anything.
        Slide("right-knob", -0.5f);
        Assert.True(Find("RedLine").Active);
        Assert.False(Find("OrangeLine").Active || IsSolved("Tuning"));
    }

    /// <summary>
    /// The first two rows solve the same puzzle. With "Lever" taken as well, the layer to look for
    /// is the golden beam.
    /// </summary>
    [Theory]
    [InlineData(new[] { "shutter" }, "Tuner", "Tuning", "tuned")]
    [InlineData(new[] { "shutter", "Lever" }, "Tuner", "Tuning", "beam-gold")]
    [InlineData(new[] { "Lever" }, "DoorLock", "Latches", "unlatched")]
    [InlineData(new[] { "shutter" }, "Scope", "Aiming", "aimed")]
    public void TheRoomKeepsWhatASolvedCloseUpShowed(string[] steps, string spot, string puzzle, string layer)
    {
        game.TakeSteps(steps);
        game.Do(spot);
        Assert.False(game.Sees(layer));

        game.Skip(puzzle);
        game.Run(3);
        Assert.True(game.Sees(layer));
    }

    [Fact]
    public void AnInstrumentGlittersUntilItIsSetSoThatTheOneLeftOverShows()
    {
        // Both instruments must glitter at first; without this the check after the skip could not
        // show that one was singled out.
        game.TakeSteps("shutter");
        Assert.True(Glitters("Tuner") && Glitters("Scope"));

        game.Do("Scope");
        game.Skip("Aiming");
        game.Run(3);
        Assert.False(game.Sees("Scope"));
        Assert.True(Glitters("Tuner"));
    }

    /// <summary>
    /// Steps bring the story forward, while taps merely open or work what the thing needs. The
    /// furnace row has to play the third tape and open the door before there is a fire to ask
    /// about.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new string[0], "Teddy", "booth_teddy")]
    [InlineData(new string[0], new string[0], "BigReel", "booth_reel")]
    [InlineData(new string[0], new string[0], "FloorFilm", "booth_floor_film")]
    [InlineData(new string[0], new string[0], "LampHouse", "booth_lamphouse")]
    [InlineData(new[] { "Cradle" }, new string[0], "PrismSeated", "booth_prism_in")]
    [InlineData(new string[0], new[] { "Terminal" }, "ClockFace", "booth_clock")]
    [InlineData(new string[0], new[] { "Deck", "tape3", "Slot3", "PlayTape", "furnace-door" }, "Roaring", "booth_furnace_lit")]
    public void WhatLooksAsIfItCouldBeTappedAnswers(string[] steps, string[] taps, string thing, string line)
    {
        game.TakeSteps(steps);
        game.Do(taps);
        // Lets lines and movements set off by the taps finish, so that the line read below belongs
        // to the thing itself.
        game.Run(5);
        game.Do(thing);
        Assert.Equal(Vars.read_lok(line), StoryGame.Said);
    }

    [Fact]
    public void WhatLiesAroundTheRemoteInItsTrayAnswers()
    {
        game.TakeSteps("Password");
        game.Do("remote");
        // The remote is now in the inventory, and its tray is reached through the eye icon on its
        // slot. Single fails if there is not exactly one such slot.
        game.Player.Tap(Scenes.FindAll<InventorySlot>().Single(slot => slot.Name == "ShutterRemote").Require<InitiateImage>().eyeIcon);
        game.Run(2);
        foreach (var (thing, line) in new[]
                 {
                     ("Ticket", "booth_ticket"), ("SpareReel", "booth_spare_reel"), ("FilmCan", "booth_can_label"),
                     ("RedButton", "booth_remote_button"),
                 })
        {
            game.Do(thing);
            Assert.Equal(Vars.read_lok(line), StoryGame.Said);
            game.Run(5);
        }
    }

    [Fact]
    public void ALineFinishesItsMoveAfterTheCloseUpWasShutAndIgnoresPressesMeanwhile()
    {
        game.TakeSteps("shutter");
        game.Do("Scope");
        var start = Find("mark").LocalPosition;
        game.Player.Tap("blue-button");
        // Red is pressed while the move started by blue is under way, and the view is then hidden.
        // The mark must end at blue's offset of (108, 108), give or take 5, with nothing added by
        // red. Three presses of red then finish the puzzle.
        game.Player.Tap("red-button");
        Find("ScopeView").Hide();
        game.Do("Scope");
        Assert.InRange(Vector3.Distance(start + new Vector3(108, 108, 0), Find("mark").LocalPosition), 0, 5);

        game.Do("red-button", "red-button", "red-button");
        Assert.False(game.Sees("Scope"));
    }

    [Fact]
    public void ATapeStaysInOverARestartAndIsNotLostByQuittingAsItSlidesOut()
    {
        game.Do("Deck");
        game.Do("tape1", "Slot1", "PlayTape");
        Resume();
        Assert.True(Find("Film1").ActiveInHierarchy);
        Assert.False(Find("tape1").Active || Find("PlayTape").Active);

        game.Do("PauseTape");
        // Tapped without waiting, so the restart falls while the tape is still sliding out: it is
        // in neither place on the screen, and must be found back among the tapes.
        game.Player.Tap("EjectTape");
        Assert.False(Find("tape1").Active);
        Resume();
        Assert.True(Find("tape1").ActiveInHierarchy);
        Assert.False(Find("Film1").Active);
    }

    [Fact]
    public void WhileATapePlaysTheEjectAsksForAPauseFirst()
    {
        game.Do("Deck");
        game.Do("tape1", "Slot1", "PlayTape");
        game.Player.Tap("EjectWaits");
        game.Run(1);

        Assert.Equal(Vars.read_lok("booth_eject"), MenuBar.mb.hbText.Text.Replace("<alpha=#00>", ""));
        Assert.True(Find("Film1").ActiveInHierarchy);
    }

    [Fact]
    public void EjectingTheFireTapeEarlyKeepsTheHintsOnIt()
    {
        game.Do("Deck");
        // The tape is taken out after the first wick. Its slot must stay enabled, and the next
        // goal, ArcLit, must not be opened early.
        game.Do("tape3", "Slot3", "PlayTape", "furnace-door", "Wick1", "PauseTape", "EjectTape");
        Assert.Equal(States.Enabled, game.RecordOf("Slot3").State);
        Assert.Equal(States.Used, game.RecordOf("Slot1").State);
        Assert.Equal(States.Disabled, game.RecordOf("ArcLit").State);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheHallAwardsItsAchievementOnlyForAllThreeMornings(int mornings, bool awarded)
    {
        // The range takes the first ids, so 2 gives 10211 and 10212 and leaves the third piece
        // out.
        foreach (var id in new[] { 10211, 10212, 10213 }[..mornings])
        {
            DatabaseItem.Change(id, 26, piece => piece.State = States.Enabled);
        }

        game.TakeSteps("Handle");
        game.Do("ToHall");
        var count = AchievementsManager.instance.GetAchievementCount((int)Achievement.PL_DIMENSIONAL_TRAVEL_II);
        Assert.Equal(awarded, count == AchievementsManager.Earned);
    }

    /// <summary>
    /// A puzzle's record goes to Disabled once it is solved or skipped.
    /// </summary>
    private bool IsSolved(string puzzle) => game.RecordOf(puzzle).State == States.Disabled;

    private SceneObject Find(string name) => game.Player.Find(name);

    /// <summary>
    /// False as well when the spot itself is hidden, since its sparkle then is not active in the
    /// hierarchy.
    /// </summary>
    private bool Glitters(string spot) => Find($"{spot}/Sparkle").ActiveInHierarchy;

    private void Resume()
    {
        // The restart leaves the close-up shut, so the deck is opened again before its parts are
        // looked at.
        game.Resume();
        game.Do("Deck");
    }

    /// <summary>By a share of the slider's whole way.</summary>
    private void Slide(string name, float share)
    {
        var slider = game.Player.Find<S24Slider>(name);
        var from = HeadlessGame.PointOn(slider.Owner);
        // The slider's range is in local units and is divided by 144 before it is added to the
        // world position. With a range of 288, a share of -0.5 moves the target by -1 in Y. The
        // result is turned into a screen point for the drag.
        var to = Camera.WorldToScreen(slider.Owner.Position + Vector3.UnitY * share * (slider.maxYLocal - slider.minYLocal) / 144);
        game.Drag(from, to, frames: 90);
    }
}
