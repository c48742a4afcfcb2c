namespace Quillfern;

/// <summary>
/// The socket of the screwdriver in its close-up, where bits are removed ("skidanje") and fitted ("stavljanje"). Its record keeps the
/// fitted bit, and the item's State tells that bit to the use targets.
/// </summary>
public sealed class S23ScrDriverMaster : Behaviour
{
    private const int NoBit = -1;

    /// <summary>For each bit, what follows its removal and what follows its fitting.</summary>
    public InteractiveAction[] finishSkidanjeInterakti = [], intActionInterakti = [];

    /// <summary>Plays the removal, whose end calls <see cref="FinishSkidanje"/>.</summary>
    public InteractiveAction interactAnimacijeZaSkidanje = null!;
    public KeshEyeZoomZone eyeZZ = null!;

    private int upComingID;
    private Vector3 restPosition;

    private int currentIDBit => this.SavedStage;

    public void StartSwitching(int id)
    {
        if (currentIDBit == NoBit)
        {
            StartStavljanje(id);
            return;
        }

        Log.Info("IZLAZI!!");
        upComingID = id;
        interactAnimacijeZaSkidanje.Interact();
    }

    public void FinishSkidanje()
    {
        (Owner.LocalPosition, Owner.LocalScale) = (restPosition, Vector3.One);
        Require<CanvasGroup>().Alpha = 1;
        finishSkidanjeInterakti[currentIDBit].Interact();
        StartStavljanje(upComingID);
    }

    public void StartStavljanje(int id)
    {
        this.SavedStage = id;
        intActionInterakti[id].Interact();
        eyeZZ.plusInventory.Live()?.Require<HopaObject>().SetState((int)HopaObjectState.State01 + id);
    }

    public override void Validate(ContentCheck check) =>
        check.Require(finishSkidanjeInterakti.Length == intActionInterakti.Length, "every bit needs both its actions");

    protected override void OnStart() => restPosition = Owner.LocalPosition;
}

/// <summary>A bit that waits to be fitted.</summary>
public sealed class S23SwitchBit : Behaviour
{
    public int idActiona;
    public S23ScrDriverMaster master = null!;
    public SceneObject blocker = null!;

    public void SwitchBit()
    {
        blocker.Show();
        master.StartSwitching(idActiona);
    }
}

/// <summary>The multi-tool in its close-up. Its record keeps the piece that is out, and its State tells the use targets.</summary>
public sealed class S23MultiScrewdriver : Behaviour
{
    public const string ItemName = "EYE_MultiScrewdriver";
    private const int ItemID = 65;

    public SceneObject[] pieces = [];

    private int currentPiece;

    public void SwitchPiece()
    {
        currentPiece = (currentPiece + 1) % pieces.Length;
        SetReqItemScrewdriver();
        SetCorrectPieceOn();
    }

    public void SetCorrectPieceOn()
    {
        foreach (var (index, piece) in pieces.Index())
        {
            piece.Active = index == currentPiece;
        }
    }

    public void SetReqItemScrewdriver()
    {
        var state = (int)HopaObjectState.State01 + currentPiece;
        DatabaseItem.Change(ItemID, 0, record => (record.State, record.RequiredItemID) = (state, currentPiece));
        Scenes.FindAll<InventorySlot>().Find(slot => slot.Name == ItemName)?.State = state;
    }

    protected override void OnEnable()
    {
        currentPiece = DatabaseItem.Load(ItemID, 0).RequiredItemID;
        SetCorrectPieceOn();
    }
}

/// <summary>One of a lid's two fastenings. Only the one that goes last opens the lid.</summary>
public sealed class S23BoxLidOpen : Interact_Basic
{
    /// <summary>The other fastening.</summary>
    public HopaObject drugInteractable = null!;

    /// <summary>What is seen in this one's place.</summary>
    public HopaObject maskaTurnOn = null!;

    public override void Interact()
    {
        maskaTurnOn.TurnOnHopaItem();
        if (drugInteractable.State == States.Disabled)
        {
            base.Interact();
        }
        else
        {
            Require<HopaObject>().TurnOffHopaItem();
        }
    }
}
