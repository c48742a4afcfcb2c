namespace Quillfern;

/// <summary>Who is speaking on the message bar. <see cref="Main"/> has no portrait; the last five are spare.</summary>
public enum CharTalkImage
{
    Main,
    Dorrin,
    HappyDorrin,
    Mumbel,
    Naibour,
    xxx,
    yyy,
    zzz,
    qqq,
    www,

    // The spare rows that the story uses.
    Tiliska = xxx,
    Mouse = yyy,
}

/// <summary>The message bar's own behaviour: shows the speaker, keeps the text up for its time, then fades the bar out.</summary>
public sealed class CloseHint : Behaviour
{
    private const float ShownAlpha = 0.75f;

    /// <summary>The text's alpha falls by this many 255ths a frame, whatever the frame rate.</summary>
    private const int TextFadeStep = 4;

    public Label tmpMyText = null!;

    /// <summary>The bar's background.</summary>
    public Image myImage = null!;
    public float visibleTime = 10;
    public float fadeSpeed = 1;

    /// <summary>The portraits, by <see cref="CharTalkImage"/>.</summary>
    public List<Sprite?> imageList2 = [];
    public Image myPerson = null!;
    public CanvasGroup myCanv = null!;
    public SceneObject myContinue = null!;

    /// <summary>The alpha of a new text, out of 255.</summary>
    public int testByte = 255;

    private double closeTime;
    private bool toggle;

    /// <summary>Prepares the next text: how long it stays, who says it, and whether it has a continue button.</summary>
    public void SetChar(float localVisible, CharTalkImage localImage, bool continueBut)
    {
        Enabled = true;
        visibleTime = localVisible;
        if (localImage != CharTalkImage.Main)
        {
            tmpMyText.Alignment = Alignment.Left;
            myPerson.Sprite = imageList2[(int)localImage];
        }

        myPerson.Owner.Active = localImage != CharTalkImage.Main;
        myContinue.Active = continueBut;
    }

    /// <summary>Starts the time of the text that the caller has put on the bar.</summary>
    public void HintSet() => HintSet(visibleTime);

    /// <summary>Starts the time of the text that the caller has put on the bar, for so many seconds, whatever its visible time.</summary>
    public void HintSet(float seconds)
    {
        myImage.Alpha = myCanv.Alpha = ShownAlpha;
        tmpMyText.Alpha = testByte / 255f;
        CloseAfter(seconds);
    }

    public void EndHint() => CloseAfter(0);

    /// <summary>Whether the text that it shows has had its time, so that another may take the bar.</summary>
    public bool HasHadItsTime => !Owner.Active || (Enabled && Time.Now >= closeTime);

    protected override void OnStart() => CloseAfter(visibleTime);

    protected override void OnFrame()
    {
        if (!toggle || Time.Now <= closeTime)
        {
            return;
        }

        myCanv.Alpha -= Time.Delta * fadeSpeed;
        var textAlpha = Math.Max(0, MathF.Round(tmpMyText.Alpha * 255) - TextFadeStep);
        tmpMyText.Alpha = textAlpha / 255;
        if (textAlpha <= TextFadeStep)
        {
            toggle = false;
            myPerson.Owner.Hide();
            Owner.Hide();
        }
    }

    private void CloseAfter(float seconds) => (toggle, closeTime) = (true, Time.Now + seconds);
}
