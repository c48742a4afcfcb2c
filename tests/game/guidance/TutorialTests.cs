/*
 * Leads a small made-up tutorial through its steps and checks what it lets through, where its
 * finger points and when it counts as finished. Begin enters the two-room stage with the Tour
 * objects, starts the guide and hands the stage to the test, which disposes of it. The outcome is
 * read from the static gate Vars.tutorijal and from the active profile. The last test needs none
 * of this and builds its own canvas for the older chain of arrows.
 */
namespace Quillfern.Tests;

public class TutorialTests
{
    // The controller sees only what lies below the in-game canvas, so the tests move the tour there.
    private const string Tour = """
        - name: Tour
          children:
            - {name: First, use: Translate, id: 900021, to: Second, picture: teacup.svg, at: [400, 0]}
            - {name: Second, use: Translate, id: 900022, state: 3, to: Running, picture: wrench.svg, at: [400, 300]}
            - {name: Running, use: Flag, id: 900023, state: 0}
        - name: Guide
          active: false
          TutorijalStatic:
            {tutorijalObjects: [First, Second], tutorijalText: [First, Second], textList: [1, 0],
             tutorijalArrow: Finger, myTutorijalObj: Running}
          children:
            - {name: Finger, active: false, TutorijalPointer: {tutorijalText: [Text0, Text1]}, children: [{name: "Text$index", each: 2}]}
        """;

    [Fact]
    public void AdmitsOnlyItsNextStepAndEndsAfterTheLast()
    {
        using var stage = Begin();
        // textList is [1, 0], so the first step shows Text1 and the second Text0; the reversed
        // order proves that the list is used and not the step's own index.
        Assert.Equal((stage["First"].Position, false, true), (stage["Finger"].Position, stage["Text0"].Active, stage["Text1"].Active));
        Assert.Equal(States.Enabled, stage.Get<HopaObject>("Running").Record.State);

        // Three things out of turn: the later step must not be completed, the door must not start
        // a load, and the hint button must answer with a message only.
        stage.Tap("Second");
        stage.Tap("Door");
        stage.Tap("HintButton");
        Assert.False(Scenes.IsLoading);
        Assert.Equal(States.Used, stage.Get<HopaObject>("Second").State);
        Assert.Equal(Vars.read_lok("hint_during_tutorial"), MenuBar.mb.hbText.Text);

        stage.Tap("First");
        stage.Run(2);
        Assert.Equal((stage["Second"].Position, true, false), (stage["Finger"].Position, stage["Text0"].Active, stage["Text1"].Active));

        stage.Tap("Second");
        stage.Run(1);
        Assert.Equal((false, true, false), (Vars.tutorijal, Global.ActiveProfile!.FinishedTutorial, stage["Finger"].Active));
    }

    [Fact]
    public void ALastStepThatEndsLongAfterItsPressStillFinishesTheTutorial()
    {
        using var stage = Begin();
        stage.Tap("First");
        stage.Run(2);
        // Press and release lie a second apart, so the step's outcome comes long after the press
        // that began it.
        stage.Press(HeadlessGame.PointOn(stage["Second"]));
        stage.Run(1);
        stage.Release();

        // Tapped with no pause after the release, and followed by two steps only, so the finish
        // cannot depend on a quiet moment.
        stage.Tap("Chest");
        stage.Step(2);

        Assert.True(Global.ActiveProfile!.FinishedTutorial);
    }

    [Fact]
    public void TheGateOpensWhenTheTutorialsSceneIsLeft()
    {
        using var stage = Begin();

        // Leaves with no step done. The gate is static, so left closed it would go on refusing
        // taps in the next room.
        stage.Load(TwoRooms.Store);

        Assert.False(Vars.tutorijal);
    }

    [Fact]
    public void TheOlderChainMovesItsMarkerFromLinkToLink()
    {
        using var stage = Stage.OnCanvas("""
            - {name: Marker, TutorialArrowChanged: ~}
            - {name: A, at: [-500, 0], size: 100, Image: ~, TutorijalArrow: {myTransform: ., nextObject: B}}
            - {name: B, at: [500, 0], size: 100, Image: ~, TutorijalArrow: {myTransform: ., destroyArrow: true}}
            """);
        var marker = stage["Marker"];
        TutorialArrowChanged.nextTutorialObject = "A";

        // B is out of turn, so the marker has to stand 1.5 to the right of A. Only the tap on A
        // passes it to B, whose destroyArrow then removes it.
        stage.Tap("B");
        Assert.Equal(stage["A"].Position.X + 1.5f, marker.Position.X, 0.01f);
        stage.Tap("A");
        Assert.Equal(stage["B"].Position.X + 1.5f, marker.Position.X, 0.01f);
        stage.Tap("B");
        Assert.True(marker.IsDestroyed);
    }

    private static Stage Begin()
    {
        var stage = TwoRooms.Enter(Tour);
        // The guide is declared inactive and is shown only after the tour hangs below the canvas
        // and the profile is marked unfinished, so that it starts with both in place.
        stage["Tour"].SetParent(GameCursor.gc.myCanvas);
        Global.ActiveProfile!.FinishedTutorial = false;
        stage["Guide"].Show();
        stage.Run(0.2f);
        return stage;
    }
}
