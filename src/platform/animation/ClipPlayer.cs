namespace Quillfern.Engine;

/// <summary>Plays one clip at a time, forward or backward, on request. Hiding its object stops it.</summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Playhead playhead = new();
    private readonly OrderedDictionary<string, ClipState> states = [];
    private ClipState? playing;

    /// <summary>The tracks of the clip that content gives it: the one that <see cref="Play"/> plays without a name.</summary>
    public TrackList Tracks { get; set; } = new();

    public CueList Events { get; set; } = new();

    public bool PlayOnEnable { get; set; }

    public bool UnscaledTime { get; set; }

    public bool IsPlaying => playing is not null;

    public ClipState this[string name] => states[name];

    /// <summary>Adds a clip under its name, in place of any other so called.</summary>
    public ClipState Add(AnimationClip clip) => states[clip.Name] = new ClipState(clip);

    /// <summary>Plays a clip, by default the first, from its state's time: a clip that is playing is not rewound.</summary>
    public void Play(string? name = null)
    {
        if (states.Count == 0)
        {
            Add(new AnimationClip("", Tracks, Events, null));
        }

        var wanted = name is null ? states.GetAt(0).Value : states[name];
        if (wanted != playing)
        {
            Stop();
            playing = wanted;
            playhead.Start(wanted.Clip, wanted.Time);
            playhead.Pose();
        }
    }

    /// <summary>Leaves everything as it stands and rewinds the clip.</summary>
    public void Stop()
    {
        playing?.Time = 0;
        playing = null;
        playhead.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private protected override void OnAnimate()
    {
        if (playing is not { } state)
        {
            return;
        }

        if (state.Time != playhead.Time)
        {
            playhead.Start(state.Clip, state.Time);
        }

        var before = state.Time;
        var ended = playhead.Advance((UnscaledTime ? Time.UnscaledDelta : Time.Delta) * state.Speed);
        if (playing != state || state.Time != before)
        {
            // One of its own events has stopped or moved it.
            return;
        }

        state.Time = playhead.Time;
        if (ended)
        {
            Stop();
        }
    }
}

/// <summary>A clip in a <see cref="ClipPlayer"/>. To play it backward, set its time to its length and its speed to -1.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip => clip;

    public float Length => clip.Length;

    public float Time { get; set; }

    public float Speed { get; set; } = 1;
}
