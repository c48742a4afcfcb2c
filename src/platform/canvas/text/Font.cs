namespace Quillfern.Engine;

/// <summary>A typeface. A character that it lacks is taken from the catalogue's other fonts.</summary>
public sealed class Font(AssetEntry entry) : Asset(entry.Key)
{
    public const string DefaultKey = "Londrina";

    /// <summary>The default font has a box or a blank for these, and its licence does not let us correct it under its name.</summary>
    private const string Undrawn = "×¦§";

    private Typeface[]? faces;

    /// <summary>Its own face first.</summary>
    private Typeface[] Faces => faces ??=
    [
        OwnFace,
        .. entry.Content.Keys<Font>().Where(key => key != Key).Select(key => entry.Content.Load<Font>(key)!.OwnFace),
    ];

    private Typeface OwnFace => Typeface.Open(entry.File());

    public override void CheckWhole() => Typeface.CheckWhole(entry.File());

    /// <summary>When no font has the character, the result is this font's mark for a missing one.</summary>
    internal Glyph Find(int codePoint)
    {
        var lacksIt = Key == DefaultKey && codePoint <= char.MaxValue && Undrawn.Contains((char)codePoint);
        foreach (var face in Faces.AsSpan(lacksIt ? 1 : 0))
        {
            if (face.Find(codePoint) is { IsMissing: false } glyph)
            {
                return glyph;
            }
        }

        return Faces[0].Find(codePoint);
    }
}
