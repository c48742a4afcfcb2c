namespace Quillfern.Engine;

/// <summary>A band through a list of points: a rope, a cable, a drawn path. The pointer never hits it.</summary>
public sealed class LineRenderer : Graphic
{
    /// <summary>In world units or, without <see cref="UseWorldSpace"/>, in its object's space.</summary>
    public List<Vector3> Points { get; set; } = [];

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>In canvas units.</summary>
    public float Width { get; set; } = 10;

    /// <summary>Stretched along each segment; without it, the band is plain colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Setting it drops the last points, or adds points at the origin.</summary>
    [RunTime]
    public int PointCount
    {
        get => Points.Count;
        set
        {
            Points.RemoveRange(Math.Min(value, Points.Count), Math.Max(Points.Count - value, 0));
            while (Points.Count < value)
            {
                Points.Add(Vector3.Zero);
            }
        }
    }

    protected internal override bool Covers(Vector2 local) => false;

    protected internal override void Draw(DrawList list)
    {
        if (UseWorldSpace)
        {
            list.UseWorldSpace();
        }

        var reach = Width / 2 / (UseWorldSpace ? Canvas.UnitsPerWorldUnit : 1);
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Points[i - 1].XY, Points[i].XY);
            var (start, end) = (Side(i - 1) * reach, Side(i) * reach);
            list.Quad(Sprite?.Texture, [from - start, to - end, to + end, from + start], Rect.Unit, Color.White);
        }
    }

    private static Vector2 Direction(Vector2 step) => step.LengthSquared() > 1e-12f ? Vector2.Normalize(step) : Vector2.Zero;

    /// <summary>From a point to the band's left edge, for a half width of 1. A corner is mitred, but a sharp one grows no spike.</summary>
    private Vector2 Side(int index)
    {
        var before = Direction(Points[index].XY - Points[Math.Max(index - 1, 0)].XY);
        var after = Direction(Points[Math.Min(index + 1, Points.Count - 1)].XY - Points[index].XY);
        var tangent = Direction(before + after);
        var narrowing = Math.Max(Math.Max(Vector2.Dot(tangent, before), Vector2.Dot(tangent, after)), 0.6f);
        return new Vector2(-tangent.Y, tangent.X) / narrowing;
    }
}
