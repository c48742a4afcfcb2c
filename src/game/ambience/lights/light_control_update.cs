namespace Quillfern;

/// <summary>Blends the alpha of some lights round and round through keyframes: each intensity takes its time to reach the next.</summary>
public class light_control_update : Behaviour
{
    public List<Image> Light_source = [];
    public List<float> intensity = [];
    public List<float> time = [];

    private readonly KeyframeCycle cycle = new();

    public override void Validate(ContentCheck check) => check.Require(intensity.Count >= time.Count, "each time needs an intensity");

    protected override void OnFrame()
    {
        Span<LightDuo> keyframes = stackalloc LightDuo[time.Count];
        for (var i = 0; i < keyframes.Length; i++)
        {
            keyframes[i] = new(intensity[i], time[i]);
        }

        if (cycle.Advance(Light_source, keyframes))
        {
            OnRoundEnded();
        }
    }

    protected virtual void OnRoundEnded()
    {
    }
}
