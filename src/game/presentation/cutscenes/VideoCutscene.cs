namespace Quillfern;

/// <summary>A video cutscene, beside its player. When it ends or is skipped it loads a scene or shows a black panel.</summary>
public sealed class KeshVideoPlayer : Behaviour
{
    /// <summary>As long as the screen takes to go black.</summary>
    private const float OwnSoundFade = 0.5f;

    public SceneObject? blackPanel;
    [SceneName] public string SceneName = "";

    /// <summary>A sound track for a clip that has none of its own.</summary>
    [SoundKey] public string soundString = SoundKeyAttribute.Silent;

    public bool changeSceneOnFinish = true;
    public bool fadeOutAtEnd = true;
    public float sounddelay;

    private SceneObject? soundObj;
    private VideoPlayer myVideoP = null!;
    private bool isFinished;

    public void FinishVideo()
    {
        if (isFinished)
        {
            return;
        }

        isFinished = true;
        SoundOff();
        if (changeSceneOnFinish)
        {
            LoadNextScene.LNS.InsertNameAndLoadScene(SceneName);
        }
        else
        {
            blackPanel.Live()?.Show();
        }

        GameCursor.gc.Live()?.DefaultCursor(NavCursorDirection.Up);
    }

    protected override void OnCreate() => myVideoP = Require<VideoPlayer>();

    protected override void OnStart()
    {
        if (Owner.Parent?.Get<HopaObject>()?.Record.State != States.Disabled)
        {
            myVideoP.Finished += FinishVideo;
            After(sounddelay, DelayedSound);
        }
    }

    protected override void OnDisable() => myVideoP.Finished -= FinishVideo;

    private void DelayedSound() => SFX.Spawn(soundString, sound => soundObj = sound);

    private void SoundOff()
    {
        CancelCalls();
        if (fadeOutAtEnd && myVideoP.Speaker is { } speaker)
        {
            StartRoutine(FadeAudioSource.StartFade(speaker, OwnSoundFade, 0));
        }

        if (fadeOutAtEnd && soundObj != null)
        {
            soundObj.Require<Destroy_fx>().StartFade();
        }
        else
        {
            SoundControl.instance.Live()?.backgroundFade = false;
        }
    }
}

/// <summary>A video's skip control. The auto-play looks for it on an object named "SkipBtn".</summary>
public sealed class KeshVideoSkip : Behaviour, IPointerDownHandler
{
    public KeshVideoPlayer keshv = null!;

    public void ActivateSkip() => keshv.FinishVideo();

    public void OnPointerDown(PointerEvent pointer) => ActivateSkip();
}

/// <summary>Prepares a video, and only then shows and plays it, noting in a label that it was ready.</summary>
public sealed class KeshVideoForce : Behaviour
{
    public RawImage myImage = null!;
    public VideoPlayer myPlayer = null!;
    public Label myTitle = null!;

    protected override void OnStart() => StartRoutine(PlayMyVideo());

    private IEnumerator PlayMyVideo()
    {
        myPlayer.Prepare();
        while (!myPlayer.IsPrepared)
        {
            yield return Wait.Seconds(1);
        }

        myImage.Texture = myPlayer.Texture;
        myPlayer.Play();
        myTitle.Text = myPlayer.IsPrepared.ToString();
    }
}

/// <summary>
/// Types a video's subtitles. Each stays until the next one's time, but no longer than <see cref="waitTime"/>, and the first time is also
/// the pause before every one of them.
/// </summary>
public sealed class KeshVideoTitle : Behaviour
{
    public Label myTitle = null!;
    public float waitTime = 2;
    public List<float> titleTime = [];
    public List<Label> titleText = [];

    public override void Validate(ContentCheck check) =>
        check.Require(titleText.Count >= titleTime.Count, "every titleTime needs its text");

    protected override void OnStart() => StartRoutine(Subtitle());

    private IEnumerator Subtitle()
    {
        for (var current = 0; current < titleTime.Count; current++)
        {
            yield return Wait.Seconds(titleTime[0]);
            var seconds = current + 1 < titleTime.Count ? Math.Min(waitTime, titleTime[current + 1] - titleTime[current]) : waitTime;
            myTitle.Owner.Show();
            myTitle.Require<TypewriterEffect>().RunSpecificDuration(titleText[current].Text, seconds, false);
            yield return Wait.Seconds(seconds);
        }
    }
}

/// <summary>Shows a skip button after a while, even while the game is paused.</summary>
public sealed class StartSkip : Behaviour
{
    public float delayTime = 5;
    public SceneObject skip = null!;

    protected override void OnStart() => StartRoutine(ShowLater());

    private IEnumerator ShowLater()
    {
        yield return Wait.RealSeconds(delayTime);
        skip.Show();
    }
}
