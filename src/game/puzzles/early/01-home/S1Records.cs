namespace Quillfern;

/// <summary>The rings of one gramophone record.</summary>
public sealed class RecordCircles
{
    public HopaObject[] actions = [];
}

/// <summary>What both record puzzles share: three records, one after the other, each fading away once its rings line up.</summary>
public abstract class RecordStack : Behaviour
{
    protected const int LastRecord = 2;

    /// <summary>Alpha a second.</summary>
    public float fadeSpeed = 2;

    /// <summary>The number of records finished.</summary>
    public int currentRecord => this.SavedStage;

    /// <summary>Takes every press while it is enabled.</summary>
    public Image? ClickBlocker => Get<Image>();

    /// <summary>A ring that is turned by clicks keeps no flag, so its angle tells.</summary>
    protected static bool LineUp(HopaObject[] rings) => Array.TrueForAll(rings, ring =>
        ring.Get<S1Spin>()?.correctPos ?? ring.Get<S1RecordSlaveNovi>()?.correctPos ?? SnapDial.IsAt(ring.Owner.LocalAngle, 0));

    protected IEnumerator FadeAway(HopaObject record)
    {
        record.Owner.Children[^1].Show();
        yield return Wait.Seconds(0.5f);
        for (var group = record.Require<CanvasGroup>(); group.Alpha > 0;)
        {
            group.Alpha -= fadeSpeed * Time.Delta;
            yield return null;
        }

        record.TurnOffHopaItem();
        ClickBlocker?.Enabled = false;
    }
}

/// <summary>The record puzzle ("novi": new). Each record has a tune of its own.</summary>
public sealed class S1RecordMasterNovi : RecordStack
{
    public KeshScaleAnimatedZZ scaleAnimated = null!;
    public HopaObject[] records = [];
    public RecordCircles[] circles = [];

    /// <summary>The music number of each record.</summary>
    public int[] sampleMusic = [];

    [SoundKey]
    public string pass = PuzzleRules.Success;

    private bool isFading;

    public void Check()
    {
        // The rings may stay in reach for a moment after the puzzle is solved or skipped.
        if (isFading || !IsRunning || !LineUp(circles[currentRecord].actions))
        {
            return;
        }

        if (currentRecord == LastRecord)
        {
            this.RunAction();
        }
        else
        {
            StartRoutine(PuzzleRules.Undisturbed(FinishRecord(), scaleAnimated));
        }
    }

    protected override void OnEnable()
    {
        isFading = false;
        PlayTune();
    }

    private void PlayTune() => SoundControl.instance.Live()?.ChangeBackMusic(sampleMusic[currentRecord], false);

    private IEnumerator FinishRecord()
    {
        isFading = true;
        SFX.sfx(pass);
        yield return FadeAway(records[currentRecord]);
        this.SavedStage++;
        PlayTune();
        isFading = false;
    }
}

/// <summary>One ring of a record. It scratches as loudly and as high as it is turned fast.</summary>
public sealed class S1Spin : SnapDial
{
    public S1RecordMasterNovi? master;

    [SoundKey]
    public string clickInPlace = "legtick";

    private AudioSource scratch = null!;

    /// <summary>Shutting the close-up stops the sound, so it is started at every opening.</summary>
    protected override void OnEnable()
    {
        scratch = Require<AudioSource>();
        scratch.Volume = 0;
        scratch.Play();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        (scratch.Volume, scratch.Pitch) = pressed ? (Math.Abs(deltaRotation), Math.Abs(deltaRotation) * 0.5f) : (0, 1);
    }

    protected override void OnSnapped()
    {
        SFX.sfx(clickInPlace);
        master?.Check();
    }
}
