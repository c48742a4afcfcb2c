/*
 * Tests the journal against the records it is drawn from: the map's passages, the task list, the
 * fit of its texts and the notice tabs beside the play screen. Each test plays a stage of its own
 * and writes the scene records, globals or language first, then opens the journal or shows the
 * object that reads them. Time moves only through the stage's steps and runs, so each wait has to
 * cover the animation before it.
 */
using static Quillfern.Tests.HudStage;

namespace Quillfern.Tests;

public class JournalTests
{
    /// <summary>
    /// The current scene's zone is not in its own list: from scene 2 the map leads to 1, 3 and 5.
    /// An empty string means that no zone is active, as from scenes 4 and 13.
    /// </summary>
    [Theory]
    [InlineData(2, "Zone1 Zone3 Zone5")]
    [InlineData(5, "Zone1 Zone2 Zone3")]
    [InlineData(4, "")]
    [InlineData(7, "Zone8 Zone10")]
    [InlineData(13, "")]
    [InlineData(33, "Zone24 Zone26 Zone32 Zone34")]
    public void Travel_leads_only_to_entered_scenes_along_two_way_passages(int current, string reachable)
    {
        using var stage = Play();
        // Scene 9 alone stays unvisited, so Zone9 is in no expected list, not even in that of
        // scene 7, which reaches 8 and 10.
        Enumerable.Range(1, 39).Except([9]).ToList().ForEach(scene => SceneRecords.Mark(scene, SceneRecords.Visited));
        Global.CurrentSceneID = current;

        Open(stage, "MapTab");

        var zones = Scenes.FindAll<StoryMapZone>();
        // Sorted ids must equal 1 to 39 exactly, so a missing zone fails the test as surely as two
        // zones that share a scene.
        Assert.Equal(Enumerable.Range(1, 39), zones.Select(zone => zone.sceneID).Order());
        // The names are joined in the order FindAll yields them, without sorting, so the expected
        // strings depend on that order too.
        Assert.Equal(reachable, string.Join(' ', zones.Where(zone => zone.mySceneToActivate.Active).Select(zone => zone.Owner.Name)));
    }

    [Theory]
    [InlineData(StoreKind.Json)]
    [InlineData(StoreKind.Sqlite)]
    public void Tasks_follow_their_records_and_are_announced(StoreKind store)
    {
        // All three tabs of the watch point to the same Notice, so news of whatever kind would
        // raise it.
        using var stage = Play(
            """
            - {name: Lever, use: Action, id: 57001, energy: false, picture: wrench.svg}
            - {name: Notice, active: false}
            - {name: Watch, JournalNotices: {journal: Diary, tabs: [Notice, Notice, Notice]}, active: false}
            """,
            more: """
            ---
            name: Diary
            children:
            - {name: Nothing}
            - name: List
              TaskList: {whenEmpty: Nothing}
              children:
              - {name: Pull, use: Task, text: ui_ok, scene: 1, until: Lever}
              - {name: Leave, use: Task, text: ui_ok, scene: 1, after: Lever, reach: 2}
              - {name: Unreached, use: Task, text: ui_ok, scene: 2}
              - {name: OtherChapter, use: Task, text: ui_ok, scene: 7}
            """,
            store: store);
        // Scene 2 is left unvisited, which keeps Unreached off the list. Scene 7 is visited but
        // lies outside the active chapter, so OtherChapter stays off for that reason alone.
        SceneRecords.Mark(1, SceneRecords.Visited);
        SceneRecords.Mark(7, SceneRecords.Visited);
        Global.ActiveChapter = 1;
        stage["Watch"].Show();
        stage.Run(2);
        // Tasks that are already open when the watch starts are listed but not announced.
        Assert.Equal(("Pull", false), (Listed(), stage["Notice"].Active));

        stage.Tap("Lever");
        stage.Run(2);
        // Pulling the lever finishes Pull and opens Leave. The finished task stays on the list
        // with its tick, below the new one.
        Assert.Equal(("Leave, Pull done", true), (Listed(), stage["Notice"].Active));

        string Listed()
        {
            // A new copy of the diary is made for each reading and given one step to fill itself,
            // so the answer reflects the records of that moment.
            var diary = BuiltIn.Require<Template>("Diary").Instantiate();
            stage.Step();
            diary.Destroy();
            return string.Join(", ", diary.GetAllBelow<JournalTask>().Select(task => task.Owner.Name + (task.tick.Active ? " done" : "")));
        }
    }

    [Theory]
    [InlineData("eng")]
    [InlineData("fra")]
    [InlineData("ger")]
    [InlineData("chn")]
    public void Every_text_of_the_journal_and_the_pause_panel_fits(string language)
    {
        using var stage = Play();
        new LaunchOptions { Language = language }.Apply();
        Localization.ChangeLanguage();
        Open(stage, "AchievementsTab");
        SceneObject[] screens = [stage["Journal(Clone)"], stage["PausePanel"], stage["NoticeTabs"]];

        var texts = screens.SelectMany(screen => screen.GetAllBelow<setLok>(includeInactive: true)).ToList();
        // The language is changed after the stage has begun, so each text, hidden ones included,
        // is set again before it is measured.
        texts.ForEach(text => text.setText());

        Assert.Empty(texts.Where(text => text.txt!.Overflows || text.txt.MissingCharacters.Length > 0).Select(text => text.txt!.Text));
    }

    /// <summary>A tab that comes out alone takes the lowest row, and the next the row above it, whatever kind of news each brings.</summary>
    [Fact]
    public void Notice_tabs_stand_from_the_lowest_row_up_without_gaps()
    {
        using var stage = Play();
        // Sorted by height, rows[0] is the lowest row and rows[2] the highest.
        var rows = new[] { "TaskNotice", "MapNotice", "NoteNotice" }.Select(tab => stage[tab].Position.Y).Order().ToList();
        Assert.Equal(rows[0], stage["NoteNotice"].Position.Y);

        stage["NoteNotice"].Show();
        stage.Run(0.2f);
        stage["TaskNotice"].Show();
        stage.Run(0.2f);

        Assert.Equal((rows[0], rows[1]), (stage["NoteNotice"].Position.Y, stage["TaskNotice"].Position.Y));
        // Six seconds let both earlier tabs go in again, so the map's tab starts from the lowest
        // row, not the third.
        stage.Run(6);
        stage["MapNotice"].Show();
        stage.Run(0.2f);
        Assert.Equal(rows[0], stage["MapNotice"].Position.Y);
    }

    private static void Open(Stage stage, string tab)
    {
        stage.Tap("JournalButton");
        stage.Run(0.5f);
        stage.Tap(tab);
    }
}
