namespace Quillfern.Engine;

// Where an object is. Local and anchored positions are in the parent's units, Position is in world units, and y is up.
public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchored;
    private float depth;
    private Matrix4x4 toWorld;
    private bool stale = true;

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent's rectangle that this one hangs on, as fractions of it.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of its own rectangle that it is placed by, turns about and scales from, as fractions of it.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>Its size beyond the span of its anchors: simply its size when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); } = new(100);

    /// <summary>From its anchors to its pivot.</summary>
    public Vector2 AnchoredPosition { get => anchored; set => Change(ref anchored, value); }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees about x, y and z; each reads back in [0, 360).</summary>
    public Vector3 LocalEuler { get; set => Change(ref field, Maths.WrapAngles(value)); }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>Its rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>From its parent's pivot to its own.</summary>
    public Vector3 LocalPosition
    {
        get => new(anchored + AnchorPoint, depth);
        set
        {
            Change(ref depth, value.Z);
            AnchoredPosition = value.XY - AnchorPoint;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else if (Parent.TryToLocal(value, out var local))
            {
                LocalPosition = local;
            }
        }
    }

    /// <summary>The turn in the canvas's plane, counter-clockwise, in [0, 360).</summary>
    public float LocalAngle
    {
        get => LocalEuler.Z;
        set => LocalEuler = LocalEuler with { Z = value };
    }

    public float Angle
    {
        get => Euler.Z;
        set => Euler = Euler with { Z = value };
    }

    /// <summary>
    /// Its angles in the world. They are summed down the hierarchy, which is right for turns about one axis. Under a turned parent the sum
    /// is rounded to a thousandth of a degree, so that it reads back as it was set.
    /// </summary>
    public Vector3 Euler
    {
        get => Parent?.Euler is { } above && above != default
            ? Maths.WrapAngles(Vector3.Round(Maths.WrapAngles(LocalEuler + above) * 1000) / 1000)
            : LocalEuler;
        set => LocalEuler = value - (Parent?.Euler ?? default);
    }

    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        private set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            LocalScale = Vector3.ConditionalSelect(Vector3.Equals(above, Vector3.Zero), LocalScale, value / above);
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
            {
                var local = Matrix4x4.CreateScale(LocalScale);
                if (LocalEuler != Vector3.Zero)
                {
                    local *= Matrix4x4.CreateFromQuaternion(Maths.Rotation(LocalEuler));
                }

                local.Translation = LocalPosition;
                toWorld = Parent is null ? local : local * Parent.LocalToWorld;
                stale = false;
            }

            return toWorld;
        }
    }

    /// <summary>The smallest upright rectangle of the world that holds its own.</summary>
    public Rect WorldBounds
    {
        get
        {
            var (rect, m) = (Rect, LocalToWorld);
            var centre = Vector2.Transform(rect.Centre, m);
            var reach = (Vector2.Abs(new(m.M11, m.M12)) * rect.Width + Vector2.Abs(new(m.M21, m.M22)) * rect.Height) / 2;
            return Rect.Between(centre - reach, centre + reach);
        }
    }

    private Vector2 AnchorSpan => Parent is null || AnchorMin == AnchorMax ? default : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => Parent?.Rect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot) ?? default;

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's space; the origin while the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world) => TryToLocal(world, out var local) ? local : default;

    /// <summary>Where a screen point falls in this object's space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => ToLocal(Camera.ScreenToWorld(screen)).XY;

    /// <summary>Moves by a world distance along its own turned axes.</summary>
    public void Translate(Vector3 step) => Position += Vector3.Transform(step, Maths.Rotation(Euler));

    /// <summary>The canvas is flat, so x and y are solved in its plane: a depth scale of 0 does not get in the way.</summary>
    internal bool TryToLocal(Vector3 world, out Vector3 local)
    {
        var m = LocalToWorld;
        var solvable = Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var inverse);
        local = new Vector3(Vector2.Transform(world.XY, inverse), Math.Abs(m.M33) < 1e-9f ? 0 : (world.Z - m.M43) / m.M33);
        return solvable;
    }

    private void Change<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        if (!slot.Equals(value))
        {
            slot = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        // A child is only ever worked out after its parent, so below a stale object everything is stale already.
        if (!stale)
        {
            stale = true;
            children.ForEach(static child => child.Invalidate());
        }
    }
}
