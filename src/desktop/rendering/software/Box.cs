namespace Quillfern.Desktop;

/// <summary>A rectangle of whole pixels, from the top left. Its right and bottom edges lie outside it.</summary>
public readonly record struct Box(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;

    public int Height => Bottom - Top;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>The pixels whose centres lie between two corners.</summary>
    public static Box Between(Vector2 min, Vector2 max) => new(FirstFrom(min.X), FirstFrom(min.Y), FirstFrom(max.X), FirstFrom(max.Y));

    /// <summary>The first pixel whose centre is not before a coordinate.</summary>
    public static int FirstFrom(float coordinate) => (int)MathF.Ceiling(coordinate - 0.5f);

    public Box Intersect(Box other) =>
        new(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
}
