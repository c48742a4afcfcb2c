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

    private bool told;

    public void PlayStaticHintText()
    {
        var text = told && againText != null ? againText : helpText;
        told = true;
        PlayText.ShowFor(text.Text, localVisible, continueButton: continueBut, typed: true);
    }

    /// <summary>Takes a line as its text, and shows it.</summary>
    public void Play(LineWithAudio line)
    {
        (helpText, againText, localVisible) = (line.text, null, line.duration);
        PlayStaticHintText();
    }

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

/// <summary>Plays lines one after another through the <see cref="PlayInfoText"/> beside it, unless its persistent object is off.</summary>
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
            playText.Play(line);
            yield return Wait.Seconds(line.duration);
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

        PlayText.ShowFor(StoryText[counter++].Text, textStayVisible, charImage, continueButton: true);
        nextText = Time.Now + textStayVisible;
    }
}
