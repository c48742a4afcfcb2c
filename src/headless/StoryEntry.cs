namespace Quillfern.Headless;

/// <summary>Brings a headless game into play. This is the only set-up that writes records.</summary>
public static class StoryEntry
{
    /// <summary>The main menu's place in the build order: the scenes before it are the start-up.</summary>
    public const int MenuPosition = 2;

    private const float BootTime = 120;
    private const float FadeTime = 2;

    /// <summary>Starts the game as a player does, and waits for the main menu. On a first start that makes a fresh profile.</summary>
    public static void BootToMenu(this HeadlessGame game)
    {
        Scenes.Load(0);
        if (!game.RunUntil(() => Scenes.Active.Name == LoadNextScene.MainMenu, BootTime))
        {
            throw new InvalidOperationException($"The game does not get from \"{Scenes.Active.Name}\" to the main menu");
        }

        game.AwaitFadeIn();
    }

    /// <summary>Boots and goes to a chapter's first scene.</summary>
    public static void EnterChapter(this HeadlessGame game, int chapter) => game.EnterScene(Chapters.FirstScene(chapter));

    /// <summary>
    /// Boots and goes to a scene as the developer's jump would: it becomes the one that Play resumes in. Outside the first chapter the
    /// tutorial counts as finished.
    /// </summary>
    public static void EnterScene(this HeadlessGame game, string scene)
    {
        game.BootToMenu();
        var number = BuiltIn.Require<Template>(scene).Build().GetBelow<SceneInfo>(includeInactive: true)?.ID ?? 0;
        if (number > 0)
        {
            SceneRecords.Mark(number, SceneRecords.Current);
        }

        if (Global.ChapterOf(number) != 1 && Global.ActiveProfile is { } profile)
        {
            profile.FinishedTutorial = true;
            Progress.UpdateProfile(profile);
        }

        Scenes.Load(scene);
        game.Step();
        game.AwaitFadeIn();
    }

    private static void AwaitFadeIn(this HeadlessGame game) =>
        game.RunUntil(() => LoadNextScene.LNS.Live()?.blackScreen.IsRunning != true, FadeTime);
}
