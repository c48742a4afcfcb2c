namespace Quillfern.Engine;

/// <summary>A picture with its size on the canvas.</summary>
public sealed class Sprite : Asset
{
    public Sprite(AssetEntry entry)
        : base(entry.Key)
    {
        var pixels = entry.Details.Required("pixels").Vector2();
        Texture = new Texture(entry.File(), (int)pixels.X, (int)pixels.Y) { IsOpaque = entry.Details["opaque"]?.Bool() == true };
        Size = entry.Details.Required("size").Vector2();
        Pivot = entry.Details["pivot"]?.Vector2() ?? Pivot;
        Border = entry.Details["border"]?.Float() ?? 0;
    }

    public Sprite(string key, Texture texture, Vector2 size, float border = 0)
        : base(key) => (Texture, Size, Border) = (texture, size, border);

    public Texture Texture { get; }

    /// <summary>Its native size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The point that its drawing marks as the pivot, as fractions of its size.</summary>
    public Vector2 Pivot { get; } = new(0.5f);

    /// <summary>The margin, in canvas units, that keeps its size when the picture is stretched.</summary>
    public float Border { get; }

    public override void CheckWhole() => Texture.ReadPixels();

    protected internal override Task Preload() => Runtime.Host.Preload?.Invoke([Texture]) ?? Task.CompletedTask;
}
