namespace Quillfern;

/// <summary>Changes one record, and the active object of a given name to match. Nothing is shown or hidden.</summary>
public abstract class RecordFollowUp : AdditionalAction
{
    public int currentID;
    public int currentSceneID;
    public string hopaObjectName = "";

    protected HopaObject? Named => Scenes.Find(hopaObjectName)?.Get<HopaObject>();
}

public class AA_ChangeState : RecordFollowUp
{
    public int newState;

    public override void Interact()
    {
        DatabaseItem.Change(currentID, currentSceneID, record => record.State = newState);
        Named?.State = newState;
    }
}

/// <summary>Makes an object require another item.</summary>
public class AA_ChangeReqItemID : RecordFollowUp
{
    public int newReqItemID;
    public int newReqSceneID;

    public override void Interact()
    {
        var required = (newReqItemID, newReqSceneID);
        DatabaseItem.Change(currentID, currentSceneID, record => (record.RequiredItemID, record.RequiredSceneID) = required);
        if (Named is { } live)
        {
            (live.RequiredItemID, live.RequiredSceneID) = required;
        }
    }
}

/// <summary>Moves a record that waits in State 3 on to State 1.</summary>
public class AACheckAmulet : AdditionalAction
{
    public int myAmulet;

    public override void Interact()
    {
        if (Progress.Load(myAmulet).State == States.Used)
        {
            Switching.SetStateByID(myAmulet, States.Enabled);
        }
    }
}

/// <summary>Turns an object on if a record is off; otherwise only shows it, waiting in State 3.</summary>
public class AACheckClock : AdditionalAction
{
    public int myInt;
    public HopaObject myHO = null!;

    public override void Interact()
    {
        if (Progress.Load(myInt).State == States.Disabled)
        {
            myHO.TurnOnHopaItem();
        }
        else
        {
            myHO.Owner.MarkByID(States.Used);
        }
    }
}

/// <summary>Frees the plus item whose ID is in itemState of what it requires.</summary>
public class AAplusRequired : AdditionalAction
{
    public override void Interact()
    {
        if (itemState > 0)
        {
            Switching.ChangeByID(itemState, record => record.RequiredItemID = 0);
        }
    }
}
