using System.Text.RegularExpressions;

namespace Quillfern.Playtest;

/// <summary>
/// Makes the guide's pictures from the pictures that walks in each language saved after each step: each shot that a page names, without
/// the message bar at the top and the tray at the bottom, at half size, in a folder of its language under content/guide/pictures. Pictures
/// that no page names any more are deleted.
/// </summary>
internal sealed partial class GuideVerb()
    : Verb("guide", "the strategy guide's pictures from the shots of a walk in each language", "SHOTS-FOLDER")
{
    /// <summary>The rows of a 1280 x 720 shot that are kept: those between the message bar and the tray.</summary>
    private const int Top = 110, Bottom = 630;

    private const int JpegQuality = 72;

    protected override string Run(IReadOnlyList<string> operands)
    {
        var guide = Path.Combine(ContentStore.FindFolder(), "..", "..", "content", "guide");
        var shots = Directory.GetFiles(guide, "*.guide.yaml").SelectMany(file => Shot().Matches(File.ReadAllText(file))).Select(found => found.Groups[1].Value).ToHashSet();
        var bytes = 0L;
        foreach (var language in Vars.jezik[1..])
        {
            var taken = Path.Combine(operands[0], language);
            var pictures = Directory.CreateDirectory(Path.Combine(guide, "pictures", language)).FullName;
            foreach (var shot in shots)
            {
                var picture = Texture.FromFile(Path.Combine(taken, shot + ".png"));
                if (picture is not { Width: 1280, Height: 720 })
                {
                    Fail($"There is no shot {shot}.png of 1280 x 720 in {taken}");
                    continue;
                }

                var jpeg = Halve(picture).EncodeJpeg(JpegQuality);
                File.WriteAllBytes(Path.Combine(pictures, shot + ".jpg"), jpeg);
                bytes += jpeg.Length;
            }

            foreach (var stale in Directory.GetFiles(pictures, "*.jpg").Where(file => !shots.Contains(Path.GetFileNameWithoutExtension(file))))
            {
                File.Delete(stale);
            }
        }

        return $"{shots.Count} pictures in each of {Vars.jezik.Length - 1} languages, {bytes / 1024} KB";
    }

    /// <summary>The kept rows, each square of four pixels averaged into one.</summary>
    private static Texture Halve(Texture shot)
    {
        var (width, height) = (shot.Width / 2, (Bottom - Top) / 2);
        var source = shot.ReadPixels();
        var half = new Texture(width, height) { IsOpaque = true };
        var target = half.WritePixels();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = 0;
                    foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 0), (0, 1), (1, 1)])
                    {
                        sum += source[((Top + 2 * y + dy) * shot.Width + 2 * x + dx) * 4 + channel];
                    }

                    target[(y * width + x) * 4 + channel] = (byte)((sum + 2) / 4);
                }
            }
        }

        return half;
    }

    [GeneratedRegex(@"\bshot:\s*([\w-]+)")]
    private static partial Regex Shot();
}
