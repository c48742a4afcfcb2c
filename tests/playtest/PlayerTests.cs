/*
 * Checks the play tester on small stages, mostly the two-room chapter of TwoRooms. Notes is a
 * walkthrough whose steps are chosen by a string; Walk plays it in a session made by Sit, and
 * AutoPlay and Monkey use such sessions directly. Faults that do not stop play are collected in
 * the faults list, while a walk that cannot go on throws StuckException, whose message is checked.
 * TestDial is a small draggable part for testing turns.
 */
namespace Quillfern.Tests;

/// <summary>The play tester itself: it must get through what a player can, and say what is wrong where one cannot.</summary>
public class PlayerTests
{
    private readonly List<string> faults = [];

    [Fact]
    public void StepsOpenTheCloseUpThatTheyNeedAndWaitForEnergy()
    {
        using var stage = TwoRooms.Enter();
        // Adding the difference brings the balance to the price of one click, which is then spent,
        // so the walk begins short of energy.
        InAppGems.IncreseEnergyBalance(Vars.priceClick - InAppGems.ReadEnergyBalance());
        InAppGems.SpendEnergy();

        Walk(stage, "finish");

        Assert.Empty(faults);
    }

    [Fact]
    public void AHintWithoutCoinsIsPaidForInTheStore()
    {
        using var stage = TwoRooms.Enter();
        // With no coins the hint cannot be paid for directly, so the walk has to go through the
        // store, which the purchase record proves.
        InAppGems.SetBalance(0);

        Walk(stage, "ask and finish");

        Assert.True(StoreRecords.BoughtOneTimeOffer);
    }

    /// <summary>
    /// Each case gives the aim for Notes, extra objects for the scene, and words that the message
    /// must contain. The crate, for instance, is larger than what it covers and makes the first
    /// step fail.
    /// </summary>
    [Theory]
    [InlineData("finish", "- {name: Crate, at: [-400, 0], size: 500, Image: ~}", "step 1, tap Chest (PlayerTests.cs:",
        "covered by Canvas/Scene/Crate")]
    [InlineData("tap the lever", "", "Lever [record 900002, State 0] is hidden")]
    [InlineData("tap the vase", "", "there is no object \"Vase\"; those shown are Chest")]
    [InlineData("tap the vase", "- {name: Vase, use: Look, says: hint_not_ready, size: 200, Image: ~}", "nothing came of it")]
    [InlineData("misuse", "- {name: Vase, use: Look, says: hint_not_ready, size: 200, Image: ~}", "step 5, use TestKey on Vase",
        "nothing came of it")]
    [InlineData("take too early", "", "needs TestKey in State 0", "stays where it is")]
    [InlineData("do nothing", "", "until the chapter ends")]
    public void AWalkThatIsStuckSaysWhereAndWhy(string notes, string more, params string[] expected)
    {
        using var stage = TwoRooms.Enter(more);

        var stuck = Assert.Throws<StuckException>(() => Walk(stage, notes));

        Assert.All(expected, words => Assert.Contains(words, stuck.Message));
    }

    [Fact]
    public void FaultyLabelsAndMissedKeysAreReported()
    {
        using var stage = TwoRooms.Enter("""
            - {name: Cramped, size: [60, 20], Label: {text: Far too many words}}
            - {name: Raw, size: [900, 100], Label: {text: hint_not_ready}}
            - {name: Unseen, size: [60, 20], Label: {text: Far too many words, color: "#0000"}}
            """);
        using var session = Sit(stage);

        // Played before the screen is read, so its fault comes first in the list.
        SFX.sfx("no_such_sound");
        session.ReadScreen();

        // Collection demands exactly these three in this order, so the Unseen label, fully
        // transparent, must not be reported although its text is too long.
        Assert.Collection(
            faults,
            fault => Assert.Contains("no_such_sound", fault),
            fault => Assert.Contains("Cramped overflows", fault),
            fault => Assert.Contains("Raw shows a raw key", fault));
    }

    [Fact]
    public void ADialIsTurnedByJustTheDegreesAskedFor()
    {
        using var stage = Stage.OnCanvas("- {name: Dial, at: [300, 100], size: 200, Image: ~, TestDial: ~}");

        new Player(stage).Turn("Dial", -400);

        // -400 degrees is more than a full turn and reads back wrapped: -400 + 720 = 320.
        Assert.Equal(320, stage["Dial"].LocalAngle, 0.5f);
    }

