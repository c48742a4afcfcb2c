/*
 * Checks the map, the notes, the difficulty screen and the pinch zoom, each on a stage built from
 * a short scene text. The records or the profile are set first, because each screen works out its
 * look from them when it is shown. The tests then compare which child objects are active, or where
 * the view stands, and go on to use the screen. They share no state through the class, so each can
 * be changed alone.
 */
namespace Quillfern.Tests;

public class JournalAndSettingsTests
{
    [Fact]
    public void TheMapUnlocksVisitedScenesMarksWhatIsLeftAndTravels()
    {
        using var stage = Stage.Prepare("""
            name: Here
            use: PlayScene
            scene: 2
            children:
              - {name: Task, use: Flag, id: 900001, scene: 1}
              - name: Map
                active: false
                children:
                  - each: [{n: 1, goes: There}, {n: 2, goes: Here}, {n: 3, goes: There}]
                    name: "Zone$n"
                    MapLayersZone:
                      {sceneID: $n, sceneName: $goes, lockWindow: Lock, activeHalo: Halo, mySceneToActivate: Go,
                       myAction: Acts, myItems: Items, listActions: Task, listItems: Task}
                    children: [{name: Lock}, {name: Halo, active: false}, {name: Go, active: false}, {name: Acts}, {name: Items}]
            ---
            {name: There, use: PlayScene, scene: 1}
            """);
        // Entering makes scene 2 the current one, and scene 1 is marked as visited; scene 3 stays
        // unvisited. That gives the three zones one case each.
        stage.EnterScene("Here");
        SceneRecords.Mark(1, SceneRecords.Visited);
        (Global.ActiveProfile!.Difficulty.AvailableAction, Global.ActiveProfile.Difficulty.ItemsToCollect) = (true, false);

        stage["Map"].Show();
        // Zone1 is visited and can be travelled to, and its open Task shows Acts. Items names the
        // same Task but stays hidden, as ItemsToCollect is off. Zone2 has the halo of the current
        // scene, and Zone3 the lock.
        Assert.Equal(["Go Acts", "Halo", "Lock"],
            stage["Map"].Children.Select(zone => string.Join(' ', zone.Children.Where(part => part.Active))));

        stage.Get<MapLayersZone>("Zone1").LoadMapScene();
        Assert.True(stage.RunUntil(() => Scenes.Active.Name == "There"));
        Assert.Equal((SceneRecords.Current, SceneRecords.Visited), (SceneRecords.StateOf(1), SceneRecords.StateOf(2)));
    }

    /// <summary>
    /// A note counts as collected at state 0, so Note3 is left out although its order is 1. The
    /// others sort by the second number of needs: 2, 5, 9, giving PageB, PageA, PageD, and the
    /// display opens on the last, number 3.
    /// </summary>
    [Fact]
    public void CollectedNotesArePagedInTheirOrderFromTheLast()
    {
        using var stage = Stage.Prepare("""
            use: PlayScene
            scene: 90
            children:
              - each: [{id: 900001, state: 0, order: 5}, {id: 900002, state: 0, order: 2},
                       {id: 900003, state: 1, order: 1}, {id: 900004, state: 0, order: 9}]
                name: "Note$number"
                record: {id: $id, state: $state, needs: [0, $order]}
                KeshBasicObject:
                Button:
              - name: Notes
                NotesControler:
                  {idList: [Note1, Note2, Note3, Note4], idScene: [90, 90, 90, 90], notesPrefab: [PageA, PageB, PageC, PageD],
                   startNotes: Start, leftButton: Left, rightButton: Right, orderNumber: Number}
                children: [{name: Start}, {name: Left}, {name: Right}, {name: Number, Label: ~}]
            ---
            name: PageA
            ---
            name: PageB
            ---
            name: PageC
            ---
            name: PageD
            """);
        stage.EnterScene(Stage.SceneName);
        var notes = stage.Get<NotesControler>("Notes");

        Assert.Equal("3: Left PageD(Clone)", Shown());
        notes.MoveLeft();
        Assert.Equal("2: Left Right PageA(Clone)", Shown());
        // The first of these reaches page 1 and the second must stay there.
        notes.MoveLeft();
        notes.MoveLeft();
        Assert.Equal("1: Right PageB(Clone)", Shown());

        // Gives the page number and then the active children, without the two that would be in
        // every result.
        string Shown() =>
            $"{notes.orderNumber.Text}: "
            + string.Join(' ', notes.Owner.Children.Where(part => part is { Active: true, Name: not ("Start" or "Number") }));
    }

