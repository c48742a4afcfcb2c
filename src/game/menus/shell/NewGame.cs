namespace Quillfern;

/// <summary>The button that starts the story over. It is there only for a profile that has begun it.</summary>
public sealed class NewGame : Behaviour
{
    private const int SceneCount = 100;

    public LoadDatabase loadDatabase = null!;
    public PlayBtnSceneManagerControler playBtn = null!;
    public SceneObject PopupNewGame = null!;

    public static bool SomeSceneIsActive() =>
        Enumerable.Range(0, SceneCount).Any(scene => SceneRecords.StateOf(scene) == SceneRecords.Current);

    public void OpenNewGameConfirmationPanel() => PopupNewGame.Show();

    public void NewGamef()
    {
        Profiles.Restart();
        playBtn.LoadNewScene();
    }

    protected override void OnStart()
    {
        loadDatabase.profileChanged.Add(ShowIfBegun);
        ShowIfBegun();
    }

    private void ShowIfBegun() => Owner.Active = Global.ActiveProfile is not null && SomeSceneIsActive();
}
