namespace Quillfern.Film;

/// <summary>
/// Remembers what the viewer has been sent, and makes the same parts of the next frame see-through, in the codec's own blocks.
/// </summary>
internal sealed class FrameDiffer(int width, int height)
{
    private const int Block = 16;

    /// <summary>A change of so few levels is lost in the compression anyway.</summary>
    private const int Tolerance = 3;

    /// <summary>The pixels along a kept block's edge take on colour from the blank beside them, so they are not shown.</summary>
    private const int Rim = 3;

    /// <summary>A frame in which more than this share of the blocks has changed is part of a camera move or a fade.</summary>
    private const float Busy = 0.5f;

    private readonly byte[] sent = new byte[width * height * 4];
    private readonly bool[,] kept = new bool[(width + Block - 1) / Block, (height + Block - 1) / Block];
    private bool wasBusy = true;

    /// <summary>
    /// True for the first calm frame after busy ones, which is left whole: it is the backdrop of those that follow, and will be looked at
    /// long enough to deserve more bytes.
    /// </summary>
    public bool ClearUnchanged(Span<byte> frame)
    {
        Array.Clear(kept);
        for (var i = 0; i < frame.Length; i += 4)
        {
            if (Differs(frame.Slice(i, 4), sent.AsSpan(i, 4)))
            {
                var (left, top, right, bottom) = BlocksAround(i / 4);
                kept[left, top] = kept[right, top] = kept[left, bottom] = kept[right, bottom] = true;
            }
        }

        var isBusy = kept.Cast<bool>().Count(changed => changed) > Busy * kept.Length;
        var isBackdrop = wasBusy && !isBusy;
        wasBusy = isBusy;
        for (var i = 0; i < frame.Length; i += 4)
        {
            var (left, top, right, bottom) = BlocksAround(i / 4);
            if (isBackdrop || (kept[left, top] && kept[right, top] && kept[left, bottom] && kept[right, bottom]))
            {
                frame.Slice(i, 4).CopyTo(sent.AsSpan(i));
            }
            else
            {
                frame[i + 3] = 0;
            }
        }

        return isBackdrop;
    }

    private static bool Differs(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b) =>
        Math.Abs(a[0] - b[0]) > Tolerance || Math.Abs(a[1] - b[1]) > Tolerance || Math.Abs(a[2] - b[2]) > Tolerance || a[3] != b[3];

    private (int Left, int Top, int Right, int Bottom) BlocksAround(int pixel)
    {
        var (y, x) = Math.DivRem(pixel, width);
        return (Math.Max(x - Rim, 0) / Block, Math.Max(y - Rim, 0) / Block,
            Math.Min(x + Rim, width - 1) / Block, Math.Min(y + Rim, height - 1) / Block);
    }
}
