namespace Quillfern.Engine;

/// <summary>
/// A number that changes along keys, and holds before the first and after the last. Content writes {0: 0, .7 out: 1.1, 1: 1}, a single
/// number, or the name of an ease for the curve from (0, 0) to (1, 1).
/// </summary>
public sealed class Curve(params Curve.Key[] keys) : IContentValue<Curve>
{
    public int KeyCount => keys.Length;

    /// <summary>The time of the last key.</summary>
    public float End => keys is [.., var last] ? last.Time : 0;

    public static Curve Constant(float value) => new(new Key(0, value));

    public static Curve Linear(float start, float from, float end, float to) => new(new(start, from), new(end, to, Ease.Linear));

    public static Curve EaseInOut(float start, float from, float end, float to) => new(new(start, from), new(end, to));

    public static Curve Read(Node node, Binder binder) => node is Scalar { Text: [var initial, ..] } && char.IsLetter(initial)
        ? new(new(0, 0), new(1, 1, binder.Read<Ease>(node)))
        : new([.. WrittenKey.ReadAll(node, binder).Select(key => new Key(key.Time, key.Value.Float(), key.Ease))]);

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys.Length == 0 ? 0 : keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var value = from.Value + (to.Value - from.Value) * to.Ease.At(t);
        return to.Ease == Ease.Smooth ? value + span * t * (1 - t) * (Slope(next - 1) * (1 - t) - Slope(next) * t) : value;
    }

    /// <summary>Level at the ends and wherever the curve turns; else the harmonic mean of the two sides, which cannot overshoot.</summary>
    private float Slope(int index)
    {
        if (index == 0 || index == keys.Length - 1)
        {
            return 0;
        }

        var (before, after) = (Gradient(keys[index - 1], keys[index]), Gradient(keys[index], keys[index + 1]));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;

        static float Gradient(Key from, Key to) =>
            to.Ease == Ease.Step || to.Time == from.Time ? 0 : (to.Value - from.Value) / (to.Time - from.Time);
    }

    /// <summary>The ease is that of the way to this key.</summary>
    public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Smooth);
}