    [Fact]
    public void TheAutoPlayFinishesAfterTheMonkey()
    {
        using var stage = TwoRooms.Enter();
        using var session = Sit(stage);

        // The fixed seed repeats the same taps on each run. AutoPlay must then finish from
        // whatever state they leave.
        new Monkey(session, seed: 1).Play(taps: 15);
        new AutoPlay(session).Finish();

        Assert.Empty(faults);
    }

    [Fact]
    public void AnAutoPlayThatIsStuckSaysWhatTheHintFound()
    {
        using var stage = TwoRooms.Enter("- {name: Bell, use: Action, id: 900000, once: false, energy: false, size: 100}");
        using var session = Sit(stage);

        var stuck = Assert.Throws<StuckException>(() => new AutoPlay(session).Finish());

        // The message must give the object's path together with its record and state.
        Assert.Contains("Canvas/Scene/Bell [record 900000, State 1]", stuck.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComicStripIsReadByHandAndByTheAutoPlay(bool byHand)
    {
        using var stage = Stage.Prepare();
        // The chapter must be known before its scene is entered.
        Chapters.Add(TwoRooms.Chapter, 49);
        stage.EnterScene("Workshop49");
        // The strip ends by changing the scene, so this session has its own ending in place of the
        // one from Sit.
        using var session = new Session(stage, faults.Add) { Ending = () => Scenes.Active.Name == "Workshop48" };

        if (byHand)
        {
            new Notes("read the strip").Walk(session, new WalkSettings());
        }
        else
        {
            new AutoPlay(session).Finish();
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// The caller disposes the session. Its faults go to the test's shared list, and play counts as
    /// ended once TwoRooms is finished.
    /// </summary>
    private Session Sit(Stage stage) => new(stage, faults.Add) { Ending = () => TwoRooms.IsFinished };

    private void Walk(Stage stage, string notes)
    {
        using var session = Sit(stage);
        new Notes(notes).Walk(session, new WalkSettings());
    }

    private sealed class Notes(string aim) : Walkthrough(TwoRooms.Chapter)
    {
        protected override void Play()
        {
            // An aim without a case, such as "do nothing", plays no step, and the walk is then
            // stuck waiting for the chapter to end.
            switch (aim)
            {
                case "tap the lever":
                    Tap("Lever");
                    break;
                case "tap the vase":
                    Tap("Vase");
                    break;
                case "take too early":
                    // Goes for the key without tapping the chest first, as FetchKey does, so the
                    // key cannot be taken yet.
                    Go("Door");
                    Take("Key");
                    break;
                case "read the strip":
                    Listen();
                    Assert.True(Player.Sees("Wind"));
                    Tap("Wind");
                    Tap("Knock");
                    Take("Crumb");
                    Use("WorkshopCheese", on: "Feed");
                    break;
                case "misuse":
                    FetchKey();
                    // FetchKey takes four steps, which is why the expected message speaks of step
                    // 5.
                    Use("TestKey", on: "Vase");
                    break;
                case "ask and finish":
                    // The hint must point at ChestWant; after that the walk is the same as for
                    // "finish".
                    AskForHint(pointsAt: "ChestWant");
                    goto case "finish";
                case "finish":
                    FetchKey();
                    Use("TestKey", on: "Chest");
                    Tap("Lever");
                    break;
            }
        }

        private void FetchKey()
        {
            // This tap comes first because the key stays where it is until the chest has been
            // tried.
            Tap("Chest");
            Go("Door");
            Take("Key");
            Go("Back");
        }
    }
}

/// <summary>Follows the pointer round its pivot, from wherever the drag began.</summary>
public sealed class TestDial : Behaviour, IBeginDragHandler, IDragHandler
{
    /// <summary>
    /// The dial's angle minus the pointer's bearing at the start of the drag, which keeps the dial
    /// from jumping to the pointer. From angle 0 and bearing 30 it is -30, so a pointer at 50 turns
    /// the dial to 20.
    /// </summary>
    private float offset;

    public void OnBeginDrag(PointerEvent pointer) => offset = Owner.LocalAngle - Bearing(pointer);

    public void OnDrag(PointerEvent pointer) => Owner.LocalAngle = Bearing(pointer) + offset;

    /// <summary>
    /// The pivot is converted to screen space because the pointer's position is given there.
    /// </summary>
    private float Bearing(PointerEvent pointer) => (pointer.Position - Camera.WorldToScreen(Owner.Position)).Heading;
}
