namespace Quillfern;

/// <summary>Acts once in a profile: the first time that its object is shown with its record on.</summary>
public abstract class OnceTurnedOn : Behaviour
{
    protected abstract void OnTurnedOn();

    protected override void OnEnable()
    {
        if (Require<HopaObject>().Record.State == States.Enabled && this.TakeFirstTime())
        {
            OnTurnedOn();
        }
    }
}

/// <summary>A lamp ("lampica") of the fire room, which reports to the tape player when it is lit.</summary>
public sealed class S24Lampica : OnceTurnedOn
{
    public S24FireMaster master = null!;

    protected override void OnTurnedOn() => master.ActivateFireInteract();
}

/// <summary>"Check for the gem": once the story needs the gem tape, it points the hints at the next step towards playing it.</summary>
public sealed class S24CheckZaGem : OnceTurnedOn
{
    public HopaObject ActionPause = null!;
    public HopaObject ActionUnplug = null!;
    public HopaObject MovableGemKaseta = null!;
    public HopaObject InteractableKasetaGem = null!;

    public void Check()
    {
        if (MovableGemKaseta.State != States.Disabled)
        {
            (Array.Find([ActionPause, ActionUnplug], button => button.State == States.Used) ?? InteractableKasetaGem).TurnOnHopaItem();
        }
    }

    protected override void OnTurnedOn() => Check();
}

/// <summary>"Helper for the lever": one of its two prerequisites. Whichever is met second turns the lever on.</summary>
public sealed class S24PomocniZaLever : OnceTurnedOn
{
    public HopaObject? lever;
    public HopaObject? delayedTurnON;
    public HopaObject? otherHelper;
    public float interactDelay = 0.5f;

    public void DelayedInteract() => Get<InteractiveAction>()?.Interact();

    protected override void OnTurnedOn()
    {
        Log.Info("Provera!");
        if (lever != null && otherHelper.Live()?.State == States.Enabled)
        {
            lever.TurnOnHopaItem();
            delayedTurnON.Live()?.TurnOnHopaItem();
        }

        After(interactDelay, DelayedInteract);
    }
}

/// <summary>Brings the power back once all its repairs are done.</summary>
public sealed class S24PowerAA : AdditionalAction
{
    public HopaObject[] interactables = [];
    public InteractiveAction finalInteract = null!;

    public override void Interact()
    {
        if (Array.TrueForAll(interactables, repair => repair.State == States.Disabled))
        {
            finalInteract.Interact();
        }
    }
}

/// <summary>Opens and shuts passages by their records, once all its requirements are done.</summary>
public sealed class S24SceneNavsAA : AdditionalAction
{
    public HopaObject[] requirements = [];
    public TriggerItems[] turnOnDB = [], turnOffDB = [];

    public override void Interact() => ControlSceneNav();

    public void ControlSceneNav()
    {
        if (Array.TrueForAll(requirements, requirement => requirement.Record.State == States.Disabled))
        {
            turnOnDB.SetStates(States.Enabled);
            turnOffDB.SetStates(States.Disabled);
            Require<HopaObject>().TurnOffHopaItem();
        }
    }
}

/// <summary>The remote control ("daljinski") has been mended in its close-up: it moves to its finished stage.</summary>
public sealed class S24DaljinskiFinal : AdditionalAction
{
    private const int Finished = (int)HopaObjectState.State01;

    public KeshEyeZoomZone eyeZone = null!;

    public override void Interact() =>
        eyeZone.plusInventory.Live()?.Require<HopaObject>().ChangeRecord(remote => remote.State = remote.RequiredItemID = Finished);
}
