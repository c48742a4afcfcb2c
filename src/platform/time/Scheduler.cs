/*
 * Keeps waiting routines, delayed calls and awaited continuations in one list, and each Resume
 * pass runs those whose deadline has come, in the order they were added. Ending work only marks it
 * done; the sweep that closes a pass takes it off the list, so indexes hold while work adds or
 * ends other work.
 */
namespace Quillfern.Engine;

/// <summary>Work that waits for a later moment of the frame loop.</summary>
public abstract class Scheduled
{
    private protected Scheduled(Behaviour? owner) => Owner = owner;

    public bool IsDone { get; internal set; }

    internal Behaviour? Owner { get; }

    internal Deadline Deadline { get; private protected set; }

    internal abstract void Resume();

    internal virtual void End() => IsDone = true;
}

/// <summary>A call made once after a wait, or again and again with a period.</summary>
internal sealed class DelayedCall : Scheduled
{
    private readonly float? period;

    public DelayedCall(Behaviour? owner, Action call, Deadline deadline, float? period = null)
        : base(owner)
    {
        Call = call;
        Deadline = deadline;
        this.period = period;
    }

    public Action Call { get; }

    internal override void Resume()
    {
        // Set before the call, so that a repeating call which ends itself stays ended.
        IsDone = period is null;
        // Counts from the last deadline, not from now, so lateness does not add up: due at 2.0
        // with a period of 0.5 and run at 2.03, it is next due at 2.5.
        Deadline = Deadline with { GameTime = Deadline.GameTime + (period ?? 0) };
        Call();
    }
}

/// <summary>Resumes routines, delayed calls and awaited code in the order in which they were begun.</summary>
internal static class Scheduler
{
    private static readonly List<Scheduled> waiting = [];

    public static void Add(Scheduled work) => waiting.Add(work);

    public static void End<T>(Behaviour owner, Func<T, bool>? only = null)
        where T : Scheduled
    {
        for (int i = 0, count = waiting.Count; i < count; i++)
        {
            if (waiting[i] is T work && ReferenceEquals(work.Owner, owner) && only?.Invoke(work) != false)
            {
                work.End();
            }
        }
    }

    public static void Resume(bool endOfFrame)
    {
        // The count is taken first, so work added during the pass waits for a later one.
        for (int i = 0, count = waiting.Count; i < count; i++)
        {
            var work = waiting[i];
            work.IsDone |= work.Owner is { IsDestroyed: true };
            try
            {
                if (!work.IsDone && work.Deadline.IsDue(endOfFrame))
                {
                    work.Resume();
                }
            }
            catch (Exception failure)
            {
                work.End();
                Log.Error(failure, work.Owner);
            }
        }

        waiting.RemoveAll(static work => work.IsDone);
    }
}
