namespace Quillfern.Desktop;

/// <summary>
/// Shares numbered jobs between the caller and the thread pool. Unlike a parallel loop it allocates nothing, and never waits for a
/// thread that has not begun a job.
/// </summary>
internal sealed class Crew(Action<int> job) : IThreadPoolWorkItem
{
    private static readonly int Helpers = Math.Min(Environment.ProcessorCount, 4) - 1;

    private readonly ManualResetEventSlim finished = new();
    private int untaken;
    private int unfinished;

    public void Run(int jobs)
    {
        finished.Reset();
        unfinished = jobs;
        Volatile.Write(ref untaken, jobs);
        for (var i = 0; i < Helpers; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        Execute();
        finished.Wait();
    }

    public void Execute()
    {
        while (Interlocked.Decrement(ref untaken) is >= 0 and var next)
        {
            job(next);
            if (Interlocked.Decrement(ref unfinished) == 0)
            {
                finished.Set();
            }
        }
    }
}
