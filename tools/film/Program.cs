/*
 * Renders the films named as arguments, or all under the content folder if none is named. Each
 * gets a WebP and its sound beside the source, and a sheet of stills under artifacts. Films are
 * done one after another with a shared Studio; a ContentException ends the run with code 1, and
 * wrong arguments give 2.
 */
using Quillfern.Film;

const string Suffix = ".film.yaml";
const float MaxMegabytes = 3.3f;

if (args is not [var repository, .. var named] || !named.All(file => file.EndsWith(Suffix, StringComparison.Ordinal) && File.Exists(file)))
{
    Console.Error.WriteLine($"usage: tools/film/render [NAME{Suffix}]...");
    return 2;
}

var content = Path.Combine(repository, "content");
var studio = new Studio(new PictureLibrary(content, Path.Combine(repository, "artifacts", "picture-cache")));
try
{
    foreach (var file in named.Length > 0 ? named : Directory.GetFiles(content, "*" + Suffix, SearchOption.AllDirectories))
    {
        var name = Path.GetRelativePath(content, file).Replace('\\', '/');
        var board = new Storyboard(Yaml.Documents(File.ReadAllText(file), name).Single().Map, studio);
        var stem = file[..^Suffix.Length];
        var video = AnimatedWebP.Encode(board.FrameCount, board.Rate, board.Quality, board.Frame);
        File.WriteAllBytes(stem + ".webp", video);
        board.Sound.Write(stem + ".ogg", board.Length);

        var sheet = Path.Combine(repository, "artifacts", Path.GetFileName(stem) + "-sheet.png");
        ContactSheet.Write(sheet, board);
        Console.WriteLine($"{name}: {board.Length:0.#} s, {video.Length / 1e6:0.00} MB; stills in {sheet}");
        // Checked after writing, so a film that is too large is on disk with its stills when the
        // run stops.
        if (video.Length / 1e6 > MaxMegabytes)
        {
            throw new ContentException(new Source(name, 1), "the film is too large: move the camera less, or lower its quality");
        }
    }
}
catch (ContentException mistake)
{
    Console.Error.WriteLine(mistake.Message);
    return 1;
}

return 0;
