namespace Quillfern;

/// <summary>On entering the hall of bottles, awards its achievements if none of the mornings' records is still off, and retires.</summary>
public sealed class S26DimensionalTravel2Check : Behaviour
{
    public TriggerItems[] scenes = [];

    private HopaObject myHO => Require<HopaObject>();

    public void Check()
    {
        if (Array.TrueForAll(scenes, morning => morning.Load().State != States.Disabled))
        {
            Require<AchievementTrigger>().CheckAndActivateAchievements();
            myHO.TurnOffHopaItem();
        }
    }

    protected override void OnStart()
    {
        if (myHO.Record.State == States.Enabled)
        {
            Check();
        }
    }
}

/// <summary>"Bottle": retires its holder as soon as the harbour is entered.</summary>
public sealed class S33Flasa : Behaviour
{
    public HopaObject flasaKalupHolder = null!;

    protected override void OnStart()
    {
        flasaKalupHolder.TurnOffHopaItem();
        flasaKalupHolder.SetState(States.Disabled);
    }
}
