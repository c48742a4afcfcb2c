namespace Quillfern;

/// <summary>
/// The older click actions, which name records by ID alone. The objects that they show and hide get State 3 and 2 in their records only.
/// </summary>
public abstract class ListAction : InteractiveAction
{
    public List<SceneObject> TurnOn = [];
    public List<SceneObject> TurnOff = [];
    public List<int> TurnOnNumber = [];
    public List<int> TurnOffNumber = [];
    public List<SceneObject> SetActiveObject = [];
    public List<SceneObject> SetInactiveObject = [];

    public void TurnOnObjectList() => Batched(TurnOn.TurnOnAll);

    public void TurnOffObjectList() => Batched(TurnOff.TurnOffAll);

    public void TurnOffNumberList() => Batched(() => TurnOffNumber.SetStates(States.Disabled));

    public void ActivateObject() => Batched(() => SetActiveObject.MarkByID(States.Used));

    public void DeactivateObject() => Batched(() => SetInactiveObject.MarkByID(States.Pending));

    protected void SwitchLists()
    {
        TurnOn.MarkByID(States.Enabled);
        TurnOff.TurnOffAll();
        TurnOnNumber.SetStates(States.Enabled);
        TurnOffNumberList();
        ActivateObject();
        DeactivateObject();
    }

    private static void Batched(Action changes)
    {
        using var batch = Database.Batch();
        changes();
    }
}

/// <summary>Fires a trigger and switches its lists.</summary>
public class Interact_Animation : ListAction
{
    public Animator? myAnimationObject;

    [AnimatorTrigger(nameof(myAnimationObject))]
    public string triggerName = "";

    public override void Interact()
    {
        using var batch = Database.Batch();
        myAnimationObject.Live()?.SetTrigger(triggerName);
        SwitchLists();
    }
}

/// <summary>A list action that keeps its close-up open for a set time, and ends with an animation and the follow-up.</summary>
public abstract class HoldingListAction : ListAction
{
    public Animator? myAnimationObject2;

    [AnimatorTrigger(nameof(myAnimationObject2))]
    public string triggerName2 = "";

    public ZoomTarget? myZoomZone;
    public float blockingTime;

    public override void Interact()
    {
        if (myZoomZone != null)
        {
            myZoomZone.BlockClosing();
            After(blockingTime, UnblockZoomzone);
        }

        using (Database.Batch())
        {
            Act();
        }

        RunFollowUp();
    }

    public void UnblockZoomzone() => myZoomZone.Live()?.UnBlockClosing();

    protected abstract void Act();
}

/// <summary>Plays an animation, switches its lists ("3 on, 2 off" are the states that it leaves) and plays another.</summary>
public class Interact_3On_2Off : HoldingListAction
{
    private const string NamePopUp = "INSERT_NAME_popup";

    public Animator? myAnimationObject;

    [AnimatorTrigger(nameof(myAnimationObject))]
    public string triggerName = "";

    public SceneObject? specificObj;

    public void TurnOffHObject() => Require<HopaObject>().TurnOffHopaItem();

    public void DeactivateObjectList() => SetInactiveObject.HideAll();

    public void StartAnimation() => myAnimationObject.ShowAndTrigger(triggerName);

    public void TurnOffThisObject() => Owner.Hide();

    public void TurnOffSpecificObj() => specificObj.Live()?.Hide();

    public void InactivateSpecificObj() => Switching.SetStateByID(specificObj!.Require<HopaObject>().ID, States.Pending);

    protected override void Act()
    {
        StartAnimation();
        TurnOn.TurnOnAll();
        SwitchLists();
        SetActiveObject.Find(shown => shown.Name == NamePopUp)?.Child("InputField")?.Get<InputField>()?.Focus();
        myAnimationObject2.ShowAndTrigger(triggerName2);
    }
}

/// <summary>Switches its lists, plays an animation, and leaves its own object (the "host") in State 3.</summary>
public class Interact_3On_2Off_HostInact : HoldingListAction
{
    protected override void Act()
    {
        // Unlike its kin, it enables the numbers first: an object that is also in TurnOff ends off.
        TurnOn.MarkByID(States.Enabled);
        TurnOnNumber.SetStates(States.Enabled);
        TurnOff.TurnOffAll();
        TurnOffNumberList();
        ActivateObject();
        DeactivateObject();
        myAnimationObject2.ShowAndTrigger(triggerName2);
        var host = Require<HopaObject>();
        host.State = States.Used;
        host.Save();
    }
}

/// <summary>The same six lists for a button or an animation event.</summary>
public sealed class ActivateList : Behaviour
{
    public List<HopaObject> TurnOn = [];
    public List<HopaObject> TurnOff = [];
    public List<int> TurnOnNumber = [];
    public List<int> TurnOffNumber = [];
    public List<SceneObject> SetActiveObject = [];
    public List<SceneObject> SetInactiveObject = [];

    public void MultiActivation()
    {
        TurnOn.TurnOnAll();
        TurnOnNumber.SetStates(States.Enabled);
        TurnOff.TurnOffAll();
        TurnOffNumber.SetStates(States.Disabled);
        SetActiveObject.MarkByID(States.Used);
        SetInactiveObject.MarkByID(States.Pending);
    }
}
