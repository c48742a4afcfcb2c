namespace Quillfern;

/// <summary>One of the pipe's joints ("zglobovi"), turned by dragging.</summary>
public sealed class S18Pipkanje : SnapDial
{
    private const float Tolerance = 2;

    [SoundKey]
    public string releaseSFX = "branch_snapShort";
    [SoundKey]
    public string pressSFX = "branch_snap";

    /// <summary>Clockwise, from -360 to 0.</summary>
    public float correctAngle;
    public List<S18Pipkanje> zglobovi = [];

    /// <summary>The final action. Only a joint that has it checks the whole puzzle.</summary>
    public InteractiveAction? interactKrajnji;

    /// <summary>While this is in State 1, the joint does not turn.</summary>
    public HopaObject blocker = null!;

    public S18Pipkanje() => snapAngle = 2;

    public bool inCorrectPosition => Math.Abs(Maths.DeltaAngle(Owner.LocalAngle, correctAngle)) <= Tolerance;

    public void ManageInteractAngle()
    {
        if (interactKrajnji == null || !zglobovi.TrueForAll(static joint => joint.inCorrectPosition))
        {
            return;
        }

        GameCursor.gc.DefaultCursor(NavCursorDirection.Up);
        Drop();
        zglobovi.ForEach(static joint => joint.Enabled = false);
        interactKrajnji.Interact();
    }

    /// <summary>It starts as it was drawn.</summary>
    protected override void OnStart()
    {
    }

    protected override void OnGrab()
    {
        SFX.sfx(pressSFX);
        base.OnGrab();
    }

    protected override void OnHeld()
    {
        if (blocker.State != States.Enabled)
        {
            base.OnHeld();
        }
    }

    protected override void OnTurned() => ManageInteractAngle();

    protected override void OnSnapped()
    {
        SFX.sfx(releaseSFX);
        ManageInteractAngle();
    }
}
