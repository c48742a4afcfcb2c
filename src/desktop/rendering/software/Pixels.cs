/*
 * Mixes, tints and blends eight pixels at once, with red and blue in one vector and green and
 * alpha in the other. Packed pixels come in through Of, are changed by Towards, Times or Within,
 * and go out through LayOver, which blends them with what the target already holds. Factors run
 * from 0 to Whole, and Scale does the multiplying.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillfern.Desktop;

/// <summary>Eight premultiplied pixels with sixteen bits to a channel, which leaves room to multiply.</summary>
internal readonly struct Pixels(Vector256<short> redBlue, Vector256<short> greenAlpha)
{
    public const int Count = 8;

    /// <summary>The fixed-point 1 of tints and shares.</summary>
    public const int Whole = short.MaxValue;

    private const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    private readonly Vector256<short> redBlue = redBlue;
    private readonly Vector256<short> greenAlpha = greenAlpha;

    [MethodImpl(Inline)]
    public static Pixels Of(Vector256<uint> packed) => new(packed.AsInt16() & Vector256.Create((short)255), packed.AsInt16() >>> 8);

    [MethodImpl(Inline)]
    public static Pixels AllOf(Vector128<int> rgba) =>
        new(Vector256.Create(rgba[0] | rgba[2] << 16).AsInt16(), Vector256.Create(rgba[1] | rgba[3] << 16).AsInt16());

    /// <summary>A factor for each pixel, out of <see cref="Whole"/>, in the form that multiplies channels.</summary>
    [MethodImpl(Inline)]
    public static Vector256<short> Shares(Vector256<int> each) => (each | each << 16).AsInt16();

    /// <summary>Clear where the mask is.</summary>
    [MethodImpl(Inline)]
    public Pixels Within(Vector256<int> mask) => new(redBlue & mask.AsInt16(), greenAlpha & mask.AsInt16());

    [MethodImpl(Inline)]
    public Pixels Towards(Pixels other, Vector256<short> shares) =>
        new(redBlue + Scale(other.redBlue - redBlue, shares), greenAlpha + Scale(other.greenAlpha - greenAlpha, shares));

    [MethodImpl(Inline)]
    public Pixels Times(Pixels tint) => new(Scale(redBlue, tint.redBlue), Scale(greenAlpha, tint.greenAlpha));

    /// <summary>
    /// Loads and stores eight pixels, so the target must have room for all of them. Those cleared
    /// by Within have neither paint nor alpha and are written back unchanged.
    /// </summary>
    [MethodImpl(Inline)]
    public unsafe void LayOver(uint* target)
    {
        var behind = Of(Vector256.Load(target));
        var alpha = Shares(greenAlpha.AsInt32() >>> 16);
        // Stretches alpha from 0..255 to 0..Whole by repeating its top bits: 255 gives 32640 | 127
        // = 32767.
        var hidden = alpha << 7 | alpha >>> 1;
        var full = Vector256.Create((short)255);
        // With zero alpha nothing behind is taken away, so the sum can pass 255 and would spill
        // into the next channel.
        var low = Vector256.Min(redBlue + behind.redBlue - Scale(behind.redBlue, hidden), full);
        var high = Vector256.Min(greenAlpha + behind.greenAlpha - Scale(behind.greenAlpha, hidden), full);
        (low | high << 8).AsUInt32().Store(target);
    }

    /// <summary>
    /// Rounds channels * factors / 32768, so Whole keeps 255 at 255. Without AVX2 the factor is
    /// split in two, because the full product overflows sixteen bits.
    /// </summary>
    [MethodImpl(Inline)]
    private static Vector256<short> Scale(Vector256<short> channels, Vector256<short> factors) => Avx2.IsSupported
        ? Avx2.MultiplyHighRoundScale(channels, factors)
        : (channels * (factors >> 8) + (channels * (factors >> 1 & Vector256.Create((short)127)) >> 7) + Vector256.Create((short)64)) >> 7;
}
