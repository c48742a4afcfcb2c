namespace Quillfern;

/// <summary>Two sliders each pick a colour by the third of their way that they stand in. Both on yellow solves it.</summary>
public sealed class S24LinesMaster : Behaviour
{
    /// <summary>The colour and the beep's pitch of each third, from the bottom.</summary>
    private static readonly (S24SliderColor Color, float Pitch)[]
        LeftThirds = [(S24SliderColor.red, 0.8f), (S24SliderColor.green, 1), (S24SliderColor.yellow, 1.2f)],
        RightThirds = [(S24SliderColor.yellow, 0.9f), (S24SliderColor.red, 1.1f), (S24SliderColor.green, 1.3f)];

    public SceneObject YellowLine = null!, RedLine = null!, GreenLine = null!, OrangeLine = null!;

    /// <summary>The lit marker of each third, from the bottom.</summary>
    public SceneObject[] leftGlow = [], rightGlow = [];
    public S24Slider leftSlider = null!, rightSlider = null!;

    [SoundKey]
    public string clickinplace = "click_switch";

    private S24SliderColor leftColor = S24SliderColor.green, rightColor = S24SliderColor.green;

    public enum S24SliderColor
    {
        yellow,
        red,
        green,
    }

    public bool SliderMoving { get; set; }

    private AudioSource beep => Require<AudioSource>();

    private float minYslider => leftSlider.minYLocal;

    private float maxOffset => leftSlider.maxYLocal - minYslider;

    public void SliderCalculation()
    {
        LeftSliderCalc();
        RightSliderCalc();
    }

    public void LeftSliderCalc() => Read(leftSlider, leftGlow, LeftThirds, ref leftColor);

    public void RightSliderCalc() => Read(rightSlider, rightGlow, RightThirds, ref rightColor);

    public void CheckLineColor()
    {
        var agreed = leftColor == rightColor ? leftColor : (S24SliderColor?)null;
        OrangeLine.Active = agreed is null;
        GreenLine.Active = agreed == S24SliderColor.green;
        RedLine.Active = agreed == S24SliderColor.red;
        YellowLine.Active = agreed == S24SliderColor.yellow;
        if (YellowLine.Active)
        {
            this.RunAction();
            leftSlider.Enabled = rightSlider.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (SliderMoving)
        {
            SliderCalculation();
        }
    }

    private void Read(S24Slider slider, SceneObject[] glows, (S24SliderColor Color, float Pitch)[] thirds, ref S24SliderColor color)
    {
        var third = Math.Clamp((int)((slider.Owner.LocalPosition.Y - minYslider) * 3 / maxOffset), 0, 2);
        if (glows[third].Active)
        {
            return;
        }

        glows.HideAll();
        glows[third].Show();
        (color, beep.Pitch) = thirds[third];
        beep.Play();
        SFX.sfx(clickinplace);
        CheckLineColor();
    }
}

/// <summary>One of the two colour sliders. It stays wherever it is let go.</summary>
public sealed class S24Slider : AxisSlider
{
    public S24LinesMaster master = null!;

    protected override void OnGrab()
    {
        base.OnGrab();
        master.SliderMoving = true;
    }

    /// <summary>Read once more, since its last move may have come after the master's turn in that frame.</summary>
    protected override void OnLetGo()
    {
        master.SliderMoving = false;
        master.SliderCalculation();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        master.SliderMoving = false;
    }
}

/// <summary>Draws its children's filled pictures in whenever it is shown.</summary>
public sealed class S24LineFill : Behaviour
{
    private const float FillSpeed = 5;

    public static IEnumerator FillImage(Image img)
    {
        for (var filled = 0f; filled < 1; filled += Time.Delta * FillSpeed)
        {
            img.FillAmount = filled;
            yield return null;
        }

        img.FillAmount = 1;
    }

    protected override void OnEnable()
    {
        foreach (var child in Owner.Children)
        {
            StartRoutine(FillImage(child.Require<Image>()));
        }
    }
}
