namespace Quillfern;

/// <summary>The slot of a plain item.</summary>
public sealed class KeshInventoryItem : InventoryObject
{
    public override void TurnOffHopaItem()
    {
        base.TurnOffHopaItem();
        DestroyAfter(0.1f);
    }

    protected override void PutIn()
    {
        base.PutIn();
        State = States.Enabled;
    }
}

/// <summary>The slot of an item that is gathered in pieces. Its State, and its RequiredItemID for the whole, count from Used.</summary>
public sealed class KeshInventoryStock : InventoryStockObject
{
    private SceneObject stockObject => Picture.stockIcon.Owner;

    public override void FullActive() => stockObject.Hide();

    public void SetImageFromState()
    {
        if (State != States.Disabled && !IsSilhouette)
        {
            var stage = Record.State;
            Picture.myImage.OverrideSprite = ItemPictures.BuiltIn(Name + stage) ?? ItemPictures.BuiltIn(Name);
            Picture.outlineImage.OverrideSprite = ItemPictures.BuiltIn($"{Name}_Outline{stage}") ?? ItemPictures.BuiltIn($"{Name}_Outline");
        }
    }

    public void SetCounter()
    {
        if (Record is { State: > States.Used } record)
        {
            Picture.stockIcon.Text = $"{record.State - States.Used}/{record.RequiredItemID - States.Used}";
            stockObject.Show();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetImageFromState();
        SetCounter();
    }

    protected override void TakeOut()
    {
        base.TakeOut();
        stockObject.Hide();
    }

    protected override void PutIn()
    {
        base.PutIn();
        SetImageFromState();
        SetCounter();
    }
}

/// <summary>The slot of an item that can be used, and also examined through its eye icon.</summary>
public sealed class KeshEyeObject : EyeObject
{
    protected override SceneObject Icon => Picture.eyeIcon;

    public override void Interact() => OpenCloseUp();

    /// <summary>Made ahead of its item: until the item lands, a stage shows the built-in picture.</summary>
    public override void FullActive()
    {
        base.FullActive();
        if (State is not (States.Disabled or States.Used))
        {
            Log.Info($"State = {State}");
            Picture.myImage.OverrideSprite = ItemPictures.BuiltIn(Name);
        }
    }

    protected override void TakeOut()
    {
        base.TakeOut();
        Icon.Hide();
    }
}

/// <summary>The slot of an item that is never carried: it opens a close-up in which things are combined with it.</summary>
public sealed class KeshPlusObject : PlusObject
{
    protected override SceneObject Icon => Picture.plusIcon;

    protected override NavCursorStates cursorState => NavCursorStates.Zoom;

    public override void MoveObject(PointerEvent eventData)
    {
        if (IsSilhouette)
        {
            Picture.EnlargeImage();
        }
        else if (!GameCursor.gc.InteractWithObject())
        {
            Interact();
        }
    }

    public override void Interact()
    {
        if (Global.ActiveProfile is { FinishedTutorial: true } && !IsSilhouette)
        {
            TakeOut();
            State = Record.State;
            base.Interact();
            OpenCloseUp();
        }
    }

    public override void TurnOnHopaItem() => PutIn();

    public override void Disable()
    {
        Picture.myImage.Enabled = false;
        Enabled = false;
    }
}
