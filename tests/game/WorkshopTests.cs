namespace Quillfern.Tests;

/// <summary>The developer scenes carry the behaviours that the story has no use for; this keeps all of them working.</summary>
public class WorkshopTests
{
    private const float Minute = 60;
    private const float BetweenPresses = 0.4f;

    public static TheoryData<string> WorkshopScenes =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Stage.RepositoryFolder, "content", "workshop"), "*.yaml", SearchOption.AllDirectories)
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Where(HeadlessGame.BakedContent.BuildOrder.Contains),
    ];

    [Theory]
    [MemberData(nameof(WorkshopScenes))]
    public void ASceneRunsForAMinuteWithAllItsButtonsPressed(string scene)
    {
        using var stage = Stage.Prepare();
        stage.EnterScene(scene);
        var pressed = new HashSet<string>();

        // A press may uncover further buttons, or cover the rest for a while: the minute starts again after each.
        for (var quiet = 0f; quiet < Minute; quiet += BetweenPresses)
        {
            if (Unpressed().Select(button => (button.Path, Point: PointThatHits(button))).FirstOrDefault(aim => aim.Point is not null)
                is (var path, { } point))
            {
                pressed.Add(path);
                stage.Tap(point);
                quiet = 0;
            }

            stage.Run(BetweenPresses);
            if (Scenes.Active.Name != scene)
            {
                Scenes.Load(scene);
                stage.Step();
            }
        }

        Assert.NotEmpty(pressed);
        Assert.Empty(Unpressed().Where(button => button.Get<Graphic>() is { RaycastTarget: true }).Select(button => button.Path));

        IEnumerable<SceneObject> Unpressed() =>
            Scenes.Find<SceneInfo>()!.Owner.GetAllBelow<Button>().Select(button => button.Owner).Where(button => !pressed.Contains(button.Path));
    }

    private static Vector2? PointThatHits(SceneObject button)
    {
        float[] fractions = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];
        return (from x in fractions
                from y in fractions
                let point = Camera.WorldToScreen(button.WorldBounds.At(new(x, y)).WithZ(0))
                where Pointer.HandlerOf<IPointerClickHandler>(Pointer.Raycast(point)) == button
                select (Vector2?)point).FirstOrDefault();
    }
}
