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
        var hasButtons = Scenes.Find<SceneInfo>()!.Owner.GetAllBelow<Button>(includeInactive: true).Any();

        // A close-up that one button opens covers the others, so the scene is entered anew for as long as that reaches more of them.
        for (var before = -1; pressed.Count > before;)
        {
            before = pressed.Count;
            Scenes.Load(scene);
            PlayUntilQuiet(stage, scene, pressed);
        }

        var benches = Scenes.Objects(includeInactive: true).Where(each => each.Name == "Benches");
        Assert.Empty(benches.SelectMany(page => page.GetAllBelow<Button>(includeInactive: true))
            .Where(button => button.Get<HopaObject>() is null)
            .Select(button => button.Owner.Path)
            .Except(pressed));

        // A room that is played by drawing alone has nothing to press, but one with buttons must have had some reached.
        if (hasButtons)
        {
            Assert.NotEmpty(pressed);
        }
    }

    /// <summary>
    /// Presses each new button that the pointer can reach, until a minute has brought up no more or one has left the scene.
    /// </summary>
    private static void PlayUntilQuiet(Stage stage, string scene, HashSet<string> pressed)
    {
        for (var quiet = 0f; quiet < Minute; quiet += BetweenPresses)
        {
            stage.Run(BetweenPresses);
            if (Scenes.Active.Name != scene)
            {
                return;
            }

            var aims = Scenes.Find<SceneInfo>()!.Owner.GetAllBelow<Button>()
                .Where(button => !pressed.Contains(button.Owner.Path))
                .Select(button => (button.Owner.Path, Point: PointThatHits(button.Owner)));
            if (aims.FirstOrDefault(aim => aim.Point is not null) is (var path, { } point))
            {
                pressed.Add(path);
                stage.Tap(point);
                quiet = 0;
            }
        }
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
