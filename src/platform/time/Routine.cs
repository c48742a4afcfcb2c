namespace Quillfern.Engine;

/// <summary>
/// A running timed routine. Its steps yield null for the next frame, a <see cref="Wait"/>, another routine to wait for, or further steps
/// to run in place. One that is cut short still runs its <c>finally</c> blocks.
/// </summary>
public sealed class Routine : Scheduled
{
    private readonly Stack<IEnumerator> steps = new();
    private bool isStepping;

    private Routine(Behaviour owner)
        : base(owner)
    {
    }

    public void Stop() => End();

    internal static Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        if (!owner.Owner.ActiveInHierarchy)
        {
            Log.Info($"{owner.Owner.Path}: a routine cannot start on an inactive object");
            routine.Stop();
            return routine;
        }

        routine.steps.Push(steps);
        Scheduler.Add(routine);
        try
        {
            routine.Resume();
        }
        catch (Exception failure)
        {
            routine.Stop();
            Log.Error(failure, owner);
        }

        return routine;
    }

    internal override void End()
    {
        base.End();

        // A routine that ends itself, by hiding its own object say, first runs on to its next wait.
        while (!isStepping && steps.TryPop(out var unfinished))
        {
            (unfinished as IDisposable)?.Dispose();
        }
    }

    internal override void Resume()
    {
        isStepping = true;
        try
        {
            StepToNextWait();
        }
        finally
        {
            isStepping = false;
        }

        if (IsDone)
        {
            End();
        }
    }

    private void StepToNextWait()
    {
        while (!IsDone)
        {
            var top = steps.Peek();
            if (!top.MoveNext())
            {
                steps.Pop();
                IsDone |= steps.Count == 0;
            }
            else if (top.Current is IEnumerator inner)
            {
                steps.Push(inner);
            }
            else
            {
                Deadline = WaitFor(top.Current).Begin();
                return;
            }
        }
    }

    private static Wait WaitFor(object? yielded) => yielded switch
    {
        null => Wait.NextFrame,
        Wait wait => wait,
        Routine other => UntilDone(other),
        _ => throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}"),
    };

    private static Wait UntilDone(Routine other) => Wait.Until(() => other.IsDone);
}
