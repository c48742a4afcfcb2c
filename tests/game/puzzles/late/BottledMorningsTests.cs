/*
 * Plays the hall of bottles and two other scenes, and checks that props become takeable, answer a
 * tap or vanish at the right step. The hall tests start from EnterHall, which walks in from
 * Scene024 and hands back a game that the caller must dispose; the others open Scene033 or
 * Scene034 directly. Close leaves a close-up so that the room behind it can be tapped and looked
 * at.
 */
namespace Quillfern.Tests;

/// <summary>The hall of bottles and its mornings: what waits on what, and what the rooms keep of their close-ups.</summary>
public sealed class BottledMorningsTests
{
    [Fact]
    public void TheCorkscrewIsTakenAsSoonAsTheToyHasWalkedOffItAndTheCorkSaysWhereItIs()
    {
        using var game = EnterHall();
        game.Do("Desk", "minion", "corkscrew");
        Assert.True(game.Sees("HallCorkscrew"));

        game.Close();
        game.Do("dust-sheet");
        game.Run(5);
        // Tapped first with nothing in hand, the cork only speaks; the same tap after
        // HallCorkscrew opens the way to the orchard.
        game.Do("cork");
        Assert.Equal(Vars.read_lok("bottles_cork"), StoryGame.Said);
        game.Do("HallCorkscrew", "cork");
        Assert.True(game.Sees("ToOrchard"));
    }

    [Fact]
    public void TheSpectaclesAndTheSulkingMakerAnswer()
    {
        using var game = EnterHall();
        game.Do("Desk", "Spectacles");
        Assert.Equal(Vars.read_lok("bottles_spectacles"), StoryGame.Said);

        game.Close();
        game.TakeSteps("JoinPieces");
        game.Player.WaitUntil("the quarrel is over", () => game.Sees("FaceHim"), 60);
        game.Do("Sulking");
        Assert.Equal(Vars.read_lok("bottles_mumbel"), StoryGame.Said);
    }

    [Fact]
    public void TheStoveStopsSteamingOnceItsKettleIsTaken()
    {
        using var game = new StoryGame("Scene033");
        game.TakeSteps("Sunrise");
        Assert.True(game.Player.Find("Boiling").ActiveInHierarchy);

        game.Do("kettle");
        Assert.False(game.Player.Find("Boiling").ActiveInHierarchy);
    }

    [Fact]
    public void TheCairnInTheRoomLosesTheStonesAndOpensTheTinThatItsCloseUpDoes()
    {
        using var game = new StoryGame("Scene034");
        game.Player.WaitUntil("Tiliska has had her say", () => !game.Sees("Arrival"), 60);
        game.Do("Cairn", "stone3");
        // With one stone taken the room must drop that one alone, so stone1 is checked as well.
        Assert.False(game.Sees("room-stone3"));
        Assert.True(game.Sees("room-stone1"));

        game.Do("stone1", "stone2", "OpenTin");
        game.Resume();
        Assert.DoesNotContain(new[] { "room-stone1", "room-stone2", "room-tin" }, game.Sees);
        Assert.True(game.Sees("room-tin-open"));
    }

    /// <summary>Through the projection room's door, which opens the desk.</summary>
    private static StoryGame EnterHall()
    {
        var game = new StoryGame("Scene024");
        game.TakeSteps("Handle");
        // The desk's record is enabled directly, before ToHall is used, so the hall is entered
        // with its desk already open to the tests.
        DatabaseItem.Change(10201, 26, desk => desk.State = States.Enabled);
        game.Do("ToHall");
        game.Player.WaitUntil("Tiliska has had her say", () => !game.Sees("Arrival"), 60);
        return game;
    }
}
