namespace Quillfern;

/// <summary>Takes an item out of the bar.</summary>
public class AAturnOffInvObj : AdditionalAction
{
    public int invId;

    public override void Interact() => MenuBar.mb.RemoveInventoriObj(invId);
}

/// <summary>Hands an item over: it is saved as collected at once and, after a delay, the scene changes and the item flies.</summary>
public class AATurnOnOffBuyDelay : AdditionalAction
{
    /// <summary>The pick-up that is handed over.</summary>
    public HopaObject? CollectInvoke;

    public List<HopaObject> TurnOn = [];
    public List<HopaObject> TurnOff = [];

    /// <summary>With <see cref="intOnnScene"/>, records to enable unless they are off.</summary>
    public List<int> intOnn = [];

    public List<int> intOnnScene = [];
    public List<SceneObject> TurnOnOBJ = [];
    public List<SceneObject> TurnOffOBJ = [];
    public Animator? myAnim;

    [AnimatorTrigger(nameof(myAnim))]
    public string myAnimString = "";

    public float InVokeTime;
    public float animInvokeTime;

    /// <summary>The item's ID.</summary>
    public int requiredInt;

    public bool playSound;

    [SoundKey]
    public string soundName = "";

    public override void Interact()
    {
        After(animInvokeTime, AnimInvokeTime);
        if (CollectInvoke != null && requiredInt > 0)
        {
            MenuBar.mb.CreateInventoryItemOnPosition(requiredInt);
            CollectInvoke.SaveInteract();
        }

        After(InVokeTime, ElementsToInvoke);
    }

    public void AnimInvokeTime() => myAnim.ShowAndTrigger(myAnimString);

    public void ElementsToInvoke()
    {
        using (Database.Batch())
        {
            TurnOn.TurnOnAll();
            TurnOff.TurnOffAll();
            intOnn.Zip(intOnnScene, (id, scene) => new TriggerItems { ID = id, scene_ID = scene })
                .Where(record => record.Load().State != States.Disabled)
                .SetStates(States.Enabled);
        }

        TurnOnOBJ.ShowAll();
        TurnOffOBJ.HideAll();
        if (playSound)
        {
            SFX.sfx(soundName);
        }

        CollectInvoke.Live()?.Press();
    }

    public override void Validate(ContentCheck check) => check.Require(intOnnScene.Count >= intOnn.Count, "each of intOnn needs its scene");
}

/// <summary>Moves a pick-up of an item close-up into the bar: saved as collected at once, pressed after a delay.</summary>
public class AAinvObjtoInvenotry : AdditionalAction
{
    public float invokeTime;
    public Button invButton = null!;

    /// <summary>With <see cref="plusScene"/>, a record to turn off; 0 for none.</summary>
    public int plusInt;

    public int plusScene;

    public override void Interact()
    {
        var pickUp = invButton.Require<HopaObject>();
        DatabaseItem.Change(pickUp.ID, pickUp.SceneID, record => record.State = States.Disabled);
        MenuBar.mb.CreateInventoryItemOnPosition(pickUp.Record.RequiredItemID);
        pickUp.SaveInteract();
        if (plusInt > 0)
        {
            DatabaseItem.Change(plusInt, plusScene, record => record.State = States.Disabled);
        }

        After(invokeTime, DelayInter);
    }

    public void DelayInter() => invButton.Live()?.OnClick.Invoke();
}
