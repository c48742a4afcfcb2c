/*
 * Turns a label's marked-up string into code points, one for each successful call of Next, and
 * leaves the style in force in Style. At a '<', Next lets Apply change Style for a closed tag, or
 * IsCutShort decide whether an unclosed one is hidden; what they refuse is decoded as text. Read
 * Style before calling Next again, as that call may change it. The stack of outer colours comes
 * from the caller and is altered as colour tags open and close.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quillfern.Engine;

/// <summary>
/// What the tags before a character have set. No colour means the label's; a pitch above 0 is a fixed advance in canvas units.
/// </summary>
internal readonly record struct TextStyle(Color? Color, float Alpha, bool Struck, float Pitch);

/// <summary>
/// Reads a label's text, character by character. The tags are color=, alpha=, s, mspace= and br. Anything else in angle brackets is
/// ordinary text, except a tag that was cut short, which is hidden like half a surrogate pair: a typewriter makes both.
/// </summary>
internal ref struct Markup(ReadOnlySpan<char> text, bool readsTags, Stack<Color?> outerColors)
{
    [KeptAcrossRestarts]
    private static readonly string[] TagStarts = ["color=", "/color", "alpha=", "s", "/s", "mspace=", "/mspace", "br"];

    private ReadOnlySpan<char> rest = text;

    public TextStyle Style { get; private set; } = new(null, 1, false, 0);

    public bool Next(out int codePoint)
    {
        while (!rest.IsEmpty)
        {
            if (readsTags && rest[0] == '<')
            {
                // The search starts after the bracket, so found + 1 is an index into rest. A
                // second '<' also ends the tag, unclosed, so a stray bracket does not swallow a
                // tag that follows.
                var end = rest[1..].IndexOfAny('<', '>') is >= 0 and var found ? found + 1 : rest.Length;
                var tag = rest[1..end];
                var closed = end < rest.Length && rest[end] == '>';
                if (closed ? Apply(tag) : IsCutShort(tag))
                {
                    rest = rest[(closed ? end + 1 : end)..];
                    if (closed && tag is "br")
                    {
                        codePoint = '\n';
                        return true;
                    }

                    continue;
                }
            }

            // Half a surrogate pair gives a status other than Done and is stepped over. Carriage
            // returns are dropped as control characters.
            var status = Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            if (status == OperationStatus.Done && (rune.Value is '\n' or '\t' || !Rune.IsControl(rune)))
            {
                codePoint = rune.Value;
                return true;
            }
        }

        codePoint = 0;
        return false;
    }

    private static bool IsCutShort(ReadOnlySpan<char> tag)
    {
        foreach (var start in TagStarts)
        {
            // Either the name is still a prefix, as "col" is, or a value has begun, as in
            // "color=#ff". An empty tag is a prefix too, so a lone bracket at the end is hidden.
            if (start.AsSpan().StartsWith(tag) || (start[^1] == '=' && tag.StartsWith(start) && !tag.Contains(' ')))
            {
                return true;
            }
        }

        return false;
    }

    private static Color? ColorOf(ReadOnlySpan<char> name) => name switch
    {
        "red" => new Color(1, 0, 0),
        "green" => new Color(0, 1, 0),
        "blue" => new Color(0, 0, 1),
        "yellow" => new Color(1, 0.92f, 0),
        "cyan" => new Color(0, 1, 1),
        "white" => Color.White,
        "black" => Color.Black,
        _ => Color.TryParse(name, out var color) ? color : null,
    };

    private bool Apply(ReadOnlySpan<char> tag)
    {
        var name = tag.IndexOf('=') is >= 0 and var sign ? tag[..sign] : tag;
        var value = tag[(tag.LastIndexOf('=') + 1)..].Trim('"');
        switch (name)
        {
            case "color" when ColorOf(value) is { } color:
                // Null is pushed too, so blue inside red closes back to red, then to the label's
                // colour.
                outerColors.Push(Style.Color);
                Style = Style with { Color = color };
                return true;
            case "/color":
                Style = Style with { Color = outerColors.TryPop(out var outer) ? outer : null };
                return true;
            // "#80" gives 128 / 255, about 0.5; "#1FF" overflows a byte and falls to the default.
            case "alpha" when value is ['#', .. var digits] && byte.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var alpha):
                Style = Style with { Alpha = alpha / 255f };
                return true;
            case "s" or "/s":
                Style = Style with { Struck = name is "s" };
                return true;
            case "mspace" when float.TryParse(value, CultureInfo.InvariantCulture, out var pitch) && float.IsFinite(pitch):
                Style = Style with { Pitch = pitch };
                return true;
            case "/mspace":
                Style = Style with { Pitch = 0 };
                return true;
            default:
                // A value that did not parse gives false here, so the tag is shown as text.
                return name is "br";
        }
    }
}
