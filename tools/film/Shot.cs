namespace Quillfern.Film;

/// <summary>Layers seen through a camera for some seconds. Its keys count from its own start.</summary>
internal sealed class Shot
{
    private readonly List<Layer> layers;
    private readonly Func<float, float> x, y, zoom;
    private readonly float fade;

    public Shot(MapNode map, float start, Drawing? art, Studio studio)
    {
        map.Only("length", "fade", "art", "camera", "layers");
        (Start, End, fade) = (start, start + map.Required("length").Float(), map["fade"]?.Float() ?? 0);
        var camera = map["camera"]?.Map.Only("x", "y", "zoom");
        (x, y, zoom) = (studio.Motion(camera?["x"], Middle.X), studio.Motion(camera?["y"], Middle.Y), studio.Motion(camera?["zoom"], 1));
        layers = [.. map.Required("layers").Items.Select(layer => new Layer(layer, studio.Art(map, art), studio))];
    }

    public float Start { get; }

    public float End { get; }

    private static Vector2 Middle => Canvas.Size / 2;

    /// <summary>Below 1 while it fades in over the shot before.</summary>
    public float Opacity(float filmTime) => fade > 0 ? Maths.Clamp01((filmTime - Start) / fade) : 1;

    public void Draw(SKCanvas canvas, float filmTime)
    {
        var time = filmTime - Start;
        using var veil = new SKPaint { Color = SKColors.White.WithAlpha((byte)(Opacity(filmTime) * 255)) };
        canvas.SaveLayer(veil);
        canvas.DrawColor(SKColors.Black);
        foreach (var layer in layers)
        {
            // Far layers take less of the camera's move, which is what makes them look far.
            var centre = Middle + (new Vector2(x(time), y(time)) - Middle) * layer.Depth;
            canvas.Save();
            canvas.Translate(Middle.X, Middle.Y);
            canvas.Scale(1 + (zoom(time) - 1) * layer.Depth);
            canvas.Translate(-centre.X, -centre.Y);
            layer.Draw(canvas, time, Color.White);
            canvas.Restore();
        }

        canvas.Restore();
    }
}
