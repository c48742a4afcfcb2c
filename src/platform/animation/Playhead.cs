namespace Quillfern.Engine;

/// <summary>A place in a clip that moves either way, posing the tracks and firing the events that it passes.</summary>
internal sealed class Playhead
{
    private bool fresh;
    private int laps;

    /// <summary>Counts the jumps, so that a step can tell when one of its own tracks or events has redirected the player.</summary>
    private int jumps;

    public AnimationClip? Clip { get; private set; }

    public float Time { get; private set; }

    /// <summary>Whether a clip that does not loop has reached an end.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>How many times the clip has been played through, in fractions.</summary>
    public float Passes => Clip is { Length: > 0 and var length } ? laps + Time / length : 1;

    public void Start(AnimationClip? clip, float time = 0)
    {
        (Clip, Time, laps, fresh, IsFinished) = (clip, Math.Clamp(time, 0, Math.Max(clip?.Length ?? 0, 0)), 0, true, false);
        jumps++;
    }

    public void Clear() => Start(null);

    /// <summary>Shows the present moment without firing anything.</summary>
    public void Pose()
    {
        if (fresh)
        {
            Clip?.Begin();
        }

        Clip?.Pose(Time);
    }

    /// <summary>True when this step has brought the clip to an end, and nothing has redirected the player on the way.</summary>
    public bool Advance(float seconds)
    {
        if (Clip is not { } clip || IsFinished)
        {
            return false;
        }

        if (fresh)
        {
            clip.Begin();
        }

        var (run, end) = (jumps, seconds < 0 ? 0 : clip.Length);
        while (true)
        {
            var (from, includeFrom) = (Time, fresh);
            var arrives = Math.Abs(seconds) >= Math.Abs(end - from);
            var to = arrives ? end : from + seconds;
            (Time, fresh) = (to, false);
            clip.Pose(to);
            clip.Fire(from, to, includeFrom);
            if (run != jumps || !arrives)
            {
                return false;
            }

            if (!clip.Loop || clip.Length <= 0)
            {
                return IsFinished = true;
            }

            seconds -= end - from;
            (Time, fresh) = (clip.Length - end, true);
            laps++;
        }
    }
}
