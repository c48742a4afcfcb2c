/*
 * Runs the steam board and the lift of the bonus chapter, then its ending, on a Stage that can
 * step frames of a chosen length. OpenSteamBoard and StartLift enter a scene and switch off the
 * steps that come before the puzzle, so each test begins at the puzzle itself. Some tests hold a
 * valve or button between Press and Release while time runs, and others read the puzzle's own
 * lists and records to see the outcome.
 */
namespace Quillfern.Tests;

/// <summary>The bonus chapter's puzzles and its ending, in their own scenes.</summary>
public sealed class BakeryPuzzleTests : IDisposable
{
    /// <summary>
    /// A frame of 0.05 seconds covers long waits in few steps: 1200 of them make a minute.
    /// </summary>
    private const float LongFrame = 1 / 20f;

    private readonly Stage game = Stage.Prepare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWorkingGaugeIsListedOnceHoweverOftenItsValveIsPressed()
    {
        var board = OpenSteamBoard();

        game.Tap("Valve1");
        game.Tap("Valve1");

        // Comparing the whole lists checks count and order, so a gauge added twice by the two
        // presses would fail.
        Assert.Equal(board.normalniIndikator, board.indikatori);
    }

    /// <summary>A held valve keeps its gauge mended, and its corner clear, however long the others are left; let go, it breaks again.</summary>
    [Fact]
    public void AHeldValveKeepsItsSteamAwayUntilItIsLetGo()
    {
        var board = OpenSteamBoard();
        var gauge = game.Get<S37Indikator>("Needle1");

        game.Press(HeadlessGame.PointOn(game["Valve1"]));
        game.Step(frames: 1200, LongFrame);
        Assert.Equal([gauge], board.indikatori);
        Assert.Equal(0, game.Get<CanvasGroup>("Gas1").Alpha);

        game.Release();
        game.Step(frames: 300, LongFrame);
        Assert.Contains(gauge, board.activeIndikatori);
    }

    [Fact]
    public void NeglectedGaugesAllEndAtTheirStopsAndCanBeMendedFromThere()
    {
        var board = OpenSteamBoard();

        // After 50 seconds without a hand on any valve, each gauge has left the working list, its
        // gas is at full strength and its needle rests within 2 degrees of 0.
        game.Step(frames: 1000, LongFrame);

        Assert.Empty(board.indikatori);
        Assert.All(board.normalniIndikator, gauge => Assert.Equal((false, 1), (gauge.turnBack, gauge.gasReference.Alpha)));
        Assert.All(board.normalniIndikator, gauge => Assert.InRange(gauge.Owner.LocalAngle, 0, 2));

        game.Press(HeadlessGame.PointOn(game["Valve2"]));
        // The valve stays pressed from here on: the gauge counts as working once its needle is
        // back between 120 and 140, and the gas needs a little longer to clear.
        Assert.True(game.RunUntil(() => board.indikatori.Count == 1));
        Assert.InRange(game["Needle2"].LocalAngle, 120, 140);
        game.Run(0.6f);
        Assert.Equal(0, game.Get<CanvasGroup>("Gas2").Alpha);
    }

    [Fact]
    public void ATapOnTheBoardDropsTheSelectedPipeAndAWrongSwapSolvesNothing()
    {
        OpenSteamBoard();

        game.Tap("Pipe1");
        // This point lies on the board but on no pipe, so Pipe1 is let go. The next two taps then
        // swap 2 and 3; had Pipe1 stayed selected, the tap on Pipe2 would have swapped those two
        // instead.
        game.Tap(Camera.WorldToScreen(game["board"].ToWorld(new Vector3(0, 430, 0))));
        game.Tap("Pipe2");
        game.Tap("Pipe3");

        Assert.Equal(["Cell1", "Cell3", "Cell2"], new[] { "Pipe1", "Pipe2", "Pipe3" }.Select(pipe => game[pipe].Parent!.Name));
        Assert.False(game.Get<S37Cev>("Pipe1").Shine.Active);
        Assert.False(game["Whistle"].Active);
    }

