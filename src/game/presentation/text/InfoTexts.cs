namespace Quillfern;

/// <summary>Types a label's text on the message bar.</summary>
public sealed class PlayInfoText : Behaviour
{
    private const float DelayOnEnable = 0.25f;

    public Label helpText = null!;

    /// <summary>Said instead of <see cref="helpText"/> from the second time on, while the scene lasts: a plainer pointer.</summary>
    public Label? againText;

    public bool continueBut;
    public float localVisible = 3;
    public bool useOnenable;

    /// <summary>Waits until the text on the bar has had its time, as a line that follows another by itself should.</summary>
    public bool waitsItsTurn;

    private bool told;

    public void PlayStaticHintText()
    {
        var text = told && againText != null ? againText : helpText;
        told = true;
        if (waitsItsTurn)
        {
            MenuBar.mb.PlayInTurn(text.Text, localVisible, continueBut);
        }
        else
        {
            Say(text);
        }
    }

    /// <summary>Takes a line as its text, and shows it for as long as it stays.</summary>
    public float Play(LineWithAudio line)
    {
        (helpText, againText, localVisible) = (line.text, null, line.duration);
        return Say(helpText);
    }

    private float Say(Label text) => PlayText.ShowFor(text.Text, localVisible, continueButton: continueBut, typed: true);

    protected override void OnEnable()
    {
        if (useOnenable)
        {
            After(DelayOnEnable, PlayStaticHintText);
        }
    }
}

/// <summary>A label's text and the seconds for which it stays.</summary>
public sealed class LineWithAudio
{
    public Label text = null!;
    public float duration;
}

/// <summary>
/// Plays lines one after another through the <see cref="PlayInfoText"/> beside it, unless its persistent object is off. Each waits until the
/// one before has had its time, which may be longer than its duration when it is long.
/// </summary>
public sealed class PlayMultipleLines : Behaviour
{
    public LineWithAudio[] lines = [];
    public bool disableInTheEnd;

    protected override void OnStart()
    {
        if (Owner.IsOnOrUnsaved())
        {
            StartRoutine(PlayLines(Require<PlayInfoText>()));
        }
    }

    private IEnumerator PlayLines(PlayInfoText playText)
    {
        foreach (var line in lines)
        {
            yield return Wait.Seconds(playText.Play(line));
        }

        if (disableInTheEnd)
        {
            Owner.TurnOff();
        }
    }
}

/// <summary>Plays a text once, a while after it starts, and hides its object.</summary>
public sealed class PlayTextOnEnable : Behaviour
{
    public PlayInfoText myText = null!;
    public float invokeTime;

    protected override void OnStart() => StartRoutine(PlayLater());

    private IEnumerator PlayLater()
    {
        yield return Wait.Seconds(invokeTime);
        myText.PlayStaticHintText();
        Owner.Hide();
    }
}

/// <summary>Tells story texts at a steady pace on entering a scene, then turns its persistent object off.</summary>
public sealed class OnLoadInfoText : Behaviour
{
    public List<Label> StoryText = [];
    public float textStayVisible = 7;
    public CharTalkImage charImage;

    private int counter;
    private double nextText;

    /// <summary>Shows the next text now.</summary>
    public void SlipNext() => PlayStoryText();

    protected override void OnStart() => nextText += textStayVisible;

    protected override void OnFrame()
    {
        if (Time.Now >= nextText)
        {
            PlayStoryText();
        }
    }

    private void PlayStoryText()
    {
        if (counter >= StoryText.Count)
        {
            Owner.TurnOff();
            return;
        }

        nextText = Time.Now + PlayText.ShowFor(StoryText[counter++].Text, textStayVisible, charImage, continueButton: true);
    }
}
