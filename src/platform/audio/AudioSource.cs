namespace Quillfern.Engine;

/// <summary>Plays one clip, and any number of one-shots over it, by the host's clock. Disabling it stops them all.</summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<Playback> oneShots = [];
    private Playback? main;

    /// <summary>Another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                main?.Stop();
                field = value;
            }
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of play, from 0 to 3.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, 0, 3); } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Plays on through <see cref="Audio.Paused"/>.</summary>
    public bool IgnorePause { get; set; }

    /// <summary>When unset, the mixer's default group.</summary>
    public MixerGroup? Output { get; set; }

    /// <summary>Whether its clip or a one-shot is under way. Its own pause makes this false; the global pause does not.</summary>
    public bool IsPlaying => main is { IsOver: false, IsPaused: false } || oneShots.Exists(static shot => !shot.IsOver && !shot.IsPaused);

    /// <summary>The clip's play position in seconds.</summary>
    public float Position => main is { IsOver: false } ? (float)main.Position : 0;

    /// <summary>The clip's play position in samples of one channel.</summary>
    public int PositionInSamples => main is { IsOver: false } ? (int)(main.Position * main.Clip.SampleRate) : 0;

    /// <summary>Unlike <see cref="Behaviour.IsRunning"/>, already true for the behaviours that are created before it.</summary>
    internal bool CanPlay => Enabled && Owner.ActiveInHierarchy;

    /// <summary>Goes on after <see cref="Pause"/>; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        oneShots.ForEach(static shot => shot.IsPaused = false);
        if (main is { IsOver: false, IsPaused: true })
        {
            main.IsPaused = false;
            return;
        }

        main?.Stop();
        main = Clip is not null && CanPlay ? Audio.Begin(new Playback(this, Clip, 1, isOneShot: false)) : null;
    }

    /// <summary>Plays a clip once, over whatever else is playing, at a fraction of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null && CanPlay)
        {
            oneShots.RemoveAll(static shot => shot.IsOver);
            oneShots.Add(Audio.Begin(new Playback(this, clip, volume, isOneShot: true)));
        }
    }

    public void Pause()
    {
        main?.IsPaused = true;
        oneShots.ForEach(static shot => shot.IsPaused = true);
    }

    public void Stop()
    {
        main?.Stop();
        main = null;
        oneShots.ForEach(static shot => shot.Stop());
        oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
