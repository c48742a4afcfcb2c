namespace Quillfern.Tests;

public sealed class ChapterTitleTests
{
    [Theory]
    [InlineData(PlayBtnSceneManagerControler.IntroScene, "Scene001", 1)]
    [InlineData("Scene005", "Scene007", 2)]
    [InlineData("Scene012", "Scene013", 4)]
    [InlineData("Scene001", "Scene002", null)]
    [InlineData("Scene006", "Scene007", null)]
    [InlineData(LoadNextScene.MainMenu, "Scene007", null)]
    [InlineData(LoadNextScene.MainMenu, "Scene001", null)]
    [InlineData("Scene005", LoadNextScene.MainMenu, null)]
    public void OnlyPassingFromOneChapterIntoTheNextNamesIt(string from, string to, int? named) =>
        Assert.Equal(named, ChapterTitle.Begun(from, to));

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

        // Coming back through Play names nothing.
        Device.Quit();
        game.Restart();
        game.BootToMenu();
        game.Player.Tap("ButtonPlay");
        Assert.True(game.RunUntil(() => Scenes.Active.Name == "Scene007"));
        game.Run(2);
        Assert.False(Scenes.Find<ChapterTitle>()!.title.Active);
    }
}
