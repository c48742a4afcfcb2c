namespace Quillfern.Engine;

/// <summary>A window onto a texture that repeats without end: scrolling backdrops, sprite sheets, video frames.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>How content gives it a texture.</summary>
    public Sprite? Sprite
    {
        get;
        set => (field, Texture) = (value, value?.Texture);
    }

    [RunTime]
    public Texture? Texture { get; set; }

    /// <summary>The part shown, as fractions of the texture from its lower left.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;

    protected internal override void Draw(DrawList list)
    {
        var (area, uv) = (Owner.Rect, UvRect);
        if (uv is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        for (var y = MathF.Floor(uv.Y); y < uv.Max.Y; y++)
        {
            for (var x = MathF.Floor(uv.X); x < uv.Max.X; x++)
            {
                var part = uv.Intersect(new Rect(x, y, 1, 1));
                var shown = Rect.Between(area.At((part.Min - uv.Min) / uv.Size), area.At((part.Max - uv.Min) / uv.Size));
                list.Quad(Texture, shown, part with { X = part.X - x, Y = part.Y - y }, Color.White);
            }
        }
    }
}
