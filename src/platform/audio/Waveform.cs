using NVorbis;

namespace Quillfern.Engine;

/// <summary>A clip's samples. They fill from the front on a thread of their own, so a long tune starts before it is all decoded.</summary>
internal sealed class Waveform
{
    private const float FullScale = short.MaxValue;

    // Made on the decoding thread, so that a long clip heard for the first time costs the frame nothing. It is there before any is ready.
    private short[] values = [];
    private volatile int ready;

    public Waveform(string file, int channels, int samples)
    {
        (Channels, Samples) = (channels, samples);
        Decoding = Task.Factory.StartNew(() => Decode(file), default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Decoding.Forget();
    }

    public int Channels { get; }

    public int Samples { get; }

    /// <summary>How many samples can be read so far.</summary>
    public int Ready => ready;

    public Task Decoding { get; }

    public float this[int sample, int channel] => values[sample * Channels + channel] / FullScale;

    private void Decode(string file)
    {
        values = new short[Samples * Channels];
        using var reader = new VorbisReader(file);
        var block = new float[2048 * Channels];
        var filled = 0;
        while (reader.ReadSamples(block, 0, Math.Min(block.Length, values.Length - filled)) is > 0 and var count)
        {
            for (var i = 0; i < count; i++)
            {
                values[filled++] = (short)(Math.Clamp(block[i], -1, 1) * FullScale);
            }

            ready = filled / Channels;
        }

        ready = Samples;
    }
}
