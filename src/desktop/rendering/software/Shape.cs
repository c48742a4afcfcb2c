using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quillfern.Desktop;

/// <summary>A triangle or a parallelogram of one colour and one bitmap, placed on the window's pixels.</summary>
internal readonly struct Shape
{
    /// <summary>Corners are rounded to this fraction of a pixel, so that a drift too slight to see is no change.</summary>
    private const float Grid = 16;

    /// <summary>The most texels to a pixel that filtering takes in without skipping any.</summary>
    private const float WidestStep = 2.01f;

    private readonly InlineArray4<Vector2> corners;

    /// <param name="vertices">One triangle, or two that pass <see cref="IsParallelogram"/>.</param>
    /// <param name="origin">Where the vertices' origin lies in the window.</param>
    public Shape(ReadOnlySpan<Vertex> vertices, Vector2 origin, Box clip, Bitmap bitmap, bool additive)
    {
        var (a, b, c, d) = (Place(vertices[0]), Place(vertices[1]), Place(vertices[2]), Place(vertices[^1]));
        (corners[0], corners[1], corners[2], corners[3]) = (a, b, c, d);
        IsUpright = a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X;
        var size = new Vector2(bitmap.Width, bitmap.Height);
        if (!Matrix3x2.Invert(Spanning(a, b, c), out var fromPixels) || !float.IsFinite(fromPixels.GetDeterminant()))
        {
            Bitmap = bitmap;
            return;
        }

        var toTexels = fromPixels * Spanning(vertices[0].Uv * size, vertices[1].Uv * size, vertices[2].Uv * size);
        while (Math.Min(toTexels.X.Length(), toTexels.Y.Length()) > WidestStep && Math.Min(bitmap.Width, bitmap.Height) > 1)
        {
            (bitmap, toTexels) = (bitmap.Half, toTexels * 0.5f);
        }

        Bitmap = bitmap;
        ToTexels = Matrix3x2.CreateTranslation(0.5f, 0.5f) * toTexels * Matrix3x2.CreateTranslation(-0.5f, -0.5f);
        Bounds = Box.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)))
            .Intersect(clip);

        // Added light is paint that hides nothing.
        var color = vertices[0].Color;
        var levels = Vector128.Round(Vector128.Create(color.R, color.G, color.B, additive ? 0 : 1) * (color.A * 255));
        Tint = Vector128.ConvertToInt32(levels * Pixels.Whole / 255);
        Fingerprint = Mix(Mix(Mix(Mix((ulong)bitmap.Serial, corners), ToTexels), Bounds), Tint);

        Vector2 Place(Vertex vertex) => Vector2.Round(vertex.Position * Grid) / Grid + origin;
    }

    public Bitmap Bitmap { get; }

    /// <summary>Empty when there is nothing to draw.</summary>
    public Box Bounds { get; }

    /// <summary>Whether it is a rectangle that fills its bounds.</summary>
    public bool IsUpright { get; }

    /// <summary>From a pixel's column and row to the texel's, with fractions.</summary>
    public Matrix3x2 ToTexels { get; }

    /// <summary>The premultiplied colour, out of <see cref="Pixels.Whole"/>, in the 256 steps that a screen can show.</summary>
    public Vector128<int> Tint { get; }

    /// <summary>Shapes that agree in it look the same.</summary>
    public ulong Fingerprint { get; }

    /// <summary>Whether the first two triangles make one shape, as those of nearly every quad do.</summary>
    public static bool IsParallelogram(ReadOnlySpan<Vertex> vertices) =>
        vertices is [var a, var b, var c, var a2, var c2, var d, ..] && a == a2 && c == c2
        && (a.Position + c.Position - b.Position - d.Position).LengthSquared() < 1e-4f
        && (a.Uv + c.Uv - b.Uv - d.Uv).LengthSquared() < 1e-10f;

    /// <summary>What it would lay over a tile. Without gaps, it hides all that is behind it there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Coverage CoverageOf(Box tile)
    {
        var part = Bounds.Intersect(tile);
        var reach = new Vector2(part.Width - 1, part.Height - 1) / 2;
        var centre = Vector2.Transform(new Vector2(part.Left, part.Top) + reach, ToTexels);
        reach = Vector2.Abs(ToTexels.X) * reach.X + Vector2.Abs(ToTexels.Y) * reach.Y;
        var coverage = Bitmap.CoverageBetween(centre - reach, centre + reach);
        var hides = coverage == Coverage.Paint && Tint[3] == Pixels.Whole && part == tile && Fills(part);
        return hides ? coverage : coverage | Coverage.Gaps;
    }

    /// <summary>Whether it takes in every pixel of a part of its bounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Fills(Box part) =>
        IsUpright || (Row(part.Top, part) == (part.Left, part.Right) && Row(part.Bottom - 1, part) == (part.Left, part.Right));

    /// <summary>Its pixels in one row of a part of its bounds. Two shapes that share an edge never share a pixel, nor miss one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int Left, int Right) Row(int row, Box part)
    {
        var (y, left, right) = (row + 0.5f, (float)part.Right, (float)part.Left);
        var from = corners[3];
        foreach (var to in corners)
        {
            var (upper, lower) = from.Y < to.Y ? (from, to) : (to, from);
            if (upper.Y <= y && y < lower.Y)
            {
                var x = upper.X + (lower.X - upper.X) * (y - upper.Y) / (lower.Y - upper.Y);
                (left, right) = (float.MinNative(left, x), float.MaxNative(right, x));
            }

            from = to;
        }

        return (Math.Max(part.Left, Box.FirstFrom(left)), Math.Min(part.Right, Box.FirstFrom(right)));
    }

    private static Matrix3x2 Spanning(Vector2 a, Vector2 b, Vector2 c) => new(b.X - a.X, b.Y - a.Y, c.X - b.X, c.Y - b.Y, a.X, a.Y);

    private static ulong Mix<T>(ulong hash, T value)
        where T : struct
    {
        foreach (var word in MemoryMarshal.Cast<T, ulong>(new ReadOnlySpan<T>(in value)))
        {
            hash = (hash ^ word) * 0x9E3779B97F4A7C15;
            hash ^= hash >> 32;
        }

        return hash;
    }
}
