using System.Collections.Concurrent;

namespace Quillfern.Bake;

/// <summary>The catalogue being made and the files that it lists. Any thread may add to it.</summary>
internal sealed class Output
{
    private readonly ConcurrentDictionary<(string Kind, string Key), MapNode> entries = new();
    private readonly ConcurrentDictionary<string, string> copied = new();
    private readonly ConcurrentDictionary<string, byte[]> written = new();
    private readonly ConcurrentDictionary<string, bool> kept = new();

    /// <summary>Lists an existing file as an asset, copied under its own file name unless it is given another.</summary>
    public void AddFile(string kind, string key, string path, MapNode details, string? fileName = null)
    {
        var name = $"{kind.ToLowerInvariant()}/{fileName ?? Path.GetFileName(path)}";
        if (copied.GetOrAdd(name, path) != path)
        {
            throw new ContentException(details.Source, $"\"{copied[name]}\" is also baked as \"{name}\"");
        }

        Add(kind, key, name, details);
    }

    /// <summary>The file, within the output folder, of what is added as bytes.</summary>
    public static string FileOf(string kind, string key, string extension) => $"{kind.ToLowerInvariant()}/{key.Replace('/', '.')}{extension}";

    /// <summary>Lists what an earlier bake wrote as bytes, and left as it is.</summary>
    public void AddKept(string kind, string key, string extension, Source source)
    {
        var name = FileOf(kind, key, extension);
        kept[name] = true;
        Add(kind, key, name, new MapNode(source));
    }

    public void AddBytes(string kind, string key, string extension, byte[] bytes, Source source)
    {
        var name = FileOf(kind, key, extension);
        written[name] = bytes;
        Add(kind, key, name, new MapNode(source));
    }

    public void AddPicture(string key, Picture picture, Source source, string? fileName = null) =>
        AddFile(nameof(Sprite), key, picture.File, Nodes.Map(source,
            ("pixels", Nodes.Of(new Vector2(picture.PixelWidth, picture.PixelHeight))),
            ("size", Nodes.Of(picture.Bounds.Size)),
            ("pivot", picture.Pivot is null ? null : Nodes.Of(picture.PivotFraction)),
            ("border", picture.Border > 0 ? Nodes.Of(picture.Border) : null),
            ("opaque", picture.IsOpaque ? Nodes.Of(true) : null)), fileName);

    /// <summary>Writes the files that differ from what is there, and returns the index of the assets.</summary>
    public MapNode Write(string folder)
    {
        foreach (var name in copied.Keys.Concat(written.Keys))
        {
            var target = new FileInfo(Path.Combine(folder, name));
            target.Directory!.Create();
            if (written.TryGetValue(name, out var bytes))
            {
                if (!target.Exists || !File.ReadAllBytes(target.FullName).AsSpan().SequenceEqual(bytes))
                {
                    File.WriteAllBytes(target.FullName, bytes);
                }
            }
            else if (new FileInfo(copied[name]) is var origin && (!target.Exists || target.LastWriteTimeUtc != origin.LastWriteTimeUtc))
            {
                origin.CopyTo(target.FullName, overwrite: true);
                File.SetLastWriteTimeUtc(target.FullName, origin.LastWriteTimeUtc);
            }
        }

        var index = new MapNode(default);
        foreach (var ((kind, key), details) in entries.OrderBy(entry => $"{entry.Key}", StringComparer.Ordinal))
        {
            (index[kind] ??= new MapNode(default)).Map[key] = details;
        }

        return index;
    }

    /// <summary>Deletes what earlier bakes left in the folder.</summary>
    public void Prune(string folder)
    {
        foreach (var file in Directory.EnumerateDirectories(folder).SelectMany(Directory.GetFiles))
        {
            var name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (!copied.ContainsKey(name) && !written.ContainsKey(name) && !kept.ContainsKey(name))
            {
                File.Delete(file);
            }
        }
    }

    private void Add(string kind, string key, string file, MapNode details)
    {
        details["file"] = Nodes.Of(file);
        var first = entries.GetOrAdd((kind, key), details);
        // The same picture is listed again by everything that shows it.
        if (first != details && (kind != nameof(Sprite) || first.Required("file").Text != file))
        {
            throw details.Error($"the key \"{key}\" is taken by {first.Source}");
        }
    }
}
