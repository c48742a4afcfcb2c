namespace Quillfern.Bake;

/// <summary>
/// The strategy guide's pages, from the files called "anything.guide.yaml". Each maps page numbers to their entries, a picture and its
/// words in every language:
/// <code>
/// 12:
///   - {shot: 02-014-open-FuseBox, eng: ..., fra: ..., ger: ..., chn: ...}
/// </code>
/// A page becomes the texts "guide_image_list_12" (its pictures, by commas) and "guide_content_12_1" onwards. A shot is taken in every
/// language, since the pictures show the game's own words: in French it is the picture "pictures/fra/02-014-open-FuseBox.jpg" beside
/// these files, loaded as "Guide/fra/02-014-open-FuseBox", and the French "guide_image_list_12" names "fra/02-014-open-FuseBox". Page 0,
/// the contents, has no entries.
/// </summary>
internal sealed class GuideBook(ContentTree tree, Problems problems)
{
    private const string PictureFolder = "pictures";

    private static readonly string[] Fields = ["shot", "eng", "fra", "ger", "chn"];

    private static readonly string[] Languages = Fields[1..];

    public void AddTo(TextTable texts, Output output)
    {
        var pages = new SortedDictionary<int, Node>();
        foreach (var (number, entries) in tree.Entries("guide"))
        {
            problems.Attempt(() =>
            {
                var page = Nodes.Of(number, entries.Source).Int();
                if (page < 1 || !pages.TryAdd(page, entries))
                {
                    throw entries.Error(page < 1 ? "pages are numbered from 1" : $"page {page} is also at {pages[page].Source}");
                }
            });
        }

        if (pages.Count == 0)
        {
            return;
        }

        Add(texts, "guide_image_list_0", Translations(default, []));
        var shown = new Dictionary<string, Source>();
        var expected = 1;
        foreach (var (page, entries) in pages)
        {
            problems.Attempt(() =>
            {
                if (page != expected)
                {
                    throw entries.Error($"page {expected} is missing");
                }

                if (entries.Items is not { Count: >= 1 and <= 4 } list)
                {
                    throw entries.Error("a page has one to four entries");
                }

                var shots = new List<string>();
                for (var i = 1; i <= list.Count; i++)
                {
                    var entry = list[i - 1].Map.Only(Fields);
                    var shot = entry.Required("shot");
                    shots.Add(shot.Text);
                    shown.TryAdd(shot.Text, shot.Source);
                    Add(texts, $"guide_content_{page}_{i}", entry.Where(field => field != "shot"));
                }

                Add(texts, $"guide_image_list_{page}", Translations(entries.Source, shots));
            });
            expected = page + 1;
        }

        AddPictures(shown, output);
    }

    /// <summary>A page's pictures, by commas, each in the folder of the language that reads it.</summary>
    private static MapNode Translations(Source source, List<string> shots) =>
        Nodes.Map(source, [.. Languages.Select(language =>
            (language, (Node?)Nodes.Of(string.Join(',', shots.Select(shot => $"{language}/{shot}")), source)))]);

    private void AddPictures(Dictionary<string, Source> shown, Output output)
    {
        var folders = tree.Documents("guide").Select(document => $"{Path.GetDirectoryName(document.Source.File)}/{PictureFolder}/".TrimStart('/'));
        var pictures = tree.WithExtension(".jpg").Where(file => folders.Any(folder => file.StartsWith(folder, StringComparison.Ordinal))).ToHashSet();
        foreach (var (shot, source) in shown)
        {
            var folder = $"{Path.GetDirectoryName(source.File)}/{PictureFolder}".TrimStart('/');
            var files = Languages.Select(language => (language, file: $"{folder}/{language}/{shot}.jpg")).ToList();
            problems.Attempt(() =>
            {
                var missing = files.Where(taken => !pictures.Remove(taken.file)).Select(taken => $"\"{taken.file}\"").ToList();
                if (missing.Count > 0)
                {
                    var names = string.Join(", ", missing);
                    throw new ContentException(source, $"there is no picture {names}; tools/guide/remake takes it from the walkthrough");
                }

                foreach (var (language, file) in files)
                {
                    // The same name in every language: each is copied under a name of its own.
                    output.AddPicture($"Guide/{language}/{shot}", Picture.OfFile(Path.Combine(tree.Folder, file)), source, $"{shot}.{language}.jpg");
                }
            });
        }

        foreach (var stray in pictures)
        {
            problems.Add(new ContentException(new Source(stray, 0), "no page of the guide shows this picture"));
        }
    }

    private void Add(TextTable texts, string key, MapNode translations) => problems.Attempt(() => texts.Add(key, translations));
}
