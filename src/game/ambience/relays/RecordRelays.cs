namespace Quillfern;

/// <summary>Shows an animator's object and fires a trigger, on request.</summary>
public sealed class Animation_Basic : Behaviour
{
    public Animator? myAnimationObject;

    [AnimatorTrigger(nameof(myAnimationObject))]
    public string triggerName = "";

    public void InteractBasic() => myAnimationObject.ShowAndTrigger(triggerName);
}

/// <summary>
/// Does the same whenever it is enabled while its record is in State 1 or, with <see cref="objState"/> clear, in any other.
/// </summary>
public sealed class AnimationStartOnLoad : Behaviour
{
    public Animator myAnimationObject = null!;

    [AnimatorTrigger(nameof(myAnimationObject))]
    public string triggerName = "";
    public bool objState = true;

    protected override void OnEnable()
    {
        if (Owner.StateByID() == States.Enabled == objState)
        {
            myAnimationObject.ShowAndTrigger(triggerName);
        }
    }
}

/// <summary>Writes a state to its object's record when it starts.</summary>
public sealed class TurnBaseOnOf : Behaviour
{
    public int myIDstate;

    protected override void OnStart() => Switching.SetStateByID(Require<HopaObject>().ID, myIDstate);
}

/// <summary>Hides an object if two others are both used up.</summary>
public sealed class DisableOnStart : Behaviour
{
    public SceneObject? turnOnGO1;
    public SceneObject turnOnGO2 = null!;
    public SceneObject canObj = null!;

    protected override void OnEnable()
    {
        if (turnOnGO1 != null && turnOnGO1.StateByID() == States.Disabled && turnOnGO2.StateByID() == States.Disabled)
        {
            canObj.Hide();
        }
    }
}

/// <summary>Shows some objects when its button is clicked with an empty hand.</summary>
public sealed class ActivateGhost : Behaviour
{
    public List<SceneObject> objectsToActivate = [];

    protected override void OnCreate() => Require<Button>().OnClick.Add(Appear);

    private void Appear()
    {
        if (GameCursor.gc.Live()?.movableInventory.ActiveInHierarchy != true)
        {
            objectsToActivate.ActivateAll();
        }
    }
}

/// <summary>
/// The last step of grinding the barrel organ ("verglanje"): switches the scene's objects, then runs the action that leads on.
/// </summary>
public sealed class FinalInteractVerglanje : VAManipulation
{
    public InteractiveAction ActionLoadNext = null!;

    public override void ManipulateVAs()
    {
        base.ManipulateVAs();
        if (ActionLoadNext.Owner.ActiveInHierarchy)
        {
            ActionLoadNext.Interact();
        }
    }
}

internal static class StoredStates
{
    /// <summary>The state in the store of the persistent behaviour on an object, looked up by its ID alone.</summary>
    public static int StateByID(this SceneObject thing) => Progress.Load(thing.Require<HopaObject>().ID).State;
}
