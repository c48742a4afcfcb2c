using System.Globalization;

namespace Quillfern.Tests;

public sealed class ChapterTitleTests
{
    /// <summary>The chapter that play was in comes from the scene left, or, for a scene in no chapter, from the one before it.</summary>
    [Theory]
    [InlineData(null, PlayBtnSceneManagerControler.IntroScene, "Scene001", 1)]
    [InlineData(1, "Scene005", "Scene007", 2)]
    [InlineData(3, "Scene012", "Scene013", 4)]
    [InlineData(8, "Scene022", "Scene023", 9)]
    [InlineData(1, "Scene001", "Scene002", null)]
    [InlineData(2, "Scene006", "Scene007", null)]
    [InlineData(null, LoadNextScene.MainMenu, "Scene007", null)]
    [InlineData(null, LoadNextScene.MainMenu, "Scene001", null)]
    [InlineData(1, "Scene005", LoadNextScene.MainMenu, null)]
    public void OnlyPassingFromOneChapterIntoTheNextNamesIt(int? playedIn, string from, string to, int? named) =>
        Assert.Equal(named, ChapterTitle.Begun(playedIn, from, to));

    [Fact]
    public void TheNewChapterIsNamedForAFewSecondsWithoutHoldingUpPlay()
    {
        using var game = new StoryGame("Scene005");
        var title = Scenes.Find<ChapterTitle>()!.title;
        Assert.False(title.Active);

        // As the truck's way to the fair does it.
        SceneRecords.Mark(5, SceneRecords.Visited);
        SceneRecords.Mark(7, SceneRecords.Current);
        LoadNextScene.LNS.InsertNameAndLoadScene("Scene007");
        Assert.True(game.RunUntil(() => Scenes.Active.Name == "Scene007"));
        game.Run(2);
        Assert.Equal(("Chapter 2: The Drowned Fair", true), (title.GetBelow<Label>()!.Text, title.ActiveInHierarchy));
        Assert.False(title.Require<CanvasGroup>().BlocksRaycasts);
        game.Run(5);
        Assert.False(title.Active);

        // By way of a scene in no chapter, as the road's end leads from the night road into the theatre.
        foreach (var scene in new[] { "Scene022", "Scene023" })
        {
            LoadNextScene.LNS.InsertNameAndLoadScene(scene);
            Assert.True(game.RunUntil(() => Scenes.Active.Name == scene));
        }

        game.Run(2);
        Assert.Equal((Vars.read_lok("journal_chapter_9"), true), (title.GetBelow<Label>()!.Text, title.ActiveInHierarchy));
        game.Run(5);

        // Coming back through Play names nothing.
        Device.Quit();
        game.Restart();
        game.BootToMenu();
        game.Player.Tap("ButtonPlay");
        Assert.True(game.RunUntil(() => Scenes.Active.Name == "Scene007"));
        game.Run(2);
        Assert.False(Scenes.Find<ChapterTitle>()!.title.Active);
    }

    /// <summary>The mirror's comic strip is the last of the maker's rooms; the hall that it leads to begins the next chapter.</summary>
    [Fact]
    public void AChapterEnteredFromAComicStripIsNamed()
    {
        using var game = new StoryGame("Scene016");
        foreach (var scene in new[] { "Scene017", "Scene018" })
        {
            SceneRecords.Mark(int.Parse(scene[5..], CultureInfo.InvariantCulture), SceneRecords.Current);
            LoadNextScene.LNS.InsertNameAndLoadScene(scene);
            Assert.True(game.RunUntil(() => Scenes.Active.Name == scene));
        }

        game.Run(2);
        var title = Scenes.Find<ChapterTitle>()!.title;
        Assert.Equal((Vars.read_lok("journal_chapter_7"), true), (title.GetBelow<Label>()!.Text, title.ActiveInHierarchy));
    }

    [Fact]
    public void RoomsGatheredIntoAChapterWithoutATitleAreNotNamed()
    {
        using var game = new StoryGame("Scene039");
        Chapters.AddWorkshop();
        try
        {
            var rooms = Chapters.FirstScene(Chapters.Workshop);
            LoadNextScene.LNS.InsertNameAndLoadScene(rooms);
            Assert.True(game.RunUntil(() => Scenes.Active.Name == rooms));
            game.Run(2);
            Assert.False(Scenes.Find<ChapterTitle>()!.title.Active);
        }
        finally
        {
            Global.ChapterScenes.Remove(Chapters.Workshop);
        }
    }
}
