/*
 * Holds follow-ups back until a condition over a list is met. One kind reads the current State of
 * scene objects and fires an event; the other loads records by ID and scene, then switches objects
 * and records. Its concrete classes supply only the new record state and the change made to each
 * object.
 */
namespace Quillfern;

/// <summary>Fires its event if all the listed objects are off.</summary>
public class AA_checkIfAllTurnedOff : AdditionalAction
{
    public List<HopaObject> requirements = [];
    public EventList endEvent = new();

    public override void Interact()
    {
        // An empty list passes, so the event then fires.
        if (requirements.TrueForAll(each => each.State == States.Disabled))
        {
            endEvent.Invoke();
        }
    }
}

/// <summary>A record that must be in a certain state.</summary>
public sealed class HOrequirement
{
    public int id;
    public int scene_id;
    public int state;

    public bool IsMet()
    {
        var record = DatabaseItem.Load(id, scene_id);
        Log.Info($"Requirements: {id} {scene_id} {state}");
        Log.Info($"Item: {record.ID} {record.SceneID} {record.State}");
        // The match is exact: a record in State 2 does not meet a requirement of 1.
        return record.State == state;
    }
}

/// <summary>Switches objects and then records, but only when all its requirements are met.</summary>
public abstract class GatedFollowUp(int newState, Action<HopaObject> change) : AdditionalAction
{
    public List<HopaObject> objectsInScene = [];
    public List<TriggerItems> turnInDb = [];
    public List<HOrequirement> requirements = [];

    /// <summary>
    /// Stops at the first unmet requirement, so later ones are neither loaded nor logged; an empty
    /// list passes.
    /// </summary>
    public bool CheckLista() => requirements.TrueForAll(requirement => requirement.IsMet());

    public override void Interact()
    {
        if (CheckLista())
        {
            // Null entries are dropped first, because each change dereferences its object.
            objectsInScene.FindAll(each => each != null).ForEach(change);
            turnInDb.SetStates(newState);
        }
    }
}

public class AA_deactiveHORequired() : GatedFollowUp(States.Pending, each => each.Owner.HideSaved());

public class AA_turnOnRequiredHOState() : GatedFollowUp(States.Enabled, each => each.TurnOnHopaItem());

public class AA_turnOffRequiredHOState() : GatedFollowUp(States.Disabled, each => each.TurnOffHopaItem());
