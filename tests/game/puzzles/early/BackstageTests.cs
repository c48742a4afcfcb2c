/*
 * Plays the dressing room and backstage through wrong moves, skips and restarts, then checks what
 * is in sight or saved. Each test makes its own StoryGame through EnterTheDressingRoom and
 * disposes of it by a using declaration. Backstage has an arrival of its own, so Listen is called
 * again after ToBackstage before the story goes on. OpenTheCard, InsertTheCard and Swing wrap the
 * moves that depend on timing.
 */
namespace Quillfern.Tests;

/// <summary>What the walkthrough never does backstage: another order of things, wrong moves, skips, and quitting half-way.</summary>
public sealed class BackstageTests
{
    [Fact]
    public void ARightCardIsSpoiltByOneHoleMoreAndComesBackAsOftenAsItIsRefused()
    {
        using var game = EnterTheDressingRoom();
        game.TakeSteps("Seesaw");
        game.Do("Wardrobe", "WardrobeView/Container/Viewer/View/card");
        game.Close();
        game.Do("ToBackstage");
        Listen(game);
        game.TakeSteps("Knot", "Unveiling", "Greeting");

        OpenTheCard(game);
        // The skip punches the right pattern, and Place44 adds the one hole too many. Two refusals
        // are tried, since a single one would not show that the returned card can be inserted
        // again.
        game.Skip("Pattern");
        game.Do("Place44");
        game.Close();
        for (var attempt = 0; attempt < 2; attempt++)
        {
            InsertTheCard(game);
            Assert.True(game.Sees("PunchCard") && game.Sees("CardSlot") && !game.Sees("vision"));
        }

        OpenTheCard(game);
        game.Do("Hole44");
        game.Close();
        InsertTheCard(game);
        Assert.True(game.Sees("vision") && !game.Sees("PunchCard"));
    }

    [Fact]
    public void TheCardLightsUpWhileItsPatternIsRightAndTheSlotOfTheSleeperGivesItBackWithAWord()
    {
        using var game = EnterTheDressingRoom();
        game.TakeSteps("Seesaw");
        game.Do("Wardrobe", "WardrobeView/Container/Viewer/View/card");
        game.Close();

        OpenTheCard(game);
        // These are six of the seven holes. The sign stays dark until Place43 completes the
        // pattern, goes out with the extra hole 44 and returns when that is closed.
        game.Do("Place12", "Place13", "Place21", "Place24", "Place31", "Place42");
        Assert.False(game.Sees("RightSign"));
        game.Do("Place43");
        Assert.Equal((true, Vars.read_lok("dressing_card_right")), (game.Sees("RightSign"), MenuBar.mb.hbText.Text));
        game.Do("Place44");
        Assert.False(game.Sees("RightSign"));
        game.Do("Hole44");
        Assert.True(game.Sees("RightSign"));
        game.Close();

        game.Do("ToBackstage");
        Listen(game);
        game.TakeSteps("Knot", "Unveiling");
        game.Do("PunchCard");
        game.Player.Tap("SleepingSlot");
        game.Run(2);
        Assert.Equal((true, false, Vars.read_lok("backstage_slot_asleep")), (game.Sees("PunchCard"), game.Sees("vision"), MenuBar.mb.hbText.Text));
    }

    [Fact]
    public void ALoweredLampShinesOnlyWhilePluggedInAndItsMothStaysAway()
    {
        using var game = EnterTheDressingRoom();

        game.Do("plug-lamps", "plug-machine", "RightCord");
        Assert.False(game.Sees("right-beam"));

        game.Do("plug-lamps", "moth");
        game.Resume();
        game.Run(1);
        Assert.True(game.Sees("pattern") && !game.Sees("moth"));
    }

