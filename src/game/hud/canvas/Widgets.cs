namespace Quillfern;

/// <summary>Swells a button a little; bound to the pointer's entering and leaving.</summary>
public sealed class ScalePauseButtons : Behaviour
{
    public void ScaleUp() => Owner.LocalScale = new Vector3(1.02f);

    public void ScaleDown() => Owner.LocalScale = Vector3.One;
}

/// <summary>Lets the pointer through the clear parts of a picture.</summary>
public sealed class RaycastAlphaOnly : Behaviour
{
    public float threshold = 0.2f;

    protected override void OnStart()
    {
        if (Get<Image>() is { } image)
        {
            image.AlphaHitThreshold = threshold;
        }
        else
        {
            Log.Info($"Error: {Owner.Name} has no image");
        }
    }
}

/// <summary>The pop-up that shows a picture enlarged.</summary>
public sealed class BigImageLogic : Behaviour
{
    public Image myImg = null!;

    public void StartClosing() => Require<Animator>().SetTrigger("Close");

    public void CloseImg() => Owner.Destroy();
}
