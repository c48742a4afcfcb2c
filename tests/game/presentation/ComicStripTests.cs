namespace Quillfern.Tests.Presentation;

public sealed class ComicStripTests
{
    private const string Workshop = "Workshop49";

    private static int RunningFlag => DatabaseItem.Load(68, 500).State;

    [Fact]
    public void AStripPlaysIsLeftHalfWayAndResumesAtItsLine()
    {
        using var stage = Stage.Prepare();
        stage.EnterScene(Workshop);
        AwaitCaption(stage, "workshop_wind");
        Assert.Equal((States.Enabled, false), (RunningFlag, stage.Shows("Wind")));
        Do(stage, "Wind");

        stage.QuitAndReturn(Workshop);
        AwaitCaption(stage, "workshop_knock");
        Assert.Equal((true, false, true, false), (stage.Shows("Dot1"), stage.Shows("Dot2"), stage.Shows("Across"), stage.Shows("Wind")));
        Do(stage, "Knock");

        AwaitCaption(stage, "workshop_feed");
        Assert.Equal((false, false), (stage.Shows("Rooftops"), stage.Shows("Dot1")));
        Do(stage, "Crumb");
        stage.Run(4);
        stage.Tap(Scenes.Find<InventorySlot>()!.Owner);
        Do(stage, "Feed");
        Assert.True(stage.RunUntil(() => Scenes.Active.Name == "Workshop48"));
        Assert.Equal(States.Disabled, RunningFlag);
    }

    [Fact]
    public void ALineStaysUpAfterItsVoiceLongEnoughToBeReadAndThenGoes()
    {
        using var stage = Stage.Prepare();
        stage.EnterScene(Workshop);
        var caption = stage.Get<Label>("CaptionText");

        // The line's task is offered when its voice has ended.
        Assert.True(stage.RunUntil(() => stage.Shows("Wind")));
        stage.Run(1.5f);
        Assert.Equal(Vars.read_lok("workshop_wind"), caption.Typed());
        Assert.True(stage.RunUntil(() => caption.Typed() == ""));
    }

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
        Assert.Equal(["Late(Clone)"], stage["Frames"].Children.Select(frame => frame.Name));
        Do(stage, "B");
        stage.Run(4);

        stage.QuitAndReturn(Stage.SceneName);
        Assert.True(stage.RunUntil(() => Scenes.Active.Name == "Workshop48"));
    }

    private static void AwaitCaption(Stage stage, string key) =>
        Assert.True(stage.RunUntil(() => stage.Get<Label>("CaptionText").Typed() == Vars.read_lok(key)), key);

    private static void Do(Stage stage, string task)
    {
        Assert.True(stage.RunUntil(() => Scenes.Find(task) != null), task);
        stage.Tap(task);
    }
}
