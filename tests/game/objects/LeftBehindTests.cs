namespace Quillfern.Tests;

/// <summary>A collectable cannot be left behind in a place that is done with for good: it is gathered as that place shuts.</summary>
public sealed class LeftBehindTests
{
    // The grate is all that the close-up waits for; the gem and the clover beside it are not.
    private const string Objects = """
        - {name: Stove, use: HotSpot, id: 900031, at: [400, -300], size: 200}
        - use: CloseUp
          of: Stove
          until: Grate
          children:
            - {name: Grate, use: Action, id: 900032, picture: wrench.svg, size: 200}
            - {use: Gem, id: 900033, at: [-400, 0]}
            - {use: LuckObject, id: 900034, at: [400, 0]}
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloseUpThatShutsForGoodGathersTheCollectablesInIt(bool whileShut)
    {
        using var stage = TwoRooms.Enter(Objects);
        var (gems, clovers) = (Gems.Count, ColectablesCount.Found(29001));
        stage.Tap("Stove");
        stage.Run(1);
        if (whileShut)
        {
            stage.Tap(Scenes.Find<ZzClose>()!.Owner);
            stage.Run(1);
            stage.Get<InteractiveAction>("Grate").Interact();
        }
        else
        {
            stage.Tap("Grate");
        }

        stage.Run(2);

        Assert.Equal([States.Disabled, States.Disabled, States.Disabled], new[] { 900031, 900033, 900034 }.Select(id => DatabaseItem.Load(id, 90).State));
        Assert.Equal((gems + 1, clovers + 1), (Gems.Count, ColectablesCount.Found(29001)));
    }

    /// <summary>The pantry's search is a scene that its end leaves for good; the gem on its floor goes into the purse all the same.</summary>
    [Fact]
    public void ASearchThatIsDoneGathersTheGemThatWasNotTaken()
    {
        using var game = new StoryGame("Scene039");
        var gems = Gems.Count;
        foreach (var find in Scenes.FindAll<HOScene>()[0].RequiredObjects)
        {
            game.Player.Tap(find);
            game.Run(0.5f);
        }

        game.Run(3);

        Assert.Equal((States.Disabled, gems + 1), (game.RecordOf("Gem").State, Gems.Count));
    }
}
