namespace Quillfern.Engine;

/// <summary>
/// A <see cref="Playback"/> as it is heard. It keeps a cursor of its own, because the device takes samples in its own time, and it glides
/// to every new gain, so that no stop, pause or change of level clicks.
/// </summary>
internal sealed class Voice
{
    /// <summary>The most that the gain moves in one sample: from full to nothing takes 8 ms.</summary>
    private const float Glide = 1 / (0.008f * Audio.SampleRate);

    /// <summary>Seconds by which it may stray from the game's position before it jumps there.</summary>
    private const double MaxDrift = 0.3;

    private readonly Waveform wave;
    private readonly int rate;
    private double cursor;
    private double step;
    private double? jumpTo;
    private float gain;
    private float wantedGain;
    private bool loops;
    private bool isHeld;
    private bool isStopping;

    public Voice(Playback playback)
    {
        (wave, rate) = (playback.Clip.Waveform, playback.Clip.SampleRate);
        cursor = playback.Position * rate;
        Follow(playback);

        // A sound that starts at its beginning keeps its attack.
        gain = cursor == 0 && !isHeld ? wantedGain : 0;
    }

    public bool IsDone { get; private set; }

    public void Follow(Playback playback)
    {
        if (playback.IsOver)
        {
            // One that ran out by the game's clock still has the device's delay to play.
            (isStopping, loops) = (playback.WasStopped || isHeld, false);
            return;
        }

        (wantedGain, loops, isHeld) = (playback.Gain, playback.Loops, playback.Speed == 0);
        step = isHeld ? step : (double)playback.Speed * rate / Audio.SampleRate;
        var drift = Math.Abs(playback.Position * rate - cursor);
        drift = loops ? Math.Min(drift, wave.Samples - drift) : drift;
        jumpTo = drift > MaxDrift * rate ? playback.Position * rate : null;
    }

    /// <summary>Adds its next samples to interleaved stereo.</summary>
    public void AddTo(Span<float> output)
    {
        var rightChannel = Math.Min(1, wave.Channels - 1);
        for (var i = 0; i + 1 < output.Length && !IsDone; i += 2)
        {
            var isLeaving = isHeld || isStopping || jumpTo is not null;
            gain = Maths.MoveTowards(gain, isLeaving ? 0 : wantedGain, Glide);
            if (isLeaving && gain == 0)
            {
                (cursor, jumpTo, IsDone) = (jumpTo ?? cursor, null, isStopping);
                continue;
            }

            if (cursor >= wave.Samples)
            {
                IsDone = !loops || wave.Samples == 0;
                cursor %= wave.Samples;
            }

            var at = (int)cursor;
            var next = at + 1 < wave.Samples ? at + 1 : loops ? 0 : at;
            if (IsDone || Math.Max(at, next) >= wave.Ready)
            {
                IsDone |= isStopping;
                return;
            }

            var between = (float)(cursor - at);
            output[i] += gain * float.Lerp(wave[at, 0], wave[next, 0], between);
            output[i + 1] += gain * float.Lerp(wave[at, rightChannel], wave[next, rightChannel], between);
            cursor += step;
        }
    }
}
