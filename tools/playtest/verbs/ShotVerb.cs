/*
 * Parsing the options fills a list of steps before any game exists; Run then starts the game,
 * opens the scene or template, plays the steps in order and renders the result. Then and Pause
 * share endsWithWait, which decides where a default pause goes in, so the picture is always taken
 * after a wait.
 */
namespace Quillfern.Playtest;

/// <summary>Saves a picture of a scene, or of a template on an empty canvas.</summary>
internal sealed class ShotVerb() : Verb("shot", "a picture by the real renderer, with no display", "SCENE-OR-TEMPLATE", "FILE.png")
{
    /// <summary>Seconds for fades and pop-ins to finish.</summary>
    private const float SettlingTime = 1;

    /// <summary>
    /// Each step is handed the game when it runs, because there is none yet while the options are
    /// parsed.
    /// </summary>
    private readonly List<Action<HeadlessGame>> steps = [];
    private Vector2 size = new(1280, 720);
    /// <summary>
    /// Whether the last queued step is a pause. It starts false, so an empty list also gets one.
    /// </summary>
    private bool endsWithWait;

    /// <summary>
    /// A tap's place is worked out when its step runs, so a --size given after --tap still applies,
    /// and the object is looked up as the scene then stands.
    /// </summary>
    protected override OptionSet AddOptions(OptionSet options) => options
        .Size("--size", "the picture's size (default: 1280x720)", value => size = value)
        .Text("--show", "NAME", "activates an object and its ancestors", name => Then(_ => Show(name)))
        .Text("--tap", "NAME|X,Y", "taps an object, or a pixel of the picture from its top left", at => Then(game => game.Tap(PointOf(at))))
        .Number("--wait", "SECONDS", "plays on; these three repeat, and run in order, a second apart by default", 0f, Pause);

    protected override string Run(IReadOnlyList<string> operands)
    {
        using var game = StartGame();
        Screen.Size = Letterbox.In(size).Size;
        Open(game, operands[0]);
        // Covers the last step, or the opening itself if there are no steps. "--tap A" gives wait
        // 1, tap, wait 1; "--wait 3 --tap A" gives wait 3, tap, wait 1.
        Settle();
        steps.ForEach(step => step(game));
        new OffscreenRenderer(size).SavePng(operands[1]);
        return $"{operands[0]} saved as {operands[1]}";
    }

    private static void Open(HeadlessGame game, string key)
    {
        var content = Runtime.Host.Content;
        // Loaded before the way in is chosen, so an unknown key stops the verb with a message.
        var template = content.Load<Template>(key) ?? throw new StuckException($"There is no scene or template \"{key}\".");
        if (key == LoadNextScene.MainMenu)
        {
            game.BootToMenu();
        }
        else if (content.BuildOrder.IndexOf(key) is >= 0 and < StoryEntry.MenuPosition)
        {
            // IndexOf gives -1 for a key outside the build order, which the lower bound keeps out
            // of this branch.
            Scenes.Load(key);
        }
        else if (content.BuildOrder.Contains(key))
        {
            game.EnterScene(key);
        }
        else
        {
            Database.OpenWithProfile();
            var canvas = new SceneObject("Canvas");
            canvas.Add<Canvas>();
            // The backdrop takes no raycasts, so it cannot catch a tap meant for the template.
            canvas.Add<Image>(backdrop => (backdrop.Color, backdrop.RaycastTarget) = (Color.FromBytes(52, 56, 72), false));
            var shown = template.Instantiate(canvas);
            shown.Show();
        }

        game.Step();
    }

    private static void Show(string name)
    {
        // An object shows only if its ancestors are active too, hence the climb to the root.
        for (var node = Named(name); node is not null; node = node.Parent)
        {
            node.Show();
        }
    }

    /// <summary>By name or by the end of its path; an active one for preference.</summary>
    private static SceneObject Named(string name) =>
        Scenes.Objects(includeInactive: true)
            .Where(candidate => $"/{candidate.Path}".Replace("(Clone)", "").EndsWith($"/{name.Replace("(Clone)", "")}", StringComparison.Ordinal))
            .OrderBy(candidate => !candidate.ActiveInHierarchy)
            .FirstOrDefault() ?? throw new StuckException($"There is no object \"{name}\".");

    /// <summary>
    /// "640,360" is read as a pixel of the picture and converted to the letterboxed screen;
    /// anything that is not two numbers is looked up as a name.
    /// </summary>
    private Vector2 PointOf(string place) =>
        place.Split(',') is [var first, var second] && float.TryParse(first, out var x) && float.TryParse(second, out var y)
            ? Letterbox.In(size).ToScreen(new Vector2(x, y))
            : HeadlessGame.PointOn(Named(place));

    private void Then(Action<HeadlessGame> step)
    {
        Settle();
        steps.Add(step);
        endsWithWait = false;
    }

    private void Pause(float seconds)
    {
        // A given wait stands in for the default one, and even "--wait 0" does so.
        steps.Add(game => game.Run(seconds));
        endsWithWait = true;
    }

    private void Settle()
    {
        if (!endsWithWait)
        {
            Pause(SettlingTime);
        }
    }
}
