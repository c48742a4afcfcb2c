/*
 * Checks how objects are placed: canvas, world and screen positions, children following their
 * parents, reparenting, and angles. Each test places its own objects in a new BareGame and
 * compares positions through Near, but angles exactly. A world unit is 144 canvas units, so world
 * positions are multiplied by 144 to read them in canvas terms.
 */
namespace Quillfern.Tests;

public sealed class SpaceTests : IDisposable
{
    private readonly BareGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One screen pixel is two canvas units, counted from the middle at (640, 360): (144, 720)
    /// gives 640 + 72 and 360 + 360.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 640, 360)]
    [InlineData(-1280, -720, 0, 0)]
    [InlineData(144, 720, 712, 720)]
    public void CanvasWorldAndScreenAgree(float x, float y, float screenX, float screenY)
    {
        var thing = game.Place("Thing", x, y);
        Near(new Vector2(x, y) / 144, thing.Position.XY);
        Near(new(screenX, screenY), Camera.WorldToScreen(thing.Position));
        Near(new(x, y), game.Canvas.ScreenToLocal(new(screenX, screenY)));
    }

    [Fact]
    public void ChildrenFollowTheirParentsTurnScaleAndSize()
    {
        var parent = game.Place("Parent", 144, 0, 400, 200);
        var child = game.Place("Child", parent: parent);
        child.AnchorMin = child.AnchorMax = new(1, 0.5f);
        // The child sits on the parent's right edge: 144 + 400 / 2 = 344, later 144 + 600 / 2 =
        // 444. Doubled and turned a quarter, the 300 points along y, giving (144, 600).
        Near(new(344, 0), child.Position.XY * 144);
        parent.Size = new(600, 200);
        Near(new(444, 0), child.Position.XY * 144);
        (parent.LocalAngle, parent.LocalScale) = (90, new Vector3(2));
        Near(new(144, 600), child.Position.XY * 144);
    }

    [Theory]
    [InlineData(true, 300, 0)]
    [InlineData(false, 100, 700)]
    public void ReparentingKeepsEitherThePlaceOrTheLocalValues(bool keepWorld, float x, float y)
    {
        var (holder, thing) = (game.Place("Holder", 100, 100), game.Place("Thing", 300));
        (holder.LocalAngle, holder.LocalScale) = (90, new Vector3(2));
        // With local values kept, the offset (300, 0) becomes (0, 600) in the holder's space and
        // lands at (100, 700).
        thing.SetParent(holder, keepWorld);
        Near(new(x, y), thing.Position.XY * 144);
        Assert.Equal(keepWorld ? (0, 0.5f) : (90, 1), (thing.Angle, thing.LocalScale.X));
    }

    /// <summary>
    /// In a float, 360 - 1e-6 rounds to 360, so the last case must still read back as 0.
    /// </summary>
    [Theory]
    [InlineData(-90, 270)]
    [InlineData(360, 0)]
    [InlineData(725, 5)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(-1e-6f, 0)]
    public void AnglesReadBackWrappedAndWithoutDriftHoweverTheParentIsTurned(float set, float read)
    {
        var dial = game.Place("Dial", parent: game.Place("Holder"));
        dial.LocalAngle = set;
        Assert.Equal(read, dial.LocalAngle);
        for (var turn = 0f; turn < 360; turn += 33.3f)
        {
            dial.Parent!.Angle = turn;
            dial.Angle = set;
            Assert.Equal(read, dial.Angle);
        }
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
