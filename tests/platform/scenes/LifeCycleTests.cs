/*
 * Checks when a behaviour's hooks run as objects are shown, hidden, copied and destroyed. A and
 * its child B each carry a HookProbe, which logs its hooks and can be told to destroy its object
 * or throw in one of them. During records the hooks run inside a call and Frame those of one step,
 * so a test can tell which happen at once and which wait.
 */
using static Quillfern.Tests.HookProbe;

namespace Quillfern.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly BareGame game = new();
    private readonly SceneObject parent;
    private readonly SceneObject child;

    public LifeCycleTests()
    {
        parent = game.Place("A");
        // Hidden before the probes are added, so no hook runs until a test shows it.
        parent.Hide();
        child = game.Place("B", parent: parent);
        parent.Add<HookProbe>();
        child.Add<HookProbe>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ActivationRunsHooksInsideTheCallAndCreatesAndStartsOnlyOnce()
    {
        Assert.Equal("", Frame());
        Assert.Equal("A create, A enable, B create, B enable", During(parent.Show));
        // Start waits for the next frame, and each phase passes over both objects before the next
        // phase begins.
        Assert.Equal("A start, B start, A frame, B frame, A late, B late", Frame());
        Assert.Equal("A disable, B disable", During(parent.Hide));
        Assert.Equal("", Frame());
        Assert.Equal("A enable, B enable", During(parent.Show));
        Assert.Equal("A frame, B frame, A late, B late", Frame());
    }

    [Fact]
    public void ABehaviourAddedToAnActiveObjectIsCreatedAtOnceAfterItIsFilledEvenIfDisabled()
    {
        var thing = game.Place("C");
        // The callback runs before OnCreate, which is why the create line can already name the
        // friend.
        Assert.Equal("C create with Canvas/A", During(() => thing.Add<HookProbe>(probe => (probe.Enabled, probe.friend) = (false, parent))));
        Assert.Equal("", Frame());
        Assert.Equal("C enable", During(() => thing.Require<HookProbe>().Enabled = true));
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndLeavesThingsAbsent()
    {
        parent.Show();
        game.Step();
        var probe = child.Require<HookProbe>();
        parent.Destroy();
        Assert.True(child != null && probe != null);
        Assert.Equal("A frame, B frame, A late, B late, A disable, B disable, A destroy, B destroy", Frame());
        // The variables still hold their references; comparison with null reports a destroyed
        // object as absent. Live turns that into a real null, which Assert.Null needs.
        Assert.True(parent == null && child == null && probe == null);
        Assert.Null(probe.Live());
        Assert.Empty(game.Canvas.Children);
    }

    [Fact]
    public void AnObjectThatDestroysItselfWhileBeingCreatedCreatesNoChildren()
    {
        parent.Require<HookProbe>().leavesIn = "create";
        // Show must run before Frame, and operands are evaluated left to right. A was not enabled,
        // so no disable is logged.
        Assert.Equal("A create, A destroy", During(parent.Show) + ", " + Frame());
    }

    [Fact]
    public void ACopyIsNamedAsOneAndItsInnerReferencesPointIntoIt()
    {
        // One reference points inside the copied tree and must be redirected to the copy's B; the
        // other points outside and must still reach the Canvas.
        parent.Require<HookProbe>().friend = child;
        child.Require<HookProbe>().friend = game.Canvas;
        Assert.Equal(
            "A(Clone) create with A(Clone)/B, A(Clone) enable, B create with Canvas, B enable", During(() => parent.Clone().Show()));
    }

    [Fact]
    public void AnExceptionEndsOneHookAndIsLoggedWithThePath()
    {
        parent.Require<HookProbe>().failsIn = "frame";
        parent.Show();
        // The failure ends A's frame hook alone: B's frame and A's own late hook still run.
        Assert.EndsWith("B frame, A late, B late", Frame());
        Assert.StartsWith("Canvas/A (HookProbe): System.InvalidOperationException: broken", Assert.Single(game.Errors));
        game.Errors.Clear();
    }

    private string Frame() => During(() => game.Step());
}
