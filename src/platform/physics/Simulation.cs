using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Quillfern.Engine;

/// <summary>
/// Steps the solver and reports who touches whom. Events come from comparing one step's touches with the last's, after the solver is done:
/// so a handler may change anything, and a collider that is rebuilt or re-parented does not seem to leave and come back.
/// </summary>
internal sealed class Simulation
{
    // Each body adds its own share of gravity.
    private readonly World world = new(Vector2.Zero.ToSolver());
    private List<Touch> touches = [];
    private List<Touch> before = [];

    public Simulation()
    {
        world.ContactManager.PreSolve = OnPreSolve;
    }

    public bool HasTouches => touches.Count > 0;

    public void Step()
    {
        (touches, before) = (before, touches);
        touches.Clear();
        foreach (var body in Physics.Bodies)
        {
            body.BeforeStep(world);
        }

        foreach (var collider in Physics.Colliders)
        {
            collider.BeforeStep(world);
        }

        Physics.Bodies.ForEach(static body => body.Weigh());
        world.Step(Time.PhysicsStep);
        Physics.Bodies.ForEach(static body => body.AfterStep());
        FindOverlaps();
        Report();
    }

    private static bool Holds(List<Touch> list, Touch touch)
    {
        foreach (var known in list)
        {
            if (ReferenceEquals(known.A, touch.A) && ReferenceEquals(known.B, touch.B) && known.IsTrigger == touch.IsTrigger)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 VelocityOf(Collider collider) => collider.Body?.Solver?.LinearVelocity.FromSolver() ?? default;

    /// <summary>Tells both sides, each on its collider's object and on its body's.</summary>
    private static void Send<T>(Touch touch, Action<T, Contact> call)
        where T : class
    {
        Tell(touch.A, new Contact(touch.B, touch.Velocity), call);
        Tell(touch.B, new Contact(touch.A, -touch.Velocity), call);
    }

    private static void Tell<T>(Collider side, Contact contact, Action<T, Contact> call)
        where T : class
    {
        if (!contact.Other.IsDestroyed)
        {
            var bodyOwner = side.Body?.Owner;
            side.Owner.Send(contact, call);
            if (bodyOwner != side.Owner)
            {
                bodyOwner?.Send(contact, call);
            }
        }
    }

    /// <summary>The solver calls this for every close pair, before it has changed their velocities.</summary>
    private void OnPreSolve(SolverContact contact, ref Manifold previous)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        contact.Enabled = !Physics.Ignores(a, b);
        if (contact is { Enabled: true, IsTouching: true })
        {
            Note(a, b, isTrigger: false);
        }
    }

    /// <summary>Triggers are kept out of the solver, which would never let a kinematic body meet one that stands still.</summary>
    private void FindOverlaps()
    {
        Physics.Colliders.ForEach(static collider => collider.Trace());
        foreach (var trigger in Physics.Colliders)
        {
            for (var i = 0; trigger is { IsTrigger: true, IsPresent: true } && i < Physics.Colliders.Count; i++)
            {
                var other = Physics.Colliders[i];
                if (other.IsPresent && other.Body != trigger.Body && !Physics.Ignores(trigger, other) && trigger.Overlaps(other))
                {
                    Note(trigger, other, isTrigger: true);
                }
            }
        }
    }

    private void Note(Collider a, Collider b, bool isTrigger)
    {
        (a, b) = a.Serial < b.Serial ? (a, b) : (b, a);
        var touch = new Touch(a, b, isTrigger, VelocityOf(b) - VelocityOf(a));
        if (!Holds(touches, touch))
        {
            touches.Add(touch);
        }
    }

    private void Report()
    {
        foreach (var touch in before)
        {
            if (Holds(touches, touch))
            {
                continue;
            }

            if (touch.IsTrigger)
            {
                Send<ITriggerExitHandler>(touch, static (handler, contact) => handler.OnTriggerExit(contact.Other));
            }
            else
            {
                Send<IContactExitHandler>(touch, static (handler, contact) => handler.OnContactExit(contact));
            }
        }

        foreach (var touch in touches)
        {
            switch (touch.IsTrigger, IsNew: !Holds(before, touch))
            {
                case (IsTrigger: true, IsNew: true):
                    Send<ITriggerEnterHandler>(touch, static (handler, contact) => handler.OnTriggerEnter(contact.Other));
                    break;
                case (IsTrigger: true, IsNew: false):
                    Send<ITriggerStayHandler>(touch, static (handler, contact) => handler.OnTriggerStay(contact.Other));
                    break;
                case (IsTrigger: false, IsNew: true):
                    Send<IContactEnterHandler>(touch, static (handler, contact) => handler.OnContactEnter(contact));
                    break;
            }
        }
    }

    /// <summary>The velocity is B's as A sees it.</summary>
    private readonly record struct Touch(Collider A, Collider B, bool IsTrigger, Vector2 Velocity);
}
