namespace Quillfern.Engine;

/// <summary>The pointer at the moment of an event, in screen pixels from the lower left.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it moved since the last frame.</param>
/// <param name="PressPosition">Where it was last pressed.</param>
/// <param name="Hit">The front object under it.</param>
/// <param name="Dragged">The object being dragged.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, SceneObject? Hit, SceneObject? Dragged);

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Goes to the object that took the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Only for an object that also handles the drag itself.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Called in each frame in which the pointer has moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Goes to the object under the pointer when a drag ends, before the dragged one hears of it.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}
