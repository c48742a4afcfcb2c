/*
 * Tests the in-game canvas as a whole: pausing, scene changes, the area where it takes the
 * pointer, closing views and the skip button. HudStage.Play wraps the given objects in a play
 * scene behind which a stretched Wall lies, and enters it; the workshop test enters a real scene
 * instead. The tests act by taps, focus changes and scene loads, then read state that outlives a
 * single object, such as Time.Scale, Audio.Paused, GameCursor.gc and MenuBar.mb. Each stage is
 * disposed of at the end of its test.
 */
using static Quillfern.Tests.HudStage;

namespace Quillfern.Tests;

public class GUICanvasTests
{
    [Fact]
    public void The_focus_pauses_and_resumes_play_but_does_not_end_a_pause_that_the_player_asked_for()
    {
        using var stage = Play();

        Device.SetFocus(false);
        Assert.Equal((0, true, true), (Time.Scale, Audio.Paused, stage["FocusCover"].Active));
        Device.SetFocus(true);
        Assert.Equal((1, false, false), (Time.Scale, Audio.Paused, stage["FocusCover"].Active));

        // The player's pause comes first and the loss of focus falls inside it. Regaining the
        // focus must leave the time scale at 0, and only Resume may set it back to 1.
        stage.Tap("PauseButton");
        Device.SetFocus(false);
        Device.SetFocus(true);
        Assert.Equal(0, Time.Scale);
        stage.Tap("Resume");
        Assert.Equal((1, false), (Time.Scale, Audio.Paused));
    }

    [Fact]
    public void A_scene_change_puts_away_what_was_held_or_open()
    {
        using var stage = Play(
            items: "Book: {id: 57901, picture: book.svg, kind: eye, state: 1}\nSaw: {id: 57902, picture: saw.svg, state: 1}",
            more: "---\nname: BookView\nkey: Prefabs/Book\nuse: EyeCloseUp");
        // Four things are left open on purpose before the load: the book's view, the journal, the
        // saw in the hand and the pause panel.
        stage.Tap(Slot("Book").Child("Eye")!);
        stage.Run(1);
        stage.Tap("JournalButton");
        GameCursor.gc.ChangeImage(Slot("Saw"), null, false, false);
        stage["PausePanel"].Show();

        Scenes.Load(Name);
        stage.Run(1);

        Assert.Null(Scenes.Find<ItemCloseUp>());
        Assert.Null(Scenes.Find<MenuMapInteract>());
        // One GUICanvas after loading the same scene again means that no second one was put beside
        // the first.
        Assert.Equal((false, 1, 1), (GameCursor.gc.InteractWithObject(), Time.Scale, Scenes.FindAll<GUICanvas>().Count));
        // Opening the journal again shows that its closing was noticed, and that the button does
        // not take it for still open.
        stage.Tap("JournalButton");
        Assert.NotNull(Scenes.Find<MenuMapInteract>());
    }

    [Fact]
    public void It_takes_the_pointer_only_in_the_lowest_strip_and_shows_nothing_in_a_cutscene()
    {
        using var stage = Play(items: "Saw: {id: 57902, picture: saw.svg, state: 1}", more: "---\nname: Empty");
        // The message is made very long so that a tall hint bar is on screen while the pointer is
        // probed.
        PlayText.Show(string.Concat(Enumerable.Repeat("A long story. ", 20)));
        stage.Run(0.5f);
        // Probes every 30 units from a height of 185 upwards (185, 215, 245 and so on), leaving
        // out the strip below. Canvas units are scaled to screen pixels for the raycast, and the
        // wall behind everything must be what is hit.
        for (var y = 185f; y < Canvas.Size.Y; y += 30)
        {
            for (var x = 5f; x < Canvas.Size.X; x += 30)
            {
                Assert.Equal("Wall", Pointer.Raycast(new Vector2(x, y) / Canvas.Size * Screen.Size)?.Name);
            }
        }

        // The long message has to be gone first, or its images would be counted in the cutscene.
        stage.RunUntil(() => !MenuBar.mb.hintBar.Active, 20);
        Scenes.Load(new Scene("Cutscene", 7), BuiltIn.Require<Template>("Empty"));
        stage.Step(2);
        var drawn = CanvasOrder.BackToFront().ToArray().Select(placed => placed.Graphic).OfType<Image>();
        // Images outside the camera's view are allowed. The names are selected so that a failure
        // says which ones were seen.
        Assert.Empty(drawn.Where(image => image.Owner.WorldBounds.Overlaps(Camera.View)).Select(image => image.Owner.Name));
    }

