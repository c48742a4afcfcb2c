using System.Reflection;

namespace Quillfern.Engine;

/// <summary>
/// The baked content: a folder whose index lists the scenes and, by kind and key, the assets. An asset is kept only as long as something
/// uses it.
/// </summary>
public sealed class ContentStore(string folder, MapNode index)
{
    public const string IndexFile = "catalogue.json";

    private readonly Dictionary<(Type, string), WeakReference<Asset>> opened = [];

    public string Folder => folder;

    public MapNode Index => index;

    public List<string> BuildOrder { get; } = [.. (index["scenes"]?.Items ?? []).Select(name => name.Text)];

    public static ContentStore Open(string folder) => new(folder, NodeJson.ReadFile(Path.Combine(folder, IndexFile)).Map);

    /// <summary>The "content" folder beside a published program, or the one that a build leaves above its output.</summary>
    public static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "content", IndexFile)))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new FileNotFoundException($"No baked content was found at or above {AppContext.BaseDirectory}");
    }

    public IEnumerable<string> Keys<T>()
        where T : Asset => index[typeof(T).Name]?.Map.Entries.Keys ?? Enumerable.Empty<string>();

    public bool Has<T>(string key)
        where T : Asset => Has(typeof(T), key);

    public bool Has(Type kind, string key) => index[kind.Name]?.Map[key] is not null;

    public T? Load<T>(string key)
        where T : Asset => (T?)Load(typeof(T), key);

    public Asset? Load(Type kind, string key)
    {
        if (index[kind.Name]?.Map[key] is not MapNode details)
        {
            return null;
        }

        lock (opened)
        {
            // The answer is checked: under test load a weak handle has been seen to answer with an asset of another kind and key.
            if (!opened.TryGetValue((kind, key), out var known) || !known.TryGetTarget(out var asset) || asset.GetType() != kind || asset.Key != key)
            {
                var constructor = kind.GetConstructor([typeof(AssetEntry)])!;
                asset = (Asset)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, [new AssetEntry(this, key, details)], null);
                opened[(kind, key)] = new WeakReference<Asset>(asset);
            }

            return asset;
        }
    }
}
