namespace Quillfern.Engine;

/// <summary>The catalogue's line for one asset: its key, its file and whatever else the bake noted.</summary>
public sealed record AssetEntry(ContentStore Content, string Key, MapNode Details)
{
    /// <summary>The full path of the file under a detail's name.</summary>
    public string File(string detail = "file") => Path.Combine(Content.Folder, Details.Required(detail).Text);
}

/// <summary>
/// A piece of baked content, listed in the catalogue under its class's name and opened through a constructor that takes its
/// <see cref="AssetEntry"/>. Opening is cheap: bulky data is read when it is first needed.
/// </summary>
public abstract class Asset(string key)
{
    public string Key => key;

    /// <summary>The last part of its key.</summary>
    public string Name => key[(key.LastIndexOfAny(['/', '#']) + 1)..];

    public override string ToString() => Name;

    /// <summary>Reads all of it as the game would, as a check of the content; throws, naming the file, when it is not whole.</summary>
    public virtual void CheckWhole()
    {
    }

    /// <summary>Gets the bulky data ready, off the main thread, when the host draws and plays.</summary>
    protected internal virtual Task Preload() => Task.CompletedTask;
}

public sealed class TextAsset(AssetEntry entry) : Asset(entry.Key)
{
    public string Text => field ??= File.ReadAllText(entry.File());

    public override void CheckWhole() => _ = Text;
}

/// <summary>An asset named in content but loaded only on request, through the <see cref="Catalogue"/>.</summary>
public abstract class AssetReference
{
    public string Key { get; private set; } = "";

    public bool IsValid => Key.Length > 0;

    private protected abstract Type AssetType { get; }

    internal AssetReference Bind(Node node, ContentStore content)
    {
        Key = content.Has(AssetType, node.Text) ? node.Text : throw node.Error($"there is no {AssetType.Name} \"{node.Text}\"");
        return this;
    }
}

public class AssetReference<T> : AssetReference
    where T : Asset
{
    private protected override Type AssetType => typeof(T);
}
