namespace Quillfern.Engine;

/// <summary>How a value travels to a key from the one before.</summary>
public enum Ease
{
    /// <summary>Sets off and arrives gently, and flows through the keys on its way without overshooting any.</summary>
    Smooth,
    Linear,

    /// <summary>Gathers speed, like something falling.</summary>
    In,

    /// <summary>Loses speed, like something thrown.</summary>
    Out,

    /// <summary>Overshoots a little and comes back.</summary>
    Back,
    Bounce,
    Elastic,

    /// <summary>Waits, then jumps.</summary>
    Step,
}

public static class Easing
{
    /// <summary>How much of the way is done at a fraction of the time.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Ease.Bounce => Bounce(t * 2.75f),
        Ease.Elastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * 3.25f * MathF.Tau),
        Ease.Step => 0,
        _ => Maths.SmoothStep(0, 1, t),
    };

    /// <summary>A fall and three hops, each half as long as the last.</summary>
    private static float Bounce(float t)
    {
        var (peak, reach) = t switch { < 1 => (0, 1), < 2 => (1.5f, 0.5f), < 2.5f => (2.25f, 0.25f), _ => (2.625f, 0.125f) };
        return 1 + (t - peak) * (t - peak) - reach * reach;
    }
}
