namespace Quillfern;

/// <summary>A chest of gold in layers: pulling both rings of a layer lifts it off the next.</summary>
public sealed class S14ChestMaster : Behaviour
{
    private const int RingsInState = 2;

    public List<HopaObject> goldStates = [];

    /// <summary>Keeps the pointer off the chest while a layer is lifted.</summary>
    public Image maska = null!;

    /// <summary>The action that lifts each layer.</summary>
    public List<Interact_Basic> PlayAnim = [];

    /// <summary>Said when a layer's first ring comes up, which lifts nothing yet.</summary>
    public Label? otherRingLine;

    private const float RemarkSeconds = 4;

    private int currentState => this.SavedStage;

    private int ringsRemaining => this.SavedFlag;

    public void CheckNext()
    {
        if (ringsRemaining > 1)
        {
            this.SavedFlag--;
            if (otherRingLine != null)
            {
                MenuBar.mb.PlayText(otherRingLine, RemarkSeconds);
            }

            return;
        }

        PlayAnim[currentState].Interact();
        maska.Enabled = true;
        this.SavedStage++;
        this.SavedFlag = RingsInState;
    }

    public void MaskOFF() => maska.Enabled = false;

    public void ActivateGoldState()
    {
        goldStates.TurnOnOnly(currentState);
        goldStates[currentState].Get<S14ChestState>()?.ActivateRings();
    }

    /// <summary>An animation that was cut short has not taken the mask away.</summary>
    protected override void OnEnable() => MaskOFF();

    protected override void OnStart() => ActivateGoldState();
}

/// <summary>One layer of the chest.</summary>
public sealed class S14ChestState : Behaviour
{
    public List<HopaObject> rings = [];

    /// <summary>A ring that has been pulled stays gone.</summary>
    public void ActivateRings() => rings.Where(ring => ring.Record.State != States.Disabled).TurnOnAll();
}

/// <summary>A ring of the chest, which scatters coins when it is pulled.</summary>
public sealed class S14ChestRing : Interact_Basic
{
    public S14ChestMaster master = null!;
    public Particles coinBurst = null!;

    public override void Interact()
    {
        using var batch = Database.Batch();
        coinBurst.Owner.Position = Owner.Position;
        coinBurst.Play();
        master.CheckNext();
        base.Interact();
    }
}

/// <summary>A click action that also unmasks the chest and offers the rings of its next ("sledeci") state.</summary>
public sealed class S14MaskAddAction : Interact_Basic
{
    public Image Maska = null!;
    public S14ChestState? SledeciState;

    public override void Interact()
    {
        Log.Info("USAO OVDE!");
        base.Interact();
        Maska.Enabled = false;
        SledeciState?.ActivateRings();
    }
}

/// <summary>Takes a cover away and sends the ring under it to the bar.</summary>
public sealed class S14StockRing : InteractiveAction
{
    public KeshStockObject StockRing = null!;
    public SceneObject startPos = null!;
    public HopaObject blocker = null!;

    public override void Interact()
    {
        blocker.TurnOffHopaItem();
        StockRing.TurnOnHopaItem();
        StockRing.Owner.Position = startPos.Position;
        StockRing.ActionReady = true;
        StockRing.Interact();
    }
}
