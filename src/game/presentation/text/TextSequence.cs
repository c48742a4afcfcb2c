namespace Quillfern;

/// <summary>A speaker's texts on the message bar, each for its own time: the subtitles of a voiced line.</summary>
public sealed class TextSequence : Behaviour
{
    public List<Label> HintText = [];
    public List<float> HintTime = [];
    public float delayStart;
    public CharTalkImage myTalk;

    /// <summary>Whether the bar shows its continue button.</summary>
    public bool myConun;

    /// <summary>Shown while the texts run.</summary>
    public SceneObject? myBlocker;

    /// <summary>Run after the last text, but not when the sequence is stopped.</summary>
    public InteractiveAction? myAction;

    private Routine? myCorout;

    public void PlayInfoText()
    {
        StopText();
        myCorout = StartRoutine(Sequence());
    }

    public void StopText() => myCorout?.Stop();

    /// <summary>The seconds from its start until its texts could have been read.</summary>
    public float ReadingTime => delayStart + HintText.Sum(label => PlayText.Visible(label.Text).Length / PlayText.ReadingSpeed);

    public void TestInvoke() => Log.Info("TestInvoke");

    public override void Validate(ContentCheck check) => check.Require(HintTime.Count >= HintText.Count, "every text needs its HintTime");

    private IEnumerator Sequence()
    {
        myBlocker.Live()?.Show();
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(delayStart);
        foreach (var (label, seconds) in HintText.Zip(HintTime))
        {
            yield return Wait.Seconds(PlayText.ShowFor(label.Text, seconds, myTalk, myConun));
        }

        myBlocker.Live()?.Hide();
        myAction.Live()?.Interact();
    }
}
