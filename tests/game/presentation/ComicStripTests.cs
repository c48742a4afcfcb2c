/*
 * Runs comic strips frame by frame: a line is typed into the caption, its task appears and is
 * tapped, and the strip moves on until it loads the next scene. Some tests use the workshop's own
 * strip, others a small one baked for the purpose. AwaitCaption waits for a line to be typed in
 * full and Do waits for a task before tapping it, so the tests follow the strip's own pace.
 * QuitAndReturn in mid-strip shows what was saved.
 */
namespace Quillfern.Tests.Presentation;

public sealed class ComicStripTests
{
    private const string Workshop = "Workshop49";

    /// <summary>
    /// Loaded anew at each use, so it gives the present state: Enabled while the strip is under
    /// way, Disabled once it has led on to the next scene.
    /// </summary>
    private static int RunningFlag => DatabaseItem.Load(68, 500).State;

    [Fact]
    public void AStripPlaysIsLeftHalfWayAndResumesAtItsLine()
    {
        using var stage = Stage.Prepare();
        stage.EnterScene(Workshop);
        AwaitCaption(stage, "workshop_wind");
        // The line is whole before its task appears, which is why Do has to wait for Wind.
        Assert.Equal((States.Enabled, false), (RunningFlag, stage.Shows("Wind")));
        Do(stage, "Wind");

        stage.QuitAndReturn(Workshop);
        AwaitCaption(stage, "workshop_knock");
        // Wind was done before quitting, so the strip returns at the knock line with the first dot
        // showing and the second not, and Wind is not offered again.
        Assert.Equal((true, false, true, false), (stage.Shows("Dot1"), stage.Shows("Dot2"), stage.Shows("Across"), stage.Shows("Wind")));
        Do(stage, "Knock");

        AwaitCaption(stage, "workshop_feed");
        Assert.Equal((false, false), (stage.Shows("Rooftops"), stage.Shows("Dot1")));
        Do(stage, "Crumb");
        // Gives the crumb time to reach the bar; its slot is tapped before Feed so that it is in
        // hand.
        stage.Run(4);
        stage.Tap(Scenes.Find<InventorySlot>()!.Owner);
        Do(stage, "Feed");
        Assert.True(stage.RunUntil(() => Scenes.Active.Name == "Workshop48"));
        Assert.Equal(States.Disabled, RunningFlag);
    }

    /// <summary>
    /// A line must be seen whole for a while, and for as long as it takes to read; its card goes with it. An unvoiced short line stays 3 s,
    /// a voiced one about as long as its voice.
    /// </summary>
    [Theory]
    [InlineData("workshop_wind", "tiliska_medium", 3.01f, 3.5f)]
    [InlineData("strip_lend", "naibour_long", 5.01f, 6)]
    [InlineData("workshop_wind", null, 2.95f, 3.1f)]
    [InlineData("strip_lend", null, 5.26f, 5.5f)]
    public void ALineIsSeenLongEnoughToBeReadAndItsCardGoesWithIt(string key, string? voice, float fewest, float most)
    {
        // In English, whose texts the times below are for.
        var english = new HeadlessOptions { Setup = new LaunchOptions { Language = "eng" }.Apply };
        // A null voice is inserted as nothing and leaves an empty list, which is the unvoiced
        // case. Doubled braces mark the inserted values, so the single ones stay part of the
        // content.
        using var stage = Stage.Prepare(
            $$"""
            use: PlayScene
            scene: 57
            children:
              - name: Strip
                use: ComicStrip
                id: 105701
                frames: Only
                to: 48
                loads: Workshop48
                children:
                  - {name: Only, use: ComicFrame, id: 105710, lines: {{key}}, voices: [{{voice}}], tasks: A,
                     children: [{name: A, use: ComicTap, id: 105715, area: [900, 400, 200, 200]}]}
            """,
            options: english);
        stage.EnterScene(Stage.SceneName);
        var caption = stage.Get<Label>("CaptionText");
        var (card, text) = (caption.Owner.Parent!.Require<Image>(), Vars.read_lok(key));
        // The clock starts with the first frame in which the card is drawn at all, so the wait
        // before it does not count.
        Assert.True(stage.RunUntil(() => Seen(card) > 0));

        // Seconds from the card's coming: until it goes, while its text can be read whole, and while it shows without its text.
        var (shown, whole, empty, read) = (0f, 0f, 0f, false);
        // The limit of 20 seconds ends the loop if the card never goes; the last assertion then
        // fails, since no case allows more than 6.
        for (; Seen(card) > 0 && shown < 20; shown += HeadlessGame.FrameTime)
        {
            var readable = caption.Typed() == text && Seen(caption) >= 0.5f;
            (whole, read) = (whole + (readable ? HeadlessGame.FrameTime : 0), read || readable);
            // Counts only after the text was readable once, so the typing at the start is left
            // out. A card at 0.8 with its text at 0.3 counts as empty, because 0.3 is below half
            // of 0.8.
            empty += read && Seen(caption) < Seen(card) / 2 ? HeadlessGame.FrameTime : 0;
            stage.Step();
        }

        Assert.Equal(0, empty, 0.05f);
        Assert.InRange(whole, 1, shown);
        Assert.InRange(shown, fewest, most);
    }

