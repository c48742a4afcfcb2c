namespace Quillfern;

/// <summary>What the four kinds of slot share: they answer the pointer, hand their item over, and leave the bar.</summary>
public abstract class InventorySlot : HopaObject
{
    private const string soundString = "inventory_hover_FX";
    private const string itemPickup = "inventory_pickup_FX";
    private const string itemReturn = "inventory_return_FX";

    /// <summary>False while the item is out of its slot.</summary>
    [RunTime]
    public bool activeImage = true;

    /// <summary>What the hand shows when it takes the item.</summary>
    protected Sprite? MovableSprite { get; private set; }

    protected InitiateImage Picture => Require<InitiateImage>();

    protected InventoryParticle Effects => Require<InventoryParticle>();

    protected bool IsSilhouette => State == States.Used;

    protected virtual NavCursorStates cursorState => NavCursorStates.Take;

    public override void Load()
    {
        base.Load();
        Picture.myImage.Owner.Name = Name;
    }

    public override void ChangeCursor(PointerEvent eventData)
    {
        if (!IsSilhouette)
        {
            SFX.sfx(soundString);
            GameCursor.gc.SetNewCursor(cursorState);
        }
    }

    public override void ReturnCursor(PointerEvent eventData)
    {
        GameCursor.gc.DefaultCursor();
        Effects.HoverParticleStop();
    }

    public override void MoveObject(PointerEvent eventData)
    {
        if (GameCursor.gc.InteractWithObject() || Global.ActiveProfile is not { FinishedTutorial: true })
        {
            return;
        }

        if (IsSilhouette)
        {
            Picture.EnlargeImage();
            return;
        }

        GameCursor.gc.ChangeImage(Owner, Picture.myImage.OverrideSprite ?? MovableSprite, clickable: false, glow: false);
        TakeOut();
    }

    /// <summary>The item arrives, or comes back.</summary>
    public override void TurnOnHopaItem()
    {
        SFX.sfx(itemReturn);
        PutIn();
    }

    /// <summary>The item is consumed.</summary>
    public override void TurnOffHopaItem()
    {
        Retire();
        Owner.Hide();
    }

    /// <summary>The item is taken away while it rests in the bar.</summary>
    public override void TurnOffInventoriItem()
    {
        Retire();
        After(0.5f, DelayTurnOff);
    }

    public void DelayTurnOff()
    {
        Effects.CreateRemoveParticle();
        Owner.Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Catalogue.Load<Sprite>(ItemPictures.Plain(Name), picture => MovableSprite = picture);
    }

    protected virtual void TakeOut()
    {
        SFX.sfx(itemPickup);
        activeImage = false;
        Picture.DeactivateOutline();
    }

    protected virtual void PutIn()
    {
        activeImage = true;
        Effects.StopDragParticle();
        Picture.ActivateImage();
    }

    private void Retire()
    {
        SetState(States.Disabled);
        Picture.Retire();
    }
}

/// <summary>A slot whose item has a close-up of its own, and a picture for each stage that the item reaches in it.</summary>
public abstract class CloseUpSlot : InventorySlot
{
    protected abstract SceneObject Icon { get; }

    public override void FullActive() => Icon.Hide();

    public static SceneObject? FindGUICanvas() => Scenes.FindWithTag(Tags.GUICanvas);

    public static SceneObject? SceneInfoTransform() => Scenes.Find<SceneInfo>()?.Owner;

    /// <summary>Takes the record's State and shows the pictures of that stage.</summary>
    public void SetKnifeState()
    {
        State = Record.State;
        var (plain, outlined) = (Picture.myImage, Picture.outlineImage);
        if (State > States.Used)
        {
            Catalogue.Load<Sprite>(ItemPictures.Plain(Name + State), picture => plain.OverrideSprite = picture);
            Catalogue.Load<Sprite>(ItemPictures.Outlined(Name + State), picture => outlined.OverrideSprite = picture);
        }
        else
        {
            plain.OverrideSprite = outlined.OverrideSprite = null;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetKnifeState();
    }

    protected override void PutIn()
    {
        base.PutIn();
        SetKnifeState();
        Enabled = true;
        Effects.HoverParticleStop();
    }

    protected void OpenCloseUp()
    {
        ItemCloseUp.Open(Name, Owner);
        Icon.Hide();
    }
}
