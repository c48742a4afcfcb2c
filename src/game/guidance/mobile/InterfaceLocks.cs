namespace Quillfern;

/// <summary>Holds its object where it was created, however its parents move.</summary>
public sealed class LockUIitem : Behaviour
{
    public bool Lock;

    private Vector3 position;

    protected override void OnCreate() => position = Owner.Position;

    protected override void OnFrame()
    {
        if (Lock && Owner.Position != position)
        {
            Owner.Position = position;
        }
    }
}

/// <summary>Holds a layer's place, turn or scale as it was at first: a picture that stays put behind a moving mask.</summary>
public sealed class Mask_UILockInPlace : Behaviour
{
    public SceneObject myLockedLayer = null!;
    public bool lockPosition;
    public bool lockRotationn;
    public bool lockScale;

    private Vector3 position;
    private Vector3 rotation;
    private Vector3 scale;

    protected override void OnCreate() =>
        (position, rotation, scale) = (myLockedLayer.Position, myLockedLayer.Euler, myLockedLayer.LocalScale);

    protected override void OnPhysicsStep()
    {
        if (lockPosition)
        {
            myLockedLayer.Position = position;
        }

        if (lockRotationn)
        {
            myLockedLayer.Euler = rotation;
        }

        if (lockScale)
        {
            myLockedLayer.LocalScale = scale;
        }
    }
}
