using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quillfern.Bake;

/// <summary>A record that a document declared, as its bake found it.</summary>
internal sealed record DeclaredRecord(string Name, MapNode Fields, Whereabouts From, string? Type);

/// <summary>
/// What each document baked into last time, and what that depended on: the files that it was made from, the answers that the records
/// gave it, and a stamp of everything that any document may look at (pictures, sounds, texts, the build order, the code). A document whose
/// files, answers and stamp are all the same is not baked again.
/// </summary>
internal sealed class BakeCache
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    private readonly string file;
    private readonly Dictionary<string, Entry> entries;

    private BakeCache(string file, Dictionary<string, Entry> entries) => (this.file, this.entries) = (file, entries);

    public static BakeCache Open(string file)
    {
        try
        {
            return new(file, JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllBytes(file), Options) ?? []);
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            return new(file, []);
        }
    }

    /// <summary>Length and time of writing: enough to tell that a file was changed.</summary>
    public static string StampOf(string path) => new FileInfo(path) is { Exists: true } info ? $"{info.Length}:{info.LastWriteTimeUtc.Ticks}" : "";

    public Entry? Find(string key) => entries.GetValueOrDefault(key);

    /// <summary>Writes the entries of a bake, each with the stamp of the file that it made.</summary>
    public void Save(IEnumerable<Entry> baked, Func<string, string> stampOfMade)
    {
        var kept = new Dictionary<string, Entry>();
        foreach (var entry in baked)
        {
            entry.Made = stampOfMade(entry.Key);
            kept[entry.Key] = entry;
        }

        File.WriteAllBytes(file, JsonSerializer.SerializeToUtf8Bytes(kept, Options));
    }

    internal sealed class Entry
    {
        public string Key = "";
        public string Everything = "";
        public Dictionary<string, string> Inputs = [];
        public string Made = "";
        public JsonNode? Source;
        public List<JsonNode?> Records = [];
        public List<StoryFact> Facts = [];
        public List<RecordQuestion> Asked = [];
        public List<JsonNode?> Sprites = [];

        public static Entry Of(string key, string everything, Dictionary<string, string> inputs, Source source, List<DeclaredRecord> records,
            List<StoryFact> facts, List<RecordQuestion> asked, Dictionary<string, Picture> sprites) => new()
            {
                Key = key,
                Everything = everything,
                Inputs = inputs,
                Source = Write(source),
                Records = [.. records.Select(record => (JsonNode?)new JsonObject
            {
                ["name"] = record.Name, ["fields"] = Write(record.Fields), ["template"] = record.From.Template, ["scene"] = record.From.Scene,
                ["file"] = record.From.File, ["type"] = record.Type,
            })],
                Facts = facts,
                Asked = asked,
                Sprites = [.. sprites.Select(sprite => (JsonNode?)new JsonObject
            {
                ["key"] = sprite.Key, ["file"] = sprite.Value.File, ["pixels"] = new JsonArray(sprite.Value.PixelWidth, sprite.Value.PixelHeight),
                ["bounds"] = new JsonArray(sprite.Value.Bounds.X, sprite.Value.Bounds.Y, sprite.Value.Bounds.Width, sprite.Value.Bounds.Height),
                ["opaque"] = sprite.Value.IsOpaque, ["border"] = sprite.Value.Border,
                ["pivot"] = sprite.Value.Pivot is { } pivot ? new JsonArray(pivot.X, pivot.Y) : null,
            })],
            };

        public Source Place => ReadSource(Source!);

        public IEnumerable<DeclaredRecord> ReadRecords() => Records.Select(record => new DeclaredRecord(
            (string)record!["name"]!, (MapNode)Read(record["fields"]!),
            new Whereabouts((string?)record["template"], (int?)record["scene"], (string)record["file"]!), (string?)record["type"]));

        [JsonIgnore]
        public List<(string Key, Picture Picture)> Pictures => pictures ??= [.. ReadSprites()];

        private List<(string Key, Picture Picture)>? pictures;

        private IEnumerable<(string Key, Picture Picture)> ReadSprites() => Sprites.Select(sprite =>
        {
            var bounds = sprite!["bounds"]!.AsArray().Select(side => (float)side!).ToArray();
            var pivot = sprite["pivot"]?.AsArray().Select(side => (float)side!).ToArray();
            var picture = new Picture((string)sprite["file"]!, (int)sprite["pixels"]![0]!, (int)sprite["pixels"]![1]!,
                new Rect(bounds[0], bounds[1], bounds[2], bounds[3]), (bool)sprite["opaque"]!)
            {
                Border = (float)sprite["border"]!,
                Pivot = pivot is null ? null : new Vector2(pivot[0], pivot[1]),
            };
            return ((string)sprite["key"]!, picture);
        });
    }

    /// <summary>Content data with the place of every value, for the messages of a later bake.</summary>
    private static JsonNode Write(Node node) => node switch
    {
        MapNode map => new JsonObject { ["at"] = Write(map.Source), ["map"] = new JsonObject([.. map.Entries.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)Write(entry.Value)))]) },
        ListNode list => new JsonObject { ["at"] = Write(list.Source), ["list"] = new JsonArray([.. list.Nodes.Select(item => (JsonNode?)Write(item))]) },
        _ => new JsonObject { ["at"] = Write(node.Source), ["value"] = ((Scalar)node).Value },
    };

    private static Node Read(JsonNode json)
    {
        var source = ReadSource(json["at"]!);
        if (json["map"] is JsonObject entries)
        {
            var map = new MapNode(source);
            foreach (var (name, value) in entries)
            {
                map.Entries[name] = Read(value!);
            }

            return map;
        }

        return json["list"] is JsonArray items ? new ListNode(items.Select(item => Read(item!)), source) : new Scalar((string?)json["value"], source);
    }

    private static JsonNode Write(Source source) => new JsonArray(source.File, source.Line, source.Column);

    private static Source ReadSource(JsonNode json) => new((string)json[0]!, (int)json[1]!, (int)json[2]!);
}
