using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillfern.Desktop;

/// <summary>
/// Filters, tints and blends a shape into a frame, in runs of eight pixels. A run may reach past the shape, and leaves those pixels
/// as they are: so the frame's rows must be a whole number of runs long.
/// </summary>
internal static unsafe class ShapePainter
{
    /// <summary>Positions among texels are fixed-point, with this many bits of fraction.</summary>
    private const int Bits = 8;
    private const int Fraction = (1 << Bits) - 1;

    /// <summary>So many neighbouring texels can be loaded and picked from, which is several times faster than gathering them.</summary>
    private const int Reach = 2 * Pixels.Count;

    private const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    [MethodImpl(Inline)]
    public static void Paint(in Shape shape, Box part, uint* frame, int stride)
    {
        fixed (uint* texels = shape.Bitmap.Texels)
        {
            if (shape.IsUpright && shape.ToTexels is { M12: 0, M21: 0 })
            {
                PaintUpright(shape, texels, part, frame, stride);
            }
            else
            {
                PaintSlanted(shape, texels, part, frame, stride);
            }
        }
    }

    /// <summary>Goes down in strips, since all rows of a strip read the same columns, and neighbours often the same texels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintUpright(in Shape shape, uint* texels, Box part, uint* frame, int stride)
    {
        var (map, width, height) = (shape.ToTexels, shape.Bitmap.Width, shape.Bitmap.Height);
        var wholeTint = Pixels.AllOf(shape.Tint);
        var rows = stackalloc int[part.Height + Pixels.Count];
        for (var y = 0; y < part.Height; y += Pixels.Count)
        {
            Positions(From(part.Top + y), map.M22, map.M32, height).Store(rows + y);
        }

        for (var x = part.Left & -Pixels.Count; x < part.Right; x += Pixels.Count)
        {
            var columns = new Columns(Positions(From(x), map.M11, map.M31, width));
            var tint = wholeTint.Within(Between(From(x), part.Left, part.Right));
            var target = frame + part.Top * stride + x;
            var (upperRow, lowerRow) = (-1, -1);
            Pixels upper = default, lower = default;
            for (var y = 0; y < part.Height; y++, target += stride)
            {
                var v = rows[y];
                if (v >> Bits != upperRow)
                {
                    upperRow = v >> Bits;
                    upper = upperRow == lowerRow ? lower : columns.Filter(texels, upperRow * width, width * height);
                    lowerRow = Math.Min(upperRow + 1, height - 1);
                    lower = columns.Filter(texels, lowerRow * width, width * height);
                }

                upper.Towards(lower, Vector256.Create((short)((v & Fraction) << 15 - Bits))).Times(tint).LayOver(target);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintSlanted(in Shape shape, uint* texels, Box part, uint* frame, int stride)
    {
        var (map, width, height) = (shape.ToTexels, shape.Bitmap.Width, shape.Bitmap.Height);
        var tint = Pixels.AllOf(shape.Tint);
        var isFull = shape.Fills(part);
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var (left, right) = isFull ? (part.Left, part.Right) : shape.Row(y, part);
            var (startU, startV) = (map.M31 + map.M21 * y, map.M32 + map.M22 * y);
            for (var x = left & -Pixels.Count; x < right; x += Pixels.Count)
            {
                var columns = new Columns(Positions(From(x), map.M11, startU, width));
                var v = Positions(From(x), map.M12, startV, height);
                var rows = v >> Bits;
                var (top, bottom) = (Math.Min(rows[0], rows[Pixels.Count - 1]), Math.Max(rows[0], rows[Pixels.Count - 1]));
                Pixels upper, lower;
                if (bottom - top <= 1 && columns.CanPick((top + 2) * width, width * height))
                {
                    // A slight tilt, or a magnified picture: three rows hold all that is needed.
                    var isLower = Pixels.Shares(Vector256.Equals(rows, Vector256.Create(top + 1)) & Vector256.Create(Pixels.Whole));
                    var middle = columns.Pick(texels + (top + 1) * width);
                    upper = columns.Pick(texels + top * width).Towards(middle, isLower);
                    lower = middle.Towards(columns.Pick(texels + (top + 2) * width), isLower);
                }
                else
                {
                    upper = columns.Gather(texels, rows * width);
                    lower = columns.Gather(texels, Next(v) * width);
                }

                upper.Towards(lower, SharesOf(v)).Times(tint.Within(Between(From(x), left, right))).LayOver(frame + y * stride + x);
            }
        }
    }

    [MethodImpl(Inline)]
    private static Vector256<int> From(int first) => Vector256.Create(first) + Vector256<int>.Indices;

    [MethodImpl(Inline)]
    private static Vector256<int> Between(Vector256<int> pixels, int start, int end) =>
        Vector256.GreaterThanOrEqual(pixels, Vector256.Create(start)) & Vector256.LessThan(pixels, Vector256.Create(end));

    /// <summary>Where pixels fall along one side of a bitmap, never beyond its first or last texel.</summary>
    [MethodImpl(Inline)]
    private static Vector256<int> Positions(Vector256<int> pixels, float step, float start, int length)
    {
        var exact = Vector256.ConvertToSingle(pixels) * (step * (1 << Bits)) + Vector256.Create(start * (1 << Bits) + 0.5f);
        return Vector256.ClampNative(Vector256.ConvertToInt32Native(exact), Vector256<int>.Zero, Vector256.Create(length - 1 << Bits));
    }

    /// <summary>The texel after each position. One that is exactly on a texel needs no other, so this stays inside the bitmap.</summary>
    [MethodImpl(Inline)]
    private static Vector256<int> Next(Vector256<int> positions) => (positions + Vector256.Create(Fraction)) >> Bits;

    [MethodImpl(Inline)]
    private static Vector256<short> SharesOf(Vector256<int> positions) => Pixels.Shares((positions & Vector256.Create(Fraction)) << 15 - Bits);

    /// <summary>The two columns of texels that each pixel of a run lies between.</summary>
    private readonly struct Columns
    {
        private readonly int first;
        private readonly bool areNear;
        private readonly Vector256<int> left;
        private readonly Vector256<int> right;
        private readonly Vector256<short> shares;

        [MethodImpl(Inline)]
        public Columns(Vector256<int> positions)
        {
            first = Math.Min(positions[0], positions[Pixels.Count - 1]) >> Bits;
            left = (positions >> Bits) - Vector256.Create(first);
            right = Next(positions) - Vector256.Create(first);
            shares = SharesOf(positions);
            areNear = Avx2.IsSupported && Vector256.LessThanAll(right, Vector256.Create(Reach));
        }

        [MethodImpl(Inline)]
        public bool CanPick(int rowStart, int texelCount) => areNear && rowStart + first + Reach <= texelCount;

        [MethodImpl(Inline)]
        public Pixels Filter(uint* texels, int rowStart, int texelCount) =>
            CanPick(rowStart, texelCount) ? Pick(texels + rowStart) : Gather(texels, Vector256.Create(rowStart));

        [MethodImpl(Inline)]
        public Pixels Pick(uint* row)
        {
            // Strips cut across the rows in a way that the processor does not foresee.
            Sse.Prefetch0(row + first + 2 * Reach);
            var near = Vector256.Load(row + first);
            var far = Vector256.Load(row + first + Pixels.Count);
            return Pick(near, far, left).Towards(Pick(near, far, right), shares);
        }

        [MethodImpl(Inline)]
        public Pixels Gather(uint* texels, Vector256<int> rowStarts) =>
            Fetch(texels + first, rowStarts + left).Towards(Fetch(texels + first, rowStarts + right), shares);

        [MethodImpl(Inline)]
        private static Pixels Pick(Vector256<uint> near, Vector256<uint> far, Vector256<int> at) => Pixels.Of(Avx512F.VL.IsSupported
            ? Avx512F.VL.PermuteVar8x32x2(near, at.AsUInt32(), far)
            : Vector256.ConditionalSelect(
                Vector256.LessThan(at, Vector256.Create(Pixels.Count)).AsUInt32(),
                Avx2.PermuteVar8x32(near, at.AsUInt32()),
                Avx2.PermuteVar8x32(far, at.AsUInt32())));

        [MethodImpl(Inline)]
        private static Pixels Fetch(uint* from, Vector256<int> at) => Pixels.Of(Avx2.IsSupported
            ? Avx2.GatherVector256(from, at, sizeof(uint))
            : Vector256.Create(from[at[0]], from[at[1]], from[at[2]], from[at[3]], from[at[4]], from[at[5]], from[at[6]], from[at[7]]));
    }
}
