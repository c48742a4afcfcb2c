namespace Quillfern;

/// <summary>A scene's loader: saves as the scene begins, fades it in, and fades it out for the next one.</summary>
public sealed class LoadNextScene : Behaviour
{
    public const string MainMenu = "MainMenu";

    private const float FadeTime = 0.5f;

    public Image blackScreen = null!;

    private SceneLoad? nextScene;

    /// <summary>The loader of the current scene.</summary>
    public static LoadNextScene LNS { get; private set; } = null!;

    /// <summary>Changes scene behind a fade. While one load is pending, a further request loads nothing.</summary>
    public void InsertNameAndLoadScene(string localString)
    {
        if (!Scenes.IsLoading)
        {
            // A fade-in that was left to finish would hide the black screen, and end the fade-out with it.
            LNS.blackScreen.StopRoutines();
        }

        HOScene.GiveDueRewards();
        ChangeScene(localString);
        Hint.BlockAnimatioBlocker();
        Hint.UnregisterAllHopaObjects();
        ExtensionHelpers.FadeAlphaWithCallback(LNS.blackScreen, 1, FadeTime, FadeOutFinish);
    }

    protected override void OnCreate()
    {
        Database.Sync(Database.Location.Storage);
        Time.Scale = 1;
        if (LNS == null)
        {
            LNS = this;
            Scenes.ActiveChanged += StartFadeIn;
            Device.Quitting += SaveOnQuit;
        }
    }

    protected override void OnDestroy()
    {
        Scenes.ActiveChanged -= StartFadeIn;
        Device.Quitting -= SaveOnQuit;
    }

    private static void SaveOnQuit() => BackToMainMenu.LeavePlay();

    private static void FadeInFinish()
    {
        LNS.blackScreen.Color = Color.Clear;
        LNS.blackScreen.Owner.Hide();
        Hint.UnblockAnimatioBlocker();
    }

    private void ChangeScene(string nextSceneName)
    {
        if (nextScene is not { IsDone: false })
        {
            nextScene = Scenes.Load(nextSceneName);
            nextScene.AllowActivation = false;
        }
    }

    private void FadeOutFinish()
    {
        blackScreen.Color = Color.Black;
        nextScene?.AllowActivation = true;
    }

    private void StartFadeIn(Scene left, Scene entered)
    {
        // A scene may send the player on while it is still being created.
        if (!Scenes.IsLoading)
        {
            ExtensionHelpers.FadeAlphaWithCallback(blackScreen, 0, FadeTime, FadeInFinish);
        }
    }
}
