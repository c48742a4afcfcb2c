/*
 * Drives the strategy guide through simulated taps on a booted main menu and compares what is
 * drawn with the page number the guide keeps and saves. Boot prepares the stage and stores it in
 * the game field; OpenGuide boots and then taps the opener; named taps are resolved by Shown and
 * end in the Tap overload that takes an object. That overload demands by raycast that nothing
 * covers the target before it taps. Boot has to come first in every test, because the taps and
 * Dispose use the field it fills.
 */
namespace Quillfern.Tests;

/// <summary>The strategy guide, opened from the real main menu and worked by the pointer.</summary>
public sealed class StrategyGuideTests : IDisposable
{
    private const string ChineseFont = "SOURCEHANSANSCN-HEAVY SDF";

    /// <summary>
    /// Null until Boot assigns it. xUnit builds a new instance of the class for each case, so each
    /// row gets a stage of its own.
    /// </summary>
    private Stage game = null!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In DunmarchCE the arrows stop at both ends: Previous on 1 stays on 1 and Next on 115 stays
    /// on 115. In Dunmarch pages 97 to 108 are passed over both ways, so Next on 96 gives 109 and
    /// Previous on 109 gives 96. The rows for 95 and 110 show that the turns beside that gap are
    /// still of one page.
    /// </summary>
    [Theory]
    [InlineData(Platform.DunmarchCE, 1, "Previous", 1)]
    [InlineData(Platform.DunmarchCE, 115, "Next", 115)]
    [InlineData(Platform.DunmarchCE, 0, "Next", 1)]
    [InlineData(Platform.DunmarchCE, 96, "Next", 97)]
    [InlineData(Platform.DunmarchCE, 109, "Previous", 108)]
    [InlineData(Platform.Harrowby, 100, "Next", 101)]
    [InlineData(Platform.Dunmarch, 96, "Next", 109)]
    [InlineData(Platform.Dunmarch, 109, "Previous", 96)]
    [InlineData(Platform.Dunmarch, 95, "Next", 96)]
    [InlineData(Platform.Dunmarch, 110, "Previous", 109)]
    public void TheArrowsTurnOnePageAndTheBonusChapterIsLeftOutWhereItIsNotOffered(Platform edition, int from, string arrow, int to)
    {
        var guide = OpenGuide(new() { Edition = edition });
        guide.OpenPage(from);
        Tap(arrow);
        // The page is held in three places, the static number, the printed label and the saved
        // setting; a turn that updates only some of them fails here.
        Assert.Equal((to, $"{to}", to), (GuidControll.pageNo, guide.pageNumbertext.Text, Settings.GetInt(GuidControll.PageKey)));
        Assert.Equal(to > 0, !guide.startPage.ActiveInHierarchy);
    }

    [Fact]
    public void TheGuideReopensOnThePageLastReadAlsoAfterARestart()
    {
        OpenGuide(new());
        // Turning on from the contents line makes the remembered page one that was reached by an
        // arrow, not just the one the line opened.
        Tap("Line2", "Next");
        Assert.Equal(15, GuidControll.pageNo);
        Tap("Book/Close");
        // Closing takes a while, so the old controller must be gone before the opener is tapped
        // again.
        Assert.True(game.RunUntil(() => Scenes.Find<GuidControll>() is null, 2), "the guide stays open");

        Tap("GuideButton");
        Assert.Equal(15, GuidControll.pageNo);
        game.Restart();
        game.BootToMenu();
        Tap("GuideButton");
        // The label is read as well as the number, so the page must really be displayed after the
        // restart and not merely remembered.
        Assert.Equal(("15", 15), (Shown("PageNumber")!.Require<Label>().Text, GuidControll.pageNo));

        Tap("Home");
        // Assert.True fails on null too, so a Contents that cannot be found fails just like a
        // hidden one.
        Assert.True(Shown("Contents")?.ActiveInHierarchy);
        Assert.Empty(Shown("Entries")!.GetAllBelow<GuidImgElements>());
    }

    [Fact]
    public void APictureOpensLargerAndATapPutsItAway()
    {
        var guide = OpenGuide(new());
        guide.OpenPage(2);
        game.Run(0.5f);
        var entry = Assert.IsType<GuidImgElements>(guide.prefabImgContainerParent.GetAllBelow<GuidImgElements>()[0]);
        Tap(entry.myImg.Owner);
        var enlarged = Assert.Single(Scenes.FindAll<BigImageLogic>());
        Assert.Same(entry.myImg.Sprite, enlarged.myImg.Sprite);
        Tap(enlarged.Owner.Child("Shade")!);
        Assert.True(game.RunUntil(() => Scenes.Find<BigImageLogic>() is null, 2), "the picture stays open");
    }

