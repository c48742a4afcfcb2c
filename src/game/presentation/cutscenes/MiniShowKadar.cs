namespace Quillfern;

/// <summary>Turns a persistent object on or off once a frame has spoken a line.</summary>
public sealed class ActivationAfterLine
{
    public HopaObject objectToAct = null!;
    public int line;
    public bool turnOn;
}

/// <summary>
/// One frame of a comic strip: each finished task brings its next line, and the last one the next frame. Its record keeps the current line
/// in RequiredItemID and, in RequiredSceneID, how many lines have made their switches.
/// </summary>
public sealed class MiniShowKadar : Behaviour
{
    private const float FirstLineDelay = 0.5f;
    private const float UnvoicedLineTime = 3;
    private const float LastLineTime = 2.5f;

    // A line is typed over six tenths of its time, as its voice speaks it, and a voiced one fades out over a tenth. A short voice would
    // leave too little time to read, so the whole text stays at least as long as an unvoiced line gives it, and until it could have been
    // read from its start. The card goes with the text.
    private const float TypedBy = 0.6f;
    private const float FadingFrom = 0.8f;
    private const float FadeLength = 0.1f;
    private const float ShortestHold = (1 - TypedBy) * UnvoicedLineTime;
    private const float ReadingSpeed = 15;

    /// <summary>Set by the strip that shows it.</summary>
    public MiniShowMaster master = null!;

    /// <summary>The tasks: each is done when it is turned off.</summary>
    public List<KeshInteractableObject> interakti = [];

    /// <summary>One for each text, or none at all.</summary>
    public List<AudioClip> linesSound = [];

    public List<Label> linesText = [];
    public ActivationAfterLine[] objManipulationAfterLine = [];

    /// <summary>
    /// Shown and triggered when the tasks are done. Without <see cref="animClip"/> it must itself ask for the next frame.
    /// </summary>
    public Animator? finishAnimator;

    [AnimatorTrigger(nameof(finishAnimator))] public string animTrigger = "";
    public AnimationClip? animClip;
    public List<HopaObject> turnOnOnFirstRun = [];

    private Routine? speech;

    public int currentLine => myHO.Record.RequiredItemID;

    private HopaObject myHO => Require<HopaObject>();

    private bool AreTasksDone => interakti.TrueForAll(task => task.Record.State == States.Disabled);

    /// <summary>One of its tasks is done.</summary>
    public void CheckIfKadarFinished()
    {
        myHO.ChangeRecord(record => record.RequiredItemID++);

        // The line that this cuts short still makes its switches: later tasks may depend on them.
        SwitchAfter(currentLine - 1);
        SetIndikacije();
        PlayLineWithDelay(0);
        if (AreTasksDone)
        {
            Finish();
        }
    }

    /// <summary>Switches the frame in for the first time.</summary>
    public void TurnKadarOn()
    {
        SetIndikacije();
        myHO.TurnOnHopaItem();
        PlayLineWithDelay(FirstLineDelay);
        foreach (var thing in turnOnOnFirstRun.Concat(interakti))
        {
            thing.TurnOnHopaItem();
        }
    }

    public override void Validate(ContentCheck check) =>
        check.Require(linesSound.Count == 0 || linesSound.Count == linesText.Count, "linesSound needs one clip for each text, or none");

    /// <summary>Takes the frame up where it was left, which may have been while it was fading in or finishing.</summary>
    internal void Resume(bool wasReached)
    {
        if (myHO.Record.State != States.Enabled)
        {
            if (wasReached)
            {
                TurnKadarOn();
            }
        }
        else if (currentLine > 0 && AreTasksDone)
        {
            Finish();
        }
    }

    protected override void OnStart()
    {
        Owner.GetAllBelow<HopaObject>(includeInactive: true).ForEach(Hint.RegisterHopaObject);
        SetReference();
        SetIndikacije();
        if (myHO.Record.State == States.Enabled)
        {
            PlayLineWithDelay(FirstLineDelay);
        }
    }

    protected override void OnDisable()
    {
        if (speech is not null && master != null)
        {
            ClosePanel();
        }
    }

    private void SetReference() => interakti.ForEach(task => task.miniShowKadar = this);

    private void SetIndikacije()
    {
        foreach (var (i, dot) in master.Indikacije.Index())
        {
            dot.Active = i < currentLine;
        }
    }

    private void PlayLineWithDelay(float delay)
    {
        speech?.Stop();
        speech = StartRoutine(PlayLine(delay));
    }

    private IEnumerator PlayLine(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.RealSeconds(delay);
        }

        master.fadeAwayImage.RaycastTarget = false;
        var line = currentLine;
        if (line >= linesText.Count)
        {
            ClosePanel();
            yield break;
        }

        yield return Wait.EndOfFrame;
        var (text, voice) = (linesText[line].Text, linesSound.ElementAtOrDefault(line));
        var seconds = voice?.Length ?? UnvoicedLineTime;
        var fadeFrom = Math.Max(Math.Max(FadingFrom * seconds, (TypedBy * seconds) + ShortestHold), text.Length / ReadingSpeed);
        var fade = voice is null ? 0 : FadeLength * seconds;
        var card = master.TextPanel.Require<CanvasGroup>();
        card.Alpha = 1;
        master.TextPanel.Show();
        master.mainTextRef.Require<TypewriterEffect>().RunSpecificDuration(text, seconds, false);
        if (voice is not null)
        {
            var source = Require<AudioSource>();
            source.Clip = voice;
            source.Play();
        }

        // The line's task comes a frame after its voice, which may be before or after its card has gone.
        var (begun, voiceEnded, switched) = (Time.Now, false, false);
        while (!switched || master.TextPanel.Active)
        {
            var elapsed = (float)(Time.Now - begun);
            if (master.TextPanel.Active && elapsed >= fadeFrom + fade)
            {
                ClosePanel();
            }

            card.Alpha = 1 - Maths.InverseLerp(fadeFrom, fadeFrom + fade, elapsed);
            if (voiceEnded && !switched)
            {
                SwitchAfter(line);
                GameCursor.gc.Live()?.DefaultCursor(NavCursorDirection.Up);
                switched = true;
            }

            voiceEnded = elapsed >= seconds;
            yield return null;
        }
    }

    private void ClosePanel()
    {
        master.TextPanel.Hide();
        master.mainTextRef.Text = "";
    }

    /// <summary>Once for each line: a line that is heard again on resuming must not bring back what the player has since taken.</summary>
    private void SwitchAfter(int line)
    {
        if (line < myHO.Record.RequiredSceneID)
        {
            return;
        }

        myHO.ChangeRecord(record => record.RequiredSceneID = line + 1);
        foreach (var change in objManipulationAfterLine.Where(change => change.line == line))
        {
            if (change.turnOn)
            {
                change.objectToAct.TurnOnHopaItem();
            }
            else
            {
                change.objectToAct.TurnOffHopaItem();
            }
        }
    }

    private void Finish()
    {
        if (finishAnimator == null)
        {
            master.FadeToNextKadar(LastLineTime);
        }
        else
        {
            StartRoutine(FinishKadarWithAnim(finishAnimator));
        }
    }

    private IEnumerator FinishKadarWithAnim(Animator animator)
    {
        Hint.BlockAnimatioBlocker();
        animator.Owner.Show();
        animator.SetTrigger(animTrigger);
        yield return Wait.Seconds(animClip?.Length ?? 0);
        Hint.UnblockAnimatioBlocker();
        if (animClip is not null)
        {
            master.FadeToNextKadar(0);
        }
    }
}
