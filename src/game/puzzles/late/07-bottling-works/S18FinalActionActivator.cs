namespace Quillfern;

/// <summary>One of a set of signals. Turning it on marks it as done, and the last one turns on the scene's final objects.</summary>
public sealed class S18FinalActionActivator : Behaviour
{
    public HopaObject finalAction = null!;
    public HopaObject finalBasicObject = null!;
    public List<HopaObject> otherActivators = [];

    public void CheckAllActivators()
    {
        if (otherActivators.TrueForAll(activator => activator.Record.State == States.Used))
        {
            finalBasicObject.TurnOnHopaItem();
            finalAction.TurnOnHopaItem();
        }
    }

    protected override void OnEnable()
    {
        var signal = Require<HopaObject>();
        if (signal.Record.State == States.Enabled)
        {
            signal.SetState(States.Used);
            CheckAllActivators();
        }
    }
}