    /// <summary>
    /// Do returns straight after its tap, so the delay runs from the tap on Knock. Wherever in the
    /// frame's ending the quit falls, the next line and its task must come.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.4f)]
    [InlineData(3.5f)]
    public void LeavingWhileAFrameFinishesOrFadesLeadsToTheNextFrame(float after)
    {
        using var stage = Stage.Prepare();
        stage.EnterScene(Workshop);
        Do(stage, "Wind");
        Do(stage, "Knock");
        stage.Run(after);
        stage.QuitAndReturn(Workshop);
        AwaitCaption(stage, "workshop_feed");
        Assert.True(stage.RunUntil(() => stage.Shows("Feed")));
    }

    [Fact]
    public void FramesFromTheCatalogueAreMadeOneAtATimeAndAStripLeftDuringItsEndingStillEnds()
    {
        using var stage = PlayStage.Enter(
            """
            - name: Strip
              use: ComicStrip
              id: 105701
              to: 48
              loads: Workshop48
              MiniShowMaster: {useAddressables: true, kadroviAdressables: [Early, Late], kadarParent: Frames}
            """,
            """
            {name: Early, scene: 57, use: ComicFrame, id: 105710, lines: intro_night, tasks: A,
              children: [{name: A, use: ComicTap, id: 105715, area: [900, 400, 200, 200]}]}
            ---
            {name: Late, scene: 57, use: ComicFrame, id: 105720, lines: intro_mouse, tasks: B,
              children: [{name: B, use: ComicTap, id: 105725, area: [900, 400, 200, 200]}]}
            """);
        Do(stage, "A");
        AwaitCaption(stage, "intro_mouse");
        // Early's copy must be gone by the time Late's is there, so the parent holds a single
        // frame.
        Assert.Equal(["Late(Clone)"], stage["Frames"].Children.Select(frame => frame.Name));
        Do(stage, "B");
        // Both tasks are done and the strip is ending when the game is quit. On return no task is
        // left to tap, so the strip must go on to its next scene by itself.
        stage.Run(4);

        stage.QuitAndReturn(Stage.SceneName);
        Assert.True(stage.RunUntil(() => Scenes.Active.Name == "Workshop48"));
    }

    /// <summary>The alpha with which a graphic is drawn, its groups' included; 0 when it is not drawn.</summary>
    private static float Seen(Graphic graphic)
    {
        // A graphic under a group at 0.5 with its own alpha at 0.8 is seen at 0.4. One missing
        // from the drawing order falls through to 0.
        foreach (var placed in CanvasOrder.BackToFront())
        {
            if (placed.Graphic == graphic)
            {
                return placed.Alpha * graphic.Alpha;
            }
        }

        return 0;
    }

    /// <summary>
    /// The key is the assertion's message, so a failure names the line that never came.
    /// </summary>
    private static void AwaitCaption(Stage stage, string key) =>
        Assert.True(stage.RunUntil(() => stage.Get<Label>("CaptionText").Typed() == Vars.read_lok(key)), key);

    private static void Do(Stage stage, string task)
    {
        Assert.True(stage.RunUntil(() => Scenes.Find(task) != null), task);
        stage.Tap(task);
    }
}