    [Fact]
    public void QuittingJustAfterASkipLeavesTheBoardDoneAndTheWhistleReady()
    {
        OpenSteamBoard();

        Skip();
        // The skip is written to storage before the restart, which has to find the board finished
        // there.
        Database.Sync(Database.Location.Storage);
        game.Restart();
        game.EnterScene("Scene037");

        Assert.Equal((false, true), (game["Board"].Active, game["Whistle"].Active));
    }

    [Theory]
    [InlineData(HeadlessGame.FrameTime)]
    [InlineData(LongFrame)]
    public void TheLiftCanBeWonAfterItsBiscuitsHavePiledUpButNotByWaitingOrByHolding(float frame)
    {
        // Turns seconds into a number of frames, so both rows play the same length of time: 30
        // seconds are about 600 steps of the long frame.
        void Run(float seconds) => game.Step((int)(seconds / frame), frame);
        StartLift();
        var (cork, button) = (game.Get<HopaObject>("cork"), HeadlessGame.PointOn(game["Up"]));

        // Holding the button for 30 seconds and then waiting for 60 must not win, and it leaves
        // the biscuits piled up for the trips that follow.
        game.Press(button);
        Run(30);
        game.Release();
        Run(60);
        Assert.NotEqual(States.Enabled, cork.RequiredRecord.State);

        // Up to six trips of 4 seconds up and 9 seconds down are allowed; the loop ends early once
        // the rig is gone.
        for (var trip = 0; trip < 6 && game["Rig"].Active; trip++)
        {
            game.Press(button);
            Run(4);
            game.Release();
            Run(9);
        }

        Assert.Equal(States.Enabled, cork.RequiredRecord.State);
    }

    [Fact]
    public void SkippingTheLiftGivesTheCork()
    {
        StartLift();

        Skip();

        Assert.Equal(States.Enabled, game.Get<HopaObject>("cork").RequiredRecord.State);
        Assert.False(game["Rig"].Active);
    }

    [Fact]
    public void TheEndingReturnsToTheMenuAndCanBeSeenAgain()
    {
        game.EnterScene("Scene037");
        Vars.currentPlatform = Platform.DunmarchCE;
        Settings.SetInt("Game_finished", 1);
        Global.ActiveProfile!.GameFinished = true;
        DatabaseProfile.Update(Global.ActiveProfile);
        game.Get<HopaObject>("Arrival").TurnOffHopaItem();
        game.Get<HopaObject>("Whistle").TurnOnHopaItem();
        // Nothing is reset between the visits, so the second one shows that coming back by
        // ButtonBonus finds the whistle ready again.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Run(2);
            game.Tap("Whistle");
            Assert.True(game.RunUntil(() => Scenes.Active.Name == S37AAFinishCE.Outro));
            Assert.True(game.RunUntil(() => Scenes.Active.Name == LoadNextScene.MainMenu, seconds: 25));
            game.Run(2);
            game.Tap("ButtonBonus");
            Assert.True(game.RunUntil(() => Scenes.Active.Name == "Scene037"));
        }
    }

    private S37ValveMaster OpenSteamBoard()
    {
        game.EnterScene("Scene037");
        game.Get<HopaObject>("Arrival").TurnOffHopaItem();
        Finish("Firebox", "Pump");
        game.Tap("Board");
        game.Run(1);
        return game.Get<S37ValveMaster>("Gauges");
    }

    private void StartLift()
    {
        game.EnterScene("Scene038");
        Finish("Gearbox", "Jar");
    }

    /// <summary>
    /// Turns the steps off directly instead of playing them, then gives whatever they set going 3
    /// seconds to finish.
    /// </summary>
    private void Finish(params string[] steps)
    {
        Array.ForEach(steps, step => game.Get<HopaObject>(step).TurnOffHopaItem());
        game.Run(3);
    }

    /// <summary>
    /// Waits a second longer than the profile's SkipPuzzle time, as the skip is not ready earlier,
    /// so the puzzle must be open before this is called.
    /// </summary>
    private void Skip()
    {
        game.Run(Global.ActiveProfile!.Difficulty.SkipPuzzle + 1);
        game.Tap("Skip");
        game.Run(0.3f);
    }
}
