namespace Quillfern.Engine;

/// <summary>Where something sits in a rectangle that is larger than it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class Alignments
{
    /// <summary>The share of the spare room that lies to the left and above.</summary>
    public static Vector2 Share(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}

/// <summary>
/// Text in its object's rectangle. What does not fit is still drawn, past the edges. <see cref="Markup"/> lists the tags.
/// </summary>
public sealed class Label : Graphic
{
    private const float ShrinkStep = 0.96f;

    private readonly TextLayout layout = new();
    private TextLayout? unshrunk;
    private Inputs laidOut;
    private Inputs measured;

    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The default font until another is set. (The bake reads labels with no game running.)</summary>
    public Font Font { get => field ??= Runtime.Host?.Content.Load<Font>(Font.DefaultKey)!; set; }

    /// <summary>In canvas units; a line is 1.2 times as high.</summary>
    public float FontSize { get; set; } = 48;

    public Alignment Alignment { get; set; } = Alignment.Centre;

    public bool Wrap { get; set; } = true;

    /// <summary>Makes the letters smaller, down to <see cref="MinFontSize"/>, until the text fits.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 22;

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>When false, tags are shown as they are written: for what a player has typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Strikes all of the text through, whatever it is.</summary>
    public bool StrikeThrough { get; set; }

    /// <summary>The width of a rim around the letters, in canvas units.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0.13f, 0.07f, 0.04f);

    /// <summary>How far a shadow lies from the letters, in canvas units; zero for none.</summary>
    public Vector2 Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.55f);

    /// <summary>The size of the text at its full font size, with no wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height of the text at its full font size, wrapped to the present width.</summary>
    public float PreferredHeight => Measure(Wrap ? Owner.Size.X : float.PositiveInfinity).Y;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>Whether the text reaches out of the rectangle, or has a word too long for a line.</summary>
    public bool Overflows => !Layout.Fits(Owner.Size);

    /// <summary>The lines as they are shown, without tags.</summary>
    public IReadOnlyList<string> Lines => [.. Layout.Lines.ToArray().Select(line => Spell(layout.Letters[line.Start..line.End].ToArray()))];

    /// <summary>The characters of the text that no font has.</summary>
    public string MissingCharacters => Spell(Layout.Letters.ToArray().Where(letter => letter.Glyph.IsMissing));

    private Inputs Wanted => new(Text, Font, RichText, FontSize, ShrinkToFit ? MinFontSize : FontSize, LineSpacing, Wrap, Owner.Size);

    private TextLayout Layout
    {
        get
        {
            if (Wanted is var wanted && wanted != laidOut)
            {
                laidOut = wanted;
                var width = Wrap ? wanted.Box.X : float.PositiveInfinity;
                layout.Read(Text, Font, RichText, FontSize);
                layout.Break(FontSize, width, LineSpacing);
                while (!layout.Fits(wanted.Box) && layout.FontSize > Math.Max(wanted.MinFontSize, 1))
                {
                    layout.Break(Math.Max(layout.FontSize * ShrinkStep, wanted.MinFontSize), width, LineSpacing);
                }
            }

            return layout;
        }
    }

    /// <summary>The point on the first line, half way up, before the character with an index: where a caret stands.</summary>
    internal Vector2 PlaceBefore(int index)
    {
        var place = LineStart(0, Layout.Lines is [var first, ..] ? first.Width : 0);
        foreach (ref readonly var letter in layout.Letters[..Math.Min(index, layout.Letters.Length)])
        {
            place.X += layout.Advance(letter);
        }

        return place + new Vector2(0, layout.FontSize * (TextLayout.Baseline - TextLayout.LineHeight / 2));
    }

    protected internal override void Draw(DrawList list)
    {
        if (Text.Length == 0)
        {
            return;
        }

        list.UseOwnColors(this);
        var rim = Outline / FontSize;
        if (Shadow != Vector2.Zero)
        {
            DrawLetters(list, Shadow * Layout.FontSize / FontSize, rim, ShadowColor);
        }

        if (Outline > 0)
        {
            DrawLetters(list, Vector2.Zero, rim, OutlineColor);
        }

        DrawLetters(list, Vector2.Zero, 0, null);
    }

    private static string Spell(IEnumerable<Letter> letters) =>
        string.Concat(letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    private Vector2 Measure(float width)
    {
        unshrunk ??= new TextLayout();
        if (Wanted with { Box = new Vector2(width, 0) } is var wanted && wanted != measured)
        {
            measured = wanted;
            unshrunk.Read(Text, Font, RichText, FontSize);
            unshrunk.Break(FontSize, width, LineSpacing);
        }

        return unshrunk.Size;
    }

    /// <summary>The left end of a line's baseline.</summary>
    private Vector2 LineStart(int line, float width)
    {
        var (box, share, size) = (Owner.Rect, Alignment.Share(), layout.FontSize);
        var top = box.Max.Y - (box.Height - Math.Max(layout.Size.Y, size * TextLayout.LineHeight)) * share.Y;
        var depth = size * (TextLayout.Baseline + line * TextLayout.LineHeight * LineSpacing);
        return new Vector2(box.X + (box.Width - width) * share.X, top - depth);
    }

    private void DrawLetters(DrawList list, Vector2 offset, float rim, Color? ink)
    {
        var size = Layout.FontSize;
        var pixels = GlyphAtlas.SizeFor(size * list.PixelsPerUnit);
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            var pen = LineStart(i, line.Width) + offset;
            foreach (ref readonly var letter in layout.Letters[line.Start..line.End])
            {
                var advance = layout.Advance(letter);
                var color = ink ?? letter.Style.Color ?? Color.WithAlpha(1);
                color = color.WithAlpha(color.A * letter.Style.Alpha);
                if (color.A > 0 && GlyphAtlas.Get(letter.Glyph, pixels, rim) is { Page: not null } picture)
                {
                    var origin = pen + new Vector2((advance - letter.Glyph.Advance * size) / 2, 0);
                    var area = Rect.Between(origin + picture.Area.Min * size, origin + picture.Area.Max * size);
                    list.Quad(picture.Page, area, picture.Uv, color);
                }

                if (color.A > 0 && (StrikeThrough || letter.Style.Struck))
                {
                    list.Quad(null, new Rect(pen.X, pen.Y + size * (0.26f - rim), advance, size * (0.08f + 2 * rim)), Rect.Unit, color);
                }

                pen.X += advance;
            }
        }
    }

    /// <summary>All that a layout depends on.</summary>
    private readonly record struct Inputs(
        string Text, Font Font, bool RichText, float FontSize, float MinFontSize, float LineSpacing, bool Wrap, Vector2 Box);
}
