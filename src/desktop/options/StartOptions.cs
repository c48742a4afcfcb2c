namespace Quillfern.Desktop;

/// <summary>The options of every program that starts the game, with a window or without.</summary>
public class StartOptions
{
    public string? DataFolder { get; private set; }

    public virtual OptionSet AddTo(OptionSet options) => options
        .Text("--data-dir", "DIR", "the folder for saves, settings and the log", folder => DataFolder = folder);
}
