namespace Quillfern;

/// <summary>Keeps its body on the held item, so that the item can push things about.</summary>
public sealed class Movable_RigidBody : Behaviour
{
    protected override void OnPhysicsStep()
    {
        if (MoveFakeInventory.instance != null)
        {
            Require<Body>().MovePosition(MoveFakeInventory.instance.GetTransformPos().XY);
        }
    }
}

/// <summary>Switches the simulation of some bodies on and off.</summary>
public sealed class RigidB2DHolder : Behaviour
{
    public List<Body> rigidBodies = [];

    public void FillAllRigidbodies() => rigidBodies = Owner.GetAllBelow<Body>(includeInactive: true);

    public void ActivateRigidBodies() => rigidBodies.ForEach(body => body.Simulated = true);

    public void DeactivateRigidBodies() => rigidBodies.ForEach(body => body.Simulated = false);
}

/// <summary>A hole that swallows one marble.</summary>
public sealed class collision_script : Behaviour, IContactEnterHandler
{
    public SceneObject ball = null!;
    public float fadeSpeed;

    [SoundKey]
    public string holeAudio = "marble_drop";

    /// <summary>Set until the marble has dropped.</summary>
    public bool blocker = true;

    public void OnContactEnter(Contact contact)
    {
        if (blocker && contact.Other.Owner == ball)
        {
            blocker = false;
            SFX.sfx(holeAudio);
            StartRoutine(fadeOutBall());
        }
    }

    private IEnumerator fadeOutBall()
    {
        for (var alpha = 1f; alpha >= 0; alpha -= Time.Delta * fadeSpeed)
        {
            ball.Require<Image>().Color = Color.White.WithAlpha(alpha);
            yield return null;
        }

        ball.Hide();
    }
}
