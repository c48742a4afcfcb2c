namespace Quillfern.Engine;

/// <summary>Two-dimensional physics, in world units. Nothing is simulated while there is no running <see cref="Body"/>.</summary>
public static class Physics
{
    internal static readonly List<Body> Bodies = [];
    internal static readonly List<Collider> Colliders = [];

    private static readonly HashSet<(int, int)> ignoredLayers = [];
    private static Simulation? simulation;
    private static int serial;

    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal static bool IsSimulating => simulation is not null;

    /// <summary>Lets two colliders pass through each other unreported, or makes them meet again.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) =>
        _ = ignore ? a.Ignored.Add(b) | b.Ignored.Add(a) : a.Ignored.Remove(b) | b.Ignored.Remove(a);

    /// <summary>The same for all objects of two <see cref="SceneObject.PhysicsLayer"/> numbers. It outlasts the scene.</summary>
    public static void IgnoreLayers(int a, int b, bool ignore = true) =>
        _ = ignore ? ignoredLayers.Add((a, b)) | ignoredLayers.Add((b, a)) : ignoredLayers.Remove((a, b)) | ignoredLayers.Remove((b, a));

    /// <summary>A collider, solid or trigger, that holds a world point.</summary>
    public static Collider? OverlapPoint(Vector2 world) => Colliders.Find(collider => collider.OverlapPoint(world));

    public static List<Collider> OverlapPointAll(Vector2 world) => Colliders.FindAll(collider => collider.OverlapPoint(world));

    internal static int NextSerial() => ++serial;

    internal static bool Ignores(Collider a, Collider b) =>
        a.Ignored.Contains(b) || ignoredLayers.Contains((a.Owner.PhysicsLayer, b.Owner.PhysicsLayer));

    internal static void Step()
    {
        if (Bodies.Count == 0 && simulation is null)
        {
            return;
        }

        // One step more after the last body has gone ends the touches that it had.
        simulation ??= new Simulation();
        simulation.Step();
        if (Bodies.Count == 0 && !simulation.HasTouches)
        {
            Colliders.ForEach(static collider => collider.LeaveWorld());
            simulation = null;
        }
    }
}
