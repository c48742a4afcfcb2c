namespace Quillfern;

/// <summary>Ties its object's placement to something else, at a chosen point of the frame.</summary>
public abstract class Constraint : Behaviour
{
    public UpdateMethod updateMethod;

    public enum UpdateMethod
    {
        Frame,
        LateFrame,
        Never,
    }

    public abstract void Sync();

    protected override void OnFrame() => Reach(UpdateMethod.Frame);

    protected override void OnLateFrame() => Reach(UpdateMethod.LateFrame);

    protected virtual void Reach(UpdateMethod moment)
    {
        if (moment == updateMethod)
        {
            Sync();
        }
    }
}

/// <summary>Points its forward axis, the one into the screen, at a target or at the camera.</summary>
public sealed class LookAtConstraint : Constraint
{
    public SceneObject? target;
    public bool FindCamera;

    public override void Sync()
    {
        var seen = FindCamera ? new Vector3(0, 0, -Camera.CanvasDistance) : target.Live()?.Position;
        if (seen - Owner.Position is { } way && way != Vector3.Zero)
        {
            var level = new Vector2(way.Z, way.X);
            Owner.Euler = new(-new Vector2(level.Length(), way.Y).Heading, level.Heading, 0);
        }
    }
}

/// <summary>Moves and turns with another object as if it were that object's child.</summary>
public sealed class ParentConstraint : Constraint
{
    public bool inheritPosition;
    public bool inheritRotation;
    public InitMethod initMethod;

    /// <summary>The axis whose angle to the parent's is kept: 0 x, 1 y, 2 z.</summary>
    public int alignAxis;
    public SceneObject? _parent;

    private Vector3 childLocalPos;
    private Quaternion _childRotOffset = Quaternion.Identity;
    private bool initialized;

    public enum InitMethod
    {
        Enable,
        Start,
        Create,
    }

    /// <summary>Takes its present place beside the parent as the one to keep.</summary>
    public void Init()
    {
        if (_parent == null)
        {
            return;
        }

        childLocalPos = _parent.ToLocal(Owner.Position);
        if (alignAxis is >= 0 and <= 2)
        {
            _childRotOffset = Between(Axis(_parent), Axis(Owner));
        }

        initialized = true;
    }

    public override void Sync()
    {
        if (_parent == null)
        {
            return;
        }

        if (inheritPosition)
        {
            Owner.Position = _parent.ToWorld(childLocalPos);
        }

        if (inheritRotation)
        {
            Owner.Euler = Maths.Euler(Maths.Rotation(_parent.Euler) * _childRotOffset);
        }
    }

    protected override void OnCreate() => InitAt(InitMethod.Create);

    protected override void OnEnable() => InitAt(InitMethod.Enable);

    protected override void OnStart() => InitAt(InitMethod.Start);

    protected override void Reach(UpdateMethod moment)
    {
        if (initialized)
        {
            base.Reach(moment);
        }
        else
        {
            Init();
        }
    }

    /// <summary>The shortest turn from one unit vector to another; for opposites, a half turn that stays in the canvas if it can.</summary>
    private static Quaternion Between(Vector3 from, Vector3 to) => 1 + Vector3.Dot(from, to) is > 1e-6f and var nearness
        ? Quaternion.Normalize(new(Vector3.Cross(from, to), nearness))
        : new(Math.Abs(from.Z) < 0.5f ? Vector3.UnitZ : Vector3.UnitY, 0);

    private Vector3 Axis(SceneObject of) => Vector3.Transform(Vector3.Zero.WithElement(alignAxis, 1), Maths.Rotation(of.Euler));

    private void InitAt(InitMethod moment)
    {
        if (moment == initMethod)
        {
            Init();
        }
    }
}

/// <summary>A constraint that follows a target on chosen axes only.</summary>
public abstract class AxisConstraint : Constraint
{
    public SceneObject? targetTransform;
    public Vector3 offset;
    public bool X;
    public bool Y;
    public bool Z;

    /// <summary>Eases towards the target instead of jumping there.</summary>
    public bool Lerp;

    protected Vector3 Choose(Vector3 constrained, Vector3 free) =>
        new(X ? constrained.X : free.X, Y ? constrained.Y : free.Y, Z ? constrained.Z : free.Z);
}

/// <summary>Follows a target's position, or a fixed one. A world offset is added on the free axes too, and so drifts along them.</summary>
public sealed class PositionConstraint : AxisConstraint
{
    public Vector3 targetPosition;

    /// <summary>Keeps the distance that it had when it was enabled.</summary>
    public bool startOffset;

    /// <summary>Takes the offset as a point in the target's space.</summary>
    public bool localOffset;
    public float LerpVal;

    private Vector3 cachedoffset;

    public override void Sync()
    {
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position - (startOffset ? cachedoffset : default);
        }

        var here = Owner.Position;
        var wanted = Choose(localOffset ? targetTransform!.ToWorld(offset) : targetPosition, here);
        Owner.Position = (Lerp ? Maths.Lerp(here, wanted, LerpVal * Time.Delta) : wanted) + (localOffset ? default : offset);
    }

    public override void Validate(ContentCheck check) =>
        check.Require(!localOffset || targetTransform != null, "localOffset needs a targetTransform");

    protected override void OnEnable()
    {
        startOffset &= targetTransform != null;
        cachedoffset = (targetTransform.Live() ?? Owner).Position - Owner.Position;
    }
}

/// <summary>Follows a target's rotation.</summary>
public sealed class RotationConstraint : AxisConstraint
{
    public float Damp;

    private Vector3 initRotation;

    public Vector3 targetRotation { get; private set; }

    /// <summary>What it last worked out by easing or axis by axis.</summary>
    public Vector3 resultEuler { get; private set; }

    public Quaternion resultQuaternion => Maths.Rotation(resultEuler);

    public override void Sync()
    {
        if (targetTransform == null)
        {
            return;
        }

        targetRotation = targetTransform.Euler;
        var qrot = Maths.Rotation(targetRotation);
        if (Lerp)
        {
            Owner.Euler = resultEuler = Maths.Euler(Quaternion.Slerp(Maths.Rotation(Owner.Euler), qrot, Maths.Clamp01(Damp * Time.Delta)));
        }
        else if (X && Y && Z)
        {
            Owner.Euler = Maths.Euler(qrot * Maths.Rotation(offset));
        }
        else
        {
            Owner.Euler = resultEuler = Choose(targetRotation + offset, initRotation);
        }
    }

    protected override void OnEnable() => initRotation = Owner.Euler;
}
