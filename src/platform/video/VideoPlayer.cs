namespace Quillfern.Engine;

/// <summary>Plays a clip and its sound by the host's clock. Pictures are decoded only while something draws its texture.</summary>
public sealed class VideoPlayer : Behaviour
{
    private VideoDecoder? decoder;
    private Texture? texture;
    private long? preparedFrom;
    private long startedIn;

    /// <summary>Raised when the clip has run out, and at the end of every pass of a loop.</summary>
    public event Action? Finished;

    /// <summary>Another clip stops the one that is playing.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                Stop();
                (field, texture) = (value, null);
            }
        }
    }

    public bool PlayOnEnable { get; set; }

    public bool Loop { get; set; }

    /// <summary>Where it shows; when unset, on the raw image of its own object, if there is one.</summary>
    public RawImage? Target { get; set; }

    /// <summary>What plays the clip's sound; when unset, the source of its own object, which is added if need be.</summary>
    public AudioSource? Speaker { get; set; }

    /// <summary>The picture at the play position. Each clip has its own.</summary>
    public Texture? Texture =>
        texture ??= Clip is null ? null : new Texture(Clip.Width, Clip.Height) { IsOpaque = true, Drawing = ShowFrame };

    /// <summary>True from the frame after <see cref="Prepare"/> or <see cref="Play"/> until it is stopped.</summary>
    public bool IsPrepared => Time.Frame >= preparedFrom;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    public void Prepare()
    {
        if (Clip is not null)
        {
            preparedFrom ??= Time.Frame + 1;
            (Target ?? Get<RawImage>())?.Texture = Texture;
        }
    }

    /// <summary>Goes on after <see cref="Pause"/>, does nothing while playing, and otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        if (Clip is null || IsPlaying || !Enabled || !Owner.ActiveInHierarchy)
        {
            return;
        }

        Prepare();
        Position = IsPaused ? Position : 0;
        (IsPlaying, IsPaused, startedIn) = (true, false, Time.Frame);
        if (Clip.Sound is not null)
        {
            Speaker ??= Get<AudioSource>() ?? Owner.Add<AudioSource>();

            // The sound stops and starts with the picture alone, or the two would drift apart.
            (Speaker.Clip, Speaker.IgnorePause) = (Clip.Sound, true);
            Speaker.Play();
        }
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            (IsPlaying, IsPaused) = (false, true);
            Speaker?.Pause();
        }
    }

    /// <summary>Rewinds. The texture keeps the picture that it had.</summary>
    public void Stop()
    {
        if (IsPlaying || IsPaused)
        {
            Speaker?.Stop();
        }

        decoder?.Dispose();
        (IsPlaying, IsPaused, Position, preparedFrom, decoder) = (false, false, 0, null, null);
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
        if (!IsPlaying || startedIn == Time.Frame)
        {
            return;
        }

        Position = Math.Min(Position + Time.RealDelta, Clip!.Length);
        if (Position >= Clip.Length)
        {
            IsPlaying = false;
            if (Loop)
            {
                Play();
            }

            Log.Guard(Finished);
        }
    }

    private void ShowFrame(Texture drawn)
    {
        if (preparedFrom is not null && drawn == texture)
        {
            // A host that loads nothing in the background runs on a clock of its own and draws only for screenshots, which must be exact.
            decoder ??= new VideoDecoder(Clip!, drawn);
            decoder.Show(Clip!.FrameAt(Position), wait: Runtime.Host.Preload is null);
        }
    }
}
