namespace Quillfern.Playtest;

/// <summary>The options that every verb takes.</summary>
public sealed class PlayOptions : StartOptions
{
    // Reports quote the screen, so they are easier to read in English than in the edition's own first language.
    public PlayOptions() => Launch.Language = "eng";

    /// <summary>Null for the whole game.</summary>
    public int? Chapter { get; private set; }

    public int Seed { get; private set; } = 1;

    /// <summary>How to start the game as these options ask.</summary>
    public HeadlessOptions Headless => new() { DataFolder = DataFolder, Seed = Seed, Setup = Launch.Apply };

    public override OptionSet AddTo(OptionSet options) => base.AddTo(options)
        .Add("--chapter", "N", $"one chapter, or {Chapters.Workshop} for the workshop (default: the whole game)", text =>
            (Chapter = int.TryParse(text, out var number) ? number : 0) is >= 1 and <= Chapters.Workshop)
        .Number("--seed", "N", "seeds the game's randomness (default: 1)", 0, seed => Seed = seed);
}
