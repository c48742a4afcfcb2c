/*
 * Turns pointer events into a drag for subclasses. A press sets IsHeld before OnGrab, OnHeld then
 * runs in each frame while the flag stands, and a release clears it before OnLetGo. A subclass
 * that overrides OnFrame must call the base, or OnHeld stops.
 */
namespace Quillfern;

/// <summary>Something that follows the pointer in every frame from a press on it until the release.</summary>
public abstract class HeldWidget : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    protected static Vector3 PointerInWorld => Camera.ScreenToWorld(Input.PointerPosition);

    protected bool IsHeld { get; private set; }

    protected virtual NavCursorStates Look => NavCursorStates.Take;

    public void OnPointerDown(PointerEvent pointer)
    {
        IsHeld = true;
        OnGrab();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        IsHeld = false;
        OnLetGo();
    }

    public void OnPointerEnter(PointerEvent pointer) => GameCursor.gc.SetNewCursor(Look, NavCursorDirection.Up);

    public void OnPointerExit(PointerEvent pointer) => GameCursor.gc.DefaultCursor(NavCursorDirection.Up);

    /// <summary>Stops following the pointer before it is released.</summary>
    protected void Drop() => IsHeld = false;

    protected abstract void OnGrab();

    protected abstract void OnHeld();

    /// <summary>
    /// Runs on release even after Drop has ended the drag, but not when disabling the object ends
    /// it.
    /// </summary>
    protected virtual void OnLetGo()
    {
    }

    protected override void OnFrame()
    {
        if (IsHeld)
        {
            OnHeld();
        }
    }

    protected override void OnDisable() => IsHeld = false;
}
