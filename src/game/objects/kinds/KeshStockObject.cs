namespace Quillfern;

/// <summary>One of an item's several pieces: each raises the item's State by one, which its slot shows as a count.</summary>
public class KeshStockObject : StockObject
{
    /// <summary>Its shadow.</summary>
    public HopaObject? shadownObject;

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public SceneObject? myHintParticle;
    public List<HopaObject> turnOnInScene = [];
    public List<HopaObject> turnOffInScene = [];
    public List<SceneObject> enableInScene = [];
    public List<SceneObject> disableInScene = [];
    public List<TriggerItems> turnOnDb = [];
    public List<TriggerItems> turnOffDb = [];

    private Sprite? spriteInInventory;
    private bool inFlight;

    public KeshStockObject() => shakeDecay = 6;

    public override void Save(int state = States.Enabled) => Progress.Save(Owner);

    public override void Interact()
    {
        if (Global.ActiveProfile is not { FinishedTutorial: true })
        {
            return;
        }

        if (!ActionReady || RequiredRecord.State < States.Pending)
        {
            Shake();
        }
        else if (EnergyGate.Pass())
        {
            Take();
        }
    }

    /// <summary>Switches the objects and records that are listed on it.</summary>
    public void TurnOFFON()
    {
        turnOffInScene.TurnOffAll();
        turnOnInScene.TurnOnAll();
        enableInScene.ShowSaved();
        disableInScene.HideSaved();
        turnOffDb.SetStates(States.Disabled);
        turnOnDb.SetStates(States.Enabled);
    }

    /// <summary>Counts this piece, and saves it as gone.</summary>
    public void ChangeStateOfInventory()
    {
        State = States.Disabled;
        Progress.SaveAndChangeStateOnRequiredItem(this, DatabaseItem.Load(RequiredItemID, 0).State + 1);
    }

    /// <summary>The flight calls this on arrival. A piece that is turned off without having flown counts all the same.</summary>
    public override void TurnOffHopaItem()
    {
        if (!inFlight)
        {
            ChangeStateOfInventory();
        }

        inFlight = false;
        Owner.Hide();
        if (yourTransform.Live()?.Get<HopaObject>() is { } slot)
        {
            slot.State = slot.Record.State;
            slot.FullActive();
            slot.Require<InitiateImage>().myImage.Enabled = true;
            slot.TurnOnHopaItem();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowSparkle(myHintParticle);
        Catalogue.Load<Sprite>(ItemPictures.Plain(RequiredRecord.Name), picture => spriteInInventory = picture);
    }

    private void Take()
    {
        SFX.sfx(soundString);
        ActionReady = false;
        ResetCursor();
        var slot = LiftOff(spriteInInventory);

        // Counted now, not on arrival: its close-up may close for good before then, and a quit in between would lose the piece.
        ChangeStateOfInventory();
        inFlight = true;
        TurnOFFON();
        myHintParticle.Live()?.Hide();
        myParabolic.MoveStart(slot);
        MenuBar.mb.SetObjVisible(RequiredItemID);
        shadownObject.Live()?.TurnOffHopaItem();
        Get<VAManipulation>()?.ManipulateVAs();
    }
}
