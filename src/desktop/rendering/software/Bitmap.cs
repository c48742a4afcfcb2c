using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quillfern.Desktop;

/// <summary>What a part of a picture holds. With neither flag, it holds no pixel at all.</summary>
[Flags]
internal enum Coverage : byte
{
    Paint = 1,
    Gaps = 2,
}

/// <summary>One version of a texture's pixels, with a coarse map of where they are clear and where opaque.</summary>
internal sealed class Bitmap
{
    private const int Block = 16;
    private const uint Opaque = 0xFF000000;

    private static long made;

    private readonly byte[] bytes;
    private readonly Coverage[]? blocks;
    private readonly int blocksAcross;

    public Bitmap(byte[] bytes, int width, int height, bool isOpaque)
    {
        (this.bytes, Width, Height, blocksAcross) = (bytes, width, height, (width + Block - 1) / Block);
        blocks = isOpaque ? null : Survey();
    }

    /// <summary>What shapes of plain colour are drawn with.</summary>
    public static Bitmap White { get; } = new([255, 255, 255, 255], 1, 1, isOpaque: true);

    /// <summary>No two bitmaps share it.</summary>
    public long Serial { get; } = Interlocked.Increment(ref made);

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<uint> Texels => MemoryMarshal.Cast<byte, uint>(bytes);

    /// <summary>The same at half the size, made when it is first asked for.</summary>
    public Bitmap Half => field ??= Halve();

    /// <summary>What filtering may meet between two texel positions. It errs towards both flags.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Coverage CoverageBetween(Vector2 min, Vector2 max)
    {
        if (blocks is null)
        {
            return Coverage.Paint;
        }

        var last = new Vector2(Width - 1, Height - 1);
        var from = Vector2.ClampNative(min - Vector2.One, Vector2.Zero, last) / Block;
        var to = Vector2.ClampNative(max + new Vector2(2), Vector2.Zero, last) / Block;
        var (left, right, bottom) = ((int)from.X, (int)to.X, (int)to.Y);
        Coverage found = default;
        for (var y = (int)from.Y; y <= bottom && found != (Coverage.Paint | Coverage.Gaps); y++)
        {
            for (var x = left; x <= right; x++)
            {
                found |= blocks[y * blocksAcross + x];
            }
        }

        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Coverage[] Survey()
    {
        var map = new Coverage[blocksAcross * ((Height + Block - 1) / Block)];
        for (var y = 0; y < Height; y++)
        {
            var row = Texels.Slice(y * Width, Width);
            for (var x = 0; x < Width; x += Block)
            {
                map[y / Block * blocksAcross + x / Block] |= Survey(row.Slice(x, Math.Min(Block, Width - x)));
            }
        }

        return map;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Coverage Survey(ReadOnlySpan<uint> run) =>
        (run.ContainsAnyExcept(0u) ? Coverage.Paint : 0) | (run.ContainsAnyInRange(0u, Opaque - 1) ? Coverage.Gaps : 0);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Bitmap Halve()
    {
        var (width, height) = ((Width + 1) / 2, (Height + 1) / 2);
        var halved = new byte[width * height * 4];
        var target = MemoryMarshal.Cast<byte, uint>(halved.AsSpan());
        for (var y = 0; y < height; y++)
        {
            var upper = Texels.Slice(2 * y * Width, Width);
            var lower = Texels.Slice(Math.Min(2 * y + 1, Height - 1) * Width, Width);
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, Width - 1));
                var four = Vector128.Create(upper[left], upper[right], lower[left], lower[right]);
                target[y * width + x] = Mean(four) | Mean(four >> 8) << 8;
            }
        }

        return new Bitmap(halved, width, height, blocks is null);

        // Of the first and the third byte at once.
        static uint Mean(Vector128<uint> four) => (Vector128.Sum(four & Vector128.Create(0x00FF00FFu)) + 0x00020002) >> 2 & 0x00FF00FF;
    }
}
