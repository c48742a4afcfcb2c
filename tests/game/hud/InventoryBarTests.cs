/*
 * Follows items through the inventory bar: taken in hand, used, sent back, spent, removed,
 * scrolled to and opened. Each test hands HudStage.Play the scene's objects and the items as text;
 * Slot then finds an item's slot even when it is hidden, StateOf reads its stored state, and Use
 * taps the slot and then a target. What is in the hand belongs to the static GameCursor.gc, so the
 * tests ask there and not the slot. Runs between the taps give flights and scrolling time to end.
 */
using static Quillfern.Tests.HudStage;

namespace Quillfern.Tests;

public class InventoryBarTests
{
    /// <summary>
    /// Ends with a line break so that another item can be appended to the text, as the test of the
    /// removed slot does.
    /// </summary>
    private const string Hammer = "Hammer: {id: 57901, picture: hammer.svg, state: 1}\n";

    private static bool IsHolding => GameCursor.gc.InteractWithObject();

    [Fact]
    public void An_item_flies_back_from_an_object_that_names_it_but_is_no_use_target()
    {
        using var stage = Play(
            "- {name: Nail, picture: screw.svg, record: {id: 57001, needs: Hammer}, KeshBasicObject: ~, Button: ~}", Hammer);

        stage.Use("Hammer", stage["Nail"]);

        Assert.False(IsHolding);
        // The outline image is on again only if the hammer has really come back to its slot, and
        // not merely left the hand.
        Assert.True(Slot("Hammer").Require<InitiateImage>().outlineImage.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slow_use_tap_is_a_use_and_not_a_bare_tap_as_well(bool stillAsking)
    {
        // With two dollar signs, single braces stay part of the text and double ones insert a
        // value. The bool is written in lower case because ToString gives "True".
        using var stage = Play(
            $$"""
            - {name: Nail, use: UseTarget, id: 57001, item: Hammer, picture: screw.svg, want: {{stillAsking.ToString().ToLowerInvariant()}},
               energy: false, once: false, asks: ui_no, says: ui_yes}
            """,
            Hammer);

        stage.Tap(Slot("Hammer"));
        stage.Press(HeadlessGame.PointOn(stage["Nail"]));
        // The button is held for 1.5 seconds. If the release also counted as a bare tap, the
        // answer could be ui_no from asks; ui_yes must be what remains.
        stage.Run(1.5f);
        stage.Release();
        stage.Run(3);

        Assert.Equal((0, Vars.read_lok("ui_yes")), (StateOf(57901), MenuBar.mb.hbText.Text));
    }

    [Theory]
    [InlineData(StoreKind.Json)]
    [InlineData(StoreKind.Sqlite)]
    public void Spent_uses_outlast_the_return_and_the_last_one_takes_the_item(StoreKind store)
    {
        using var stage = Play(
            """
            - name: Slot
              picture: padlock.svg
              record: {id: 57001, needs: Coins}
              KeshInteractableObject: {interactableObjState: AlwaysOpen, energSpend: false}
              SpendsACoin:
              Button:
            """,
            "Coins: {id: 57901, picture: button.svg, state: 6}",
            store: store);

        // State 6 stands for three uses here: the first leaves 5, the second 4, and the third goes
        // straight to 0 and hides the slot. After each use the hand must be empty.
        foreach (var left in new[] { 5, 4, 0 })
        {
            stage.Use("Coins", stage["Slot"]);
            Assert.Equal((left, left > 0, false), (StateOf(57901), Slot("Coins").Active, IsHolding));
        }
    }

    [Fact]
    public void A_removed_slot_disappears_its_gap_closes_and_the_item_can_come_again()
    {
        using var stage = Play(
            "- {name: Spare, use: PickUp, id: 57001, item: Hammer, free: true, energy: false, picture: hammer.svg}",
            Hammer + "Saw: {id: 57902, picture: saw.svg, state: 1}");
        // Noted before the removal, because the saw must end up exactly here once the gap has
        // closed.
        var first = Slot("Hammer").Position;

        MenuBar.mb.RemoveInventoriObj(57901);
        stage.Run(1.5f);
        Assert.False(Slot("Hammer").Active);
        Assert.Equal(first, Slot("Saw").Position);

        stage.Tap("Spare");
        stage.Run(3);
        stage.Tap(Slot("Hammer"));
        // The id shows that the hammer which came back can be held again, not just that its slot
        // is visible.
        Assert.Equal(57901, GameCursor.gc.ReturnID()?.ID);
    }

    [Fact]
    public void An_arriving_item_is_scrolled_into_view_and_shows_only_when_it_lands()
    {
        // Twelve owned items, 57901 to 57912, fill the bar beyond its width, so the slot of the
        // saw, which is not owned yet, starts out of view.
        var full = string.Concat(Enumerable.Range(1, 12).Select(n => $"Item{n}: {{id: {57900 + n}, picture: apple.svg, state: 1}}\n"));
        using var stage = Play(
            "- {name: Loose, use: PickUp, id: 57001, item: Saw, free: true, energy: false, picture: saw.svg}",
            full + "Saw: {id: 57950, picture: saw.svg}");
        var loose = stage["Loose"];

        stage.Tap(loose);
        stage.Run(0.2f);
        var shown = Slot("Saw").Require<InitiateImage>().outlineImage;
        // Still in flight, so the slot must not show the saw yet.
        Assert.False(shown.Enabled);

        Assert.True(stage.RunUntil(() => shown.Enabled));
        // Measured at the moment the slot lights up: the flying picture must be on it already,
        // with no jump at the end.
        Assert.True(Vector3.Distance(loose.Position, Slot("Saw").Position) < 0.05f);
        Assert.Equal((true, false), (InView("Saw"), InView("Item3")));

        stage.Tap("ScrollLeft");
        stage.Run(1);
        Assert.Equal((false, true), (InView("Saw"), InView("Item1")));

        // Pointing the hint at a slot that was scrolled away must bring it back into view as well.
        Scenes.Find<Hint>()!.ShowParticlesAtTransform(Slot("Saw"));
        stage.Run(1);
        Assert.True(InView("Saw"));

        // A slot counts as in view only if a raycast at its point hits the slot itself, so one
        // scrolled out or covered gives false.
        static bool InView(string item) => Pointer.Raycast(HeadlessGame.PointOn(Slot(item))) == Slot(item);
    }

    [Fact]
    public void A_flight_of_no_length_begun_before_its_effects_have_loaded_arrives_and_leaves_nothing_behind()
    {
        // Flier and Hive are given no position, so both lie in the same place and the flight has
        // no length.
        using var stage = Play(
            """
            - {name: Flier, picture: bee.svg, active: false, MoveMeParabolic: {destination: Hive, activateEnd: [Honey]}}
            - {name: Hive}
            - {name: Honey, active: false}
            """);
        var before = GameCursor.gc.myCanvas.Children.Count;

        stage["Flier"].Show();
        // Started straight after Show with no step between, so the effects have had no time to
        // load.
        stage.Get<MoveMeParabolic>("Flier").MoveStart(null);
        stage.Step(2);

        Assert.True(stage["Honey"].Active && AutoclickSing.waitForInventory);
        Assert.Equal(stage["Hive"].Position, stage["Flier"].Position);
        stage.Run(2.5f);
        // The canvas must have as many children as before, so whatever the flight added has been
        // taken away again.
        Assert.Equal(before, GameCursor.gc.myCanvas.Children.Count);
    }

    [Fact]
    public void A_plus_item_keeps_its_stage_when_it_is_opened_again()
    {
        using var stage = Play(
            items: "Box: {id: 57901, picture: matchbox.svg, kind: plus, state: 5, stages: {5: candle.svg}}",
            more: "---\nname: BoxView\nkey: Prefabs/Box\nuse: PlusCloseUp\nuntil: Wick\nchildren: [{name: Wick, use: Flag, id: 57001}]");

        // Two rounds, because the second opening is the one that could change the stage; state 5
        // must outlast both.
        for (var round = 0; round < 2; round++)
        {
            stage.Tap(Slot("Box"));
            stage.Run(1.5f);
            stage.Tap("ZZCloser(Clone)");
            stage.Run(1);
        }

        Assert.Null(Scenes.Find<KeshPlusZoomZone>());
        Assert.Equal(5, StateOf(57901));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mouse_has_exactly_one_pointer_and_carries_the_held_item(bool systemCursors)
    {
        using var stage = Play(items: Hammer);
        Global.ActiveProfile!.GameOptions.SystemCursors = systemCursors;
        var aim = new Vector2(900, 500);

        stage.Tap(Slot("Hammer"));
        stage.Glide(aim);
        stage.Run(0.5f);

        Assert.Equal(systemCursors, Device.PointerVisible);
        // The last graphic in drawing order lies on top. It must belong to the game's own pointer
        // exactly when the system's is not in use, so there are never two pointers or none.
        Assert.Equal(!systemCursors, CanvasOrder.BackToFront()[^1].Graphic.Owner.IsWithin(stage["Pointer"]));
        Assert.True(Vector2.Distance(aim, HeadlessGame.PointOn(GameCursor.gc.movableInventory)) < 1);
    }

    /// <summary>
    /// The scene text of the spent-uses test names this type as a component, so renaming it means
    /// changing that text too.
    /// </summary>
    public sealed class SpendsACoin : InteractiveAction
    {
        public override void Interact() => GameCursor.gc.FakeCursorDecreaseCoins();
    }
}
