using System.Runtime.CompilerServices;

namespace Quillfern.Engine;

/// <summary>Something to wait for. A routine yields it, asynchronous code awaits it; both resume on the main thread.</summary>
public sealed class Wait
{
    [KeptAcrossRestarts]
    public static readonly Wait NextFrame = new();

    /// <summary>The end of this frame or, when that has begun, of the next.</summary>
    [KeptAcrossRestarts]
    public static readonly Wait EndOfFrame = new();

    private double gameSeconds;
    private double realSeconds;
    private Func<bool>? condition;
    private bool isInstant;

    private Wait()
    {
    }

    /// <summary>Game time: it stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new() { gameSeconds = seconds, isInstant = seconds <= 0 };

    /// <summary>Wall-clock time.</summary>
    public static Wait RealSeconds(float seconds) => new() { realSeconds = seconds, isInstant = seconds <= 0 };

    /// <summary>Tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { condition = condition };

    public Awaiter GetAwaiter() => new(this);

    internal Deadline Begin() => new(this == EndOfFrame, Time.Frame, Time.Now + gameSeconds, Time.Real + realSeconds, condition);

    /// <summary>An awaited wait of no time, or for a condition that already holds, goes on at once.</summary>
    public readonly struct Awaiter(Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => wait.isInstant || wait.condition?.Invoke() == true;

        public void OnCompleted(Action continuation) => Scheduler.Add(new DelayedCall(null, continuation, wait.Begin()));

        public void GetResult()
        {
        }
    }
}

/// <summary>A wait that has begun.</summary>
internal readonly record struct Deadline(bool AtEndOfFrame, long Frame, double GameTime, double RealTime, Func<bool>? Condition)
{
    public bool IsDue(bool endOfFrame) =>
        AtEndOfFrame
            ? endOfFrame
            : !endOfFrame && Time.Frame > Frame && Time.Now >= GameTime && Time.Real >= RealTime && Condition?.Invoke() != false;
}
