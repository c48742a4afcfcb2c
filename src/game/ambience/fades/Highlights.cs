namespace Quillfern;

/// <summary>Fades in, shows and hides things while the pointer is on it.</summary>
public sealed class HoverActivator : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public List<FadeOnEnableCGAlpha> fadeObjects = [];
    public List<SceneObject> aectivateObj = [];
    public List<SceneObject> deactivateObj = [];

    public void OnPointerEnter(PointerEvent pointer)
    {
        fadeObjects.ForEach(fader => fader.FadeIn());
        aectivateObj.ActivateAll();
        deactivateObj.DeactivateAll();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        fadeObjects.ForEach(fader => fader.FadeOut());
        aectivateObj.DeactivateAll();
        deactivateObj.ActivateAll();
    }
}

/// <summary>Shows a glow while it is pressed.</summary>
public sealed class ClickGlow : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public SceneObject myGO = null!;

    public void OnPointerDown(PointerEvent pointer) => myGO.Show();

    public void OnPointerUp(PointerEvent pointer) => myGO.Hide();

    /// <summary>Does nothing: the glow follows the press, not the click.</summary>
    public void ClickButton()
    {
    }
}

/// <summary>Chimes, lets its image swell and die away once, and hides.</summary>
public sealed class puzzlepiece_highlight : Behaviour
{
    public float speed;

    [SoundKey]
    public string playAudio = "glockenspiel";
    public bool start;

    private double currentime;

    protected override void OnStart()
    {
        currentime = Time.Now;
        SFX.sfx(playAudio);
    }

    protected override void OnFrame()
    {
        if (!start)
        {
            return;
        }

        var progress = Math.Min((float)(Time.Now - currentime) * speed, 2);
        Require<Image>().Alpha = Maths.PingPong(progress, 1);
        if (progress >= 2)
        {
            (start, currentime) = (false, 0);
            Owner.Hide();
        }
    }
}
