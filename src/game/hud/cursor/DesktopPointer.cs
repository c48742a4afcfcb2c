namespace Quillfern;

/// <summary>
/// What a player with a mouse aims with, since the game cursor itself is never seen: a drawn arrow, or the system's if the options say so.
/// The held item travels with it. A finger gets neither.
/// </summary>
public sealed class DesktopPointer : Behaviour
{
    private const float CarryRate = 30;

    public SceneObject arrow = null!;
    public MoveFakeInventory held = null!;

    private Vector2 lastPosition = new(-1);
    private bool usesMouse;

    protected override void OnLateFrame()
    {
        // Only a mouse moves without touching anything.
        var position = Input.PointerPosition;
        usesMouse = Input.Touches.Count == 0 && (usesMouse || (position != lastPosition && !Input.PointerHeld && !Input.PointerReleased));
        lastPosition = position;

        Device.PointerVisible = Global.ActiveProfile?.GameOptions.SystemCursors == true;
        arrow.Active = usesMouse && !Device.PointerVisible;
        arrow.Position = Camera.ScreenToWorld(position);
        if (usesMouse && held is { IsRunning: true, IsWaiting: true })
        {
            held.Owner.Position = Maths.Lerp(held.Owner.Position, arrow.Position, CarryRate * Time.Delta);
        }
    }

    protected override void OnDisable() => Device.PointerVisible = true;
}
