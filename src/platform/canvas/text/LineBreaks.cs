namespace Quillfern.Engine;

/// <summary>
/// Where a line may end: after spaces and hyphens, and between Chinese characters, but never so that punctuation is stranded.
/// </summary>
internal static class LineBreaks
{
    private const string Closing = "!?:;,.)]}»%’”…—、。，．！？：；）》〉」』】〕～·";
    private const string Opening = "([{«‘“（《〈「『【〔";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or 0x3000 or 0x200B;

    /// <summary>Whether a line may start with <paramref name="next"/>, given the last character before it that is not a space.</summary>
    public static bool Allowed(int last, bool spaced, int next)
    {
        // French sets a space inside its quotes and before its tall marks, so these rules hold across spaces too.
        if (IsSpace(next) || IsAmong(Closing, next) || IsAmong(Opening, last))
        {
            return false;
        }

        return spaced || last is '-' or '–' or '—' or '…' || IsChinese(last) || IsChinese(next);
    }

    private static bool IsAmong(string marks, int codePoint) => codePoint <= char.MaxValue && marks.Contains((char)codePoint);

    private static bool IsChinese(int codePoint) => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFFEF or >= 0x20000;
}
