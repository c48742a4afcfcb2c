using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Quillfern.Engine;

public enum BodyKind
{
    /// <summary>Falls, and is pushed about.</summary>
    Dynamic,

    /// <summary>Moves only as it is told, and shoves dynamic bodies out of its way.</summary>
    Kinematic,
}

/// <summary>Lets physics move its object, with the colliders at and below it as its shape. Code may still move the object at any time.</summary>
public sealed class Body : Behaviour
{
    /// <summary>A kinematic body moved further than this in one step, in world units, has been put somewhere new rather than slid there.</summary>
    private const float LongestSlide = 1;

    private Pose lastSeen;
    private Vector2? destination;
    private bool isSliding;
    private bool isTurning;

    public BodyKind Kind { get; set; }

    /// <summary>While false, it stays where it is and its colliders touch nothing.</summary>
    public bool Simulated { get; set; } = true;

    public float Mass { get; set; } = 1;

    public float GravityScale { get; set; } = 1;

    /// <summary>World units a second. Deactivating the object brings it to rest.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public float Damping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    public bool FixedRotation { get; set; }

    internal SolverBody? Solver { get; private set; }

    /// <summary>Slides to a world position during the next step, pushing what is in the way, and keeps no speed from it.</summary>
    public void MovePosition(Vector2 position) => destination = position;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    public override void Validate(ContentCheck check) => check.Require(Mass > 0, "a body's mass must be above 0");

    /// <summary>Hands the solver whatever code has changed since the last step.</summary>
    internal void BeforeStep(World world)
    {
        if (!Simulated)
        {
            Leave();
            return;
        }

        var pose = Pose.Of(Owner);
        if (Solver is null)
        {
            Solver = world.CreateBody(pose.Position.ToSolver(), pose.Turn);
            lastSeen = pose;
        }

        Solver.BodyType = Kind == BodyKind.Dynamic ? BodyType.Dynamic : BodyType.Kinematic;

        // Every body stays awake: there are few, and a sleeper would miss a floor that code has moved from under it.
        Solver.SleepingAllowed = false;
        Solver.FixedRotation = FixedRotation;
        (Solver.LinearDamping, Solver.AngularDamping) = (Damping, AngularDamping);
        isTurning = false;
        if (!pose.IsNear(lastSeen))
        {
            Follow(Solver, pose);
        }

        isSliding = destination is not null;
        var fall = Kind == BodyKind.Dynamic ? Physics.Gravity * GravityScale * Time.PhysicsStep : default;
        Solver.LinearVelocity = ((destination - Solver.Position.FromSolver()) / Time.PhysicsStep ?? Velocity + fall).ToSolver();
        Solver.AngularVelocity = isTurning ? lastSeen.TurnTo(pose) / Time.PhysicsStep : float.DegreesToRadians(AngularVelocity);
        destination = null;
    }

    /// <summary>Spreads <see cref="Mass"/> over the shapes, which the solver weighs by their area whenever they change.</summary>
    internal void Weigh()
    {
        if (Solver is { BodyType: BodyType.Dynamic } solver && solver.Mass != Mass)
        {
            var inertia = solver.Inertia * Mass / solver.Mass;
            solver.Mass = Mass;
            solver.Inertia = inertia;
        }
    }

    internal void AfterStep()
    {
        if (Solver is null)
        {
            return;
        }

        // Placing a body above this one afterwards would move this one too.
        Owner.Parent?.GetAbove<Body>()?.AfterStep();
        Velocity = isSliding ? default : Solver.LinearVelocity.FromSolver();
        AngularVelocity = isTurning ? 0 : float.RadiansToDegrees(Solver.AngularVelocity);
        var solved = new Pose(Solver.Position.FromSolver(), Solver.Rotation);
        if (!solved.IsNear(Pose.Of(Owner)))
        {
            Owner.Position = solved.Position.WithZ(Owner.Position.Z);
            Owner.Angle = float.RadiansToDegrees(solved.Turn);
        }

        lastSeen = Pose.Of(Owner);
    }

    protected override void OnEnable() => Physics.Bodies.Add(this);

    protected override void OnDisable()
    {
        Physics.Bodies.Remove(this);
        Leave();
        (Velocity, AngularVelocity) = (default, 0);
    }

    private void Follow(SolverBody solver, Pose pose)
    {
        if (Kind == BodyKind.Kinematic && Vector2.Distance(pose.Position, lastSeen.Position) < LongestSlide
            && Math.Abs(lastSeen.TurnTo(pose)) < MathF.PI / 4)
        {
            destination ??= pose.Position;
            isTurning = true;
        }
        else
        {
            solver.SetTransform(pose.Position.ToSolver(), pose.Turn);
        }
    }

    private void Leave()
    {
        Solver?.World.Remove(Solver);
        (Solver, destination) = (null, null);
    }
}
