namespace Quillfern.Engine;

/// <summary>A number picked anew for each use. Content writes [least, most], or one number.</summary>
public readonly record struct Interval(float Min, float Max) : IContentValue<Interval>
{
    public static implicit operator Interval(float value) => new(value, value);

    public static Interval Read(Node node, Binder binder) => new(node.Vector2().X, node.Vector2().Y);

    public float Pick() => Min == Max ? Min : Chance.Range(Min, Max);
}

/// <summary>A colour that changes along keys: {0: "#ffd", 1: "#f400"}.</summary>
public sealed class Gradient : IContentValue<Gradient>
{
    private readonly VectorCurve curve;

    private Gradient(VectorCurve curve) => this.curve = curve;

    public static Gradient Read(Node node, Binder binder) =>
        new(new(WrittenKey.ReadAll(node, binder, Ease.Linear), 4, value => VectorCurve.Pack(Color.Read(value, binder))));

    public Color Evaluate(float time) => VectorCurve.ToColor(curve.Evaluate(time));
}

/// <summary>How many particles come at once, and when: a count for the start, or {0: 20, .3: 10}.</summary>
public sealed class Bursts(params (float Time, int Count)[] bursts) : IContentValue<Bursts>
{
    public static Bursts Read(Node node, Binder binder) =>
        new([.. WrittenKey.ReadAll(node, binder).Select(key => (key.Time, key.Value.Int()))]);

    /// <summary>The particles due from one time up to, but not including, another.</summary>
    internal int Between(float from, float to)
    {
        var due = 0;
        foreach (var (time, count) in bursts)
        {
            due += time >= from && time < to ? count : 0;
        }

        return due;
    }
}
