/*
 * Describes a video by walking the chunks of its WebP file, once, on the first use of its size or
 * timing. The resulting list of frame end times gives the length and maps a play position to a
 * frame index, which the decoder then uses. CheckWhole goes further and decodes every frame, to
 * prove that the file is complete.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Quillfern.Engine;

/// <summary>An animated WebP, with or without a sound track. Its size and timing are read without decoding a picture.</summary>
public sealed class VideoClip(AssetEntry entry) : Asset(entry.Key)
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;

    public AudioClip? Sound => field ??= entry.Details["sound"] is { } key ? entry.Content.Load<AudioClip>(key.Text) : null;

    public int Width => Shape.Width;

    public int Height => Shape.Height;

    /// <summary>Seconds.</summary>
    public float Length => Shape.FrameEnds[^1] / 1000f;

    internal string Path => entry.File();

    private Layout Shape => field ??= ReadLayout(Path);

    public override unsafe void CheckWhole()
    {
        Span<byte> header = stackalloc byte[FileHeaderSize];
        using (var file = File.OpenHandle(Path))
        {
            var length = RandomAccess.GetLength(file);
            // The size field leaves out itself and the four bytes before it, hence the 8. A header
            // too short to read promises 0.
            var promised = RandomAccess.Read(file, header, 0) == header.Length ? BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) + 8L : 0;
            if (promised != length)
            {
                throw new InvalidDataException($"{Path} is cut short: it has {length} bytes of the {promised} that it promises");
            }
        }

        using var codec = SKCodec.Create(Path) ?? throw new InvalidDataException($"{Path} is not a readable video");
        var frames = codec.FrameInfo;
        // Frame indexes found in the chunk list are used on the codec's frames, so both must count
        // alike.
        if (frames.Length != Shape.FrameEnds.Count)
        {
            throw new InvalidDataException($"{Path} decodes to {frames.Length} frames of the {Shape.FrameEnds.Count} that it lists");
        }

        var pixels = new byte[codec.Info.BytesSize];
        fixed (byte* canvas = pixels)
        {
            for (var frame = 0; frame < frames.Length; frame++)
            {
                // Frames are decoded in order onto one canvas, so a frame that builds on an
                // earlier one finds its predecessor there; -1 means that it needs none.
                var options = new SKCodecOptions(frame, frames[frame].RequiredFrame < 0 ? -1 : frame - 1);
                if (codec.GetPixels(codec.Info, (nint)canvas, options) is not SKCodecResult.Success and var result)
                {
                    throw new InvalidDataException($"{Path}, frame {frame}: {result}");
                }
            }
        }
    }

    /// <summary>The frame that shows at a time; the last one stays.</summary>
    internal int FrameAt(double seconds)
    {
        // With ends at 100, 200 and 300 ms, 50 is not found and gives index 0, exactly 100 gives
        // 1, and 300 would give 3 but is held at 2.
        var found = Shape.FrameEnds.BinarySearch((int)(seconds * 1000));
        return Math.Min(found < 0 ? ~found : found + 1, Shape.FrameEnds.Count - 1);
    }

    private static Layout ReadLayout(string path)
    {
        using var file = File.OpenHandle(path);
        var (width, height, frameEnds) = (0, 0, new List<int>());
        // Sixteen bytes of body reach the last field read, the duration at 12 to 14.
        Span<byte> chunk = stackalloc byte[ChunkHeaderSize + 16];
        for (long at = FileHeaderSize; RandomAccess.Read(file, chunk, at) == chunk.Length;)
        {
            var body = chunk[ChunkHeaderSize..];
            if (chunk.StartsWith("VP8X"u8))
            {
                (width, height) = (ThreeBytes(body[4..]) + 1, ThreeBytes(body[7..]) + 1);
            }
            else if (chunk.StartsWith("ANMF"u8))
            {
                // Durations of 40, 40 and 20 become ends of 40, 80 and 100.
                frameEnds.Add(frameEnds.LastOrDefault() + ThreeBytes(body[12..]));
            }

            // The size leaves out the chunk's header and the byte that pads an odd body: 15 moves
            // on by 8 + 15 + 1 = 24.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            at += ChunkHeaderSize + size + size % 2;
        }

        // Length and FrameAt rely on there being at least one frame.
        return frameEnds.Count > 0 ? new(width, height, frameEnds) : throw new InvalidDataException($"{path} is not an animated WebP");
    }

    /// <summary>
    /// Lowest byte first: 127, 7, 0 is 127 + 7 * 256 = 1919, which as a stored width means 1920.
    /// </summary>
    private static int ThreeBytes(ReadOnlySpan<byte> bytes) => bytes[0] | bytes[1] << 8 | bytes[2] << 16;

    /// <summary>Frame ends are milliseconds from the start.</summary>
    private sealed record Layout(int Width, int Height, List<int> FrameEnds);
}
