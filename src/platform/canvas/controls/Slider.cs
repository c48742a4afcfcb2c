namespace Quillfern.Engine;

/// <summary>A value set by pressing or dragging along its object's rectangle: from the left, or from the top when it is vertical.</summary>
public sealed class Slider : Control, IDragHandler
{
    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>
    /// It reads back within the limits. A change raises <see cref="OnValueChanged"/>, whether the player made it or code did.
    /// </summary>
    public float Value { get => Maths.Clamp(field, Min, Max); set => Change(ref field, value, OnValueChanged); }

    public bool Vertical { get; set; }

    /// <summary>Moved to the value's place across its parent, which is then the stretch that the pointer is measured along.</summary>
    public SceneObject? Handle { get; set; }

    /// <summary>Stretched from its parent's left edge to the value's place.</summary>
    public SceneObject? Fill { get; set; }

    public EventList<float> OnValueChanged { get; set; } = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
        {
            var track = Handle?.Parent ?? Owner;
            var share = (track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Size;
            Value = Maths.Lerp(Min, Max, Vertical ? 1 - share.Y : share.X);
        }
    }

    private protected override void OnLayout()
    {
        var share = Maths.InverseLerp(Min, Max, Value);
        Handle?.AnchorMin = Handle.AnchorMax = Vertical ? new Vector2(0.5f, 1 - share) : new Vector2(share, 0.5f);
        Fill?.AnchorMin = Fill.AnchorMin with { X = 0 };
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
    }
}
