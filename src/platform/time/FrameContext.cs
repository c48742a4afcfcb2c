using System.Collections.Concurrent;

namespace Quillfern.Engine;

/// <summary>Brings awaited code back to the main thread, between the frame's routines and its animators.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue(() => d(state));

    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var call); left--)
        {
            Log.Guard(call);
        }
    }
}

public static class TaskExtensions
{
    /// <summary>Lets asynchronous work go on unattended; a failure is logged.</summary>
    public static void Forget(this Task work) => _ = Watch(work);

    private static async Task Watch(Task work)
    {
        try
        {
            await work;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }
}
