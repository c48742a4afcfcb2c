namespace Quillfern.Engine;

/// <summary>Everything that is playing, and its mix for the host's sound device.</summary>
public static class Audio
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Above this a loud sum is bent towards full scale instead of being cut off.</summary>
    private const float Knee = 0.8f;

    /// <summary>Guards the voices, which are all that the two threads share.</summary>
    [KeptAcrossRestarts]
    private static readonly Lock Gate = new();

    private static readonly List<Playback> playing = [];
    private static readonly List<Voice> voices = [];
    private static volatile bool isHeard;

    /// <summary>Holds every source that does not ignore it.</summary>
    public static bool Paused { get; set; }

    /// <summary>
    /// Overwrites a buffer with the next samples, as interleaved stereo at <see cref="SampleRate"/>. Any thread may call it. Until it is
    /// first called, nothing is decoded for playing.
    /// </summary>
    public static void Mix(Span<float> output)
    {
        isHeard = true;
        output.Clear();
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(output);
            }

            voices.RemoveAll(static voice => voice.IsDone);
        }

        foreach (ref var value in output)
        {
            if (Math.Abs(value) > Knee)
            {
                value = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(value) - Knee) / (1 - Knee)), value);
            }
        }
    }

    internal static Playback Begin(Playback playback)
    {
        playing.Add(playback);
        return playback;
    }

    internal static void Advance(float seconds)
    {
        foreach (var playback in playing)
        {
            playback.Advance(seconds);
        }
    }

    /// <summary>Hands what the frame started, stopped and changed to the device.</summary>
    internal static void EndFrame()
    {
        if (isHeard)
        {
            lock (Gate)
            {
                playing.ForEach(Publish);
            }
        }

        playing.RemoveAll(static playback => playback.IsOver);
    }

    private static void Publish(Playback playback)
    {
        if (playback.Voice is { IsDone: false } voice)
        {
            voice.Follow(playback);
        }
        else if (!playback.IsOver && (playback.Voice is null || playback.Loops))
        {
            voices.Add(playback.Voice = new Voice(playback));
        }
    }
}
