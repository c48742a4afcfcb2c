namespace Quillfern;

/// <summary>
/// An item to pick up: once it is needed, a tap sends it flying into the bar. With <see cref="triggerSiluete"/> it is the other half of
/// that: a tap makes items needed, and their silhouettes fly into the bar.
/// </summary>
public class KeshitemObject : ItemObject
{
    public bool CustomStringSFX;

    [SoundKey]
    public string CustomString = "";

    /// <summary>Taps itself half a second after it starts in State 1.</summary>
    public bool activateOnStart;

    public List<Button> myButtons = [];

    /// <summary>What the message bar says on the tap, for <see cref="duration"/> seconds.</summary>
    public Label? textToShow;

    public float duration = 3;
    public List<HopaObject> turnOnInScene = [];
    public List<HopaObject> turnOffInScene = [];
    public List<TriggerItems> turnOnDb = [];
    public List<TriggerItems> turnOffDb = [];
    public bool triggerSiluete;

    /// <summary>It can be taken whether or not its item is needed.</summary>
    public bool activateWithoutSiluete;

    /// <summary>Further items whose silhouettes a silhouette trigger sends.</summary>
    public List<TriggerItems> additionalItems = [];

    public bool energSpend = true;

    private string soundString => CustomStringSFX ? CustomString : triggerSiluete ? "get_collect" : "item_collect";

    public override void Interact()
    {
        if (Global.ActiveProfile is { FinishedTutorial: true } && ActionReady)
        {
            var item = RequiredRecord;
            Log.Info($"dbiInventar: {item.Name}");
            DoActionReady(item);
        }
    }

    public void DoActionReady(DatabaseItem dbiInventar)
    {
        if (activateWithoutSiluete || (!triggerSiluete && dbiInventar.State >= States.Pending))
        {
            PickUp();
        }
        else if (triggerSiluete)
        {
            SendSilhouettes();
        }
        else
        {
            Shake();
        }
    }

    /// <summary>Switches the objects and records that are listed on it.</summary>
    public void TurnCopiesOff()
    {
        turnOffInScene.TurnOffAll();
        turnOnInScene.TurnOnAll();
        turnOffDb.SetStates(States.Disabled);
        turnOnDb.SetStates(States.Enabled);
        foreach (var button in myButtons.Where(button => button != null && button.Owner.ActiveInHierarchy))
        {
            button.OnClick.Invoke();
        }
    }

    /// <summary>Starts the flight that leaves its item in a state. No silhouette is sent for an item that is in the bar already.</summary>
    public void ActivateParabolic(int state)
    {
        ResetCursor();
        var item = DatabaseItem.Load(RequiredItemID, 0);
        if (state != States.Used || item.State == States.Disabled)
        {
            ParabolicWithoutTransaction(item, state);
        }
    }

    public void ParabolicWithoutTransaction(DatabaseItem dbi, int state)
    {
        Require<Image>().RaycastTarget = false;
        Fly(triggerSiluete ? ItemPictures.Silhouette(dbi.Name) : ItemPictures.Plain(dbi.Name), state).Forget();
    }

    public override void SaveInteract()
    {
        State = States.Disabled;
        Save(States.Enabled);
    }

    /// <summary>The flight calls this on arrival. Nothing is saved: the records were written when it set off.</summary>
    public override void TurnOffHopaItem()
    {
        if (yourTransform.Live()?.Get<HopaObject>() is { } slot)
        {
            var picture = slot.Require<InitiateImage>();
            if (!triggerSiluete)
            {
                slot.TurnOnHopaItem();
            }
            else if (slot.Record.State == States.Used)
            {
                picture.ActivateSiluete();
                slot.State = States.Used;
            }

            picture.activationParticles?.Show();
        }

        Owner.Hide();
    }

    public override void ChangeCursor(PointerEvent eventData) =>
        GameCursor.gc.SetNewCursor(triggerSiluete ? NavCursorStates.Gear : cursorState, cursorDirection);

    protected override void OnStart()
    {
        base.OnStart();
        if (activateOnStart && State == States.Enabled)
        {
            After(0.5f, Interact);
        }
    }

    /// <summary>Takes what a deed has just made, as that deed's own result: free, and without a tap of its own.</summary>
    public void TakeAsMade()
    {
        if (ActionReady && activateWithoutSiluete && Owner.ActiveInHierarchy)
        {
            PickUp(charged: false);
        }
    }

    private void PickUp(bool charged = true)
    {
        if (!EnergyGate.Pass(charged && energSpend))
        {
            return;
        }

        using (Database.Batch())
        {
            Accept();
            Get<VAManipulation>()?.ManipulateVAs();
            TurnCopiesOff();
            ActivateParabolic(States.Enabled);
            Save(States.Enabled);
        }

        MenuBar.mb.PlayText(textToShow, duration);
    }

    private void SendSilhouettes()
    {
        using (Database.Batch())
        {
            Accept();
            TurnCopiesOff();
            foreach (var item in additionalItems.Where(item => item.Load().State == States.Disabled))
            {
                var copy = Owner.Clone(Owner.Parent).Require<KeshitemObject>();
                (copy.RequiredItemID, copy.RequiredSceneID) = (item.ID, item.scene_ID);
                copy.SendSilhouette();
                copy.TurnOnHopaItem();
            }

            SendSilhouette();
        }

        MenuBar.mb.PlayText(textToShow, duration);
    }

    /// <summary>
    /// Makes its item needed, unless it is in the bar already, and sends the silhouette there. The need is written at once, with the tap's
    /// other records, not once the picture has loaded, so that a game ended in between still wants the item.
    /// </summary>
    private void SendSilhouette()
    {
        ResetCursor();
        var item = DatabaseItem.Load(RequiredItemID, 0);
        if (item.State == States.Disabled)
        {
            State = States.Disabled;
            Save(States.Used);
            ParabolicWithoutTransaction(item, States.Used);
        }
    }

    private void Accept()
    {
        SFX.sfx(soundString);
        ActionReady = false;
    }

    private async Task Fly(string pictureKey, int state)
    {
        var picture = await Catalogue.Load<Sprite>(pictureKey);
        if (IsDestroyed)
        {
            return;
        }

        var slot = LiftOff(picture);
        Owner.Angle = 0;
        if (state == States.Used)
        {
            StartRoutine(ScaleUp(slot));
        }
        else
        {
            myParabolic.MoveStart(slot);
        }

        Save(state);
        MenuBar.mb.SetObjVisible(RequiredItemID);
    }

    /// <summary>A silhouette grows out of nothing before it flies.</summary>
    private IEnumerator ScaleUp(SceneObject? destination)
    {
        AutoclickSing.waitForInventory = false;
        for (var scale = 0f; scale < 1; scale += 2 * Time.Delta)
        {
            Owner.LocalScale = new Vector3(scale);
            yield return Wait.EndOfFrame;
        }

        myParabolic.MoveStart(destination);
    }
}
