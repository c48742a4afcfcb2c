namespace Quillfern;

/// <summary>The tape deck. Its animator moves the tape, and calls <see cref="PlayVideo"/> once that is in.</summary>
public sealed class ExVideoPlayer : Behaviour
{
    public List<VideoClip> clips = [];
    public VideoPlayer player = null!;

    /// <summary>A title for each clip.</summary>
    public SceneObject clipNames = null!;

    /// <summary>Where the film shows.</summary>
    public RawImage textura = null!;

    /// <summary>Shown while a tape is in.</summary>
    public SceneObject playActive = null!;

    /// <summary>The pause button, and what it shows once pressed.</summary>
    public SceneObject pauseTrigger = null!, pauseActive = null!;

    public SceneObject prevBtn = null!, nextBtn = null!;

    /// <summary>Invoked when a film has run out.</summary>
    public EventList finished = new();

    private int currentVideo;

    public void SelectNext() => Select(1);

    public void SelectPrev() => Select(-1);

    public void SetCorrectName()
    {
        clipNames.Children.ShowOnly(currentVideo);
        nextBtn.Active = prevBtn.Active = true;
    }

    public void InsertVHS()
    {
        clipNames.DisableChildren();
        textura.Texture = null;
        playActive.Show();
        nextBtn.Active = prevBtn.Active = false;
    }

    /// <summary>Also goes on after a pause.</summary>
    public void PlayVideo()
    {
        SoundControl.instance.Pause();
        player.Owner.Show();
        player.Clip = clips[currentVideo];
        player.Play();
        pauseActive.Hide();
        pauseTrigger.Show();
    }

    public void Eject()
    {
        player.Owner.Hide();
        pauseTrigger.Hide();
        pauseTrigger.Children[0].Hide();
        playActive.Hide();
        SoundControl.instance.Live()?.Resume();
    }

    public override void Validate(ContentCheck check) => check.Require(clips.Count == clipNames.Children.Count, "each clip has one title");

    protected override void OnCreate() => player.Finished += finished.Invoke;

    protected override void OnEnable() => SetCorrectName();

    protected override void OnDisable() => Eject();

    private void Select(int step)
    {
        currentVideo = Carousel.Step(currentVideo, step, clips.Count);
        SetCorrectName();
    }
}
