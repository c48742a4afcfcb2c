/*
 * Runs whole bakes over a temporary folder and checks what is painted, which problems are reported
 * and which documents are baked again. Each test writes its content under "in" with Write or
 * WriteGuidePicture, then calls Bake, which makes a new PictureLibrary and Baker every time. What
 * carries over from one bake to the next within a test is therefore on disk: the pictures in
 * "cache", the output folder, and bake-cache.json if the call asks for it. Problems are collected
 * and returned, so a test reads them instead of catching an exception.
 */
using System.Xml.Linq;
using Quillfern.Bake;

namespace Quillfern.Tests;

public sealed class WholeBakeTests : IDisposable
{
    /// <summary>
    /// Each group id is a layer name. The word blue occurs once, in the right layer, so replacing
    /// it leaves the left one untouched.
    /// </summary>
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200">
        <g id="left"><rect width="40" height="40" fill="red"/></g><g id="right"><rect x="100" width="40" height="40" fill="blue"/></g>
        </svg>
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ferrowyn-bake-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OnlyAChangedLayerIsPaintedAgain()
    {
        Write("Room.yaml", "{art: room.svg, children: [{layer: left}, {layer: right}]}");
        Write("room.svg", Drawing);
        Assert.Equal(2, Bake().Painted.Count);

        Write("room.svg", Drawing.Replace("blue", "green"));
        // This bake runs without bake-cache.json, so it is the picture cache that spares the left
        // layer.
        Assert.Equal(["room#right"], Bake().Painted);
        // Still two files: the sprite of the blue square is not left in the output beside the
        // green one.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(folder, "out", "sprite")).Length);
    }

    [Theory]
    [InlineData("texts.yaml", "# Words\nhello: {eng: Hello, fra: Salut, ger: Hallo}", "no chn translation")]
    [InlineData("texts.yaml", "# Words\nhello: {eng: Hello, you, fra: Salut, ger: Hallo, chn: 你好}", "needs quotes")]
    [InlineData("records.yaml", "Gems: {id: 1, scene: 500}\nKeys: {id: 1, scene: 3}", "taken by Gems")]
    [InlineData("build-order.yaml", "- ~\n- Nowhere", "no scene")]
    public void AMistakeInADataFileFailsWithItsLine(string file, string text, string problem)
    {
        Write(file, text);

        var failure = Assert.Single(Bake().Problems.All);
        Assert.Equal(new Source(file, 2), failure.Place with { Column = 0 });
        Assert.Contains(problem, failure.Problem);
    }

    [Theory]
    [InlineData("1:\n  - {shot: hall, eng: Hall, fra: Salle, ger: Halle}", 2, "no chn translation")]
    [InlineData("1:\n  - {shot: hall, eng: Hall, fra: Salle, ger: Halle, chn: 大厅}\n3:\n  - {shot: hall, eng: B, fra: B, ger: B, chn: 乙}", 4, "page 2 is missing")]
    [InlineData("1:\n  - {shot: attic, eng: Attic, fra: Grenier, ger: Dachboden, chn: 阁楼}", 2, "no picture")]
    [InlineData("1: []", 1, "one to four entries")]
    public void AGuidePageFailsWithoutItsWordsItsPictureOrItsPlace(string pages, int line, string problem)
    {
        Write("guide/book.guide.yaml", pages);
        foreach (var language in (string[])["eng", "fra", "ger", "chn"])
        {
            WriteGuidePicture($"{language}/hall.jpg");
        }

        // Pages that leave the hall pictures unused also bring reports of unused pictures, which
        // are filtered out here. Single then shows that attic counts as one problem, though all
        // four languages lack it.
        var failure = Assert.Single(Bake().Problems.All, found => !found.Problem.Contains("no page of the guide shows"));
        Assert.Equal(new Source("guide/book.guide.yaml", line), failure.Place with { Column = 0 });
        Assert.Contains(problem, failure.Problem);
    }

    [Fact]
    public void EachLanguageOfTheGuideShowsItsOwnPictures()
    {
        Write("guide/book.guide.yaml", "1:\n  - {shot: hall, eng: Hall, fra: Salle, ger: Halle, chn: 大厅}");
        foreach (var picture in (string[])["eng/hall.jpg", "fra/hall.jpg", "ger/hall.jpg", "hall.jpg"])
        {
            WriteGuidePicture(picture);
        }

        // The hall.jpg beside the language folders does not stand in for the missing chn picture;
        // it is reported as unused. That report concerns a picture, not a line of text, so its
        // line is 0. What follows a semicolon in a message is cut off before comparing.
        Assert.Equal(
            [(new Source("guide/book.guide.yaml", 2), "there is no picture \"guide/pictures/chn/hall.jpg\""),
             (new Source("guide/pictures/hall.jpg", 0), "no page of the guide shows this picture")],
            Bake().Problems.All.Select(found => (found.Place with { Column = 0 }, found.Problem.Split(';')[0])));

        File.Delete(Path.Combine(folder, "in", "guide", "pictures", "hall.jpg"));
        WriteGuidePicture("chn/hall.jpg");
        Assert.Empty(Bake().Problems.All);
        var sprites = NodeJson.ReadFile(Path.Combine(folder, "out", ContentStore.IndexFile)).Map["Sprite"]!.Map.Entries;
        var files = sprites.Where(sprite => sprite.Key.StartsWith("Guide/")).Select(sprite => sprite.Value.Map.Required("file").Text).ToList();
        Assert.Equal(["Guide/chn/hall", "Guide/eng/hall", "Guide/fra/hall", "Guide/ger/hall"], sprites.Keys.Where(key => key.StartsWith("Guide/")).Order());
        // Distinct comes before the count, so a file shared by two languages would be counted once
        // and fail the test.
        Assert.Equal(4, files.Distinct().Count(name => File.Exists(Path.Combine(folder, "out", name))));
        var lists = XElement.Load(Path.Combine(folder, "out", "textasset", "languages.txt")).Elements()
            .Select(language => $"{language.Name}: {language.Element("guide_image_list_1")?.Value}");
        Assert.Equal(["eng: eng/hall", "fra: fra/hall", "ger: ger/hall", "chn: chn/hall"], lists);
    }

