namespace Quillfern;

/// <summary>Chases a target by a fixed step in every frame, however long the frame.</summary>
public sealed class FollowTarget : Behaviour
{
    public SceneObject Target = null!;
    public float speed = 0.3f;

    protected override void OnFrame() => Owner.Position = Maths.MoveTowards(Owner.Position, Target.Position, speed);
}

/// <summary>Makes other objects turn as its own does.</summary>
public sealed class FollowTargetRotation : Behaviour
{
    public List<SceneObject> objectsToFollow = [];

    protected override void OnFrame()
    {
        foreach (var follower in objectsToFollow)
        {
            follower.Euler = Owner.Euler;
        }
    }
}

/// <summary>A parallax follower: the "offsets" multiply the target's world position.</summary>
public sealed class FollowTargetwOffset : Behaviour
{
    public SceneObject Target = null!;
    public float offsetX = 1;
    public float offsetY = 1;

    protected override void OnFrame() => Owner.Position = (Target.Position.XY * new Vector2(offsetX, offsetY)).WithZ(Owner.Position.Z);
}

/// <summary>Stays where it was created, whatever its parent does.</summary>
public sealed class FixatePosition : Behaviour
{
    private Vector3 startPos;

    protected override void OnCreate() => startPos = Owner.Position;

    protected override void OnLateFrame() => Owner.Position = startPos;
}

/// <summary>Keeps a trail on a flying object, and stays behind once that is hidden.</summary>
public sealed class follow_obj : Behaviour
{
    public SceneObject? objLocation;

    private bool fin;

    protected override void OnFrame()
    {
        if (fin || objLocation == null)
        {
            return;
        }

        fin = !objLocation.Active;
        if (!fin)
        {
            Owner.Position = objLocation.Position;
        }
    }

    protected override void OnDisable() => fin = false;
}

/// <summary>Puts one object on another after everything else has moved.</summary>
public sealed class moveTransformLateUpdate : Behaviour
{
    public SceneObject target = null!;
    public SceneObject Obj = null!;

    protected override void OnLateFrame() => Obj.Position = target.Position;
}

/// <summary>Leans a little towards the pointer, like the pupil of an eye.</summary>
public sealed class LookAtMouse : Behaviour
{
    public float factor = 0.25f;
    public float limit = 0.08f;
    public float delaySpeed = 0.5f;

    private Vector3 center;
    private Vector2 followPosition;

    protected override void OnStart() => center = Owner.Position;

    protected override void OnFrame()
    {
        followPosition = Maths.Lerp(followPosition, (Camera.ScreenToWorld(Input.PointerPosition) - center).XY, Time.Delta * delaySpeed);
        Owner.Position = center + Maths.MoveTowards(Vector2.Zero, followPosition * factor, limit).WithZ(0);
    }
}

/// <summary>Pointer parallax: each of the layers ("planovi") moves twice as far as the one before.</summary>
public sealed class moveRelative2Mouse : Behaviour
{
    public List<SceneObject> Planovi = [];
    public float moveModifier;

    private List<Vector2> StartPos = [];

    protected override void OnStart() => StartPos = Planovi.ConvertAll(layer => layer.Position.XY);

    protected override void OnFrame()
    {
        var shift = Input.PointerPosition / Screen.Size * moveModifier;
        for (var i = 0; i < StartPos.Count; i++, shift *= 2)
        {
            Planovi[i].Position = (StartPos[i] + shift).WithZ(0);
        }
    }
}

/// <summary>A marker with no behaviour.</summary>
public sealed class UseOBJPivot : Behaviour
{
    public SceneObject? Target;
}
