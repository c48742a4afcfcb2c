using System.Buffers.Binary;
using NVorbis;

namespace Quillfern.Engine;

/// <summary>An Ogg Vorbis recording. Its length comes from the file's two ends; it is decoded only when it is heard or measured.</summary>
public sealed class AudioClip(AssetEntry entry) : Asset(entry.Key)
{
    private const int PageHeaderSize = 27;

    /// <summary>No page is longer than this, so the last one starts within it.</summary>
    private const int MaxPageSize = 65307;

    private (int Channels, int Rate, int Samples)? shape;

    public int Channels => Shape.Channels;

    public int SampleRate => Shape.Rate;

    /// <summary>Its length in samples of one channel.</summary>
    public int Samples => Shape.Samples;

    /// <summary>Seconds.</summary>
    public float Length => (float)Samples / SampleRate;

    /// <summary>Goes when the clip does, which is when nothing refers to it any more.</summary>
    internal Waveform Waveform => field ??= new Waveform(entry.File(), Channels, Samples);

    private (int Channels, int Rate, int Samples) Shape => shape ??= ReadShape(entry.File());

    public override void CheckWhole()
    {
        var path = entry.File();
        OggPages.CheckWhole(path);
        using var reader = new VorbisReader(path);
        var (block, decoded) = (new float[4096 * Channels], 0L);
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            decoded += count;
        }

        // An encoder may pad the last block, so a clip can decode to a little more than its length, never to less.
        if (decoded / Channels < Samples)
        {
            throw new InvalidDataException($"{path} decodes to {decoded / Channels} samples of the {Samples} that it promises");
        }
    }

    /// <summary>Fills a buffer with interleaved values in [-1, 1] from a sample on. Past the end there is silence.</summary>
    public void ReadSamples(Span<float> buffer, int firstSample)
    {
        Waveform.Decoding.Wait();
        for (var i = 0; i < buffer.Length; i++)
        {
            var sample = firstSample + i / Channels;
            buffer[i] = sample >= 0 && sample < Samples ? Waveform[sample, i % Channels] : 0;
        }
    }

    private static (int Channels, int Rate, int Samples) ReadShape(string path)
    {
        using var file = File.OpenHandle(path);
        var size = RandomAccess.GetLength(file);
        Span<byte> head = stackalloc byte[64];
        Span<byte> tail = new byte[Math.Min(size, MaxPageSize)];
        RandomAccess.Read(file, head, 0);
        RandomAccess.Read(file, tail, size - tail.Length);

        var identification = head[(PageHeaderSize + 1)..];
        var lastPage = tail.LastIndexOf("OggS\0"u8);
        if (!identification.StartsWith("\u0001vorbis"u8) || lastPage < 0 || lastPage + PageHeaderSize > tail.Length)
        {
            throw new InvalidDataException($"{path} is not an Ogg Vorbis file");
        }

        var samples = BinaryPrimitives.ReadInt64LittleEndian(tail[(lastPage + 6)..]);
        return (identification[11], BinaryPrimitives.ReadInt32LittleEndian(identification[12..]), (int)samples);
    }
}
