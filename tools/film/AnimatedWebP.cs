using System.Buffers.Binary;

namespace Quillfern.Film;

/// <summary>
/// Writes an animated WebP. The format has no motion compensation, so the one saving is to leave out what has not changed: each frame is
/// see-through wherever the last one will do. Frames are drawn and compressed side by side, a few at a time.
/// </summary>
internal static class AnimatedWebP
{
    private const int Batch = 16;
    private const int BackdropQuality = 92;
    private const int FileHeaderSize = 12;
    private const byte AnimatedWithAlpha = 0x12;

    public static byte[] Encode(int frameCount, int rate, int quality, Func<int, SKBitmap> draw)
    {
        var frames = new List<byte>();
        FrameDiffer? differ = null;
        var size = SKSizeI.Empty;
        foreach (var numbers in Enumerable.Range(0, frameCount).Chunk(Batch))
        {
            var pictures = numbers.AsParallel().AsOrdered().Select(draw).ToList();
            size = pictures[0].Info.Size;
            differ ??= new FrameDiffer(size.Width, size.Height);
            var qualities = pictures.ConvertAll(picture => differ.ClearUnchanged(picture.GetPixelSpan()) ? BackdropQuality : quality);
            frames.AddRange(numbers.Zip(pictures, qualities).AsParallel().AsOrdered()
                .Select(frame => Frame(frame.Second, (frame.First + 1) * 1000 / rate - frame.First * 1000 / rate, frame.Third))
                .AsEnumerable().SelectMany(bytes => bytes));
            pictures.ForEach(picture => picture.Dispose());
        }

        var header = Chunk("VP8X"u8, [AnimatedWithAlpha, 0, 0, 0, .. Extent(size)]);
        var blackAndEndless = Chunk("ANIM"u8, [0, 0, 0, 255, 0, 0]);
        return Chunk("RIFF"u8, [.. "WEBP"u8, .. header, .. blackAndEndless, .. frames]);
    }

    private static byte[] Frame(SKBitmap picture, int milliseconds, int quality)
    {
        using var pixels = new SKPixmap(picture.Info.WithAlphaType(SKAlphaType.Unpremul), picture.GetPixels());
        using var still = pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, quality))!;
        var chunks = still.AsSpan()[FileHeaderSize..];
        if (chunks.StartsWith("VP8X"u8))
        {
            chunks = chunks[(8 + BinaryPrimitives.ReadInt32LittleEndian(chunks[4..]))..];
        }

        // At the top left corner, and blended over the frame before.
        byte[] placing = [.. ThreeBytes(0), .. ThreeBytes(0), .. Extent(picture.Info.Size), .. ThreeBytes(milliseconds), 0];
        return Chunk("ANMF"u8, [.. placing, .. chunks]);
    }

    private static byte[] Chunk(ReadOnlySpan<byte> name, ReadOnlySpan<byte> body) =>
        [.. name, .. ThreeBytes(body.Length), (byte)(body.Length >> 24), .. body, .. new byte[body.Length % 2]];

    private static byte[] Extent(SKSizeI size) => [.. ThreeBytes(size.Width - 1), .. ThreeBytes(size.Height - 1)];

    private static byte[] ThreeBytes(int value) => [(byte)value, (byte)(value >> 8), (byte)(value >> 16)];
}