    /// <summary>
    /// A row is chosen only if both times and the aids match it. 60 and 60 without aids is H, but
    /// with aids it falls to C, as does 41 and 40. A hint time of -1 opens on N.
    /// </summary>
    [Theory]
    [InlineData(30, 30, true, "E")]
    [InlineData(60, 60, false, "H")]
    [InlineData(41, 40, true, "C")]
    [InlineData(60, 60, true, "C")]
    [InlineData(-1, 30, false, "N")]
    public void TheDifficultyScreenOpensOnTheRowThatMatchesAndCanGoBack(int hint, int skip, bool aids, string row)
    {
        string[] rows = ["E", "N", "H", "C"];
        var fields = "{" + string.Join(", ", rows.Select(name => $"frame{name}: {name}, text1{name}: Words, text2{name}: Words")) + "}";
        using var stage = Stage.OnCanvas($$"""
            - {name: Screen, active: false, DifficultyControl: {{fields}},
               children: [{name: $it, each: [E, N, H, C]}, {name: Words, Label: ~}]}
            """);
        Database.OpenWithProfile();
        Global.ActiveProfile!.Difficulty = new DatabaseDifficulty(hint, skip, aids, aids, aids, aids, aids, aids);
        stage["Screen"].Show();
        stage.Step();
        // The matching row is recognised by its frame being switched off.
        Assert.Equal([row], rows.Where(name => !stage[name].Active));

        var screen = stage.Get<DifficultyControl>("Screen");
        for (var twice = 0; twice < 2; twice++)
        {
            screen.SetDiffLevel(2);
            // Level 2 is the H row; 7 is no row and must leave its values as they are.
            screen.SetDiffLevel(7);
            Assert.True(Global.ActiveProfile.Difficulty is { Hint: 60, SkipPuzzle: 60, ActiveSpots: false, ItemsToCollect: false });
            screen.ReturnBackDifficulty();
            // Going back restores what the screen opened with, except that a negative hint time
            // comes back as 25. The second round shows that going back works again after a new
            // choice.
            Assert.Equal(hint < 0 ? 25 : hint, Global.ActiveProfile.Difficulty.Hint);
        }
    }

    [Fact]
    public void APinchZoomsAboutTheFingersAndSpringsBack()
    {
        using var stage = Stage.OnCanvas("""
            - {name: View, ZumCamera: {myCanvas: ., zumBlock: Block, zoomSpeed: 200}, children: [{name: Spot, at: [400, 200], size: 10}]}
            - {name: Block, active: false}
            """);
        var middle = HeadlessGame.PointOn(stage["Spot"]);
        // The fingers are 100, 200 and then 2000 apart. The last step is tenfold, yet the scale
        // ends at 2, its upper limit.
        foreach (var reach in new[] { 50, 100, 1000 })
        {
            Input.Touches = [middle - new Vector2(reach, 0), middle + new Vector2(reach, 0)];
            stage.Step();
        }

        Assert.Equal(2, stage["View"].LocalScale.X, 0.01f);
        // The spot under the fingers must stay put on the screen while the view grows around it.
        Assert.InRange(Vector2.Distance(middle, HeadlessGame.PointOn(stage["Spot"])), 0, 0.5f);

        Input.Touches = [];
        // Block stays active until the view is back at rest, so its going off marks the end of the
        // spring.
        Assert.True(stage.RunUntil(() => !stage["Block"].Active, 5));
        Assert.Equal((Vector3.One, Vector3.Zero), (stage["View"].LocalScale, stage["View"].Position));
    }
}
