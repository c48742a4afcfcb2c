/*
 * Checks the order of work within a frame and the behaviour of clocks, routines, delayed calls and
 * awaited work. Most tests start work on the shared actor, step or run the game by a chosen time,
 * and compare what was logged or counted. During gives the lines logged while its action runs, so
 * the expected strings are records of order. CountFrames and the counting delayed call share the
 * count field.
 */
using static Quillfern.Tests.HookProbe;

namespace Quillfern.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly BareGame game = new();
    private readonly Behaviour actor;
    private int count;

    /// <summary>
    /// CanvasGroup merely gives the tests a Behaviour to start routines and delayed calls on.
    /// </summary>
    public TimeTests() => actor = game.Place("Actor").Add<CanvasGroup>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var thing = game.Place("A");
        thing.Add<Image>();
        thing.Add<Phases>();
        // The probe leaves during its late phase, but its disable and destroy lines come only
        // after the end of the frame.
        thing.Add<HookProbe>(probe => probe.leavesIn = "late");
        // Started before the other work on purpose: its line must still come after the late phase,
        // so the phase decides and not the order of starting.
        actor.StartRoutine(Note(Wait.EndOfFrame, "end of frame"));
        actor.StartRoutine(Note(null, "routine"));
        actor.After(0, () => Log.Info("delayed"));
        Awaited().Forget();
        // The press is only queued here and is handled as the first thing in the stepped frame.
        Input.PostButton(HeadlessGame.PointOn(thing), true);

        Assert.Equal(
            "pointer, A start, physics, physics, A frame, routine, delayed, awaited, animate, A late, end of frame, A disable, A destroy",
            During(() => game.Step(frameTime: 0.045f)));

        static async Task Awaited()
        {
            await Wait.NextFrame;
            Log.Info("awaited");
        }
    }

    /// <summary>
    /// Scaling comes first: 0.01 * 100 = 1 is then cut to 0.05. RealDelta is neither scaled nor
    /// cut, so it stays 3 in the second case.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 2, 0.02f)]
    [InlineData(3, 1, 0.05f)]
    [InlineData(0.01f, 100, 0.05f)]
    [InlineData(0.01f, 0, 0)]
    public void AFramesTimeIsScaledAndThenCapped(float real, float scale, float delta)
    {
        Time.Scale = scale;
        game.Step(frameTime: real);
        Assert.Equal((delta, real), (Time.Delta, Time.RealDelta));
    }

    [Fact]
    public void ARoutineBeginsAtOnceAndEndsWithItsObjectsActivityButNotWithItsBehaviours()
    {
        actor.StartRoutine(CountFrames());
        // The routine runs up to its first yield inside StartRoutine, giving 1; two frames with
        // the behaviour disabled bring it to 3.
        Assert.Equal(1, count);
        actor.Enabled = false;
        game.Step(2);
        Assert.Equal(3, count);

        game.Canvas.Hide();
        // On a hidden object the routine is done without running at all, so count stays 3. Showing
        // the canvas again does not revive the first routine either.
        Assert.True(actor.StartRoutine(CountFrames()).IsDone);
        game.Canvas.Show();
        game.Step(2);
        Assert.Equal(3, count);
    }

    [Fact]
    public void ARoutineWaitsForInnerStepsAndForOtherRoutines()
    {
        Assert.Equal("inner, other, outer", During(() =>
        {
            actor.StartRoutine(Outer());
            // The two waits of 0.5 seconds run one after the other, so 1.2 seconds leave room for
            // both and for the frames between them.
            game.Run(1.2f);
        }));

        IEnumerator Outer()
        {
            yield return Note(Wait.Seconds(0.5f), "inner");
            yield return actor.StartRoutine(Note(Wait.Seconds(0.5f), "other"));
            Log.Info("outer");
        }
    }

    [Fact]
    public void ADelayedCallSurvivesDeactivationAndEndsWithItsBehaviourOrWhenCancelled()
    {
        // Calls fall due at 1 and 2 seconds, so 2.5 seconds give two, even with the owner hidden.
        actor.Every(1, 1, () => count++);
        actor.After(1, Fail);
        // Delegates made from the same static method are equal, so naming the method again is
        // enough to find the call.
        actor.CancelCalls(Fail);
        actor.Owner.Hide();
        game.Run(2.5f);
        Assert.Equal(2, count);
        actor.Destroy();
        game.Run(2);
        Assert.Equal(2, count);

        static void Fail() => Log.Error("a cancelled call was made");
    }

    [Fact]
    public void APauseHoldsGameTimeButNotRealTimeOrTheDate()
    {
        var start = Time.Date;
        Time.Scale = 0;
        actor.StartRoutine(Note(Wait.Seconds(1), "game"));
        actor.StartRoutine(Note(Wait.RealSeconds(1), "real"));
        // At scale 0 a minute passes without moving the game clock; its one-second wait ends only
        // in the 1.1 seconds after the scale is back at 1.
        Assert.Equal("real", During(() => game.Run(60)));
        Assert.Equal(60, (Time.Date - start).TotalSeconds, 0.1);
        Time.Scale = 1;
        Assert.Equal("game", During(() => game.Run(1.1f)));
    }

    [Fact]
    public void AFailureInUnattendedWorkIsLogged()
    {
        Break().Forget();
        // The exception is thrown after the await, when no caller is left to catch it, so Forget
        // has to see that it is logged.
        game.Step(2);
        Assert.Contains("broken", Assert.Single(game.Errors));
        game.Errors.Clear();

        static async Task Break()
        {
            await Wait.NextFrame;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        actor.Owner.Add<Image>();
        actor.Owner.Add<Button>();
        actor.StartRoutine(CountFrames());
        // The pointer rests on the button so that the measured frames include finding what is
        // under it.
        game.MoveTo(HeadlessGame.PointOn(actor.Owner));
        var list = new DrawList();
        // The least of five batches is taken, so that one-time allocations in the early ones do
        // not count.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => BytesOfFrames()));

        long BytesOfFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(10);
            list.Capture();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// Logs only when resumed after the wait; a null wait means the next frame.
    /// </summary>
    private static IEnumerator Note(Wait? wait, string line)
    {
        yield return wait;
        Log.Info(line);
    }

    private IEnumerator CountFrames()
    {
        while (true)
        {
            // Counting before the yield makes the start itself count as one.
            count++;
            yield return null;
        }
    }

    private sealed class Phases : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent pointer) => Log.Info("pointer");

        protected override void OnPhysicsStep() => Log.Info("physics");

        private protected override void OnAnimate() => Log.Info("animate");
    }
}
