namespace Quillfern;

/// <summary>Lets a button or an animation go to a scene behind the usual fade.</summary>
public sealed class GoNextScene : Behaviour
{
    [SceneName]
    public string sceneName = "";

    public void LoadScene() => LoadNextScene.LNS.InsertNameAndLoadScene(sceneName);
}

/// <summary>Enters a hidden-object scene through a given loader.</summary>
public sealed class StartHO : Behaviour
{
    public LoadNextScene myNextScene = null!;

    public void ActivateHO(string scenename) => myNextScene.InsertNameAndLoadScene(scenename);
}

/// <summary>Shows, as the scene starts, the canvas that leads on from it.</summary>
public sealed class AdvanceToNextScene : Behaviour
{
    public SceneObject FadeAwayCanvas = null!;

    protected override void OnStart() => FadeAwayCanvas.Show();
}

/// <summary>Hides a "next" button in the last scene of the build order.</summary>
public sealed class ToggleNextSceneButton : Behaviour
{
    protected override void OnStart() => Owner.Active = Scenes.Active.BuildIndex < Runtime.Host.Content.BuildOrder.Count - 1;
}

/// <summary>Lets a button go to a scene at once, with no fade.</summary>
public sealed class SceneManagerControler : Behaviour
{
    public void LoadNewScene(string nextScene) => Scenes.Load(nextScene);
}

/// <summary>Marks the object that holds a scene's things.</summary>
public sealed class SceneObjects : Behaviour;
