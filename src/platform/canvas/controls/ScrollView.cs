namespace Quillfern.Engine;

/// <summary>
/// Moves its content inside the content's parent, by drag or by wheel, and never past its ends. That parent needs a <see cref="Mask"/>,
/// and something must take the pointer's hits.
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    /// <summary>How fast a flung list slows down: its speed falls by a factor of e this many times a second.</summary>
    private const float Friction = 5;

    private Vector2 offset;
    private Vector2 lastOffset;
    private Vector2 velocity;
    private Vector2? grip;

    public SceneObject Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units to a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>A scroll bar from 0 to 1, which is hidden while everything fits.</summary>
    public Slider? Bar { get; set; }

    /// <summary>How far it is scrolled from the content's top left, in canvas units.</summary>
    [RunTime]
    public Vector2 Offset
    {
        get => offset;
        set => offset = Vector2.Clamp(value, Vector2.Zero, Range);
    }

    /// <summary>The largest offset.</summary>
    public Vector2 Range => Vector2.Max(Content.Size - Window.Size, Vector2.Zero) * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private SceneObject Window => Content.Parent!;

    private Vector2 MainAxis => Vertical ? Vector2.UnitY : Vector2.UnitX;

    public void ScrollToStart() => offset = velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer) => grip = Offset - AsOffset(pointer.PressPosition);

    public void OnDrag(PointerEvent pointer) => Offset = grip + AsOffset(pointer.Position) ?? Offset;

    public void OnEndDrag(PointerEvent pointer) => grip = null;

    public void OnWheel(float notches) => (Offset, velocity) = (Offset - MainAxis * notches * WheelStep, Vector2.Zero);

    protected override void OnCreate() =>
        Bar?.OnValueChanged.Add(share => Offset = Offset * (Vector2.One - MainAxis) + Range * MainAxis * share);

    protected override void OnDisable() => (grip, velocity) = (null, Vector2.Zero);

    protected override void OnFrame()
    {
        var seconds = Time.UnscaledDelta;
        if (grip is not null && seconds > 0)
        {
            velocity = Maths.Lerp(velocity, (Offset - lastOffset) / seconds, seconds * 20);
        }
        else
        {
            velocity = Input.PointerPressed || velocity.Length() < 10 ? Vector2.Zero : velocity * MathF.Exp(-Friction * seconds);
            Offset += velocity * seconds;
        }

        lastOffset = Offset;
    }

    private protected override void OnLayout()
    {
        Layout.Settle(Content);
        Offset = offset;
        var place = Window.Rect.At(Vector2.UnitY) + new Vector2(-Offset.X, Offset.Y) - Content.Rect.At(Vector2.UnitY);
        var now = Content.LocalPosition;
        Content.LocalPosition = new Vector3(Horizontal ? place.X : now.X, Vertical ? place.Y : now.Y, now.Z);

        var range = Vector2.Dot(Range, MainAxis);
        Bar?.Owner.Active = range > 0;
        Bar?.Value = Maths.InverseLerp(0, range, Vector2.Dot(Offset, MainAxis));
    }

    private Vector2 AsOffset(Vector2 screen) => Window.ScreenToLocal(screen) * new Vector2(-1, 1);
}
