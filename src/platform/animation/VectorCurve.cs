/*
 * Splits keyed vectors into one scalar curve per component, each with the same times and eases,
 * and puts the components together again on evaluation.
 */
namespace Quillfern.Engine;

/// <summary>Up to four numbers that change along the same keys: a position, a scale or a colour.</summary>
internal sealed class VectorCurve
{
    private readonly Curve[] parts;

    public VectorCurve(WrittenKey[] keys, int width, Func<Node, Vector4> read)
    {
        // Each node is read once, before the split, however many parts share it.
        var values = Array.ConvertAll(keys, key => read(key.Value));
        parts = [.. Enumerable.Range(0, width).Select(Part)];

        Curve Part(int part) => new([.. keys.Select((key, i) => new Curve.Key(key.Time, values[i][part], key.Ease))]);
    }

    /// <summary>
    /// The parts share their key times, so the first answers for all; width must be at least 1.
    /// </summary>
    public float End => parts[0].End;

    public static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    public static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public Vector4 Evaluate(float time)
    {
        // Components beyond the width stay 0: with width 3, W is 0.
        var value = Vector4.Zero;
        for (var i = 0; i < parts.Length; i++)
        {
            value[i] = parts[i].Evaluate(time);
        }

        return value;
    }
}
