/*
 * Paints one part of a shape into a frame, row by row. Paint asks the shape for its pixels in the
 * row, maps each group of eight to texel positions in 1/256 steps, has Sample filter the bitmap
 * there, then tints and blends the result with what the frame holds. Sample reads texels through
 * Pick when they lie close together and through Gather otherwise. The nested Pixels, which hides
 * the namespace's struct of that name here, counts 256 as one. Pointers are not checked, so the
 * part must lie inside the frame.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillfern.Desktop;

/// <summary>Filters, tints and blends a shape into a frame, eight pixels of a row at a time.</summary>
internal static unsafe class RowPainter
{
    /// <summary>The fixed-point 1 of tints and of positions between texels.</summary>
    public const int Whole = 256;

    /// <summary>A frame's rows are a multiple of this long.</summary>
    public const int Lanes = 8;

    private const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Paint(in Shape shape, Box part, uint* frame, int stride)
    {
        var (bitmap, map) = (shape.Bitmap, shape.ToTexels * Whole);
        var (width, count) = (bitmap.Width, bitmap.Texels.Length);
        var (lastU, lastV) = (Vector256.Create((width - 1f) * Whole), Vector256.Create((bitmap.Height - 1f) * Whole));
        var tint = new Pixels(Pair(shape.Tint[0], shape.Tint[2]), Pair(shape.Tint[1], shape.Tint[3]));
        var isPlain = count == 1;
        // A row of pixels then stays on one texel row. Seven steps of 2.1 span 14.7 texels, so the
        // sixteen that Pick can reach usually suffice; Sample makes the exact test.
        var isLevel = map.M12 == 0 && Math.Abs(map.M11) < 2.1f * Whole;
        fixed (uint* texels = bitmap.Texels)
        {
            for (var y = part.Top; y < part.Bottom; y++)
            {
                var (left, right) = shape.Row(y, part);
                // The added half turns the truncation in Clamped into rounding to the nearest
                // 1/256.
                var start = map.Translation + map.Y * y + new Vector2(0.5f);
                // Starts at a multiple of eight: a row from 13 to 18 is done as 8..15 and 16..23.
                // The stride must be a multiple of eight too, or the last group would run into the
                // next row.
                for (var x = left & -Lanes; x < right; x += Lanes)
                {
                    var columns = Vector256.Create(x) + Vector256<int>.Indices;
                    var across = Vector256.ConvertToSingle(columns);
                    var u = Clamped(across * map.M11 + Vector256.Create(start.X), lastU);
                    var v = Clamped(across * map.M12 + Vector256.Create(start.Y), lastV);
                    var paint = isPlain ? Pixels.Of(Vector256.Create(*texels)) : Sample(texels, width, count, u, v, isLevel);
                    var inside = Vector256.GreaterThanOrEqual(columns, Vector256.Create(left))
                        & Vector256.LessThan(columns, Vector256.Create(right));
                    var target = frame + y * stride + x;
                    var behind = Vector256.Load(target);
                    // Pixels outside the shape are stored again as loaded, so no other thread may
                    // be painting in the same group of eight.
                    Vector256.ConditionalSelect(inside.AsUInt32(), paint.Times(tint).Over(Pixels.Of(behind)), behind).Store(target);
                }
            }
        }
    }

    [MethodImpl(Inline)]
    private static Vector256<ushort> Pair(uint low, uint high) => Vector256.Create(low | high << 16).AsUInt16();

    /// <summary>
    /// Clamping comes before the conversion, so positions beyond the bitmap repeat its edge and the
    /// texel indices stay within it.
    /// </summary>
    [MethodImpl(Inline)]
    private static Vector256<int> Clamped(Vector256<float> place, Vector256<float> last) =>
        Vector256.ConvertToInt32Native(Vector256.MinNative(Vector256.MaxNative(place, Vector256<float>.Zero), last));

    /// <summary>Blends the four texels around each position. A position exactly on a texel reads no further, so none is out of bounds.</summary>
    [MethodImpl(Inline)]
    private static Pixels Sample(uint* texels, int width, int count, Vector256<int> u, Vector256<int> v, bool isLevel)
    {
        var almost = Vector256.Create(Whole - 1);
        // Right and lower round up: 513 lies between texels 2 and 3, while 512 gives 2 for both.
        var (left, right, upper, lower) = (u >> 8, (u + almost) >> 8, (v >> 8) * width, ((v + almost) >> 8) * width);
        // Positions run evenly along the row, so the lowest is at one end, and at the last lane
        // when the picture is mirrored.
        var first = Math.Min(left[0], left[Lanes - 1]);
        Vector256<uint> a, b, c, d;
        // The lower run must end within the bitmap; the upper starts no later. From 0.5 at 2.09
        // texels a pixel, the last position, 15.13, needs texel 16, so this falls back to
        // gathering.
        if (isLevel && lower[0] + first + 2 * Lanes <= count && Math.Max(right[0], right[Lanes - 1]) < first + 2 * Lanes)
        {
            // All lie in two short runs, and picking from those is several times faster than gathering.
            var above = texels + upper[0] + first;
            var below = texels + lower[0] + first;
            left -= Vector256.Create(first);
            right -= Vector256.Create(first);
            (a, b, c, d) = (Pick(above, left), Pick(above, right), Pick(below, left), Pick(below, right));
        }
        else
        {
            (a, b) = (Gather(texels, upper + left), Gather(texels, upper + right));
            (c, d) = (Gather(texels, lower + left), Gather(texels, lower + right));
        }

        var sideways = Twice(u & almost);
        // Mixes across the upper pair and the lower pair, then down between the two results.
        return Pixels.Of(a).Towards(Pixels.Of(b), sideways).Towards(Pixels.Of(c).Towards(Pixels.Of(d), sideways), Twice(v & almost));
    }

    [MethodImpl(Inline)]
    private static Vector256<ushort> Twice(Vector256<int> low) => (low | low << 16).AsUInt16();

    /// <summary>Indices are below twice <see cref="Lanes"/>.</summary>
    [MethodImpl(Inline)]
    private static Vector256<uint> Pick(uint* run, Vector256<int> indices) =>
        Avx512F.VL.IsSupported ? Avx512F.VL.PermuteVar8x32x2(Vector256.Load(run), indices.AsUInt32(), Vector256.Load(run + Lanes))
        : Avx2.IsSupported ? Vector256.ConditionalSelect(
            Vector256.LessThan(indices, Vector256.Create(Lanes)).AsUInt32(),
            Avx2.PermuteVar8x32(Vector256.Load(run), indices.AsUInt32()),
            Avx2.PermuteVar8x32(Vector256.Load(run + Lanes), indices.AsUInt32()))
        : Gather(run, indices);

    /// <summary>
    /// Indices count texels, hence the scale of four bytes. Nothing checks them here.
    /// </summary>
    [MethodImpl(Inline)]
    private static Vector256<uint> Gather(uint* from, Vector256<int> at) => Avx2.IsSupported
        ? Avx2.GatherVector256(from, at, sizeof(uint))
        : Vector256.Create(from[at[0]], from[at[1]], from[at[2]], from[at[3]], from[at[4]], from[at[5]], from[at[6]], from[at[7]]);

    /// <summary>Eight pixels with sixteen bits to a channel, which leaves room to multiply.</summary>
    private readonly struct Pixels(Vector256<ushort> redBlue, Vector256<ushort> greenAlpha)
    {
        private readonly Vector256<ushort> redBlue = redBlue;
        private readonly Vector256<ushort> greenAlpha = greenAlpha;

        private static Vector256<ushort> Full => Vector256.Create((ushort)255);

        private static Vector256<ushort> Half => Vector256.Create((ushort)128);

        [MethodImpl(Inline)]
        public static Pixels Of(Vector256<uint> packed) => new(packed.AsUInt16() & Full, packed.AsUInt16() >> 8);

        /// <summary>
        /// A negative difference wraps around, but the sum comes out right, since it is at most 255
        /// * 256 + 128 = 65408. From 200 to 100 with share 64: 51200 - 6400 + 128 = 44928, which
        /// shifts down to 175.
        /// </summary>
        [MethodImpl(Inline)]
        public Pixels Towards(Pixels other, Vector256<ushort> share) => new(
            ((redBlue << 8) + (other.redBlue - redBlue) * share + Half) >> 8,
            ((greenAlpha << 8) + (other.greenAlpha - greenAlpha) * share + Half) >> 8);

        /// <summary>
        /// A factor of 256 leaves a channel as it was; a larger one could overflow sixteen bits.
        /// </summary>
        [MethodImpl(Inline)]
        public Pixels Times(Pixels tint) => new((redBlue * tint.redBlue + Half) >> 8, (greenAlpha * tint.greenAlpha + Half) >> 8);

        /// <summary>The packed result of laying these over others.</summary>
        [MethodImpl(Inline)]
        public Vector256<uint> Over(Pixels behind)
        {
            // What is behind shows through by 255 less alpha, copied to both halves to serve both
            // channels.
            var gap = Full - Twice(greenAlpha.AsInt32() >>> 16);
            return (Blend(redBlue, behind.redBlue, gap) | Blend(greenAlpha, behind.greenAlpha, gap) << 8).AsUInt32();
        }

        /// <summary>
        /// With 200 behind and a gap of 127, through is 25528, and (25528 + 99) &gt;&gt; 8 = 100,
        /// where 200 * 127 / 255 is 99.6. The cap matters when paint with little or no alpha is
        /// added to a bright pixel.
        /// </summary>
        [MethodImpl(Inline)]
        private static Vector256<ushort> Blend(Vector256<ushort> front, Vector256<ushort> behind, Vector256<ushort> gap)
        {
            // This divides by 255, rounding.
            var through = behind * gap + Half;
            return Vector256.Min(front + ((through + (through >> 8)) >> 8), Full);
        }
    }
}
