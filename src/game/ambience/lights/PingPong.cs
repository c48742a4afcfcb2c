namespace Quillfern;

/// <summary>One <see cref="PingPongLight"/> group on its own, always at random rates.</summary>
public class Light_control_PingPong : Behaviour
{
    public List<Image> Light_source = [];
    public float minTime;
    public float maxTime;
    public float minInt;
    public float maxInt;
    public float speed = 1;

    private readonly PingPongLight group = new() { randomTime = true };

    public void StartFlicker()
    {
        (group.pingPongImages, group.minTime, group.maxTime) = (Light_source, minTime, maxTime);
        (group.minIntensity, group.maxIntensity) = (minInt, maxInt);
        group.PingPonguj(speed);
    }

    protected override void OnFrame() => StartFlicker();
}

/// <summary>The same, ten times as fast.</summary>
public sealed class PingPong : Light_control_PingPong
{
    public PingPong() => speed = 10;
}
