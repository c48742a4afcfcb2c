using Aether = nkast.Aether.Physics2D.Common;

namespace Quillfern.Engine;

/// <summary>A place in world units and a turn in radians: all that the solver knows of an object's placement.</summary>
internal readonly record struct Pose(Vector2 Position, float Turn)
{
    /// <summary>Differences below this come from rounding on the way through an object's parents.</summary>
    public const float Tolerance = 1e-4f;

    public Aether.Transform Transform => new(Position.ToSolver(), Turn);

    public static Pose Of(SceneObject target) => new(target.Position.XY, float.DegreesToRadians(target.Angle));

    public Vector2 ToLocal(Vector2 world) => Vector2.Transform(world - Position, Matrix3x2.CreateRotation(-Turn));

    public float TurnTo(Pose other) => float.Ieee754Remainder(other.Turn - Turn, MathF.Tau);

    public bool IsNear(Pose other) => Vector2.Distance(Position, other.Position) < Tolerance && Math.Abs(TurnTo(other)) < Tolerance;
}

internal static class SolverVectors
{
    public static Aether.Vector2 ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(this Aether.Vector2 vector) => new(vector.X, vector.Y);
}
