namespace Quillfern;

/// <summary>A silhouette that fades in a moment after it is shown, and out when its thing is found. The fades count frames.</summary>
public sealed class FadeInOutShadow : Behaviour
{
    /// <summary>Alpha a frame.</summary>
    public float myAlpha = 0.01f;

    private const float Pause = 0.8f;

    private Image myImage => Require<Image>();

    public void TurnOffShadow()
    {
        // A fade-in that is still running would undo every step.
        StopRoutines();
        StartRoutine(FadeOut());
    }

    protected override void OnEnable()
    {
        myImage.Alpha = 0;
        StartRoutine(FadeIn());
    }

    private IEnumerator FadeIn()
    {
        yield return Wait.Seconds(Pause);
        yield return myImage.FadeByFrames(1, myAlpha);
    }

    private IEnumerator FadeOut()
    {
        yield return myImage.FadeByFrames(0, myAlpha);
        Owner.Hide();
    }
}

/// <summary>Fades its label in slowly, leaves it for a while and fades it out. The fades count frames.</summary>
public sealed class InteractTextFade : Behaviour
{
    public float fadeDelay = 5;
    public float fadeInDelay;

    private const float Level = 1 / 255f;

    protected override void OnStart() => StartRoutine(InAndOut(Require<Label>()));

    private IEnumerator InAndOut(Label label)
    {
        yield return Wait.Seconds(fadeInDelay);
        yield return label.FadeByFrames(Math.Max(label.Alpha, 250 * Level), Level);
        label.Alpha = 1;
        yield return Wait.Seconds(fadeDelay);
        yield return label.FadeByFrames(0, 3 * Level);
    }
}

internal static class Fading
{
    public static IEnumerator FadeByFrames(this Graphic graphic, float to, float step)
    {
        while (graphic.Alpha != to)
        {
            graphic.Alpha = Maths.MoveTowards(graphic.Alpha, to, step);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Goes from one alpha to another at so much a second.</summary>
    public static IEnumerator FadeAtSpeed(this CanvasGroup group, float from, float to, float speed)
    {
        for (var alpha = from; alpha != to; alpha = Maths.MoveTowards(alpha, to, Time.Delta * speed))
        {
            group.Alpha = alpha;
            yield return Wait.EndOfFrame;
        }

        group.Alpha = to;
    }
}
