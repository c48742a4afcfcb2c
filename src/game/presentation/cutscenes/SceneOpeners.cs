namespace Quillfern;

/// <summary>The boot scene's one job: set the frame rate and go on to the next scene of the build order.</summary>
public sealed class StartScript : Behaviour
{
    protected override void OnStart()
    {
        Device.TargetFrameRate = 90;
        Scenes.Load(Scenes.Active.BuildIndex + 1);
    }
}

/// <summary>Puts a fade screen beside its own object when it starts.</summary>
public sealed class LoadFadeScreen : Behaviour
{
    public Template fadeScreen = null!;

    protected override void OnStart() => fadeScreen.Instantiate(Owner.Parent);
}

/// <summary>Shows the black screen of the furthest map area that the player has visited.</summary>
public sealed class FindBlackScreen : Behaviour
{
    /// <summary>Settings keys, each "1" once its area has been visited.</summary>
    public List<string> mapName = [];

    public List<SceneObject> sceneList = [];

    protected override void OnStart() => sceneList.ElementAtOrDefault(mapName.FindLastIndex(key => Settings.GetString(key) == "1"))?.Show();
}