    /// <summary>
    /// The name may begin with a language folder, as in "chn/hall.jpg", which is created when
    /// missing.
    /// </summary>
    private void WriteGuidePicture(string name)
    {
        var path = Path.Combine(folder, "in", "guide", "pictures", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var bitmap = new SkiaSharp.SKBitmap(8, 4);
        File.WriteAllBytes(path, bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Jpeg, 80).ToArray());
    }

    /// <summary>
    /// Replaces the file if it is there, which is how a test changes its content between two bakes.
    /// </summary>
    private void Write(string file, string text)
    {
        var path = Path.Combine(folder, "in", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void OnlyTheDocumentsThatAChangeReachesAreBakedAgain()
    {
        Write("Room.yaml", "{art: room.svg, children: [{use: Lamp}, {layer: left}], Pointing: {number: Gems}}");
        Write("Hall.yaml", "{art: room.svg, children: [{layer: right}]}");
        Write("Lamp.yaml", "params: {}\nchildren: [{name: Bulb}]");
        Write("records.yaml", "Gems: {id: 1, scene: 500}");
        Write("room.svg", Drawing);
        // Lamp, a template, is not listed itself; a change to it shows up below as a new bake of
        // Room, which uses it.
        Assert.Equal(["Hall", "Room"], Bake("out", cached: true).Rebaked.Order());
        Assert.Empty(Bake("out", cached: true).Rebaked);

        // Its own file, a template that it uses, and a record that it names.
        (string File, string Text, string[] Rebaked)[] changes =
        [
            ("Hall.yaml", "{art: room.svg, children: [{layer: left}]}", ["Hall"]),
            ("Lamp.yaml", "params: {}\nchildren: [{name: Bulb}, {name: Wick}]", ["Room"]),
            ("records.yaml", "Gems: {id: 2, scene: 500}", ["Room"]),
            ("room.svg", Drawing.Replace("blue", "green"), ["Hall", "Room"]),
        ];
        // The changes build on one another. By the time the drawing changes, both scenes show only
        // its left layer, yet both are redone: they depend on the whole drawing, not on the layer
        // that changed.
        foreach (var (file, text, rebaked) in changes)
        {
            Write(file, text);
            var (problems, _, baked) = Bake("out", cached: true);
            Assert.Empty(problems.All);
            Assert.True(rebaked.SequenceEqual(baked.Order()), $"after {file} changed, the bake redid {string.Join(", ", baked)}");
        }

        // The folder built up by several cached bakes must match one baked in a single go, so a
        // stale or missing file fails the test.
        Bake("fresh", cached: false);
        Assert.Equal(Files("fresh"), Files("out"));
    }

    /// <summary>
    /// Paths are relative to the output folder, so that two folders can be compared, and sorted,
    /// since the file system promises no order. The hash stands for the content.
    /// </summary>
    private List<(string, string)> Files(string output) =>
        [.. Directory.EnumerateFiles(Path.Combine(folder, output), "*", SearchOption.AllDirectories).Order()
            .Select(file => (Path.GetRelativePath(Path.Combine(folder, output), file), Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(File.ReadAllBytes(file)))))];

    private (Problems Problems, List<string> Painted) Bake()
    {
        var (problems, painted, _) = Bake("out", cached: false);
        return (problems, painted);
    }

    private (Problems Problems, List<string> Painted, List<string> Rebaked) Bake(string output, bool cached)
    {
        var (problems, painted) = (new Problems(), new System.Collections.Concurrent.ConcurrentQueue<string>());
        var pictures = new PictureLibrary(Path.Combine(folder, "in"), Path.Combine(folder, "cache"));
        // The handler has to be attached before BakeInto for the names to be collected. A
        // concurrent queue can take them from several threads at once.
        pictures.Painting += painted.Enqueue;
        // The test assembly is passed in so that Pointing can be found by its name in the YAML.
        var baker = new Baker(ContentTree.Read(pictures.ContentFolder, problems), pictures, [typeof(Pointing).Assembly], problems)
        {
            CacheFile = cached ? Path.Combine(folder, "bake-cache.json") : null,
        };
        baker.BakeInto(Path.Combine(folder, output));
        return (problems, [.. painted], baker.Rebaked);
    }
}