    [Theory]
    [InlineData(Platform.Dunmarch, true, false)]
    [InlineData(Platform.DunmarchCE, true, true)]
    [InlineData(Platform.Tindlehall, true, true)]
    [InlineData(Platform.VelsparNormal, false, false)]
    public void TheOpenerAndTheBonusChapterShowInTheirEditions(Platform edition, bool hasGuide, bool hasBonus)
    {
        Boot(new() { Edition = edition });
        Assert.Equal(hasGuide, Shown("GuideButton") is not null);
        if (hasGuide)
        {
            Tap("GuideButton");
            var guide = Scenes.Find<GuidControll>()!;
            Assert.Equal(hasBonus, guide.ceChapter.ActiveInHierarchy);
            // Without the bonus chapter, colectRect is expected exactly where the hidden chapter
            // stands, which closes the gap; with it, at its own fixed place.
            Assert.Equal(hasBonus ? new Vector3(470, -468, 0) : guide.ceChapter.LocalPosition, guide.colectRect.LocalPosition);
        }
    }

    /// <summary>Every page of the book, in every language: all its pictures, all its words and all its glyphs.</summary>
    [Theory]
    [InlineData("eng")]
    [InlineData("fra")]
    [InlineData("ger")]
    [InlineData("chn")]
    public void EveryPageHasItsPicturesAndItsWordsInTheRightFont(string language)
    {
        var guide = OpenGuide(new() { Language = language, Edition = Platform.DunmarchCE });
        // Faults are collected and asserted once at the end, so a single run names every bad page
        // of the language. Only a wrong number of entries stops the walk at once.
        var problems = new List<string>();
        for (var page = 0; page <= GuidControll.maxNo; page++)
        {
            guide.OpenPage(page);
            game.Step();
            var entries = guide.prefabImgContainerParent.GetAllBelow<GuidImgElements>();
            // Page 0 may have any number of entries; the others need one to four.
            Assert.True(entries.Count is >= 1 and <= 4 || page == 0, $"page {page} has {entries.Count} entries");
            problems.AddRange(entries.Where(entry => entry.myImg.Sprite is null).Select(_ => $"page {page}: a picture is missing"));
            // Two truths are compared, so both mistakes are caught: the Chinese font in "fra"
            // gives true against false, and another font in "chn" gives false against true.
            problems.AddRange(entries.Where(entry => (entry.myTxt.Font.Name == ChineseFont) != (language == "chn")).Select(_ => $"page {page}: the wrong font"));
            problems.AddRange(guide.Owner.GetAllBelow<Label>()
                .Where(label => label.Overflows || label.MissingCharacters.Length > 0 || label.Text.StartsWith("guide_", StringComparison.Ordinal))
                .Select(label => $"page {page}: {label.Owner.Path}: {label.Text}"));
        }

        Assert.Empty(problems);
    }

    /// <summary>The frontmost active object of a name, or of "ancestor/name".</summary>
    private static SceneObject? Shown(string path) =>
        Scenes.Objects().FindLast(thing => path.Split('/') is var names && thing.Name == names[^1] && thing.Path.Contains(names[0]));

    private void Boot(LaunchOptions launch)
    {
        game = Stage.Prepare(options: new() { Setup = launch.Apply });
        game.BootToMenu();
    }

    private GuidControll OpenGuide(LaunchOptions launch)
    {
        Boot(launch);
        Tap("GuideButton");
        return Assert.Single(Scenes.FindAll<GuidControll>());
    }

    /// <summary>
    /// Each path is looked up only when its turn comes, so a later one may name something that an
    /// earlier tap brings up. In "Book/Close" the last part must equal the object's name and the
    /// first must occur in its path.
    /// </summary>
    private void Tap(params string[] paths)
    {
        foreach (var path in paths)
        {
            Tap(Shown(path) ?? throw new KeyNotFoundException($"{path} is not to be seen"));
        }
    }

    private void Tap(SceneObject target)
    {
        // A hit on a descendant of the target counts, while a miss gives null and fails.
        var hit = Pointer.Raycast(HeadlessGame.PointOn(target));
        Assert.True(hit?.IsWithin(target), $"{target.Path} is covered by {hit?.Path}");
        game.Tap(target);
        // Lets the tap's effects play out before the next lookup.
        game.Run(0.6f);
    }
}
