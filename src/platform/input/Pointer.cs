namespace Quillfern.Engine;

/// <summary>Finds what is under the pointer and sends it the pointer's events: to the front hit, or its nearest ancestor that handles them.</summary>
public static class Pointer
{
    /// <summary>Screen pixels that a held pointer must move before it drags.</summary>
    public const float DragThreshold = 10;

    private static readonly List<SceneObject> hovered = [];
    private static SceneObject? pressed;
    private static SceneObject? clickable;
    private static SceneObject? draggable;

    /// <summary>The pointer as it stands in this frame.</summary>
    public static PointerEvent Current { get; private set; }

    /// <summary>Every object hit at a screen point, front to back.</summary>
    public static List<SceneObject> RaycastAll(Vector2 screen)
    {
        var hits = new List<SceneObject>();
        Raycast(screen, hits);
        return hits;
    }

    public static SceneObject? Raycast(Vector2 screen) => Raycast(screen, null);

    /// <summary>The object itself, or its nearest ancestor, that has a running handler of a kind.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? from)
        where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            if (node.Behaviours.Any(static behaviour => behaviour is T && behaviour.IsRunning))
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>Calls every running handler of a kind on one object, as the pointer would.</summary>
    public static void Send<T>(SceneObject? target, Action<T, PointerEvent> call)
        where T : class => target?.Send(Current, call);

    /// <summary>Sends one object a click that the player did not make.</summary>
    public static void Click(SceneObject? target) => Send<IPointerClickHandler>(target, static (handler, pointer) => handler.OnPointerClick(pointer));

    /// <summary>Keeps the press that is under way from ending in a click.</summary>
    public static void CancelClick() => clickable = null;

    internal static void Dispatch()
    {
        var position = Input.PointerPosition;
        Current = Current with { Position = position, Delta = position - Current.Position, Hit = Raycast(position) };
        Hover(Current.Hit);
        if (Input.PointerPressed)
        {
            Press();
        }
        else if (Current.Delta != Vector2.Zero && draggable != null)
        {
            Drag();
        }

        if (Input.PointerReleased)
        {
            Release();
        }

        if (Input.Wheel != 0)
        {
            Send<IWheelHandler>(HandlerOf<IWheelHandler>(Current.Hit), static (handler, _) => handler.OnWheel(Input.Wheel));
        }
    }

    private static SceneObject? Raycast(Vector2 screen, List<SceneObject>? all)
    {
        var world = Camera.ScreenToWorld(screen);
        var graphics = CanvasOrder.BackToFront();
        for (var i = graphics.Length - 1; i >= 0; i--)
        {
            if (graphics[i] is { TakesHits: true, Graphic: { RaycastTarget: true } graphic } placed
                && placed.Clip.Contains(world.XY) && graphic.Owner.TryToLocal(world, out var local) && graphic.Covers(local.XY))
            {
                if (all is null)
                {
                    return graphic.Owner;
                }

                all.Add(graphic.Owner);
            }
        }

        return null;
    }

    /// <summary>The pointer is over the hit and over all its ancestors.</summary>
    private static void Hover(SceneObject? hit)
    {
        if (ReferenceEquals(hit, hovered.Count > 0 ? hovered[0] : null))
        {
            return;
        }

        var before = hovered.ToArray();
        hovered.Clear();
        for (var node = hit; node is not null; node = node.Parent)
        {
            hovered.Add(node);
        }

        foreach (var left in before.Except(hovered))
        {
            Send<IPointerExitHandler>(left, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        foreach (var entered in hovered.Except(before))
        {
            Send<IPointerEnterHandler>(entered, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private static void Press()
    {
        Current = Current with { PressPosition = Current.Position, Delta = Vector2.Zero };
        clickable = HandlerOf<IPointerClickHandler>(Current.Hit);
        draggable = HandlerOf<IDragHandler>(Current.Hit);
        pressed = HandlerOf<IPointerDownHandler>(Current.Hit) ?? clickable ?? HandlerOf<IPointerUpHandler>(Current.Hit);
        Send<IPointerDownHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private static void Drag()
    {
        if (Current.Dragged is null)
        {
            if (Vector2.Distance(Current.Position, Current.PressPosition) < DragThreshold)
            {
                return;
            }

            Current = Current with { Dragged = draggable };
            Send<IBeginDragHandler>(draggable, static (handler, pointer) => handler.OnBeginDrag(pointer));
            if (pressed != draggable)
            {
                // Another object has taken the gesture over, as a list does from the button that it scrolls.
                LetGo();
                clickable = null;
            }
        }

        Send<IDragHandler>(draggable, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private static void Release()
    {
        var isClick = clickable != null && clickable == HandlerOf<IPointerClickHandler>(Current.Hit);
        LetGo();
        if (isClick)
        {
            Click(clickable);
        }

        if (Current.Dragged is { } dragged)
        {
            Send<IDropHandler>(HandlerOf<IDropHandler>(Current.Hit), static (handler, pointer) => handler.OnDrop(pointer));
            Send<IEndDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        }

        clickable = draggable = null;
        Current = Current with { Dragged = null };
    }

    private static void LetGo()
    {
        Send<IPointerUpHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }
}
