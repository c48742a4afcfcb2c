namespace Quillfern.Engine;

/// <summary>Something drawn in its object's rectangle.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer hits it, however transparent it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Canvas units by which its hit area exceeds its rectangle.</summary>
    public float HitMargin { get; set; }

    /// <summary>Adds its light to what is behind it instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>When set, it is drawn as if on a canvas of this sorting order.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>A control's feedback, multiplied with <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Adds its shapes, in its object's space. The list applies the placement, the colour and the groups' alpha.</summary>
    protected internal abstract void Draw(DrawList list);

    protected internal virtual bool Covers(Vector2 local) => Owner.Rect.Grown(HitMargin).Contains(local);
}
