namespace Quillfern;

/// <summary>A close-up that grows out of whatever opened it, and shrinks back into it.</summary>
public abstract class ScalingCloseUp : ZoomTarget
{
    /// <summary>Scale units a second.</summary>
    public float speed;

    /// <summary>The scale at which growing starts and shrinking stops.</summary>
    public float startSize;

    /// <summary>Where it stands when open.</summary>
    public Vector3 startPos;

    /// <summary>Dims the scene behind it.</summary>
    public Image? myFadeImage;
    public TutorijalStaticNew? newTutorijal;

    private Routine? FadeCoroutine;

    /// <summary>Where it grows from and shrinks to.</summary>
    protected Vector3 zoomZonePosition { get; set; }

    protected abstract IEnumerator ScalePopUp();

    protected abstract IEnumerator RescalePopup();

    /// <summary>Replaces the scaling that is under way.</summary>
    protected void Run(IEnumerator scaling)
    {
        FadeCoroutine?.Stop();
        FadeCoroutine = StartRoutine(scaling);
    }

    protected IEnumerator Grow()
    {
        yield return Scale(startSize, scaleX, zoomZonePosition, startPos);
        Owner.LocalScale = new Vector3(scaleX, scaleY, 1);
    }

    protected IEnumerator Shrink() => Scale(Owner.LocalScale.X, startSize, Owner.Position, zoomZonePosition);

    /// <summary>Keeps what fades in step with the scale.</summary>
    protected virtual void OnScaled(float size, bool growing) => myFadeImage?.Alpha = size * 0.7f;

    private IEnumerator Scale(float fromSize, float toSize, Vector3 from, Vector3 to)
    {
        for (var size = fromSize; size != toSize;)
        {
            yield return null;
            size = Maths.MoveTowards(size, toSize, speed * Time.Delta);
            Owner.LocalScale = new Vector3(size, size, 1);
            Owner.Position = Maths.Lerp(from, to, Maths.InverseLerp(fromSize, toSize, size));
            OnScaled(size, growing: toSize > fromSize);
        }
    }
}
