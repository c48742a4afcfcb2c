namespace Quillfern;

/// <summary>
/// One voiced line. It moves a mouth by the loudness of the clip, runs the subtitles and holds up the blockers that skip it; at the end it
/// fades out, removes itself and runs a click action.
/// </summary>
public sealed class AudioSourceLoudnessTester : Behaviour
{
    /// <summary>The line counts as over this many seconds before its clip is.</summary>
    internal const float Tail = 0.2f;

    public AudioClip playingclip = null!;
    public MixerGroup? voiceChannel;
    public bool playOnAwake;
    public bool DelayPlay;
    public float delayTime;

    /// <summary>The mouth pictures.</summary>
    public List<SceneObject> Response_Gameobject = [];

    /// <summary>Shows one mouth picture at a time, at random, instead of all together.</summary>
    public bool pickRandom;

    public float spriteDuration = 0.2f;

    /// <summary>Seconds between measurements, divided by the number of mouth pictures.</summary>
    public float updateStep = 0.2f;

    public int sampleDataLength = 1024;
    public float sensitivityTreshold = 0.1f;

    /// <summary>Fades with the sound at the end.</summary>
    public CanvasGroup? canvasGroupZaFadeOut;

    public InteractiveAction? endPlayAction;
    public TextSequence? mySubtitleText;

    /// <summary>The blockers, shown while the line plays. Each carries a <see cref="MonologueB"/>.</summary>
    public List<SceneObject> TurnBlocker_ON_OFF = [];

    /// <summary>Keeps the blockers in step every frame, so that they go as the line ends and not after its fade.</summary>
    public bool UseBlocker;

    public bool blockFromStart;

    /// <summary>
    /// Sets each of <see cref="PostTriggerString"/> on its animator, <see cref="delayAnimation"/> after the line's delay.
    /// </summary>
    public bool InitiateAnimation;

    public float delayAnimation;
    public List<Animator> PostAnimator = [];
    public List<string> PostTriggerString = [];

    private AudioSource audioSource = null!;
    private float[] clipSampleData = [];
    private float currentUpdateTime;
    private float clipLoudness;
    private float end;

    /// <summary>The seconds in which its subtitles can still be read; negative until they are known.</summary>
    private float reading = -1;
    private bool startCounter;
    private bool donePlaying;
    private bool Blocker_ON;
    private double nextSpriteAt;
    private int previous;

    private bool IsLoud => clipLoudness >= sensitivityTreshold;

    public void PlayLipSyncAudio()
    {
        if (Owner.ActiveInHierarchy && !donePlaying)
        {
            startCounter = Blocker_ON = true;
            audioSource.Play();
            EndPlay();
        }
    }

    /// <summary>Skips the rest of the line and of its subtitles.</summary>
    public void ForceEnd()
    {
        EndLine();
        MenuBar.mb.Live()?.hintBar.Require<CloseHint>().EndHint();
        mySubtitleText.Live()?.StopText();
        Get<TextSequence>()?.StopText();
    }

    public override void Validate(ContentCheck check)
    {
        check.Require(playingclip is not null, "a voiced line needs its playingclip");
        check.Require(TurnBlocker_ON_OFF.TrueForAll(blocker => blocker.Get<MonologueB>() != null), "every blocker needs a MonologueB");
        check.Require(PostAnimator.Count == PostTriggerString.Count, "PostAnimator and PostTriggerString go in pairs");
    }

    protected override void OnCreate()
    {
        audioSource = Get<AudioSource>() ?? Owner.Add<AudioSource>();
        (audioSource.Clip, audioSource.Output, audioSource.PlayOnEnable) = (playingclip, voiceChannel, playOnAwake);
        clipSampleData = new float[sampleDataLength];
        end = playingclip.Length;
        if (playOnAwake)
        {
            PlayLipSyncAudio();
        }
        else if (DelayPlay)
        {
            After(delayTime, PlayLipSyncAudio);
        }

        if (InitiateAnimation)
        {
            After(delayTime + delayAnimation, triggerAnimOnEnd);
        }

        mySubtitleText.Live()?.PlayInfoText();
    }

    protected override void OnEnable()
    {
        if (donePlaying)
        {
            // It was hidden during its fade, which would otherwise never reach the closing action.
            StartRoutine(RemoveScript());
        }
        else if (blockFromStart)
        {
            Blocker_ON = true;
            EndPlay();
        }
    }

    protected override void OnDisable()
    {
        StopRoutines();
        TurnBlocker_ON_OFF.ForEach(blocker => blocker.Live()?.Hide());
    }

    protected override void OnFrame()
    {
        if (UseBlocker)
        {
            EndPlay();
        }

        if (donePlaying)
        {
            return;
        }

        MeasureLoudness();
        MoveMouth();
        if (reading < 0 && (mySubtitleText ?? Get<TextSequence>()) is { } subtitles)
        {
            reading = subtitles.ReadingTime;
        }

        // The words are all there is to hear: the next line waits until these have been read.
        if (end <= Tail && reading <= Tail)
        {
            EndLine();
        }
        else if (startCounter)
        {
            (end, reading) = (end - Time.Delta, reading - Time.Delta);
        }
    }

    private void MeasureLoudness()
    {
        currentUpdateTime += Time.Delta * Response_Gameobject.Count;
        if (currentUpdateTime < updateStep)
        {
            return;
        }

        (currentUpdateTime, clipLoudness) = (0, 0);
        if (audioSource.IsPlaying)
        {
            playingclip.ReadSamples(clipSampleData, audioSource.PositionInSamples);
            foreach (var value in clipSampleData)
            {
                clipLoudness += Math.Abs(value) / sampleDataLength;
            }
        }
    }

    private void MoveMouth()
    {
        if (!pickRandom)
        {
            foreach (var mouth in Response_Gameobject)
            {
                mouth.Active = IsLoud;
            }
        }
        else if (Time.Now >= nextSpriteAt && Response_Gameobject.Count > 0)
        {
            ChangeSprite();
        }
    }

    private void ChangeSprite()
    {
        nextSpriteAt = Time.Now + spriteDuration;
        previous = (previous + Chance.Range(1, Response_Gameobject.Count)) % Response_Gameobject.Count;
        CloseMouth();
        Response_Gameobject[previous].Active = IsLoud;
    }

    private void CloseMouth() => Response_Gameobject.ForEach(static mouth => mouth.Hide());

    /// <summary>Brings the blockers in step with the line.</summary>
    private void EndPlay()
    {
        foreach (var blocker in TurnBlocker_ON_OFF)
        {
            blocker.Active = Blocker_ON;
            if (Blocker_ON)
            {
                blocker.Require<MonologueB>().myAudio = this;
            }
        }
    }

    private void triggerAnimOnEnd()
    {
        foreach (var (animator, trigger) in PostAnimator.Zip(PostTriggerString))
        {
            animator.SetTrigger(trigger);
        }
    }

    private void EndLine()
    {
        if (!donePlaying)
        {
            (donePlaying, startCounter, Blocker_ON) = (true, false, false);
            StartRoutine(RemoveScript());
        }
    }

    private IEnumerator RemoveScript()
    {
        CloseMouth();
        while (audioSource.Volume > 0)
        {
            yield return Wait.EndOfFrame;
            audioSource.Volume -= Time.Delta;
            canvasGroupZaFadeOut.Live()?.Alpha = audioSource.Volume;
        }

        audioSource.Destroy();
        Destroy();
        endPlayAction.Live()?.Interact();
    }
}
