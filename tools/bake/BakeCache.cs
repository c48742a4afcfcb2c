using System.Text.Json;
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
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    private readonly string file;
    private readonly Contents contents;

    private BakeCache(string file, Contents contents) => (this.file, this.contents) = (file, contents);

    public static BakeCache Open(string file)
    {
        try
        {
            return new(file, JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(file), Options) ?? new());
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            return new(file, new());
        }
    }

    /// <summary>Length and time of writing: enough to tell that a file was changed.</summary>
    public static string StampOf(string path) => new FileInfo(path) is { Exists: true } info ? $"{info.Length}:{info.LastWriteTimeUtc.Ticks}" : "";

    public Entry? Find(string key) => contents.Documents.GetValueOrDefault(key);

    /// <summary>The pictures that a document shows, by key; null if one is no longer there.</summary>
    public List<(string Key, Picture Picture)>? PicturesOf(Entry entry)
    {
        var found = new List<(string, Picture)>();
        foreach (var key in entry.Sprites)
        {
            if (!contents.Pictures.TryGetValue(key, out var picture) || !File.Exists(picture.File))
            {
                return null;
            }

            found.Add((key, picture.ToPicture()));
        }

        return found;
    }

    /// <summary>Writes the entries of a bake, each with the stamp of the file that it made.</summary>
    public void Save(IEnumerable<Entry> baked, Func<string, string> stampOfMade)
    {
        var kept = new Contents();
        foreach (var entry in baked)
        {
            entry.Made = stampOfMade(entry.Key);
            kept.Documents[entry.Key] = entry;
            foreach (var key in entry.Sprites)
            {
                kept.Pictures[key] = entry.Shown?.GetValueOrDefault(key) ?? contents.Pictures[key];
            }
        }

        File.WriteAllBytes(file, JsonSerializer.SerializeToUtf8Bytes(kept, Options));
    }

    internal sealed class Entry
    {
        public string Key = "";
        public string Everything = "";
        public Dictionary<string, string> Inputs = [];
        public string Made = "";
        public Source Place;
        public List<CachedRecord> Records = [];
        public List<StoryFact> Facts = [];
        public List<RecordQuestion> Asked = [];
        public List<string> Sprites = [];

        /// <summary>The pictures of a document baked just now.</summary>
        [JsonIgnore]
        public Dictionary<string, CachedPicture>? Shown;

        public static Entry Of(string key, string everything, Dictionary<string, string> inputs, Source place, List<DeclaredRecord> records,
            List<StoryFact> facts, List<RecordQuestion> asked, Dictionary<string, Picture> sprites) => new()
            {
                Key = key,
                Everything = everything,
                Inputs = inputs,
                Place = place,
                Records = [.. records.Select(record => new CachedRecord(record.Name, CachedNode.Of(record.Fields), record.From.Template, record.From.Scene, record.From.File, record.Type))],
                Facts = facts,
                Asked = asked,
                Sprites = [.. sprites.Keys],
                Shown = sprites.ToDictionary(sprite => sprite.Key, sprite => CachedPicture.Of(sprite.Value)),
            };

        public IEnumerable<DeclaredRecord> ReadRecords() => Records.Select(record =>
            new DeclaredRecord(record.Name, (MapNode)record.Fields.ToNode(), new Whereabouts(record.Template, record.Scene, record.File), record.Type));
    }

    internal sealed record CachedRecord(string Name, CachedNode Fields, string? Template, int? Scene, string File, string? Type);

    internal sealed class Contents
    {
        public Dictionary<string, CachedPicture> Pictures = [];
        public Dictionary<string, Entry> Documents = [];
    }

    internal sealed record CachedPicture(string File, int Width, int Height, float[] Bounds, bool IsOpaque, float Border, float[]? Pivot)
    {
        public static CachedPicture Of(Picture picture) => new(picture.File, picture.PixelWidth, picture.PixelHeight,
            [picture.Bounds.X, picture.Bounds.Y, picture.Bounds.Width, picture.Bounds.Height], picture.IsOpaque, picture.Border,
            picture.Pivot is { } pivot ? [pivot.X, pivot.Y] : null);

        public Picture ToPicture() => new(File, Width, Height, new Rect(Bounds[0], Bounds[1], Bounds[2], Bounds[3]), IsOpaque)
        {
            Border = Border,
            Pivot = Pivot is [var x, var y] ? new Vector2(x, y) : null,
        };
    }

    /// <summary>Content data with the place of every value, for the messages of a later bake.</summary>
    internal sealed class CachedNode
    {
        public Source At;
        public string? Value;
        public List<CachedNode>? Items;
        public Dictionary<string, CachedNode>? Map;

        public static CachedNode Of(Node node) => node switch
        {
            MapNode map => new() { At = map.Source, Map = map.Entries.ToDictionary(entry => entry.Key, entry => Of(entry.Value)) },
            ListNode list => new() { At = list.Source, Items = [.. list.Nodes.Select(Of)] },
            _ => new() { At = node.Source, Value = ((Scalar)node).Value },
        };

        public Node ToNode()
        {
            if (Map is not null)
            {
                var map = new MapNode(At);
                foreach (var (name, value) in Map)
                {
                    map.Entries[name] = value.ToNode();
                }

                return map;
            }

            return Items is not null ? new ListNode(Items.Select(item => item.ToNode()), At) : new Scalar(Value, At);
        }
    }
}
