namespace Quillfern;

public enum StoreKind
{
    Json,
    Sqlite,
}

/// <summary>What a host's command line chooses of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>A code of <see cref="Vars.jezik"/>; none leaves the player's last choice.</summary>
    public string? Language { get; set; }

    public Platform Edition { get; set; } = Platform.Dunmarch;

    public StoreKind Store { get; set; }

    public bool Developer { get; set; }

    /// <summary>Takes "--language", "--edition" or "--store". False, and nothing changes, for any other option or an unknown value.</summary>
    public bool TrySet(string option, string value)
    {
        switch (option)
        {
            case "--language" when Array.IndexOf(Vars.jezik, value) > 0:
                Language = value;
                return true;
            case "--edition" when Named<Platform>(value) is { } edition:
                Edition = edition;
                return true;
            case "--store" when Named<StoreKind>(value) is { } store:
                Store = store;
                return true;
            default:
                return false;
        }
    }

    /// <summary>To be called after <see cref="Runtime.Start"/> and before the first frame.</summary>
    public void Apply()
    {
        Vars.currentPlatform = Edition;
        Vars.useDataBase = Store == StoreKind.Sqlite;
        Vars.ShowsDeveloperTools |= Developer;
        if (Array.IndexOf(Vars.jezik, Language) is > 0 and var language)
        {
            Vars.language = language;
            Settings.SetInt(Localization.LanguageKey, language);
        }
    }

    /// <summary>Enum.TryParse would also take numbers and lists.</summary>
    private static T? Named<T>(string name)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name, StringComparer.OrdinalIgnoreCase) ? Enum.Parse<T>(name, ignoreCase: true) : null;
}
