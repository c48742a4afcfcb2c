/*
 * Decides which behaviours get a per-frame hook, and starts new ones. Behaviour.Refresh enlists a
 * behaviour each time it begins to run; StartDue gives it OnStart once, and Run calls one hook
 * down its list. Disabling removes nothing here: Run drops a stopped entry when it next reaches
 * it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillfern.Engine;

/// <summary>Each is named after the behaviour's method, without its "On". Those that run in every frame come first.</summary>
internal enum Hook
{
    Frame,
    LateFrame,
    PhysicsStep,
    Animate,
    Layout,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}

/// <summary>The running behaviours, listed only under the per-frame hooks that they override.</summary>
internal static class Hooks
{
    /// <summary>
    /// Create is the first hook outside the frame, so its value, 5, counts those before it. A new
    /// per-frame hook must go above it to get a list.
    /// </summary>
    private const int PerFrameCount = (int)Hook.Create;

    [KeptAcrossRestarts]
    private static readonly ConcurrentDictionary<Type, Hook[]> overridden = new();

    private static readonly List<Behaviour>[] lists = [.. Enumerable.Range(0, PerFrameCount).Select(_ => new List<Behaviour>())];
    private static readonly Queue<Behaviour> unstarted = new();

    public static void Enlist(Behaviour behaviour)
    {
        if (!behaviour.HasStarted)
        {
            unstarted.Enqueue(behaviour);
        }

        foreach (var hook in overridden.GetOrAdd(behaviour.GetType(), FindOverrides))
        {
            // A behaviour switched off and on between two runs still has its entry; the bit
            // prevents a second, which would call it twice a frame.
            if ((behaviour.Listed & 1 << (int)hook) == 0)
            {
                behaviour.Listed |= 1 << (int)hook;
                lists[(int)hook].Add(behaviour);
            }
        }
    }

    public static void StartDue()
    {
        while (unstarted.TryDequeue(out var behaviour))
        {
            // One enabled twice before its start is queued twice, and HasStarted drops the second
            // entry.
            if (behaviour is { IsRunning: true, HasStarted: false, Owner.IsLeaving: false })
            {
                behaviour.HasStarted = true;
                behaviour.Call(Hook.Start);
            }
        }
    }

    public static void Run(Hook hook)
    {
        var list = lists[(int)hook];
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            if (!behaviour.IsRunning)
            {
                behaviour.Listed &= ~(1 << (int)hook);
                continue;
            }

            // Running entries move down over dropped ones: of A, B, C with B stopped, C goes to
            // index 1 and the last slot is cut below.
            list[kept++] = behaviour;
            if (behaviour.HasStarted || hook == Hook.Layout)
            {
                behaviour.Call(hook);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static Hook[] FindOverrides(Type type) =>
    [
        .. Enum.GetValues<Hook>().Take(PerFrameCount).Where(hook =>
            type.GetMethod("On" + hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Behaviour)),
    ];
}
