namespace Quillfern;

/// <summary>A loose part in the crane's cabinet: a ball ("loptica"), the box ("kutija") or the letter M ("slovo").</summary>
public sealed class S10Pullable : Behaviour, IContactEnterHandler
{
    private const float PullSpeed = 5;
    private const float StillSpeed = 0.05f;
    private const float SettlingTime = 0.5f;

    /// <summary>Parts that are dropped together touch at once, and would otherwise be drawn straight back.</summary>
    private const float DropTime = 1;

    public bool loptica = true;
    public bool kutija;
    public bool slovoM;

    [SoundKey]
    public string marble = "marble_bounce";

    /// <summary>Ignored while the magnet has it.</summary>
    public List<Collider> temporaryIgnoreColliders = [];
    public List<Collider> totalIgnoreColliders = [];

    /// <summary>While this is shown, bounces are silent.</summary>
    public SceneObject? arcadeBlocker;
    public S10MasterPuzzle master = null!;

    /// <summary>Its parent while it lies loose.</summary>
    public SceneObject parentCanvas = null!;

    private Collider myCollider = null!;
    private Body rigidBody = null!;
    private SceneObject? target;
    private Vector3? grip;
    private float stillFor;
    private float dropLeft;

    public bool moveToTarget => target is not null;

    /// <summary>It is inside the magnet's face.</summary>
    public bool hitTheTrigger { get; set; }

    /// <summary>It has been dropped and has not landed yet.</summary>
    public bool fallDown { get; private set; }

    public bool pullable { get; set; } = true;

    /// <summary>It is on its way to the magnet, or stuck to it.</summary>
    public bool IsOnMagnet => moveToTarget || grip is not null;

    public bool AnswersToMagnet => pullable && !hitTheTrigger && !fallDown && !IsOnMagnet && dropLeft <= 0;

    public void StartPulling(SceneObject pullDestination)
    {
        target = pullDestination;
        Owner.SetParent(pullDestination);
        rigidBody.GravityScale = 0;
        Ignore(temporaryIgnoreColliders, true);
    }

    public void StopOnMagnet(SceneObject parent)
    {
        Owner.SetParent(parent);
        (target, grip) = (null, Owner.LocalPosition);
        Halt();
    }

    public void FallDown()
    {
        (grip, fallDown, stillFor, dropLeft) = (null, true, 0, DropTime);
        rigidBody.GravityScale = 1;
        Ignore(temporaryIgnoreColliders, false);
        ResetParent();
    }

    public void ResetParent() => Owner.SetParent(parentCanvas);

    /// <summary>"The ball is in": a ball stays in the basket for good.</summary>
    public void LopticaUbacena(SceneObject parent)
    {
        if (loptica && Enabled && !IsOnMagnet)
        {
            Owner.SetParent(parent);
            (pullable, Enabled) = (false, false);
            master.LopticaUbacena(parent.Children.Count);
        }
    }

    public void OnContactEnter(Contact contact)
    {
        fallDown = false;
        if (arcadeBlocker is not { Active: true })
        {
            SFX.sfx(marble);
        }
    }

    protected override void OnCreate()
    {
        (myCollider, rigidBody) = (Require<Collider>(), Require<Body>());
        Ignore(totalIgnoreColliders, true);
    }

    protected override void OnFrame()
    {
        if (target is not null)
        {
            Owner.Position = Maths.MoveTowards(Owner.Position, target.Position, PullSpeed * Time.Delta);
        }
        else if (grip is { } place)
        {
            Owner.LocalPosition = place;
        }
    }

    protected override void OnPhysicsStep()
    {
        // Weightless as it is, a knock would send it floating out of reach.
        if (IsOnMagnet)
        {
            Halt();
            return;
        }

        dropLeft -= Time.PhysicsStep;

        // Whatever has come to rest can be lifted: also a part that is wedged on the chute, or that landed on one it was touching already.
        stillFor = rigidBody.Velocity.Length() < StillSpeed ? stillFor + Time.PhysicsStep : 0;
        if (stillFor > SettlingTime)
        {
            (fallDown, pullable) = (false, true);
        }
    }

    private void Halt() => (rigidBody.Velocity, rigidBody.AngularVelocity) = (Vector2.Zero, 0);

    private void Ignore(List<Collider> others, bool ignore) => others.ForEach(other => Physics.IgnoreCollision(myCollider, other, ignore));
}

/// <summary>The chute. The magnet leaves alone what slides down it.</summary>
public sealed class S10Slide : Behaviour, IContactEnterHandler, IContactExitHandler
{
    public void OnContactEnter(Contact contact)
    {
        if (contact.Other.Get<S10Pullable>() is { IsOnMagnet: false, Enabled: true } part)
        {
            part.pullable = false;
            part.Owner.SetParent(Owner);
        }
    }

    public void OnContactExit(Contact contact)
    {
        if (contact.Other.Get<S10Pullable>() is { IsOnMagnet: false, IsRunning: true } part)
        {
            part.pullable = true;
            part.ResetParent();
        }
    }
}

/// <summary>The bottom of the basket ("korpa"), on its spring ("feder"). The balls that touch it become its children.</summary>
public sealed class S10Korpa : Behaviour, IContactEnterHandler
{
    public SceneObject Feder = null!;
    public float scaleBy = 0.07f;

    public void OnContactEnter(Contact contact)
    {
        if (contact.Other.Get<S10Pullable>() is { } part)
        {
            part.LopticaUbacena(Owner);
            Feder.LocalScale = Feder.LocalScale with { Y = Owner.LocalScale.Y - scaleBy };
        }
    }
}

/// <summary>Takes its step when the third ball is in the basket.</summary>
public sealed class S10MasterPuzzle : Behaviour
{
    private const int Balls = 3;

    public S10Magnet magnet = null!;

    public void LopticaUbacena(int count)
    {
        if (count == Balls && this.SavedFlag == 0)
        {
            this.RunAction();
            this.SavedFlag = 1;
            magnet.ResetPositions();
        }
    }
}

/// <summary>The prize hatch in the chute: it takes the box, or the letter, as that slides past.</summary>
public sealed class S10EndCollider : Behaviour, ITriggerExitHandler
{
    /// <summary>Where the box is put.</summary>
    public SceneObject? kutijaBase;

    /// <summary>Whether it takes the box rather than the letter.</summary>
    public bool kutijaEnd = true;

    public void OnTriggerExit(Collider other)
    {
        if (other.Get<S10Pullable>() is not { hitTheTrigger: false, pullable: false } part || !(kutijaEnd ? part.kutija : part.slovoM))
        {
            return;
        }

        if (kutijaEnd)
        {
            part.Owner.SetParent(kutijaBase);
        }

        this.RunAction();
        part.Owner.Hide();
    }

    public override void Validate(ContentCheck check) =>
        check.Require(!kutijaEnd || kutijaBase != null, "the box's exit needs a kutijaBase");
}

/// <summary>A trigger as large as the cabinet, which puts back at its own height any part that is squeezed out.</summary>
public sealed class S10FinalCollider : Behaviour, ITriggerExitHandler
{
    public void OnTriggerExit(Collider other)
    {
        if (other.Get<S10Pullable>() is not null)
        {
            other.Owner.Position = other.Owner.Position with { Y = Owner.Position.Y };
            other.Require<Body>().Velocity = Vector2.Zero;
        }
    }
}
