namespace Quillfern.Bake;

/// <summary>
/// The strategy guide's pages, from the files called "anything.guide.yaml". Each maps page numbers to their entries, a picture and its
/// words in every language:
/// <code>
/// 12:
///   - {shot: 02-014-open-FuseBox, eng: ..., fra: ..., ger: ..., chn: ...}
/// </code>
/// A page becomes the texts "guide_image_list_12" (its pictures, by commas) and "guide_content_12_1" onwards; a shot is the picture
/// "pictures/02-014-open-FuseBox.jpg" beside these files, loaded as "Guide/02-014-open-FuseBox". Page 0, the contents, has no entries.
/// </summary>
internal sealed class GuideBook(ContentTree tree, Problems problems)
{
    private const string PictureFolder = "pictures";

    private static readonly string[] Fields = ["shot", "eng", "fra", "ger", "chn"];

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

        Add(texts, "guide_image_list_0", Translations(default, ""));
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

                Add(texts, $"guide_image_list_{page}", Translations(entries.Source, string.Join(',', shots)));
            });
            expected = page + 1;
        }

        AddPictures(shown, output);
    }

    private static MapNode Translations(Source source, string text) =>
        Nodes.Map(source, [.. Fields[1..].Select(language => (language, (Node?)Nodes.Of(text, source)))]);

    private void AddPictures(Dictionary<string, Source> shown, Output output)
    {
        var folders = tree.Documents("guide").Select(document => $"{Path.GetDirectoryName(document.Source.File)}/{PictureFolder}/".TrimStart('/'));
        var pictures = tree.WithExtension(".jpg").Where(file => folders.Any(folder => file.StartsWith(folder, StringComparison.Ordinal))).ToHashSet();
        foreach (var (shot, source) in shown)
        {
            var file = $"{Path.GetDirectoryName(source.File)}/{PictureFolder}/{shot}.jpg".TrimStart('/');
            problems.Attempt(() =>
            {
                if (!pictures.Remove(file))
                {
                    throw new ContentException(source, $"there is no picture \"{file}\"; tools/guide/remake takes it from the walkthrough");
                }

                output.AddPicture("Guide/" + shot, Picture.OfFile(Path.Combine(tree.Folder, file)), source);
            });
        }

        foreach (var stray in pictures)
        {
            problems.Add(new ContentException(new Source(stray, 0), "no page of the guide shows this picture"));
        }
    }

    private void Add(TextTable texts, string key, MapNode translations) => problems.Attempt(() => texts.Add(key, translations));
}
