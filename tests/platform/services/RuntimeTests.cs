/*
 * Checks what belongs to the running program as a whole: the log and its size limit, the handlers
 * that decide on quitting, and what a restart clears or keeps. The tests drive static services
 * such as Log, Device and Settings, while a BareGame supplies the data folder, the frames and the
 * restart.
 */
namespace Quillfern.Tests;

public sealed class RuntimeTests : IDisposable
{
    private readonly BareGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLogStaysSmallKeepsTheLatestLinesAndPassesOnOnlyErrors()
    {
        // About four million characters are written, so the upper bound below holds only if old
        // lines are dropped.
        for (var i = 0; i < 4000; i++)
        {
            Log.Info(new string('x', 1000));
        }

        Log.Error("the last line");
        Assert.Equal(["the last line"], game.Errors);
        game.Errors.Clear();
        game.Restart();

        Assert.EndsWith("ERROR the last line", File.ReadLines(Path.Combine(game.DataFolder, Log.FileName)).Last());
        Assert.InRange(new DirectoryInfo(game.DataFolder).GetFiles().Sum(file => file.Length), 1, 2.1 * Log.MaxBytes);
    }

    [Fact]
    public void TheGameMayRefuseToQuit()
    {
        var (mayQuit, quits) = (false, 0);
        // The refusal is registered first because plainly invoking a multicast delegate returns
        // just the last handler's answer, which here is true.
        Device.WantsToQuit += () => mayQuit;
        Device.WantsToQuit += () => true;
        Device.Quitting += () => quits++;
        Device.Quit();
        Assert.False(Device.IsQuitting);
        mayQuit = true;
        Device.Quit();
        // A second call after quitting has begun must not raise Quitting again.
        Device.Quit();
        Assert.Equal((true, 1), (Device.IsQuitting, quits));
    }

    [Fact]
    public void ARestartForgetsEverythingButTheDataFolderAndRepeatsItsChances()
    {
        // The first draws of a new game; each restart must give the same two again.
        var rolls = (Chance.Value, Chance.Value);
        for (var run = 1; run <= 2; run++)
        {
            Settings.SetInt("runs", run);
            new SceneObject("Kept").KeepAcrossScenes();
            // Each of these would show if it outlived the restart: the handler would set the scale
            // to 3, and Haunt would log an error.
            Runtime.FrameEnded += () => Time.Scale = 3;
            game.Press(Vector2.One);
            Haunt().Forget();
            game.Restart();
            game.Step(10);

            Assert.Empty(Scenes.Roots);
            Assert.Equal((1, 10, false), (Time.Scale, Time.Frame, Input.PointerHeld));
            Assert.Equal(run, Settings.GetInt("runs"));
            Assert.Equal(rolls, (Chance.Value, Chance.Value));
        }

        static async Task Haunt()
        {
            await Wait.NextFrame;
            Log.Error("work from before the restart went on");
        }
    }
}
