using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Quillfern.Bake;

/// <summary>Finds drawings by name and paints their pictures, each only once: the cache is keyed by what is painted.</summary>
public sealed class PictureLibrary(string contentFolder, string cacheFolder)
{
    /// <summary>Pixels to a canvas unit: the screen is baked at 1920 x 1080.</summary>
    public const float DefaultResolution = 0.75f;

    /// <summary>Raise this when the painter's results change.</summary>
    private const int PainterVersion = 1;

    private readonly ConcurrentDictionary<string, Lazy<Drawing>> drawings = new();
    private readonly ConcurrentDictionary<PictureName, Lazy<Picture>> pictures = new();

    private readonly List<string> files =
    [
        .. Directory.EnumerateFiles(contentFolder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(contentFolder, file).Replace('\\', '/')),
    ];

    /// <summary>Raised with the key of each picture that was not in the cache.</summary>
    public event Action<string>? Painting;

    public string ContentFolder => contentFolder;

    internal Drawing SharedDefinitions => Open("shared/defs.svg");

    /// <summary>The drawing whose path ends in a name; of several, the one that shares the most folders with the file that names it.</summary>
    public Drawing Find(string name, Source from)
    {
        var home = from.File.Split('/');
        var nearest = files.Where(file => file == name || file.EndsWith("/" + name, StringComparison.Ordinal))
            .GroupBy(file => (SharedFolders: file.Split('/').Zip(home).TakeWhile(pair => pair.First == pair.Second).Count(), IsCommon: IsCommon(file)))
            .MaxBy(group => Rank(group.Key.SharedFolders, group.Key.IsCommon))?.ToList();
        return nearest switch
        {
            [var only] => Open(only),
            [var first, var second, ..] => throw new ContentException(from, $"\"{name}\" could be {first} or {second}: add its folder"),
            _ => throw new ContentException(from, $"there is no drawing \"{name}\""),
        };

        static bool IsCommon(string file) => file.Split('/')[0] is "props" or "shared" or "characters";

        // One's own folder or chapter comes first, then what is there for everybody, and another chapter's drawings last.
        int Rank(int sharedFolders, bool isCommon) => sharedFolders >= Math.Min(2, home.Length - 1) && sharedFolders > 0 ? 1 + sharedFolders : isCommon ? 1 : 0;
    }

    /// <summary>"file.svg", "file.svg#layer", or the bare name of a layer of <paramref name="art"/>.</summary>
    public PictureName Resolve(Node reference, Drawing? art = null)
    {
        var parts = reference.Text.Split('#');
        var name = PictureName.IsOne(reference.Text)
            ? new PictureName(Find(parts[0], reference.Source), parts.ElementAtOrDefault(1))
            : new PictureName(art ?? throw reference.Error($"\"{reference.Text}\" is no drawing's name, and no art is given above for it to be a layer of"), reference.Text);
        return name.Layer is null || name.Drawing.Layers.Contains(name.Layer)
            ? name
            : throw reference.Error($"{name.Drawing.File} has no layer \"{name.Layer}\"{Spelling.Hint(name.Layer, name.Drawing.Layers)}");
    }

    public Picture Get(PictureName name) => pictures.GetOrAdd(name, new Lazy<Picture>(() => Paint(name))).Value;

    /// <summary>Paints side by side. A mistake is reported later, by whoever asks for that picture.</summary>
    public void PaintAhead(IEnumerable<PictureName> names) =>
        Parallel.ForEach(
            Partitioner.Create(names.Distinct().ToList(), loadBalance: true),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            name => new Problems().Attempt(() => Get(name)));

    private Drawing Open(string file) => drawings.GetOrAdd(file, new Lazy<Drawing>(() => new Drawing(file, this))).Value;

    private Picture Paint(PictureName name)
    {
        var (drawing, layer, look) = name;
        var svg = drawing.Standalone(layer, withShadow: look == ItemLook.None);
        var stem = Path.Combine(cacheFolder, Hash.Of(Encoding.UTF8.GetBytes($"{PainterVersion} {look} {svg}")));
        if (!File.Exists(stem + ".json"))
        {
            Painting?.Invoke(name.Key);
            var resolution = drawing.Setting(layer, "data-resolution") is [var own] ? own : DefaultResolution;
            var (pixels, bounds) = (look == ItemLook.None ? Painter.Paint(svg, drawing.Area, resolution) : Painter.PaintItem(svg, drawing.Area, look))
                ?? throw new ContentException(new Source(drawing.File, 1), $"{name.Key} paints nothing inside the drawing's area");
            using (pixels)
            {
                Store(stem, pixels, bounds);
            }
        }

        var cached = JsonSerializer.Deserialize<Cached>(File.ReadAllBytes(stem + ".json"))!;
        return new Picture(stem + cached.Extension, cached.Width, cached.Height, new Rect(cached.Left, cached.Top, cached.Across, cached.Down), cached.IsOpaque)
        {
            Pivot = look == ItemLook.None && drawing.Setting(layer, "data-pivot") is [var x, var y] ? new Vector2(x, y) : null,
            Border = look == ItemLook.None ? drawing.Setting(layer, "data-border").FirstOrDefault() : 0,
        };
    }

    /// <summary>The description is written last and by renaming, so that whoever finds it finds the whole picture.</summary>
    private void Store(string stem, SKBitmap pixels, Rect bounds)
    {
        var cached = new Cached(pixels.Width, pixels.Height, bounds.X, bounds.Y, bounds.Width, bounds.Height, Painter.IsOpaque(pixels));
        using var pixmap = pixels.PeekPixels();
        using var encoded = cached.IsOpaque
            ? pixmap.Encode(new SKJpegEncoderOptions(93, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))!
            : pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        Directory.CreateDirectory(cacheFolder);
        Publish(stem + cached.Extension, encoded.ToArray());
        Publish(stem + ".json", JsonSerializer.SerializeToUtf8Bytes(cached));

        static void Publish(string path, byte[] bytes)
        {
            var temporary = $"{path}.{Guid.NewGuid():N}";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
    }

    private sealed record Cached(int Width, int Height, float Left, float Top, float Across, float Down, bool IsOpaque)
    {
        public string Extension => IsOpaque ? ".jpg" : ".png";
    }
}
