namespace Quillfern;

/// <summary>The base of the older "SceneNNN" click actions, which address records by ID alone.</summary>
public abstract class SampleAction : InteractiveAction
{
    /// <summary>Stages are States from here up. A record that is merely enabled is at the first.</summary>
    private const int FirstStage = (int)HopaObjectState.State01;

    protected HopaObject Own => Require<HopaObject>();

    /// <summary>The stage, from 0, that a record is at in a cycle of some length; null when its State is no part of the cycle.</summary>
    protected static int? StageOf(int id, int stages) => Progress.Load(id).State switch
    {
        States.Enabled => 0,
        >= FirstStage and var state when state < FirstStage + stages => state - FirstStage,
        _ => null,
    };

    /// <summary>Moves a record on to its next stage, and from the last to the first.</summary>
    protected static void Advance(int id, int stages)
    {
        if (StageOf(id, stages) is { } stage)
        {
            Switching.SetStateByID(id, FirstStage + (stage + 1) % stages);
        }
    }

    protected static int StateOf(HopaObject thing) => Progress.Load(thing.ID).State;

    /// <summary>Sets an object's State, live and saved, and shows or hides it, without asking its kind.</summary>
    protected static void Force(HopaObject? thing, bool on)
    {
        if (thing != null)
        {
            thing.State = on ? States.Enabled : States.Disabled;
            Switching.SetStateByID(thing.ID, thing.State);
            thing.Owner.Active = on;
        }
    }

    protected static void ShowAndPress(HopaObject thing)
    {
        thing.Owner.Show();
        // An object that has only just been shown binds its button when it starts, later in this frame.
        thing.After(0, thing.Press);
    }

    protected void Vanish()
    {
        Own.TurnOffHopaItem();
        Owner.Hide();
    }
}
