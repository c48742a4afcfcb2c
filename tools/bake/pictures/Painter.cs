using SkiaSharp;
using Svg.Skia;

namespace Quillfern.Bake;

/// <summary>Paints SVG text into cropped pixels.</summary>
public static class Painter
{
    /// <summary>The canvas units of an item's longer side, and of the rim around its outlined picture.</summary>
    private const float ItemSize = 116, ItemRim = 4;

    private const float ItemResolution = 1.5f;

    /// <summary>Fainter pixels than this are cropped away.</summary>
    private const byte Faint = 2;

    /// <summary>The painted part of a drawing of the given extent, and where that part lies in it; null when nothing is painted.</summary>
    public static (SKBitmap Pixels, Rect Bounds)? Paint(string svgText, Rect area, float resolution)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        using var whole = Blank(area.Size * resolution);
        using (var canvas = new SKCanvas(whole))
        {
            canvas.Scale(resolution);
            canvas.DrawPicture(svg.Picture);
        }

        if (PaintedPart(whole) is not { } part)
        {
            return null;
        }

        using var subset = new SKBitmap();
        whole.ExtractSubset(subset, part);
        return (subset.Copy(), new Rect(area.X + part.Left / resolution, area.Y + part.Top / resolution, part.Width / resolution, part.Height / resolution));
    }

    /// <summary>The painted part, fitted to an inventory slot.</summary>
    public static (SKBitmap Pixels, Rect Bounds)? PaintItem(string svgText, Rect area, ItemLook look)
    {
        if (Paint(svgText, area, 1) is not var (rough, bounds))
        {
            return null;
        }

        rough.Dispose();
        var zoom = ItemSize / Math.Max(bounds.Width, bounds.Height);
        var size = bounds.Size * zoom + new Vector2(4 * ItemRim);
        using var svg = SKSvg.CreateFromSvg(svgText);
        using var plain = Blank(size * ItemResolution);
        using (var canvas = new SKCanvas(plain))
        {
            canvas.Translate(plain.Width / 2f, plain.Height / 2f);
            canvas.Scale(zoom * ItemResolution);
            canvas.Translate(area.X - bounds.Centre.X, area.Y - bounds.Centre.Y);
            canvas.DrawPicture(svg.Picture);
        }

        return (Restyle(plain, look), new Rect(0, 0, size.X, size.Y));
    }

    public static bool IsOpaque(SKBitmap bitmap)
    {
        var bytes = bitmap.GetPixelSpan();
        for (var i = 3; i < bytes.Length; i += 4)
        {
            if (bytes[i] < 255)
            {
                return false;
            }
        }

        return true;
    }

    private static SKBitmap Restyle(SKBitmap plain, ItemLook look)
    {
        var styled = Blank(new Vector2(plain.Width, plain.Height));
        using var canvas = new SKCanvas(styled);
        using var image = SKImage.FromBitmap(plain);
        if (look != ItemLook.Plain)
        {
            for (var step = 0; step < 16; step++)
            {
                var (sin, cos) = MathF.SinCos(step * MathF.Tau / 16);
                Stamp(new Vector2(cos, sin) * ItemRim * ItemResolution * 0.75f, look == ItemLook.Outlined ? new SKColor(0xFFFBEFCF) : new SKColor(0xFF8FA0CC));
            }
        }

        Stamp(Vector2.Zero, look == ItemLook.Silhouette ? new SKColor(0xFF2B2F55) : null);
        return styled;

        void Stamp(Vector2 offset, SKColor? flat)
        {
            using var filter = flat is { } colour ? SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn) : null;
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.DrawImage(image, offset.X, offset.Y, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }

    private static SKBitmap Blank(Vector2 size)
    {
        var bitmap = new SKBitmap(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>With one clear pixel around it where there is room, so that its edges blend when it is turned.</summary>
    private static SKRectI? PaintedPart(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (left, top, right, bottom) = (width, height, -1, -1);
        var bytes = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice(y * bitmap.RowBytes, width * 4);
            // Premultiplied colour never exceeds its alpha, so any byte above the limit marks a painted pixel.
            if (row.IndexOfAnyExceptInRange((byte)0, Faint) is >= 0 and var first)
            {
                (left, right) = (Math.Min(left, first / 4), Math.Max(right, row.LastIndexOfAnyExceptInRange((byte)0, Faint) / 4));
                (top, bottom) = (Math.Min(top, y), y);
            }
        }

        return right < 0 ? null : new SKRectI(Math.Max(left - 1, 0), Math.Max(top - 1, 0), Math.Min(right + 2, width), Math.Min(bottom + 2, height));
    }
}
