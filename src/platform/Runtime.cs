namespace Quillfern.Engine;

/// <summary>Starts the platform, runs its frames and shuts it down. A host calls these three and draws in between.</summary>
public static class Runtime
{
    private static readonly FrameContext context = new();

    public static Host Host { get; private set; } = null!;

    /// <summary>Raised last in every frame, after destruction: the moment to write what the frame changed.</summary>
    public static event Action? FrameEnded;

    /// <summary>Raised once at shutdown, after every object is gone: the moment to close files.</summary>
    public static event Action? Stopped;

    public static void Start(Host host)
    {
        Host = host;
        SynchronizationContext.SetSynchronizationContext(context);
        Log.Open(host.DataFolder);
        Chance.Seed(host.Seed);
    }

    /// <summary>Runs one frame, <paramref name="seconds"/> after the last by the host's clock.</summary>
    public static void Frame(float seconds)
    {
        SynchronizationContext.SetSynchronizationContext(context);
        Time.Advance(seconds);
        Audio.Advance(seconds);
        Scenes.ActivateWhenDue();
        Input.BeginFrame();
        Pointer.Dispatch();
        Hooks.StartDue();
        while (Time.TakePhysicsStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            Physics.Step();
        }

        Hooks.Run(Hook.Frame);
        Scheduler.Resume(endOfFrame: false);
        context.RunPosted();
        // What this frame has activated starts now, or it would be drawn once before its start step could hide or place it.
        Hooks.StartDue();
        Hooks.Run(Hook.Animate);
        Hooks.Run(Hook.LateFrame);
        Scheduler.Resume(endOfFrame: true);
        Destruction.Sweep();
        Hooks.Run(Hook.Layout);
        Audio.EndFrame();
        Log.Guard(FrameEnded);
    }

    public static void Stop()
    {
        Scenes.DestroyEverything();
        Log.Guard(FrameEnded);
        Log.Guard(Stopped);
        Log.Close();
    }
}
