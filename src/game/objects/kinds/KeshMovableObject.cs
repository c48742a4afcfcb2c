namespace Quillfern;

/// <summary>A thing in the scene that is carried to its use target like an item of the bar or, on phones, may be dragged there.</summary>
public class KeshMovableObject : MovableObject, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Shown while it is carried.</summary>
    public SceneObject? moveTarget;

    /// <summary>Shown while it rests.</summary>
    public SceneObject? myShadow;

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    [SoundKey]
    public string ReturnSoundString = SoundKeyAttribute.Silent;

    [SoundKey]
    public List<string> AdditionalSound = [];

    /// <summary>On while it is carried.</summary>
    public List<SceneObject> moveTurnOn = [];

    /// <summary>Off while it is carried.</summary>
    public List<SceneObject> moveTurnOff = [];

    public bool draggable;

    /// <summary>It stays in its place while carried, showing <see cref="MovableSprite"/>.</summary>
    public bool clickable;

    /// <summary>Its picture while carried; by default the one that it rests with.</summary>
    public Sprite? MovableSprite;

    private Sprite? startSprite;

    public KeshMovableObject() => cursorState = NavCursorStates.Take;

    private Image Picture => Require<Image>();

    private bool IsDragged => draggable && Vars.isMobile;

    public override void MoveObject(PointerEvent eventData)
    {
        if (GameCursor.gc.InteractWithObject() || Global.ActiveProfile is not { FinishedTutorial: true })
        {
            return;
        }

        moveTurnOn.TurnOnAll();
        moveTurnOff.TurnOffAll();
        SFX.sfx(soundString);
        AdditionalSound.ForEach(key => SFX.sfx(key));
        if (!IsDragged)
        {
            if (clickable)
            {
                ShowPicture(MovableSprite);
            }

            GameCursor.gc.ChangeImage(Owner, MovableSprite, clickable, true);
            Owner.Active = clickable;
        }

        ShowCarried(true);
    }

    /// <summary>Picks it up as a press would.</summary>
    public void SelectMovableObject() => OnPointerDown(Pointer.Current);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsDragged)
        {
            Picture.RaycastTarget = false;
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsDragged)
        {
            Owner.Position = Camera.ScreenToWorld(pointer.Position);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsDragged && pointer.Hit?.Get<KeshInteractableObject>() is { } target
            && (target.RequiredItemID, target.RequiredSceneID) == (ID, SceneID))
        {
            target.Interact();
            Owner.Hide();
        }

        Picture.RaycastTarget = true;
    }

    public override void TurnOnHopaItem()
    {
        ShowPicture(startSprite);
        base.TurnOnHopaItem();
        ShowCarried(false);
    }

    public override void PlaySound() => SFX.sfx(ReturnSoundString);

    public override void ReturnCursor(PointerEvent eventData)
    {
        base.ReturnCursor(eventData);
        moveTarget.Live()?.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Record.State is States.Disabled or States.Pending)
        {
            myShadow?.Hide();
        }

        startSprite = Picture.Sprite;
        MovableSprite ??= startSprite;
    }

    protected override void OnEnable()
    {
        if (State != States.Disabled)
        {
            moveTurnOn.TurnOffAll();
            moveTurnOff.TurnOnAll();
        }
    }

    private void ShowPicture(Sprite? picture)
    {
        if (picture is not null)
        {
            Picture.Sprite = picture;
            Picture.SetNativeSize();
        }
    }

    private void ShowCarried(bool carried)
    {
        moveTarget.Live()?.Active = carried;
        myShadow.Live()?.Active = !carried;
    }
}
