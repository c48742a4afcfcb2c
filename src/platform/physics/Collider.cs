using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Quillfern.Engine;

/// <summary>
/// A shape, in its object's units, that follows the object. It is part of the nearest <see cref="Engine.Body"/> at or above it; with none,
/// it stands still unless code moves it.
/// </summary>
public abstract class Collider : Behaviour
{
    private readonly List<Fixture> fixtures = [];
    private List<Vector2> outline = [];
    private List<Vector2> builtOutline = [];
    private Shape[] shapes = [];
    private Pose frame;

    /// <summary>The solver's body that holds its fixtures: its <see cref="Body"/>'s, or <see cref="stand"/>.</summary>
    private SolverBody? holder;
    private SolverBody? stand;

    /// <summary>A trigger stops nothing, and only reports what overlaps it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shifts the shape within its object.</summary>
    public Vector2 Offset { get; set; }

    public float Friction { get; set; } = 0.4f;

    /// <summary>From 0 to 1: the share of speed that a bounce gives back. Of two colliders, the higher counts.</summary>
    public float Bounciness { get; set; }

    public Body? Body { get; private set; }

    /// <summary>The order of arrival, which puts events in the same order in every run.</summary>
    internal int Serial { get; private set; }

    internal HashSet<Collider> Ignored { get; } = [];

    /// <summary>False while its body is not simulated.</summary>
    internal bool IsPresent => IsRunning && Body is not { Simulated: false };

    public bool OverlapPoint(Vector2 world)
    {
        Trace();
        var (transform, point) = (frame.Transform, world.ToSolver());
        return IsPresent && Array.Exists(shapes, shape => shape.TestPoint(ref transform, ref point));
    }

    /// <summary>Brings its shapes in line with the object as it stands.</summary>
    internal void Trace()
    {
        Body = NearestBody();
        frame = Pose.Of(Body?.Owner ?? Owner);
        outline.Clear();
        AddOutline(outline);
        var isSame = outline.Count == builtOutline.Count;
        for (var i = 0; i < outline.Count; i++)
        {
            outline[i] = frame.ToLocal(Owner.ToWorld((outline[i] + Offset).WithZ(0)).XY);
            isSame = isSame && Vector2.Distance(outline[i], builtOutline[i]) < 10 * Pose.Tolerance;
        }

        if (!isSame)
        {
            Detach();
            shapes = [.. BuildShapes(outline)];
            (builtOutline, outline) = (outline, builtOutline);
        }
    }

    internal void BeforeStep(World world)
    {
        Trace();
        var wanted = IsTrigger ? null : Body is null ? Stand(world) : Body.Solver;
        if (wanted != holder)
        {
            Detach();
            holder = wanted;
            for (var i = 0; holder is not null && i < shapes.Length; i++)
            {
                fixtures.Add(holder.CreateFixture(shapes[i]));
            }
        }

        foreach (var fixture in fixtures)
        {
            (fixture.Tag, fixture.Friction, fixture.Restitution) = (this, Friction, Bounciness);
        }
    }

    internal bool Overlaps(Collider other)
    {
        var (here, there) = (frame.Transform, other.frame.Transform);
        foreach (var mine in shapes)
        {
            foreach (var theirs in other.shapes)
            {
                for (var i = 0; i < mine.ChildCount * theirs.ChildCount; i++)
                {
                    if (Collision.TestOverlap(mine, i % mine.ChildCount, theirs, i / mine.ChildCount, ref here, ref there))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    internal void LeaveWorld()
    {
        Detach();
        stand?.World.Remove(stand);
        stand = null;
    }

    protected override void OnEnable()
    {
        Body = NearestBody();
        Serial = Serial == 0 ? Physics.NextSerial() : Serial;
        Physics.Colliders.Add(this);
    }

    protected override void OnDisable()
    {
        Physics.Colliders.Remove(this);
        LeaveWorld();
    }

    /// <summary>The points that define it, in its object's space.</summary>
    private protected abstract void AddOutline(List<Vector2> points);

    /// <summary>The shapes for those points once they are placed and scaled; none when they enclose nothing.</summary>
    private protected abstract IEnumerable<Shape> BuildShapes(List<Vector2> points);

    private Body? NearestBody()
    {
        for (var node = Owner; node is not null; node = node.Parent)
        {
            if (node.Get<Body>() is { Enabled: true } body)
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>It jumps after its object, and the solver eases out what it has run into: things that ride on it as its children keep still.</summary>
    private SolverBody Stand(World world)
    {
        stand ??= world.CreateBody(frame.Position.ToSolver(), frame.Turn);
        if (!frame.IsNear(new Pose(stand.Position.FromSolver(), stand.Rotation)))
        {
            stand.SetTransform(frame.Position.ToSolver(), frame.Turn);
        }

        return stand;
    }

    private void Detach()
    {
        if (holder?.World is not null)
        {
            fixtures.ForEach(holder.Remove);
        }

        fixtures.Clear();
        holder = null;
    }
}
