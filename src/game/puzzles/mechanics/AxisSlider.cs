namespace Quillfern;

/// <summary>A handle that follows the pointer along one of its own axes, at an even speed, until it is past a limit.</summary>
public abstract class SlidingHandle : HeldWidget
{
    /// <summary>The world distance within which the handle does not follow the pointer.</summary>
    private const float Slack = 0.1f;

    /// <summary>World units a second.</summary>
    public float dragSpeed = 5;

    private Vector3 startPos;

    protected bool dragging => IsHeld;

    /// <summary>Its axis, and the limits of its local position along that.</summary>
    protected abstract (Vector3 Axis, float Min, float Max) Rail { get; }

    protected override void OnGrab() => startPos = PointerInWorld;

    protected override void OnHeld()
    {
        var (axis, min, max) = Rail;
        var ahead = Vector3.Dot(PointerInWorld - Owner.Position, axis);
        if (Vector3.Distance(PointerInWorld, startPos) <= Slack || Math.Abs(ahead) <= Slack)
        {
            return;
        }

        var along = Vector3.Dot(Owner.LocalPosition, axis);
        if (ahead > 0 ? along <= max : along >= min)
        {
            Owner.Translate(axis * Math.Sign(ahead) * dragSpeed * Time.Delta);
        }

        OnSlid();
    }

    /// <summary>After each frame in which the pointer pulled at it.</summary>
    protected virtual void OnSlid()
    {
    }
}

/// <summary>A handle that is dragged along its own up axis between two local heights.</summary>
public abstract class AxisSlider : SlidingHandle
{
    public float minYLocal;
    public float maxYLocal;

    protected override (Vector3 Axis, float Min, float Max) Rail => (Vector3.UnitY, minYLocal, maxYLocal);

    protected float Height
    {
        get => Owner.LocalPosition.Y;
        set => Owner.LocalPosition = Owner.LocalPosition with { Y = value };
    }
}

/// <summary>A slider whose way is divided into steps: it reports each step that it comes nearest, and drops onto that step when it is let go.</summary>
public abstract class SteppedSlider : AxisSlider
{
    public int currentStep;
    public int correctStep;

    [SoundKey]
    public string soundOnPick = "";

    [SoundKey]
    public string clickInPlace = "tick_1";

    public bool IsInPlace => currentStep == correctStep;

    /// <summary>The number of its last step; the first is 0.</summary>
    protected abstract int Steps { get; }

    protected float stepDistance => (maxYLocal - minYLocal) / Steps;

    /// <summary>It loops while the slider is held.</summary>
    private AudioSource? dragSource => Get<AudioSource>();

    protected override void OnStart() => dragSource?.Loop = true;

    protected override void OnGrab()
    {
        base.OnGrab();
        if (dragSource is { IsPlaying: false } silent)
        {
            silent.Play();
        }

        if (soundOnPick.Length > 0)
        {
            SFX.sfx(soundOnPick);
        }
    }

    /// <remarks>
    /// The step is the nearest one. The handle stops a little short of the pointer, so dropping the fraction would let a handle released
    /// on a notch above fall back to the one below it.
    /// </remarks>
    protected override void OnSlid()
    {
        var previousStep = currentStep;
        currentStep = Math.Clamp((int)MathF.Round((Height - minYLocal) / stepDistance), 0, Steps);
        if (currentStep != previousStep)
        {
            OnStepped();
        }
    }

    protected override void OnLetGo()
    {
        Height = minYLocal + currentStep * stepDistance;
        SFX.sfx(clickInPlace);
        dragSource?.Stop();
        OnSnapped();
    }

    protected abstract void OnStepped();

    protected abstract void OnSnapped();
}
