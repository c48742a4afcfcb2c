namespace Quillfern.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
public sealed class FramePacer
{
    private const ulong Second = 1_000_000_000;

    private ulong lastFrame = SDL_GetTicksNS();
    private ulong due;

    /// <summary>Waits until the next frame is due, and gives the seconds since the last one began.</summary>
    public float Wait(int framesPerSecond)
    {
        // Counted from when the last frame was due, so that oversleeping does not lower the rate; a late frame earns no credit.
        var now = SDL_GetTicksNS();
        due = Math.Max(due + Second / (ulong)(framesPerSecond > 0 ? framesPerSecond : 240), now);
        SDL_DelayNS(due - now);
        var previous = lastFrame;
        lastFrame = SDL_GetTicksNS();
        return (lastFrame - previous) / (float)Second;
    }
}
