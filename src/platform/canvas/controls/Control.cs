namespace Quillfern.Engine;

/// <summary>What buttons and their kin share: they can be locked, and they tint a graphic to answer the pointer.</summary>
public abstract class Control : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool hovered;
    private bool pressed;
    private bool isFilled;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The graphic that is tinted; none for a control that gives no feedback of its own.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = new(0.93f, 0.93f, 0.93f);

    public Color HoverTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.74f, 0.74f, 0.74f);

    public Color LockedTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Whether it answers the pointer: running, not locked, and in no locked group.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Owner; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { IsRunning: true, Interactable: false })
                {
                    return false;
                }
            }

            return IsRunning && Interactable;
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => SetState(true, pressed);

    public void OnPointerExit(PointerEvent pointer) => SetState(false, pressed);

    public virtual void OnPointerDown(PointerEvent pointer) => SetState(hovered, true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetState(hovered, false);

    protected override void OnCreate() => isFilled = true;

    protected override void OnEnable() => ShowState();

    protected override void OnDisable() => SetState(false, false);

    /// <summary>Stores a control's value and announces a change, unless it is content that gives the control its first value.</summary>
    private protected void Change<T>(ref T slot, T value, EventList<T> changed)
        where T : IEquatable<T>
    {
        var differs = !value.Equals(slot);
        slot = value;
        if (differs && isFilled)
        {
            changed.Invoke(value);
        }
    }

    private void SetState(bool isHovered, bool isPressed)
    {
        (hovered, pressed) = (isHovered, isPressed);
        ShowState();
    }

    private void ShowState() => TargetGraphic?.Tint = !Interactable ? LockedTint : pressed ? PressedTint : hovered ? HoverTint : NormalTint;
}
