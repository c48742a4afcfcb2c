/*
 * Follows items of the Shed from being wanted, through pick-up and the bar, to being used up, and
 * checks the energy, messages and hints along the way. An entry in Bar is Used while the item is
 * merely wanted and Enabled once the player has it. Pick-ups are refused until something has asked
 * for the item, so most tests first tap the object that needs it. Tests that take a StoreKind run
 * once per store and resume the game midway to see what was saved.
 */
using static Quillfern.Tests.WorkshopGame;

namespace Quillfern.Tests;

public sealed class ItemTests
{
    [Theory, MemberData(nameof(BothStores), MemberType = typeof(WorkshopGame))]
    public void AnItemIsNeededPickedUpRefusedByOneTargetAndConsumedByAnother(StoreKind store)
    {
        using var game = new WorkshopGame(Shed, store);
        var energy = Energy;
        game.Do("Drawer");
        var place = Find("key").Position;
        game.Do("key");
        // Nothing has asked for the key yet, so the tap gives a message, moves nothing and, as the
        // later energy check shows, costs nothing.
        Assert.Empty(Bar);
        Assert.NotEmpty(Message);
        Assert.Equal(place, Find("key").Position);
        game.Close();

        game.Do("Clock", "chest");
        Assert.Equal(Vars.read_lok("shed_chest"), Message);
        Assert.Equal(States.Used, Bar["ShedKey"]);
        Assert.Equal(energy, Energy);

        game.Do("Drawer");
        var key = Find("key");
        // A bare Tap with a short Run catches the key in mid-flight; the two seconds after that
        // let it land in the bar.
        game.Tap(key);
        game.Run(0.15f);
        Assert.True(key.ActiveInHierarchy && key.Position.Y < place.Y, "it is on its way down");
        game.Run(2);
        Assert.Equal(States.Enabled, Bar["ShedKey"]);
        Assert.Equal(energy - Vars.priceClick, Energy);
        game.Close();

        game.Resume();
        game.Use("ShedKey", on: "Clock");
        Assert.Equal(Vars.read_lok("use_wrong_item"), Message);
        Assert.False(IsHolding);
        game.Use("ShedKey", on: "chest");
        Assert.DoesNotContain("ShedKey", Bar);
        // Two prices in all, for the pick-up and the use on the chest. The wrong use on the clock
        // was free.
        Assert.Equal(energy - 2 * Vars.priceClick, Energy);

        game.Resume();
        Assert.DoesNotContain("ShedKey", Bar);
        Assert.True(Sees("chest-open") && Sees("envelope") && !Sees("chest"));
    }

    /// <summary>
    /// A drag out of the bar is a use where it is let go on something that items are used on: what needs the item takes it, anything else
    /// says why not. Let go on a hot spot, the item goes back and the close-up opens; on the bare wall, the item stays in the hand for a tap.
    /// </summary>
    [Fact]
    public void AnItemDraggedOntoSomethingIsUsedOnIt()
    {
        using var game = new WorkshopGame(Shed);
        // The chest comes first because it makes the key wanted; without that the key would be
        // refused.
        game.Do("chest", "Drawer", "key");
        game.Close();
        var player = new Quillfern.Playtest.Player(game);
        player.Drag(SlotOf("ShedKey"), Find("Clock"));
        game.Run(2);
        Assert.Equal((Vars.read_lok("use_wrong_item"), false), (Message, IsHolding));

        player.Drag(SlotOf("ShedKey"), Find("Drawer"));
        game.Run(2);
        Assert.Equal((false, true), (IsHolding, Sees("inside")));
        game.Close();

        player.Drag(SlotOf("ShedKey"), new Vector2(600, 380));
        game.Run(2);
        Assert.True(IsHolding);
        // With the key still in hand, this tap counts as a use on the clock, which sends the key
        // back to the bar.
        game.Do("Clock");
        Assert.False(IsHolding);

        player.Drag(SlotOf("ShedKey"), Find("chest"));
        game.Run(2);
        Assert.False(IsHolding);
        Assert.DoesNotContain("ShedKey", Bar);
        Assert.True(Sees("chest-open"));
    }