    [Fact]
    public void A_scaling_close_up_that_has_closed_for_good_lets_the_next_one_close()
    {
        using var stage = Play(
            """
            - {name: Drawer, use: HotSpot, id: 57001, area: [300, 300, 200, 200]}
            - {name: Shelf, use: HotSpot, id: 57002, area: [900, 300, 200, 200]}
            - use: ScalingCloseUp
              of: Drawer
              until: Knob
              children: [{name: Knob, use: Action, id: 57003, energy: false, picture: button.svg}]
            - {use: ScalingCloseUp, of: Shelf}
            """);

        // The knob ends the drawer's view for good, with no closer tapped. The shelf's view must
        // then still answer its own closer, and the shelf, which has no end condition, stays
        // active.
        foreach (var next in new[] { "Drawer", "Knob", "Shelf", "ZZCloser(Clone)" })
        {
            stage.Tap(next);
            stage.Run(2);
        }

        Assert.Equal((false, false, true), (stage["Drawer"].Active, stage["ShelfView"].Active, stage["Shelf"].Active));
    }

    [Fact]
    public void The_skip_button_refuses_until_it_is_full()
    {
        using var stage = Play(
            "- {name: Puzzle, use: Flag, id: 57001}\n- {use: SkipButton, id: 57002, turnsOff: Puzzle, Interact_Basic: {DisableThisObj: false}}");

        stage.Tap("SkipButton");
        Assert.True(stage["Puzzle"].Active);
        Assert.Equal(Vars.read_lok("skip_not_ready"), MenuBar.mb.hbText.Text);

        // Waits as long as the profile's difficulty asks before the second tap, which must turn
        // off both the puzzle and the button.
        stage.Run(Global.ActiveProfile!.Difficulty.SkipPuzzle);
        stage.Tap("SkipButton");
        Assert.False(stage["Puzzle"].Active || stage["SkipButton"].Active);
    }

    [Fact]
    public void Every_bench_of_the_workshop_works()
    {
        using var stage = Stage.Prepare();
        stage.EnterScene("Scene055");
        stage.Run(1.5f);
        var (pocket, page) = (stage["Pocket"].Position, stage.Get<Image>("Page").Sprite);
        // Kept as a reference because its own tap destroys it, after which it could not be looked
        // up by name.
        var enlarged = stage["Enlarged"];

        // The order counts: each closer shuts the view opened just before it, and CloseJournal
        // follows OpenMap. Names are looked up one at a time, so things that appear on the way can
        // be in the list.
        string[] taps =
        [
            "Swinger", "Resting", "Pocket", "Sketch", "Bin", "Forward", "SecondMap", "Hover", "ShowSights", "HideSights", "Box", "Relink",
            "Enlarged", "CompassOnTable", "ZZCloser(Clone)", "Suitcase", "ZZCloser(Clone)", "OpenMap", "CloseJournal",
        ];
        foreach (var name in taps)
        {
            stage.Tap(Scenes.Find(name) ?? throw new KeyNotFoundException(name));
            stage.Run(3);
        }

        Assert.True(stage["Swinger"].Position.Length() <= 0.5f);
        Assert.True(stage["Resting"].Active && stage["Pocket"].Position.X > pocket.X && enlarged.IsDestroyed);
        Assert.Equal((0, 1), (StateOf(55901), stage["Jack"].LocalScale.X));
        Assert.NotEqual(page, stage.Get<Image>("Page").Sprite);
        Assert.True(stage["ByRecords"].Child("Pin")!.ActiveInHierarchy);
        Assert.Null(Scenes.Find<ZoomTarget>());
    }
}
