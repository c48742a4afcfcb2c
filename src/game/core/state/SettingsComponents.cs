using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillfern;

/// <summary>Seeds the settings with the texts of a shipped JSON object, on the first start.</summary>
public sealed class SetPlayerPrefs : Behaviour
{
    public void RestartJSON()
    {
        Settings.DeleteAll();
        Seed();
    }

    protected override void OnStart()
    {
        if (Settings.GetString("gamename") is { Length: > 0 } name)
        {
            Log.Info(name);
        }
        else
        {
            Seed();
        }
    }

    private static void Seed()
    {
        var text = BuiltIn.Require<TextAsset>("Specijal/data").Text;
        Log.Info(text);
        try
        {
            foreach (var (key, value) in JsonNode.Parse(text) as JsonObject ?? [])
            {
                Settings.SetString(key, value?.ToString() ?? "");
            }
        }
        catch (JsonException failure)
        {
            Log.Info($"The settings cannot be seeded: {failure.Message}");
        }
    }
}

/// <summary>A developer's button that erases the settings.</summary>
public sealed class RemovePPrefs : Behaviour
{
    public void removeAll() => Settings.DeleteAll();
}

/// <summary>Shows the game's version.</summary>
public sealed class LoadGameVersion : Behaviour
{
    public Label myText = null!;

    protected override void OnStart() => myText.Text = Vars.version;
}