    /// <summary>What a need sends to the bar is written with the need, so that a game ended before its silhouette has flown still wants it.</summary>
    [Theory, MemberData(nameof(BothStores), MemberType = typeof(WorkshopGame))]
    public void ANeedAskedJustBeforeTheGameEndsStillWantsItsItem(StoreKind store)
    {
        using var game = new WorkshopGame(Shed, store);
        // No Run stands between the tap and the restart, so the silhouette has no time to reach
        // the bar.
        game.Tap(Find("Clock"));
        game.Resume();

        Assert.Equal(States.Used, Bar.GetValueOrDefault("ShedCogs"));
        game.Do("cog-floor");
        Assert.Equal("1/3", SlotOf("ShedCogs").Require<InitiateImage>().stockIcon.Text);
    }

    [Theory, MemberData(nameof(BothStores), MemberType = typeof(WorkshopGame))]
    public void PiecesAreCountedEvenIfTheGameEndsInMidFlightAndAreRefusedUntilComplete(StoreKind store)
    {
        using var game = new WorkshopGame(Shed, store);
        game.Do("cog-floor");
        Assert.Empty(Bar);

        game.Do("Clock", "cog-floor");
        Assert.Equal("1/3", SlotOf("ShedCogs").Require<InitiateImage>().stockIcon.Text);
        game.Use("ShedCogs", on: "Clock");
        Assert.Equal(Vars.read_lok("use_not_ready"), Message);

        // The game ends right after the tap, before the piece can land. It still has to count: one
        // from the floor, this one and the one in the drawer make the 3/3 below.
        game.Tap(Find("cog-shelf"));
        game.Resume();
        Assert.False(Sees("cog-shelf"));
        game.Do("Drawer", "cog");
        game.Close();
        Assert.Equal("3/3", SlotOf("ShedCogs").Require<InitiateImage>().stockIcon.Text);
        game.Use("ShedCogs", on: "Clock");
        Assert.True(Sees("cogs"));
        Assert.Empty(Bar);
    }

    [Theory, MemberData(nameof(BothStores), MemberType = typeof(WorkshopGame))]
    public void EyeAndPlusItemsOpenCloseAndAreUsedUpForWhatIsInThem(StoreKind store)
    {
        using var game = new WorkshopGame(Shed, store);
        game.Do("chest", "Drawer", "key");
        game.Close();
        game.Use("ShedKey", on: "chest");
        game.Do("envelope", "Hook");
        Assert.Equal((States.Used, States.Used), (Bar["ShedLantern"], Bar["ShedCandle"]));
        game.Do("lantern", "candle");

        var eye = SlotOf("ShedEnvelope").Require<InitiateImage>().eyeIcon;
        game.Do(eye);
        game.Do("flap");
        game.Close();
        Assert.False(Sees("cloth"));
        game.Do(eye);
        game.Do("ticket");
        // Taking the ticket empties the envelope, so its close-up goes away without a Close,
        // unlike the first time, when just the flap had been opened. The envelope is also missing
        // from the bar at the end.
        Assert.False(Sees("cloth"));

        // What the last part makes goes to the bar by itself, for the price of that one deed, and the lantern's close-up has done its work.
        game.Do(SlotOf("ShedLantern"));
        // Read after both parts are collected and the lantern is open, so that the difference is
        // the price of the joining alone.
        var energy = Energy;
        game.Use("ShedCandle", on: "dark");
        Assert.False(Sees("cloth"));
        Assert.Equal(("ShedLight ShedTicket", energy - Vars.priceClick), (string.Join(" ", Bar.Keys.Order()), Energy));
        game.Resume();
        Assert.Equal(["ShedLight", "ShedTicket"], Bar.Keys.Order());
    }

