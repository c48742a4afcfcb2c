using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Quillfern.Engine;

/// <summary>A character's shape in a typeface. The advance is a fraction of the font size.</summary>
internal readonly record struct Glyph(Typeface Face, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}

/// <summary>An opened font file. It measures without hinting, so that text is laid out alike at every size and on every machine.</summary>
internal sealed class Typeface
{
    private const float MeasuringSize = 256;

    [KeptAcrossRestarts]
    private static readonly ConcurrentDictionary<string, Typeface> opened = new();

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly SKFont font;

    private Typeface(string file)
    {
        var face = SKTypeface.FromFile(file) ?? throw new IOException($"{file} is not a readable font");
        font = new SKFont(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    public static Typeface Open(string file) => opened.GetOrAdd(file, static path => new Typeface(path));

    /// <summary>Every table that the file lists must lie within it, and every glyph must draw.</summary>
    public static void CheckWhole(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var tables = bytes.Length >= 12 ? BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4)) : -1;
        if (tables <= 0 || bytes.Length < 12 + 16 * tables)
        {
            throw new InvalidDataException($"{file} is not a readable font");
        }

        for (var i = 0; i < tables; i++)
        {
            var record = bytes.AsSpan(12 + 16 * i, 16);
            var end = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]) + BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (end > bytes.Length)
            {
                throw new InvalidDataException($"{file} is cut short: its table {Encoding.ASCII.GetString(record[..4])} ends past its end");
            }
        }

        var face = new Typeface(file);
        for (var id = 0; id < face.font.Typeface.GlyphCount; id++)
        {
            face.font.GetGlyphPath((ushort)id)?.Dispose();
        }
    }

    public Glyph Find(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
        {
            var id = font.GetGlyph(codePoint);
            glyphs[codePoint] = glyph = new Glyph(this, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
        }

        return glyph;
    }

    /// <summary>The glyph's contour at a font size: from its origin on the baseline, y down.</summary>
    public SKPath Contour(ushort id, float size)
    {
        var path = font.GetGlyphPath(id) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / MeasuringSize, size / MeasuringSize));
        return path;
    }
}
