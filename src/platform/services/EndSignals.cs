using System.Runtime.InteropServices;

namespace Quillfern.Engine;

/// <summary>
/// The system's requests to end the program (SIGINT, SIGTERM, as at a logout or a shutdown). The first becomes an orderly quit on the
/// main thread at the next <see cref="Poll"/>, so that the game saves as it would on a close; a second ends the program at once.
/// </summary>
public sealed class EndSignals : IDisposable
{
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;
    private int received;

    public EndSignals()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive);
    }

    public bool HasArrived => Volatile.Read(ref received) > 0;

    /// <summary>Once a frame, on the main thread.</summary>
    public void Poll()
    {
        if (HasArrived)
        {
            Device.End();
        }
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    // It runs on a thread of its own, so it only counts.
    private void Receive(PosixSignalContext signal) => signal.Cancel = Interlocked.Increment(ref received) == 1;
}