    [Fact]
    public void HintsPassOverAPickUpUntilItIsWanted()
    {
        using var game = new WorkshopGame(Shed);
        game.Do("bell");
        // The key is not wanted yet, so the hint goes elsewhere. Once the chest has asked for it,
        // the hint leads to the drawer and, with that open, to the key itself.
        Assert.Equal("HookWant", Hinted());
        game.Do("chest");
        Assert.Equal("Drawer", Hinted());
        game.Do("Drawer");
        Assert.Equal("key", Hinted());
    }

    [Fact]
    public void AWantForAnItemThatIsThereAlreadyIsHintedOnlyOnce()
    {
        using var game = new WorkshopGame(Shed);
        // Marks the required item as already there before the want is ever tapped. One tap must
        // then be enough to stop the hint from returning to it.
        Find("HookWant").Require<HopaObject>().RequiredRecord.State = States.Enabled;
        game.Do("bell", "HookWant");
        Assert.NotEqual("HookWant", Hinted());
    }

    [Theory]
    [InlineData("candle")]
    [InlineData("cog-floor")]
    [InlineData("bell")]
    public void ATapThatCannotBePaidForChangesNothingAndCanBeRepeated(string thing)
    {
        using var game = new WorkshopGame(Shed);
        // The hook asks for the candle and the clock for the cogs, so a refusal below can come
        // from the energy alone. Energy is set afterwards, which keeps these taps from affecting
        // it: one short of the price at first, then exactly the price, which must leave 0.
        game.Do("Hook", "Clock");
        InAppGems.SetEnergyBalance(Vars.priceClick - 1);
        game.Do(thing);
        Assert.True(Sees(thing) && GameCursor.gc.myEnergy!.Active);

        GameCursor.gc.myEnergy.Hide();
        InAppGems.SetEnergyBalance(Vars.priceClick);
        game.Do(thing);
        Assert.False(Sees(thing));
        Assert.Equal(0, Energy);
    }

    [Fact]
    public void DuringTheTutorialOnlyCollectablesAnswer()
    {
        using var game = new WorkshopGame(Shed);
        Global.ActiveProfile!.FinishedTutorial = false;
        game.Do("chest", "cog-floor", "bell", "ShedLuck");

        // Only the lucky find may say something: what its set is, being the first of it.
        var said = Message.Split("<alpha")[0];
        // Just the text before the first alpha tag is compared, and as a prefix, so a message that
        // is empty or shown in part passes, while a different sentence fails.
        Assert.True(said.Length == 0 || Vars.read_lok("collect_luck_first").StartsWith(said, StringComparison.Ordinal), said);
        Assert.True(Bar.Count == 0 && Sees("bell") && !Sees("ShedLuck"));
    }

    [Fact]
    public void AnItemWithAnotherUseLeftFliesBackAndTheLastUseConsumesIt()
    {
        using var stage = Stage.Prepare(
            """
            use: PlayScene
            scene: 50
            children:
              - {name: Left, use: UseTarget, area: [400, 400, 200, 200], id: 90001, item: Oil, want: false, otherUses: Right}
              - {name: Right, use: UseTarget, area: [900, 400, 200, 200], id: 90002, item: Oil, want: false, otherUses: Left}
            """,
            items: "Oil: {id: 90003, picture: oil_can.svg, state: 1}");
        stage.EnterScene(Stage.SceneName);
        // Each target names the other in otherUses. After Left is done, Right still needs the oil,
        // so one item is back in the bar and can be taken from its slot again; after Right no use
        // remains and the bar is empty.
        foreach (var (target, itemsLeft) in new[] { ("Left", 1), ("Right", 0) })
        {
            stage.Tap(SlotOf("Oil"));
            stage.Tap(target);
            stage.Run(2);
            Assert.Equal((false, false, itemsLeft), (Sees(target), IsHolding, Bar.Count));
        }
    }
}
