using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Quillfern.Engine;

public sealed class BoxCollider : Collider
{
    /// <summary>By default, that of its object's rectangle, on whose centre it sits.</summary>
    public Vector2? Size { get; set; }

    private protected override void AddOutline(List<Vector2> points)
    {
        var (centre, half) = (Owner.Rect.Centre, (Size ?? Owner.Size) / 2);
        points.AddRange([centre - half, centre + new Vector2(half.X, -half.Y), centre + half, centre + new Vector2(-half.X, half.Y)]);
    }

    private protected override IEnumerable<Shape> BuildShapes(List<Vector2> points) => PolygonCollider.ConvexParts(points);
}

/// <summary>It stays round under an uneven scale, taking the larger.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>By default, it just fits its object's rectangle, on whose centre it sits.</summary>
    public float? Radius { get; set; }

    private protected override void AddOutline(List<Vector2> points)
    {
        var (centre, radius) = (Owner.Rect.Centre, Radius ?? Math.Min(Owner.Size.X, Owner.Size.Y) / 2);
        points.AddRange([centre, centre + new Vector2(radius, 0), centre + new Vector2(0, radius)]);
    }

    private protected override IEnumerable<Shape> BuildShapes(List<Vector2> points)
    {
        var radius = Math.Max(Vector2.Distance(points[0], points[1]), Vector2.Distance(points[0], points[2]));
        return radius > Pose.Tolerance ? [new CircleShape(radius, density: 1) { Position = points[0].ToSolver() }] : [];
    }
}

/// <summary>A solid outline, which may be concave but must not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    private const float LeastArea = 1e-4f;
    private const int MostCorners = 8;

    /// <summary>From its object's pivot, either way round.</summary>
    public List<Vector2> Points { get; set; } = [];

    public override void Validate(ContentCheck check) => check.Require(
        Points.Count >= 3 && new Vertices(Points.Select(SolverVectors.ToSolver)).IsSimple(), "a polygon needs three points and must not cross itself");

    internal static IEnumerable<Shape> ConvexParts(List<Vector2> points)
    {
        var corners = new Vertices(points.Select(SolverVectors.ToSolver));
        if (corners.Count < 3 || corners.GetArea() < LeastArea)
        {
            return [];
        }

        corners.ForceCounterClockWise();
        var parts = corners.Count <= MostCorners && corners.IsConvex()
            ? [corners]
            : Triangulate.ConvexPartition(corners, TriangulationAlgorithm.Earclip, discardAndFixInvalid: false);
        return parts.Where(part => part.GetArea() >= LeastArea).Select(part => new PolygonShape(part, density: 1));
    }

    private protected override void AddOutline(List<Vector2> points) => points.AddRange(Points);

    private protected override IEnumerable<Shape> BuildShapes(List<Vector2> points) => ConvexParts(points);
}

/// <summary>An open line with no thickness, solid from both sides: a slope, a bowl, the walls of a maze.</summary>
public sealed class EdgeCollider : Collider
{
    /// <summary>From its object's pivot.</summary>
    public List<Vector2> Points { get; set; } = [];

    public override void Validate(ContentCheck check) => check.Require(Points.Count >= 2, "an edge needs two points");

    private protected override void AddOutline(List<Vector2> points) => points.AddRange(Points);

    private protected override IEnumerable<Shape> BuildShapes(List<Vector2> points)
    {
        var line = new Vertices(points.Where((point, i) => i == 0 || Vector2.Distance(point, points[i - 1]) > 0.005f).Select(SolverVectors.ToSolver));
        return line.Count >= 2 ? [new ChainShape(line)] : [];
    }
}
