namespace Quillfern;

/// <summary>The socket board: solved when every hole holds its own cable. Holes and cables are numbered from 1.</summary>
public sealed class S14CableMaster : Behaviour
{
    public List<S14UticnicaInserted> uticnicaInserted = [];
    public S14Vrata vrata = null!;

    public void ActivateCable(int hole, int cable)
    {
        var socket = uticnicaInserted[hole - 1];
        socket.SetCable(cable);
        socket.Owner.MoveToFront();
        CheckAll();
    }

    public void CheckAll()
    {
        if (this.IsUnsolved && uticnicaInserted.TrueForAll(socket => socket.InCorrectPosition()))
        {
            using var batch = Database.Batch();
            vrata.TurnNewLamp();
            this.RunAction();
        }
    }
}

/// <summary>
/// "Uticnica" is a socket: this is one with a plug in it. Its record holds its cable and, as the second counter, the correct one.
/// Child 0 is its own picture, and child k that of cable k.
/// </summary>
public sealed class S14UticnicaInserted : Behaviour
{
    /// <summary>The loose plug of each cable.</summary>
    public List<HopaObject> movables = [];

    /// <summary>Each cable as it hangs loose.</summary>
    public List<HopaObject> cables = [];
    public S14CableMaster master = null!;
    public HopaObject unplugAction = null!;

    private HopaObject myHO => Require<HopaObject>();

    public void SetCable(int cableIndex)
    {
        this.SavedStage = cableIndex;
        myHO.TurnOnHopaItem();
        ActivateCable();
        ActivateActionUnplug();
    }

    public void ActivateCable() => Owner.Children.Skip(1).ShowOnly(this.SavedStage - 1);

    public void ActivateActionUnplug()
    {
        unplugAction.TurnOnHopaItem();
        if (InCorrectPosition())
        {
            unplugAction.SetState(States.Used);
        }
    }

    public void Unplug()
    {
        var cable = this.SavedStage;
        if (cable == 0 || !master.IsUnsolved)
        {
            return;
        }

        using var batch = Database.Batch();
        movables[cable - 1].TurnOnHopaItem();
        cables[cable - 1].TurnOnHopaItem();
        this.SavedStage = 0;
        myHO.TurnOffHopaItem();
    }

    public bool InCorrectPosition() => this.SavedStage == this.SavedFlag;

    public override void Validate(ContentCheck check) => check.RequireParallel(movables, cables, "movables and cables");

    protected override void OnCreate() => Require<Button>().OnClick.Add(Unplug);

    protected override void OnStart()
    {
        ActivateCable();
        ActivateActionUnplug();
    }
}

/// <summary>Follows the use of one plug on one hole.</summary>
public sealed class S14InteractUticnica : AdditionalAction
{
    public S14CableMaster master = null!;
    public int hole;
    public int cableIndex;

    public override void Interact() => master.ActivateCable(hole, cableIndex);
}

/// <summary>Follows an unplugging: once the missing plug is fitted, the correct targets are turned on again.</summary>
public sealed class S14AAUnplugUticnica : AdditionalAction
{
    public List<HopaObject> interactZoneCorrect = [];
    public HopaObject interactableInsertMissing = null!;

    public override void Interact()
    {
        if (interactableInsertMissing.State == States.Disabled)
        {
            interactZoneCorrect.TurnOnAll();
        }
    }
}

/// <summary>Follows the fitting of the missing plug: the correct targets that were waiting are turned on.</summary>
public sealed class S14InsertMissingUticnica : AdditionalAction
{
    public List<HopaObject> interactZoneCorrect = [];

    public override void Interact() => interactZoneCorrect.Where(zone => zone.State == States.Used).TurnOnAll();
}
