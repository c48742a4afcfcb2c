namespace Quillfern.Film;

/// <summary>What storyboards draw on: the game's drawings, painted by the bake, and its way of writing keys and colours.</summary>
internal sealed class Studio(PictureLibrary pictures)
{
    private readonly Dictionary<string, SKImage> images = [];

    public PictureLibrary Pictures => pictures;

    public Binder Binder { get; } = new(new ContentStore(pictures.ContentFolder, new MapNode(default)), new BehaviourTypes([]));

    public SKImage Image(Picture picture)
    {
        if (!images.TryGetValue(picture.File, out var image))
        {
            using var encoded = SKImage.FromEncodedData(picture.File);
            images[picture.File] = image = encoded.ToRasterImage(ensurePixelData: true);
        }

        return image;
    }

    public Drawing? Art(MapNode map, Drawing? inherited) => map["art"] is { } name ? pictures.Find(name.Text, name.Source) : inherited;

    /// <summary>A number, or keys as in an animation; with the entry "loop" they repeat.</summary>
    public Func<float, float> Motion(Node? keys, float otherwise)
    {
        if (keys is not MapNode map)
        {
            var constant = keys?.Float() ?? otherwise;
            return _ => constant;
        }

        var proper = new MapNode(map.Source);
        foreach (var (time, value) in map.Entries.Where(entry => entry.Key != "loop"))
        {
            proper[time] = value;
        }

        var curve = Curve.Read(proper, Binder);
        return map["loop"]?.Bool() == true ? time => curve.Evaluate(Maths.Repeat(time, curve.End)) : curve.Evaluate;
    }
}
