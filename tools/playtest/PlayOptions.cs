namespace Quillfern.Playtest;

/// <summary>The options that every verb takes.</summary>
public sealed class PlayOptions : StartOptions
{
    /// <summary>Null for the whole game.</summary>
    public int? Chapter { get; private set; }

    public int Seed { get; private set; } = 1;

    /// <summary>How to start the game as these options ask.</summary>
    public HeadlessOptions Headless => new() { DataFolder = DataFolder, Seed = Seed };

    public override OptionSet AddTo(OptionSet options) => base.AddTo(options)
        .Number("--chapter", "N", "one chapter (default: the whole game)", 1, chapter => Chapter = chapter)
        .Number("--seed", "N", "seeds the game's randomness (default: 1)", 0, seed => Seed = seed);
}
