namespace Quillfern;

/// <summary>
/// Names a chapter when play passes into it: from the opening film into the first, or from one chapter into the next, also by way of a
/// scene that belongs to no chapter, such as the road's end. Coming back through Play, or travelling within a chapter, names nothing. Its
/// title fades in and out by its own timeline and lets the pointer through.
/// </summary>
public sealed class ChapterTitle : Behaviour
{
    private const string ScenePrefix = "Scene";

    /// <summary>Shown to name a chapter; its timeline hides it again.</summary>
    public SceneObject title = null!;

    public Label caption = null!;

    /// <summary>The story's number of a scene, from its name; none for a scene that is not one of the story's.</summary>
    public static int? ChapterOf(string scene) =>
        scene.StartsWith(ScenePrefix, StringComparison.Ordinal) && int.TryParse(scene.AsSpan(ScenePrefix.Length), out var number)
            ? Global.ChapterOf(number)
            : null;

    /// <summary>The chapter that play was last in since it left the menu, or none.</summary>
    private int? playedIn;

    /// <summary>The chapter that a change of scene begins, or none, given the chapter that play was in before it.</summary>
    public static int? Begun(int? playedIn, string from, string to) =>
        ChapterOf(to) is > 0 and var chapter && !ColectAndExit.extras
        && (from == PlayBtnSceneManagerControler.IntroScene ? chapter == 1 : playedIn is > 0 and var left && left != chapter)
            ? chapter
            : null;

    protected override void OnStart() => Scenes.ActiveChanged += Changed;

    protected override void OnDestroy() => Scenes.ActiveChanged -= Changed;

    private void Changed(Scene old, Scene next)
    {
        var begun = Begun(ChapterOf(old.Name) ?? playedIn, old.Name, next.Name);
        playedIn = next.Name == LoadNextScene.MainMenu ? null : ChapterOf(next.Name) ?? ChapterOf(old.Name) ?? playedIn;
        // Only the story's chapters have titles: rooms gathered into a chapter of their own, as the workshop's are for the play tester, pass unnamed.
        if (begun is { } chapter && $"journal_chapter_{chapter}" is var key && Vars.wordDict.ContainsKey(key))
        {
            if (caption.Get<setLok>() is { } translated)
            {
                translated.key = key;
                translated.setText();
            }
            else
            {
                caption.ShowText(key);
            }

            title.Hide();
            title.Show();
        }
        else if (next.Name == LoadNextScene.MainMenu)
        {
            title.Hide();
        }
    }
}
