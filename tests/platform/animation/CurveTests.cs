/*
 * Checks the shape of curves and eases by sampling them closely, not by comparing them with a
 * formula.
 */
namespace Quillfern.Tests;

public class CurveTests
{
    [Fact]
    public void ASmoothCurveFlowsThroughItsKeysWithoutOvershooting()
    {
        var curve = new Curve(new(1, 0), new(2, 9), new(3, 10), new(4, 10));
        var values = Enumerable.Range(0, 101).Select(i => curve.Evaluate(i / 20f)).ToList();

        // Rising order rules out overshooting, since a value above 10 would have to fall back to
        // the later keys. Samples before 1 and after 4 hold the end values.
        Assert.Equal(values.Order(), values);
        Assert.Equal((0, 9, 10), (values[0], curve.Evaluate(2), values[^1]));
        Assert.True(curve.Evaluate(2.01f) - curve.Evaluate(1.99f) > 0.02f, "it should not come to rest at a key on its way");
    }

    [Fact]
    public void EveryEaseButTheStepRunsFromEndToEndWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            Assert.All(Enumerable.Range(0, 1000), i => Assert.InRange(ease.At((i + 1) / 1000f) - ease.At(i / 1000f), -0.02f, 0.02f));
        }
    }
}
