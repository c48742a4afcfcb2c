using System.Runtime.CompilerServices;

namespace Quillfern.Desktop;

/// <summary>
/// A small part of a frame that remembers what it was painted with. It also keeps a picture of the still shapes behind those that
/// changed last, so that a flickering glow does not cost the scenery behind it.
/// </summary>
internal sealed class Tile(Box box, uint[] frame, int stride)
{
    public const int Width = 8 * Pixels.Count;
    public const int Height = 16;

    private const uint Black = 0xFF000000;
    private const int UsualDepth = 32;

    /// <summary>The indices of the shapes that show in this frame, from front to back.</summary>
    private readonly List<int> showing = new(UsualDepth);

    /// <summary>The fingerprints of the shapes that were painted, from back to front.</summary>
    private readonly List<ulong> painted = new(UsualDepth);

    private readonly uint[] underlay = new uint[Width * Height];
    private int underlayDepth;
    private bool isCovered;
    private bool isNew = true;

    public Box Box => box;

    /// <summary>Takes in a shape that reaches into it and lies behind those given so far.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void PutBehind(ReadOnlySpan<Shape> shapes, int index)
    {
        if (!isCovered && shapes[index].CoverageOf(box) is var coverage && (coverage & Coverage.Paint) != 0)
        {
            showing.Add(index);
            isCovered = coverage == Coverage.Paint;
        }
    }

    /// <summary>Paints the shapes given since the last call, unless they are the same as then; tells whether it did.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Repaint(ReadOnlySpan<Shape> shapes)
    {
        var still = 0;
        while (still < Math.Min(painted.Count, showing.Count) && painted[still] == shapes[showing[^(still + 1)]].Fingerprint)
        {
            still++;
        }

        var hasChanged = isNew || still < Math.Max(painted.Count, showing.Count);
        if (hasChanged)
        {
            Restore(still < underlayDepth ? 0 : underlayDepth);
            PaintUpTo(still, shapes);
            Keep();
            PaintUpTo(showing.Count, shapes);
        }

        showing.Clear();
        isNew = isCovered = false;
        return hasChanged;
    }

    /// <summary>Goes back to the underlay, or with a depth of 0 to black.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Restore(int depth)
    {
        underlayDepth = depth;
        painted.RemoveRange(depth, painted.Count - depth);
        for (var y = 0; y < box.Height; y++)
        {
            if (depth == 0)
            {
                FrameRow(y).Fill(Black);
            }
            else
            {
                underlay.AsSpan(y * Width, Width).CopyTo(FrameRow(y));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Keep()
    {
        for (var y = 0; y < box.Height && painted.Count > underlayDepth; y++)
        {
            FrameRow(y).CopyTo(underlay.AsSpan(y * Width));
        }

        underlayDepth = painted.Count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe void PaintUpTo(int depth, ReadOnlySpan<Shape> shapes)
    {
        fixed (uint* pixels = frame)
        {
            while (painted.Count < depth)
            {
                ref readonly var shape = ref shapes[showing[^(painted.Count + 1)]];
                ShapePainter.Paint(shape, shape.Bounds.Intersect(box), pixels, stride);
                painted.Add(shape.Fingerprint);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<uint> FrameRow(int y) => frame.AsSpan((box.Top + y) * stride + box.Left, Width);
}
