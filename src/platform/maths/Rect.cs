/*
 * Derives corners, centre and overlaps from a lower left corner and a size, with y pointing up.
 * Sizes are not checked, so Between gives a negative size when its corners are swapped.
 */
namespace Quillfern.Engine;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : IContentValue<Rect>
{
    public static Rect Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Read(Node node, Binder binder) =>
        node.Floats() is [var x, var y, var width, var height] ? new(x, y, width, height) : throw node.Error("expected [x, y, width, height]");

    /// <summary>The point at the given fractions of the width and the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    /// <summary>
    /// All four edges count as inside, whereas Overlaps wants a shared area, so rectangles that
    /// only touch do not overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;

    public bool Overlaps(Rect other) => Intersect(other) is { Width: > 0, Height: > 0 };

    public Rect Intersect(Rect other)
    {
        // Raising the upper corner to at least min keeps the size from going negative: spans 0 to
        // 2 and 5 to 6 give 5 with width 0.
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}
