using SkiaSharp;

namespace Quillfern.Engine;

/// <summary>Where a glyph's white picture is kept, and the area that it covers around the glyph's origin, in font sizes.</summary>
internal readonly record struct GlyphPicture(Texture? Page, Rect Uv, Rect Area);

/// <summary>
/// The pictures of the glyphs drawn so far, each at about the size that the screen shows it, packed in rows on shared pages.
/// </summary>
[KeptAcrossRestarts]
internal static class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int MostPages = 12;
    private const int Gap = 2;
    private const int LargestSize = 256;

    private static readonly Dictionary<(Glyph Glyph, int Size, int Swell), GlyphPicture> pictures = [];
    private static Texture? page;
    private static int pageCount;
    private static int left;
    private static int rowTop;
    private static int rowHeight;

    /// <summary>
    /// The size to paint text at that is shown so many pixels high: a little finer, as it is not aligned with the screen's pixels, and in
    /// steps, so that a label that swells or shrinks does not fill the pages.
    /// </summary>
    public static int SizeFor(float pixels) =>
        (int)Math.Clamp(MathF.Pow(2, MathF.Ceiling(3 * MathF.Log2(Math.Max(pixels, 1) * 1.2f)) / 3), 12, LargestSize);

    /// <summary><paramref name="outline"/> thickens the glyph all round, by a fraction of the font size.</summary>
    public static GlyphPicture Get(Glyph glyph, int size, float outline)
    {
        var key = (glyph, size, Swell: (int)MathF.Round(Math.Clamp(outline, 0, 0.5f) * size * 4));
        if (!pictures.TryGetValue(key, out var picture))
        {
            picture = Paint(glyph, size, key.Swell / 4f);
            pictures[key] = picture;
        }

        return picture;
    }

    private static unsafe GlyphPicture Paint(Glyph glyph, int size, float swell)
    {
        using var contour = glyph.Face.Contour(glyph.Id, size);
        if (contour.IsEmpty)
        {
            return default;
        }

        var box = SKRectI.Ceiling(SKRect.Inflate(contour.Bounds, swell + 1, swell + 1), outwards: true);
        var (target, x, y) = Reserve(box.Width, box.Height);
        fixed (byte* pixels = target.WritePixels())
        {
            using var surface = SKSurface.Create(target.Format, (nint)pixels);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = swell * 2 };
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.Style = swell > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            surface.Canvas.Translate(x - box.Left, y - box.Top);
            surface.Canvas.DrawPath(contour, paint);
        }

        return new GlyphPicture(
            target, Divided(x, PageSize - y - box.Height, box.Size, PageSize), Divided(box.Left, -box.Bottom, box.Size, size));

        static Rect Divided(int x, int y, SKSizeI extent, float by) => new(x / by, y / by, extent.Width / by, extent.Height / by);
    }

    private static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        if (left + width > PageSize)
        {
            (left, rowTop, rowHeight) = (0, rowTop + rowHeight + Gap, 0);
        }

        if (page is null || rowTop + height > PageSize)
        {
            if (++pageCount > MostPages)
            {
                // The old pages go once nothing draws from them; what is still on the screen is painted again.
                pictures.Clear();
                pageCount = 1;
            }

            (page, left, rowTop, rowHeight) = (new Texture(PageSize, PageSize), 0, 0, 0);
        }

        var place = (page, left, rowTop);
        (left, rowHeight) = (left + width + Gap, Math.Max(rowHeight, height));
        return place;
    }
}
