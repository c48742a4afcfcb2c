namespace Quillfern.Tests;

public sealed class FirstOfASetTests
{
    private static string OnBar => MenuBar.mb.hintBar.Active ? MenuBar.mb.hbText.Text.Split("<alpha")[0] : "";

    /// <summary>
    /// The attic's changeling says what it is the first time it changes, and each set says what it is when its first is found; neither
    /// says it again.
    /// </summary>
    [Fact]
    public void ChangelingsAndLuckySetsAreExplainedWhereTheyAreFirstMet()
    {
        using var game = new StoryGame("Scene001");
        game.Do("NoTour");
        Assert.True(game.RunUntil(() => OnBar.Length > 0, seconds: 20));
        Assert.Equal(Vars.read_lok("collect_morph_seen")[..1], OnBar[..1]);
        game.Run(8);
        Assert.Equal(Vars.read_lok("collect_morph_seen"), OnBar);

        game.Player.Tap(Scenes.Find<KeshMorphingObject>()!.Owner);
        Assert.True(game.RunUntil(() => OnBar == Vars.read_lok("collect_morph_first"), seconds: 15));

        game.Run(12);
        game.Player.Tap("LuckObject");
        Assert.True(game.RunUntil(() => OnBar == Vars.read_lok("collect_luck_first"), seconds: 15));
        game.Run(12);
        Assert.Equal("", OnBar);
        Assert.Equal((1, 1), (ColectablesCount.Found(29001), ColectablesCount.Found(29002)));
    }
}
