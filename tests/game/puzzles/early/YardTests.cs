/*
 * Plays the yard's piles, fuse box and drinks machine through wrong moves, skips and restarts. The
 * constructor marks the tutorial as finished and waits for TooDark to go. The helpers build on
 * each other: FitTheFuse digs out the fuse and completes the set, and OpenTheDispenser skips the
 * fuses after that to reach the machine. Sees, Find, Message and Bar come from the static import
 * of WorkshopGame.
 */
using static Quillfern.Tests.WorkshopGame;

namespace Quillfern.Tests;

/// <summary>What the walkthrough never does in the yard: going wrong, skipping, and quitting half-way.</summary>
public sealed class YardTests : IDisposable
{
    private const string Yard = "Scene002";

    private readonly WorkshopGame game = new(Yard);

    public YardTests()
    {
        Global.ActiveProfile!.FinishedTutorial = true;
        Progress.UpdateProfile(Global.ActiveProfile);
        Assert.True(game.RunUntil(() => !Sees("TooDark"), 20));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each pair of fuses is one swap. Exchanging 1 and 3 brings live1 on, and exchanging 1 and 2
    /// afterwards puts it out again, so a cable shows the present order and not the best one
    /// reached.
    /// </summary>
    [Fact]
    public void AWrongSwapPutsACableOutAgainAndLeavesTheYardDark()
    {
        FitTheFuse();

        game.Do("fuse1", "fuse3");
        Assert.Equal(1, Find("live1").Require<Image>().Alpha);

        game.Do("fuse1", "fuse2");
        Assert.Equal(0, Find("live1").Require<Image>().Alpha);
        Assert.True(Sees("dark"));
        Assert.False(Sees("Dispenser"));
    }

    [Fact]
    public void SkippingEndsTheFusesAndLightsTheYardAndSkippingTheDeliveryGivesTheCan()
    {
        FitTheFuse();
        var fuses = Find("Fuses").Require<S2OsiguracMaster>();
        Assert.True(fuses.selectable);
        // The private Skip is not used here, because the test has to look 0.2 seconds after the
        // tap, while the object named by success is still among the roots.
        game.Run(Global.ActiveProfile!.Difficulty.SkipPuzzle + 1);
        game.Tap(Find("Skip"));
        game.Run(0.2f);
        Assert.Contains(Scenes.Roots, root => root.Name == fuses.success);
        Assert.False(fuses.selectable);
        game.Run(3);

        game.Do("Dispenser");
        Assert.True(Sees("Lights") && Sees("coin-bath") && !Sees("dark"));
        Skip();
        game.Do("can");
        Assert.Contains("FuelCan", Bar.Keys);
    }

    [Fact]
    public void MissedCansAreLostAndOneCanStillBeCaughtOnTheWayBack()
    {
        OpenTheDispenser();

        // These six taps let the cans go by, and the next blue and red catch one. A miss therefore
        // costs no more than the can itself.
        game.Do("red", "blue", "red", "blue", "blue", "red");
        Assert.False(Sees("Riding"));

        game.Do("blue", "red");
        Assert.True(Sees("Riding"));

        game.Do("blue", "blue");
        Assert.NotEmpty(Message);
        Assert.Equal(Find("Platform").Require<PlayInfoText>().helpText.Text, Message);
        game.Do("can");
        Assert.Contains("FuelCan", Bar.Keys);
    }

    [Fact]
    public void ADeliveryCutShortIsCompletedAfterARestart()
    {
        OpenTheDispenser();
        game.Do("blue", "blue", "red", "blue", "blue", "blue");
        // The last tap is sent by itself and the restart follows at once, so the delivery has no
        // time to play out and must be completed on return.
        game.Tap(Find("blue"));

        Restart();

        game.Do("Dispenser", "can");
        Assert.Contains("FuelCan", Bar.Keys);
    }

    /// <summary>Each tap on a pile says that it gets somewhere, and a pile left half-way goes on there.</summary>
    [Theory]
    [InlineData("Rubbish", "junk", "Tossed", "fuse", "yard_heap_dig")]
    [InlineData("Books", "book", "stacked", "coin-books", "yard_books_lift")]
    public void APileGoesOnWhereItWasLeft(string pile, string piece, string movedPiece, string prize, string words)
    {
        game.Do(pile);
        Assert.Equal(Vars.read_lok(words), Message);
        game.Do(pile);

        Restart();

        // After two taps, piece 2 has moved and piece 3 has not: for the rubbish, junk2 is gone,
        // junk3 is there, Tossed2 is there and Tossed3 is not. The third tap still hides the prize
        // and the fourth uncovers it.
        Assert.Equal([false, true, true, false], new[] { piece + 2, piece + 3, movedPiece + 2, movedPiece + 3 }.Select(Sees));
        game.Do(pile);
        Assert.False(Sees(prize));
        game.Do(pile);
        Assert.True(Sees(prize));
    }

    /// <summary>The box says how it is played from the first look, but offers its skip only once the set is complete; the yard shows its fuses.</summary>
    [Fact]
    public void TheFuseBoxSaysHowItIsPlayedAtOnceAndTheYardShowsWhatWasDoneInIt()
    {
        game.Do("Rubbish", "Rubbish", "Rubbish", "Rubbish", "fuse", "FuseBox");
        Assert.Equal([true, false, false], new[] { "SocketAids", "FusesAids", "box-fitted" }.Select(Sees));

        game.Use("SpareFuse", on: "Socket");
        Assert.Equal([false, true, true, false], new[] { "SocketAids", "FusesAids", "box-fitted", "box-mended" }.Select(Sees));

        Skip();
        game.Run(3);
        Assert.True(Sees("box-mended"));
        // Both pictures of the box must come back from the saved state, with nothing done again
        // after the restart.
        Restart();
        Assert.Equal([true, true], new[] { "box-fitted", "box-mended" }.Select(Sees));
    }

    [Fact]
    public void TheDeadFuseBoxBuzzesAtFullStrengthAndTheMachineThatItPowersLow()
    {
        game.Do("Rubbish", "Rubbish", "Rubbish", "Rubbish", "fuse");
        Assert.Equal("electric_buzz", BuzzOnOpening("FuseBox"));

        game.Use("SpareFuse", on: "Socket");
        Skip();

        Assert.Equal("electric_buzz_low", BuzzOnOpening("Dispenser"));
    }

    /// <summary>
    /// Looks for the buzz among the root objects half a second after the tap. The prefix matches
    /// both strengths; no buzz gives null, and two at once throw, so a second one left running
    /// fails the test.
    /// </summary>
    private string? BuzzOnOpening(string hotSpot)
    {
        game.Tap(Find(hotSpot));
        game.Run(0.5f);
        return Scenes.Roots.Select(root => root.Name).SingleOrDefault(name => name.StartsWith("electric_buzz", StringComparison.Ordinal));
    }

    /// <summary>
    /// Four taps clear the pile before the fuse can be taken. The box is left open, as the fuse
    /// swaps and Skip need it.
    /// </summary>
    private void FitTheFuse()
    {
        game.Do("Rubbish", "Rubbish", "Rubbish", "Rubbish", "fuse", "FuseBox");
        game.Use("SpareFuse", on: "Socket");
    }

    private void OpenTheDispenser()
    {
        FitTheFuse();
        Skip();
        game.Do("Dispenser");
    }

    /// <summary>
    /// The skip is ready once the profile's SkipPuzzle time has passed with the puzzle open, and
    /// the extra second keeps the tap clear of that limit.
    /// </summary>
    private void Skip()
    {
        game.Run(Global.ActiveProfile!.Difficulty.SkipPuzzle + 1);
        game.Do("Skip");
    }

    /// <summary>
    /// Device.Quit comes first, so the restart goes through an ordinary quit before the yard is
    /// entered again.
    /// </summary>
    private void Restart()
    {
        Device.Quit();
        game.Restart();
        game.EnterScene(Yard);
    }
}
