/*
 * Checks particle counts over time, the space particles live in and the memory running effects
 * use. Each test builds its own stage from a text description, advances it by seconds or single
 * frames, and reads counts or captured vertices. Expected counts follow from rate, lifetime and
 * elapsed time.
 */
namespace Quillfern.Tests;

public class ParticlesTests
{
    [Fact]
    public void ABurstWaitsForPlayTakesItsLayersAlongAndDiesOut()
    {
        using var stage = Stage.OnCanvas("""
            - name: Burst
              Particles: {burst: 10, loop: false, duration: .1, lifetime: .5, playOnEnable: false}
              children:
                - {name: Smoke, Particles: {burst: {.2: 3}, loop: false, duration: .3, lifetime: 1, playOnEnable: false}}
            """);
        var (burst, smoke) = (stage.Get<Particles>("Burst"), stage.Get<Particles>("Smoke"));
        Assert.False(burst.IsAlive);

        // Playing Burst also plays its child. Its ten particles die at 0.5 s, while Smoke's three
        // appear at 0.2 s and last until 1.2 s. At 0.8 s Burst has none left but still counts as
        // alive through Smoke; at 1.3 s both are done.
        burst.Play();
        stage.Run(0.3f);
        Assert.Equal((10, 3), (burst.Count, smoke.Count));
        stage.Run(0.5f);
        Assert.Equal((0, true), (burst.Count, burst.IsAlive));
        stage.Run(0.5f);
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void APrewarmedStreamIsFullAtOnceAndDrainsWhenStopped()
    {
        using var stage = Stage.OnCanvas("- {name: Stream, Particles: {rate: 20, lifetime: 2, prewarm: true}}");
        var stream = stage.Get<Particles>("Stream");
        // 20 per second living 2 seconds settles at about 40; one second after the stop, half have
        // aged out.
        Assert.InRange(stream.Count, 37, 41);

        stream.Stop();
        stage.Run(1);
        Assert.InRange(stream.Count, 17, 21);
    }

    [Theory]
    [InlineData(true, 640)]
    [InlineData(false, 840)]
    public void OnlyWorldSpaceParticlesStayBehind(bool worldSpace, float screenX)
    {
        using var stage = Stage.OnCanvas($"- {{name: Trail, Particles: {{burst: 1, size: 40, worldSpace: {worldSpace}}}}}");
        var list = new DrawList();

        // The particle already exists when its emitter moves. 400 canvas units are 200 pixels, so
        // it shows at 840 if it follows and at 640 if not; size 40 gives 10 pixels either side.
        stage["Trail"].AnchoredPosition = new(400, 0);
        stage.Step();
        list.Capture();

        var xs = list.Vertices.ToArray().Select(vertex => vertex.Position.X).ToList();
        Assert.Equal(screenX - 10, xs.Min(), 0.1f);
        Assert.Equal(screenX + 10, xs.Max(), 0.1f);
    }

    [Fact]
    public void RunningEffectsAllocateNothing()
    {
        using var stage = Stage.OnCanvas("""
            - {use: Sparks}
            - {use: Glow}
            - {use: Sway, Animator: {states: {a: {loop: true, tracks: {moveX: {0: 0, 1: 9}, active: {0: true}}}, b: {from: a, when: {go: true}}}}}
            """);
        var list = new DrawList();
        long AllocatedOver(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                stage.Step();
                list.Capture();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The long first run lets pools and buffers reach their size. The bound then stays below
        // one byte a frame, which a single small object per frame would far exceed.
        AllocatedOver(900);
        Assert.InRange(AllocatedOver(450), 0, 449);
    }
}
