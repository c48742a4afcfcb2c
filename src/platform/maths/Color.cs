/*
 * Holds a colour as four floats that nothing here clamps. Content arrives through Read, which
 * tries a scalar as hex digits and takes a list of three or four numbers as they stand, alpha
 * defaulting to 1. Products work channel by channel, alpha included.
 */
using System.Globalization;

namespace Quillfern.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1. Content writes "#rgb", "#rrggbb", "#rrggbbaa" or a list of numbers.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse still hands out white, so callers must check the result.
        color = White;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        // Three or four digits give a channel 4 bits, six or eight give it 8. For "#f80", count is
        // 3 and full is 15, so green is 0xf80 >> 4 & 15 = 8, or 8/15; alpha, past the count,
        // becomes 1.
        var width = digits.Length < 6 ? 4 : 8;
        var count = digits.Length * 4 / width;
        var full = (1u << width) - 1;
        float Channel(int index) => index < count ? (bits >> (count - 1 - index) * width & full) / (float)full : 1;
        color = new Color(Channel(0), Channel(1), Channel(2), Channel(3));
        return true;
    }

    public static Color Read(Node node, Binder binder) => node switch
    {
        Scalar scalar when TryParse(scalar.Text, out var color) => color,
        ListNode when node.Floats() is [var r, var g, var b, .. var rest] => new(r, g, b, rest is [var a] ? a : 1),
        _ => throw node.Error("expected a colour such as \"#ffd980\""),
    };

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
