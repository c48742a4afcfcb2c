/*
 * Registers the launch options in an OptionSet, whose parsing calls the setters that fill Launch
 * and DataFolder.
 */
namespace Quillfern.Desktop;

/// <summary>The options of every program that starts the game, with a window or without.</summary>
public class StartOptions
{
    public string? DataFolder { get; private set; }

    public LaunchOptions Launch { get; } = new();

    /// <summary>
    /// When Launch.TrySet returns false, say for "xml", OptionSet throws a UsageException reading:
    /// --store takes json|sqlite, not "xml". WindowOptions overrides this to lengthen the chain.
    /// </summary>
    public virtual OptionSet AddTo(OptionSet options) => options
        .Add("--language", "eng|fra|ger|chn", "stores the language setting before the start", code => Launch.TrySet("--language", code))
        .Add("--edition", "NAME", string.Join(", ", Enum.GetNames<Platform>()), name => Launch.TrySet("--edition", name))
        .Add("--store", "json|sqlite", "the save store (default: json)", kind => Launch.TrySet("--store", kind))
        .Text("--data-dir", "DIR", "the folder for saves, settings and the log", folder => DataFolder = folder);
}
