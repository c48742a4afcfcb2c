using System.Text.Json.Nodes;

namespace Quillfern;

/// <summary>
/// The older profile list: rows with a name, an active mark and a tutorial flag. Every operation starts from the list as it was shipped;
/// what is written is never read back.
/// </summary>
internal sealed class PlayerList(string text)
{
    public const string ActiveKey = "Active";
    public const string NameKey = "Name";
    public const string TutorialKey = "Tutorial";

    private const string Folder = "Assets/Resources/PlayerProfile/";

    private readonly JsonArray rows = JsonNode.Parse(text)!.AsArray();

    public static string ShippedText => BuiltIn.Require<TextAsset>("PlayerProfile/Players").Text;

    public List<Row> Rows => [.. rows.Select((row, index) => new Row(row!, index))];

    public static PlayerList Shipped() => new(ShippedText);

    public static bool IsPlainFileName(string name) => name is not ("" or "." or "..") && name.IndexOfAny(['/', '\\', '\0']) < 0;

    /// <summary>A profile's file in the data folder.</summary>
    public static string FileOf(string name) => $"{Folder}{name}.json";

    public static void WriteFile(string name, JsonNode content) => DataFiles.WriteText(FileOf(name), SaveJson.Write(content) + "\n");

    public void Activate(int index) => Rows.ForEach(row => row.Active = row.Index == index ? 1 : 0);

    public void Write() => WriteFile("Players", rows);

    /// <summary>A view of one row, which leaves its other keys as they are.</summary>
    public sealed class Row(JsonNode row, int index)
    {
        public int Index => index;

        public string Name { get => (string)row[NameKey]!; set => row[NameKey] = value; }

        public int Active { get => (int)row[ActiveKey]!; set => row[ActiveKey] = value; }

        public int Tutorial { get => (int)row[TutorialKey]!; set => row[TutorialKey] = value; }
    }
}
