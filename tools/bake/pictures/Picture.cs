using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quillfern.Bake;

/// <summary>The forms in which an inventory item is shown; each is fitted to a slot.</summary>
public enum ItemLook
{
    None,
    Plain,
    Outlined,
    Silhouette,
}

/// <summary>A whole drawing, or one layer of it.</summary>
public sealed partial record PictureName(Drawing Drawing, string? Layer, ItemLook Look = ItemLook.None)
{
    /// <summary>Its key in the catalogue, such as "chapters/01/attic#key".</summary>
    public string Key => Drawing.File[..^".svg".Length] + (Layer is null ? "" : "#" + Layer);

    /// <summary>Whether a text has the form "file.svg" or "file.svg#layer".</summary>
    public static bool IsOne(string text) => Syntax().IsMatch(text);

    [GeneratedRegex(@"^[\w/.-]+\.svg(#[\w-]+)?$")]
    private static partial Regex Syntax();
}

/// <summary>A painted, cropped picture. Its bounds and its pivot are in the coordinates of its drawing, y down.</summary>
public sealed record Picture(string File, int PixelWidth, int PixelHeight, Rect Bounds, bool IsOpaque)
{
    public Vector2? Pivot { get; init; }

    public float Border { get; init; }

    public Vector2 PivotFraction => FractionOf(Bounds, Pivot ?? Bounds.Centre);

    /// <summary>Where a point of a drawing lies in a rectangle of it, as fractions from the lower left.</summary>
    public static Vector2 FractionOf(Rect bounds, Vector2 point) => new((point.X - bounds.X) / bounds.Width, (bounds.Max.Y - point.Y) / bounds.Height);

    /// <summary>A picture that is kept as pixels, at one canvas unit each.</summary>
    public static Picture OfFile(string path)
    {
        var info = SKBitmap.DecodeBounds(path);
        return new Picture(path, info.Width, info.Height, new Rect(0, 0, info.Width, info.Height), info.IsOpaque);
    }
}
