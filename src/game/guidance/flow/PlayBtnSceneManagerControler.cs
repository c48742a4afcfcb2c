namespace Quillfern;

/// <summary>The main menu's Play button: resumes the story, or the bonus chapter, where it was left.</summary>
public sealed class PlayBtnSceneManagerControler : Behaviour
{
    public const string IntroScene = "MouseIntroCutScene";
    public const string BonusOpening = "Scene037";

    /// <summary>Where the bonus chapter's scenes begin in the two lists.</summary>
    private const int BonusPosition = 35;

    /// <summary>Scene numbers in play order.</summary>
    public List<int> ActiveSceneList = [];

    /// <summary>Their names.</summary>
    public List<string> SceneForLoad = [];

    private Scene myScene;

    public void LoadNewScene() => Resume(0, IntroScene);

    public void LoadCEChapter() => Resume(BonusPosition, BonusOpening);

    /// <summary>Goes to the scene that follows this one in the build order.</summary>
    public void LoadSceneNext() => LoadNextScene.LNS.InsertNameAndLoadScene(Runtime.Host.Content.BuildOrder[myScene.BuildIndex + 1]);

    /// <summary>The developer's jump: makes a scene the one that Play resumes in.</summary>
    public void DevOption_FindUsedObj(int no) => StartRoutine(DevOption_BaseWorks(no));

    public override void Validate(ContentCheck check) =>
        check.RequireParallel(ActiveSceneList, SceneForLoad, "ActiveSceneList and SceneForLoad");

    protected override void OnCreate() => myScene = Scenes.Active;

    private static bool IsCurrent(int scene) => SceneRecords.StateOf(scene) == SceneRecords.Current;

    private void Resume(int firstPosition, string opening)
    {
        ColectAndExit.extras = false;
        if (!DatabaseProfile.Exists())
        {
            Log.Info("PRAVI NOVI PROFIL!" + Owner.Name);
        }

        if (!LoadDatabase.ReadyToPlay())
        {
            return;
        }

        var position = ActiveSceneList.FindIndex(Math.Min(firstPosition, ActiveSceneList.Count), IsCurrent);
        LoadNextScene.LNS.InsertNameAndLoadScene(position >= 0 ? SceneForLoad[position] : opening);
    }

    private IEnumerator DevOption_BaseWorks(int no)
    {
        ActiveSceneList.FindAll(IsCurrent).ForEach(scene => SceneRecords.Mark(scene, SceneRecords.Unseen));
        yield return null;
        SceneRecords.Mark(no, SceneRecords.Current);
    }
}
