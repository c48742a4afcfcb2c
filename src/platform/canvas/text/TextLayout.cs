using System.Runtime.InteropServices;

namespace Quillfern.Engine;

/// <summary>One character of a text, and whether a line may start with it.</summary>
internal readonly record struct Letter(int CodePoint, Glyph Glyph, TextStyle Style, bool MayStartLine)
{
    public bool IsBlank => CodePoint is '\n' or 0xA0 or 0x202F || LineBreaks.IsSpace(CodePoint);
}

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>. Spaces at its end are not part of it.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text's letters, broken into lines. It keeps its buffers, so laying out again allocates nothing.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of a line and the depth of its baseline, in font sizes: the same for all fonts, so that they mix.</summary>
    public const float LineHeight = 1.2f, Baseline = 0.95f;

    /// <summary>Canvas units by which rounding may make text exceed a box that was sized to it.</summary>
    private const float Tolerance = 0.05f;

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];
    private readonly Stack<Color?> colors = [];
    private float fullSize;
    private bool splitsWord;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public void Read(string text, Font font, bool readsTags, float fontSize)
    {
        letters.Clear();
        colors.Clear();
        fullSize = fontSize;
        var markup = new Markup(text, readsTags, colors);
        var (last, spaced) = (0, false);
        while (markup.Next(out var codePoint))
        {
            var letter = new Letter(codePoint, default, markup.Style, LineBreaks.Allowed(last, spaced, codePoint));
            letters.Add(letter with { Glyph = font.Find(letter.IsBlank ? ' ' : codePoint) });
            spaced = LineBreaks.IsSpace(codePoint);
            last = spaced ? last : codePoint;
        }
    }

    public float Advance(in Letter letter) => letter switch
    {
        { CodePoint: 0x200B } => 0,
        { Style.Pitch: > 0 } => letter.Style.Pitch * FontSize / fullSize,
        _ => letter.Glyph.Advance * FontSize,
    };

    public void Break(float fontSize, float width, float lineSpacing)
    {
        lines.Clear();
        (FontSize, splitsWord) = (fontSize, false);
        var widest = 0f;
        for (var start = 0; start < letters.Count;)
        {
            lines.Add(TakeLine(ref start, width + Tolerance));
            widest = Math.Max(widest, lines[^1].Width);
        }

        Size = new Vector2(widest, lines.Count == 0 ? 0 : fontSize * LineHeight * (1 + (lines.Count - 1) * lineSpacing));
    }

    /// <summary>A word that had to be split across lines counts as not fitting.</summary>
    public bool Fits(Vector2 box) => !splitsWord && Size.X <= box.X + Tolerance && Size.Y <= box.Y + Tolerance;

    private TextLine TakeLine(ref int start, float limit)
    {
        var line = new TextLine(start, start, 0);
        (TextLine Line, int Next)? lastBreak = null;
        var x = 0f;
        for (; start < letters.Count; start++)
        {
            var letter = letters[start];
            if (letter.CodePoint == '\n')
            {
                start++;
                break;
            }

            x += Advance(letter);
            if (LineBreaks.IsSpace(letter.CodePoint))
            {
                continue;
            }

            if (line.End > line.Start)
            {
                lastBreak = letter.MayStartLine ? (line, start) : lastBreak;
                if (x > limit)
                {
                    splitsWord |= lastBreak is null;
                    (line, start) = lastBreak ?? (line, start);
                    break;
                }
            }

            line = line with { End = start + 1, Width = x };
        }

        return line;
    }
}
