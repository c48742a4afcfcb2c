namespace Quillfern;

/// <summary>Whenever it is shown with its record in (or not in) a given state, gives the record another and runs an action.</summary>
public sealed class ActionOnLoad : Behaviour
{
    public int checkState;
    public int setState;

    /// <summary>Whether the record must be in <see cref="checkState"/>, or must not.</summary>
    public bool requiredSt = true;

    public InteractiveAction? myAction;

    protected override void OnEnable()
    {
        if (Require<HopaObject>().Record.State == checkState == requiredSt)
        {
            Log.Info("test");
            StartRoutine(DelaySet());
        }
    }

    private IEnumerator DelaySet()
    {
        yield return Wait.EndOfFrame;
        var own = Require<HopaObject>();
        DatabaseItem.Change(own.ID, own.SceneID, record => record.State = setState);
        myAction.Live()?.Interact();
    }
}

/// <summary>Runs its object's click action whenever the object is shown, unless its record is off.</summary>
public sealed class InteractOnEnable : Behaviour
{
    protected override void OnEnable() => Act();

    /// <summary>What showing it does; for an object that is shown where it cannot start, such as a shut close-up.</summary>
    public void Act()
    {
        if (Get<InteractiveAction>() is not { } action)
        {
            Log.Info("Interactive action is missing!");
        }
        else if (Require<HopaObject>().Record.State != States.Disabled)
        {
            action.Interact();
        }
    }
}

/// <summary>Shows an overlay while the item that its object requires is held.</summary>
public sealed class InteractOverlay : Behaviour
{
    public SceneObject overlayInteract = null!;

    private int requiredItem_Id;
    private int requiredItem_sceneId;

    protected override void OnStart()
    {
        var own = Require<HopaObject>();
        (requiredItem_Id, requiredItem_sceneId) = (own.RequiredItemID, own.RequiredSceneID);
    }

    protected override void OnFrame() =>
        overlayInteract.Active = GameCursor.gc.ReturnID() is { } held && held.ID == requiredItem_Id && held.SceneID == requiredItem_sceneId;
}