    [Theory]
    [InlineData("plug-lamps", "LeftCord")]
    [InlineData("plug-lamps plug-mirror", "plug-lamps")]
    public void WantingTheTokenOffersTheNextStepWhicheverPlugWasLeftIn(string plugs, string offered)
    {
        using var game = EnterTheDressingRoom();
        game.Do([.. plugs.Split(' '), "ToBackstage"]);
        Listen(game);
        game.TakeSteps("Knot", "Unveiling");

        game.Do("CoinMachine", "TokenWant");
        game.Close();
        game.Do("ToDressingRoom");

        Assert.Equal(States.Enabled, game.RecordOf(offered).State);
    }

    [Fact]
    public void TheSeesawTakesTurnsAcrossARestartAndFinishesThoughItsLastSlideIsCutShort()
    {
        using var game = EnterTheDressingRoom();
        game.TakeSteps("Mount");
        game.Do("Wardrobe");
        Swing(game, left: true);

        Reopen();
        // A second pull to the same side must not count, even after a restart: the door stays at
        // -70, and Swing gives up after its two seconds.
        Swing(game, left: true);
        Assert.Equal(-70, game.Player.Find("door-left/Panel").LocalPosition.X);

        for (var swing = 2; swing <= 8; swing++)
        {
            Swing(game, left: swing % 2 == 1);
        }

        // The eighth counted swing leaves the record Enabled while the last slide is still
        // running. Restarting at that moment must complete the puzzle, not lose it.
        Assert.Equal(States.Enabled, game.RecordOf("Seesaw").State);
        Reopen();
        Assert.Equal(States.Disabled, game.RecordOf("Seesaw").State);

        void Reopen()
        {
            game.Resume();
            game.Do("Wardrobe");
        }
    }

    [Fact]
    public void ButtonsOutOfOrderLeaveTheDoorShutAndASkipOpensIt()
    {
        using var game = EnterTheDressingRoom();
        game.TakeSteps("shutter");
        game.Do("Lock");
        var door = game.Player.Find<S12FinalDoorPuzzle>("Buttons");

        game.Do("Tile4");
        Assert.Equal((0, 0), (door.freeX, door.freeY));

        // The second button is still flashing red when the third is pressed.
        door.ClickButton2();
        door.ClickButton1();
        door.ClickButton3();
        game.Run(1);
        Assert.DoesNotContain(new[] { "star-lit", "moon-lit", "sun-lit", "ToRailway" }, game.Sees);

        game.Skip("Buttons");
        Assert.True(game.Sees("ToRailway"));
    }

    private static StoryGame EnterTheDressingRoom()
    {
        var game = new StoryGame("Scene012");
        Listen(game);
        return game;
    }

    private static void Listen(StoryGame game) => game.Player.WaitUntil("the arrival is over", () => !game.Sees("Arrival"));

    private static void OpenTheCard(StoryGame game)
    {
        game.Player.Tap(Scenes.Find<KeshEyeMover>()!);
        game.Run(1);
    }

    private static void InsertTheCard(StoryGame game)
    {
        game.Do("PunchCard");
        game.Player.Tap("CardSlot");
        // The slot vanishing within a second shows that the card was taken in. Without this check
        // a card that never went in would pass for a refused one, as both leave PunchCard and
        // CardSlot in sight.
        Assert.True(game.RunUntil(() => !game.Sees("CardSlot"), 1));
        game.Run(6);
    }

    /// <summary>Holds the handle towards one end until it has struck, or for two seconds.</summary>
    private static void Swing(StoryGame game, bool left)
    {
        // The count is noted before the pull, so a change means that the handle has struck. The
        // outcome of the wait is not asserted, because a pull to the wrong side leaves the count
        // as it was.
        var before = game.RecordOf("Seesaw").RequiredItemID;
        game.Player.Press("grip");
        game.Player.MoveTo((left ? 780 : 1780, 930), 0.2f);
        game.RunUntil(() => game.RecordOf("Seesaw").RequiredItemID != before, 2);
        game.Player.Release();
    }
}
