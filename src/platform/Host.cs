using System.Reflection;

namespace Quillfern.Engine;

/// <summary>Everything that the platform needs from the program around it.</summary>
public sealed record Host
{
    public required ContentStore Content { get; init; }

    /// <summary>The private folder for saves, settings and the log.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The assemblies whose behaviours content may name, besides the platform's own.</summary>
    public IReadOnlyList<Assembly> Behaviours { get; init; } = [];

    public int Seed { get; init; } = Environment.TickCount;

    public Func<DateTimeOffset> Clock { get; init; } = () => DateTimeOffset.Now;

    /// <summary>
    /// Gets pictures ready for drawing, off the main thread. A host that draws nothing leaves it out, and every load then takes
    /// exactly one frame.
    /// </summary>
    public Func<IReadOnlyList<Texture>, Task>? Preload { get; init; }
}
