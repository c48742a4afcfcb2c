namespace Quillfern.Engine;

/// <summary>The clocks, all driven by the host. Times are seconds.</summary>
public static class Time
{
    /// <summary>Several motions overshoot or diverge on longer steps, whatever the time scale.</summary>
    public const float MaxDelta = 1 / 20f;

    public const float PhysicsStep = 0.02f;

    private static float physicsDebt;

    /// <summary>How fast game time runs: 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>This frame's length in game time.</summary>
    public static float Delta { get; private set; }

    /// <summary>This frame's length regardless of <see cref="Scale"/>.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>This frame's length by the wall clock: neither scaled nor capped.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static double Now { get; private set; }

    /// <summary>Wall-clock time since the start.</summary>
    public static double Real { get; private set; }

    public static long Frame { get; private set; }

    public static DateTimeOffset Date => Runtime.Host.Clock();

    internal static void Advance(float seconds)
    {
        RealDelta = seconds;
        UnscaledDelta = Math.Min(seconds, MaxDelta);
        Delta = Math.Min(seconds * Scale, MaxDelta);
        Now += Delta;
        Real += seconds;
        physicsDebt += Delta;
        Frame++;
    }

    internal static bool TakePhysicsStep()
    {
        if (physicsDebt < PhysicsStep)
        {
            return false;
        }

        physicsDebt -= PhysicsStep;
        return true;
    }
}
