/*
 * Adds the window's own options to the shared ones and parses them into one object, whose setters
 * run in the order of the words.
 */
namespace Quillfern.Desktop;

/// <summary>The game's command line.</summary>
public sealed class WindowOptions : StartOptions
{
    /// <summary>
    /// This instance only collects the help lines; none of its setters run.
    /// </summary>
    public static string Usage => $"Usage: Ferrowyn [options]\n{new WindowOptions().AddTo(new OptionSet()).Help}";

    public Vector2? Size { get; private set; }

    public bool FullScreen { get; private set; }

    public bool WantsHelp { get; private set; }

    public static WindowOptions Parse(IEnumerable<string> arguments)
    {
        var launch = new WindowOptions();
        // No operand names are given, so a stray word such as "fast" throws UsageException.
        launch.AddTo(new OptionSet()).Parse(arguments);
        return launch;
    }

    public override OptionSet AddTo(OptionSet options) => base.AddTo(options)
        .Size("--size", "the window's size in pixels", size => Size = size)
        .Flag("--fullscreen", "fills the display", () => FullScreen = true)
        .Flag("--developer", "shows the developer tools", () => Launch.Developer = true)
        .Flag("--help", "shows this message", () => WantsHelp = true);
}
