namespace Quillfern.Engine;

/// <summary>What a timeline does at its end.</summary>
public enum Extrapolation
{
    /// <summary>Stays on its last frame, and never reports that it has stopped.</summary>
    Hold,
    Loop,

    /// <summary>Stops.</summary>
    None,
}

/// <summary>One long clip that plays whenever its object is shown: a cutscene, or an endless idle motion.</summary>
public sealed class Timeline : Behaviour
{
    private readonly Playhead playhead = new();
    private bool paused;

    /// <summary>Raised when it runs out in the mode <see cref="Extrapolation.None"/> or is told to stop; not when it is hidden.</summary>
    public event Action? Stopped;

    public TrackList Tracks { get; set; } = new();

    public CueList Events { get; set; } = new();

    /// <summary>Seconds, where it should run on past its last key and event.</summary>
    public float? Length { get; set; }

    public Extrapolation Mode { get; set; } = Extrapolation.None;

    public bool PlayOnEnable { get; set; } = true;

    public float Speed { get; set; } = 1;

    /// <summary>Starts at a random moment, so that looping copies do not move in step.</summary>
    public bool RandomStart { get; set; }

    public bool UnscaledTime { get; set; }

    public float Duration => (playhead.Clip ?? MakeClip()).Length;

    /// <summary>Seconds from its start.</summary>
    public float Position => playhead.Time;

    public bool IsPlaying => playhead.Clip is not null && !paused;

    /// <summary>Carries on after a pause; else starts from the beginning, unless it is under way.</summary>
    public void Play()
    {
        paused = false;
        if (playhead.Clip is null || playhead.IsFinished)
        {
            var clip = MakeClip();
            playhead.Start(clip, RandomStart ? Chance.Value * clip.Length : 0);
        }
    }

    public void Pause() => paused = true;

    public void Stop()
    {
        if (playhead.Clip is not null)
        {
            playhead.Clear();
            Log.Guard(Stopped);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => playhead.Clear();

    private protected override void OnAnimate()
    {
        if (!paused && playhead.Advance((UnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed) && Mode == Extrapolation.None)
        {
            Stop();
        }
    }

    private AnimationClip MakeClip() => new(Owner.Name, Tracks, Events, Length) { Loop = Mode == Extrapolation.Loop };
}
