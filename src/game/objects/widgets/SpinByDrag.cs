namespace Quillfern;

/// <summary>A crank that turns with the pointer. At its trigger angle it runs its object's click action and jumps back.</summary>
public class SpinByDrag : HeldWidget
{
    [SoundKey]
    public string crankRattle = "crank_rattle", rattle = "rattle";

    public float minAngle = -360;
    public float maxAngle = 360;

    /// <summary>The step that it snaps to when let go; 0 for none.</summary>
    public float snapAngle;

    /// <summary>Easiest to reach when it is also one of the limits.</summary>
    public float interactAngle;

    private float previousRotation;
    private float startZAngle;

    /// <summary>Its angle after the last step of the drag, before any snapping; none once that step has fired the action.</summary>
    private float? zAngle;

    private float PointerAngle => (PointerInWorld - Owner.Position).XY.Heading;

    protected override void OnStart() => startZAngle = Owner.LocalAngle;

    protected override void OnGrab()
    {
        previousRotation = PointerAngle;
        GameCursor.gc.SetNewCursor(NavCursorStates.Take);
    }

    protected override void OnHeld()
    {
        var turned = Maths.Repeat(Owner.LocalAngle + Maths.DeltaAngle(previousRotation, PointerAngle), 360);
        previousRotation = PointerAngle;
        zAngle = Owner.LocalAngle = turned > 180 ? Math.Max(turned, minAngle + 360) : Math.Min(turned, maxAngle);
        ManageInteractAngle();
    }

    protected override void OnLetGo()
    {
        if (snapAngle != 0)
        {
            Owner.LocalAngle = snapAngle * MathF.Round(Owner.LocalAngle / snapAngle, MidpointRounding.ToEven);
        }

        ManageInteractAngle();
        GameCursor.gc.SetNewCursor(NavCursorStates.Take);
    }

    private void ManageInteractAngle()
    {
        var forwards = interactAngle >= 0;
        var reached = zAngle is { } angle
            && (forwards ? angle >= interactAngle && (int)angle == (int)interactAngle : angle == interactAngle + 360);
        if (!reached || Get<InteractiveAction>() is not { } action)
        {
            return;
        }

        zAngle = null;
        action.Interact();
        Owner.LocalAngle = startZAngle;
        if (forwards)
        {
            SFX.sfx(crankRattle);
            SFX.sfx(rattle);
        }
    }
}
