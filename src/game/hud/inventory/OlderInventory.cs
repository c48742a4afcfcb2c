namespace Quillfern;

/// <summary>An earlier collect flight: round an ellipse until it drops below its start, then straight to the origin.</summary>
public sealed class MoveToInventory : Behaviour
{
    /// <summary>The ellipse's half-axes.</summary>
    public float a, b;

    /// <summary>The angle, in two-hundredths of a radian.</summary>
    public float alpha = 1;

    /// <summary>Per frame: of the angle on the ellipse, and of distance afterwards.</summary>
    public float step = 5;

    private Vector3 centre;
    private float basicY;
    private bool hasDropped;

    private static Vector3 inventoryPosition => Vector3.Zero;

    private Vector3 Offset => new(a * MathF.Cos(alpha * 0.005f), b * MathF.Sin(alpha * 0.005f), 0);

    public void StartMovementToInventory() => StartRoutine(Travel());

    public void ElipticRotation()
    {
        var point = centre + Offset;
        Owner.Position = point;
        hasDropped = point.Y < basicY - 1e-4f;
        alpha += step;
    }

    public void TranslateToPosition() => Owner.Position = Maths.MoveTowards(Owner.Position, inventoryPosition, step);

    protected override void OnStart() => (centre, basicY) = (Owner.Position - Offset, Owner.Position.Y);

    private IEnumerator Travel()
    {
        do
        {
            yield return Wait.EndOfFrame;
            if (hasDropped)
            {
                TranslateToPosition();
            }
            else
            {
                ElipticRotation();
            }
        }
        while (Vector3.Distance(Owner.Position, inventoryPosition) > 0.5f);
    }
}

/// <summary>An earlier held item: it follows the pointer until the button comes up, then glides home and goes.</summary>
public sealed class ItemDragHandler : Behaviour, IDragHandler, IEndDragHandler
{
    public float speed = 1;

    /// <summary>Shown once it is home.</summary>
    public SceneObject myImage = null!;
    public Vector3 startPosition;
    public bool dragging = true;

    public void OnDrag(PointerEvent pointer) => Owner.Position = Camera.ScreenToWorld(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) => Owner.Position = startPosition;

    /// <summary>Kept for the templates that bind it; home is always <see cref="startPosition"/>.</summary>
    public void SetEndPoint()
    {
    }

    protected override void OnFrame()
    {
        dragging &= !Input.PointerReleased;
        if (dragging)
        {
            OnDrag(Pointer.Current);
        }
        else if (Vector3.Distance(Owner.Position, startPosition) > 0.5f)
        {
            Owner.Position = Maths.MoveTowards(Owner.Position, startPosition, speed * Time.Delta);
        }
        else
        {
            myImage.Show();
            Owner.Destroy();
        }
    }
}

/// <summary>Marks the place of a named item.</summary>
public sealed class InventoryPosition : Behaviour
{
    public string item = "";
}
