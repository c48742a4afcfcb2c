/*
 * Turns the pointer's calls into the matching event lists, dropping the event's details, so bound
 * operations learn no position. Handling down, it takes presses that would otherwise go on to an
 * ancestor with such a handler.
 */
namespace Quillfern.Engine;

/// <summary>Lets content bind operations to the pointer's events on an object.</summary>
public sealed class PointerTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public EventList OnEnter { get; set; } = new();

    public EventList OnExit { get; set; } = new();

    public EventList OnDown { get; set; } = new();

    public EventList OnUp { get; set; } = new();

    public void OnPointerEnter(PointerEvent pointer) => OnEnter.Invoke();

    public void OnPointerExit(PointerEvent pointer) => OnExit.Invoke();

    public void OnPointerDown(PointerEvent pointer) => OnDown.Invoke();

    public void OnPointerUp(PointerEvent pointer) => OnUp.Invoke();
}
