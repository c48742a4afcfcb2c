namespace Quillfern;

/// <summary>A ring or knob that is turned by dragging around its centre and snaps when it is let go. It is in place when upright.</summary>
public abstract class SnapDial : HeldWidget
{
    /// <summary>In degrees; 0 for a dial that does not snap.</summary>
    public float snapAngle = 30;

    /// <summary>How far it turns either way from upright. The defaults leave it free.</summary>
    public float minAngle = -360;
    public float maxAngle = 360;

    private float previousRotation;

    /// <summary>Whether it was in place when it was last let go.</summary>
    public bool correctPos { get; protected set; }

    protected bool pressed => IsHeld;

    /// <summary>The degrees that it turned in this frame, clockwise.</summary>
    protected float deltaRotation { get; private set; }

    protected virtual int SolvedAngle => 0;

    private float currentRotation => (PointerInWorld - Owner.Position).XY.Heading;

    /// <summary>Whether an angle is another to the nearest degree.</summary>
    public static bool IsAt(float angle, int wanted) => Maths.Repeat(MathF.Round(angle), 360) == wanted;

    public static float Snapped(float angle, float step) => step == 0 ? angle : MathF.Round(angle / step) * step;

    /// <summary>A multiple of 30 degrees that is never upright.</summary>
    public static float ScrambledAngle() => Chance.Range(1, 11) * 30;

    /// <summary>A dial that starts elsewhere replaces this.</summary>
    protected override void OnStart() => Owner.LocalAngle = ScrambledAngle();

    protected override void OnGrab()
    {
        (deltaRotation, previousRotation) = (0, currentRotation);
        GameCursor.gc.SetNewCursor(Look);
    }

    protected override void OnHeld()
    {
        deltaRotation = Maths.DeltaAngle(currentRotation, previousRotation);
        previousRotation = currentRotation;
        var angle = Maths.Repeat(Owner.LocalAngle - deltaRotation, 360);
        Owner.LocalAngle = angle > 180 ? Math.Max(angle, minAngle + 360) : Math.Min(angle, maxAngle);
        OnTurned();
    }

    protected override void OnLetGo()
    {
        GameCursor.gc.SetNewCursor(Look);
        Owner.LocalAngle = Snapped(Owner.LocalAngle, snapAngle);
        correctPos = IsAt(Owner.LocalAngle, SolvedAngle);
        OnSnapped();
    }

    /// <summary>In every frame in which it is held, after the turn.</summary>
    protected virtual void OnTurned()
    {
    }

    protected abstract void OnSnapped();
}
