namespace Quillfern;

/// <summary>Celebrates a found gem: it flies to the middle of the screen while a counter slides in from the left.</summary>
public sealed class GemPopUpInfo : Behaviour
{
    private const float CounterStay = 2.5f;

    public static GemPopUpInfo Instance = null!;

    private static readonly Vector2 CounterHidden = new(-1750, 300), CounterShown = new(-1060, 300);

    public Curve popInCurve = null!;
    public SceneObject counter = null!;
    public Label counterTMP = null!;

    /// <summary>The gem. Its object also carries the flight.</summary>
    public Animator GemCollect_Anim = null!;

    public SceneObject centerPos = null!;
    public List<Particles> partikli = [];
    public PopInAnchorPosition popInAnchorPos = null!;

    private Routine? CounterPopInCRT;

    /// <summary>Takes the world position of a gem that has already been counted.</summary>
    public void ShowGemCounter(float x, float y, float z)
    {
        partikli.ForEach(particles => particles.Clear());
        GemCollect_Anim.Owner.Position = new Vector3(x, y, z);
        GemCollect_Anim.SetTrigger("Gem_Found");
        GemCollect_Anim.ResetTrigger("GemCenterCollected");
        var flight = GemCollect_Anim.Require<MoveMeParabolic>();
        flight.startAmplitude = (y + 720) / 1440 * 8 - 4;
        flight.MoveStart(centerPos);

        counterTMP.Text = $"{Gems.Count}";
        popInAnchorPos.PopIn();
        CounterPopInCRT?.Stop();
        CounterPopInCRT = StartRoutine(OutAndBack.Steps(SlideCounter, () => Wait.Seconds(CounterStay)));
    }

    protected override void OnCreate() => Instance = Instance.Live() ?? this;

    private void SlideCounter(float t) => counter.AnchoredPosition = Vector2.Lerp(CounterHidden, CounterShown, popInCurve.Evaluate(t));
}
