namespace Quillfern;

/// <summary>Enlarges a panel on the squarer screens.</summary>
public sealed class ScaleMyCanvas : Behaviour
{
    public SceneObject myScenePanel = null!;

    public void FindRatio(float localFloat)
    {
        var scale = localFloat switch
        {
            > 2 => 1,
            > 1.9f => 1.1f,
            > 1.7f => 1.2f,
            > 1.5f => 1.3f,
            _ => 1.4f,
        };
        myScenePanel.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnStart() => FindRatio(Screen.Size.X / Screen.Size.Y);
}

/// <summary>Fits a canvas to the height of a wide screen, and to the width of any other.</summary>
public sealed class RescaleInterfejs : Behaviour
{
    public Canvas myCanvas = null!;

    protected override void OnStart() => myCanvas.MatchHeight = Screen.Size.X / Screen.Size.Y > 1.77f ? 1 : 0;
}
