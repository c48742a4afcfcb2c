namespace Quillfern;

/// <summary>The hub of the in-game canvas: it knows what the player holds, and where things go that lie on top of the scene.</summary>
public sealed class GameCursor : Behaviour
{
    public static GameCursor gc = null!;

    /// <summary>One picture for each <see cref="NavCursorStates"/> value.</summary>
    public List<Sprite> CursorImage = [];

    /// <summary>The held item: active exactly while something is held.</summary>
    public SceneObject movableInventory = null!;

    /// <summary>The parent of flying items, item close-ups and pop-ups.</summary>
    public SceneObject myCanvas = null!;
    public SceneObject? myTextBackground;
    public SceneObject? myEnergy;
    public Image myImage = null!;

    /// <summary>Only its depth counts.</summary>
    public Vector3 startPosition;

    private static Vector2 TopLeft => new(0, 1);
    private static Vector2 TopCentre => new(0.5f, 1);

    private CursorAnimation? cursorAnim;
    private SceneObject? tempGO;

    /// <summary>True while the hand is free.</summary>
    private bool cursorImageChange = true;

    /// <summary>True until the cursor starts: from then on this is a touch game, and nothing brings its picture back by itself.</summary>
    private bool mobileChecker = true;
    private bool moveCursor = true;

    private MoveFakeInventory Held => movableInventory.Require<MoveFakeInventory>();

    private Vector3 PointerPoint => Camera.ScreenToWorld(Input.PointerPosition).XY.WithZ(startPosition.Z);

    /// <summary>A touch game has no looks to show, so the request goes unanswered.</summary>
    public void SetNewCursor(NavCursorStates look, NavCursorDirection direction = NavCursorDirection.Up)
    {
    }

    public void DefaultCursor(NavCursorDirection direction = NavCursorDirection.Up)
    {
        if (cursorImageChange && mobileChecker)
        {
            ResetImage();
            cursorAnim?.Shine();
        }
    }

    public void VisibleCursor(NavCursorDirection direction = NavCursorDirection.Up)
    {
        if (cursorImageChange && mobileChecker)
        {
            myImage.Alpha = 1;
            Log.Info("Visible");
        }
    }

    public void InvisibleCursor()
    {
        Log.Info("Invisible");
        myImage.Alpha = 0;
        DeActivateHint();
    }

    /// <summary>Marks the hand as free.</summary>
    public void ResetImage()
    {
        cursorImageChange = true;
        if (mobileChecker)
        {
            myImage.Alpha = 1;
            Owner.Pivot = TopLeft;
            DeActivateHint();
        }
    }

    public void SetCursorImage(int look)
    {
        var state = (NavCursorStates)look;
        if (state == NavCursorStates.Blank)
        {
            InvisibleCursor();
            return;
        }

        (Owner.Pivot, myImage.Owner.Pivot) = state switch
        {
            NavCursorStates.Take or NavCursorStates.Direction or NavCursorStates.Sys_Take or NavCursorStates.Sys_Direction =>
                (TopCentre, TopCentre),
            NavCursorStates.Crosshair => (TopCentre, new Vector2(0.5f)),
            _ => (TopLeft, TopLeft),
        };
        myImage.Sprite = CursorImage[look];
        myImage.SetNativeSize();
        myImage.Owner.LocalScale = Vector3.One;
        myImage.Owner.LocalPosition = Vector3.Zero;
        ActivateHint();
    }

    public void ActivateHint()
    {
        var hit = Pointer.RaycastAll(Input.PointerPosition).Find(candidate => candidate.Tag != Tags.Cursor);
        if (hit?.Get<HopaObject>() is not null || hit?.Name is "RItem" or "CItem")
        {
            DeActivateHint();
        }
    }

    public void DeActivateHint() => myTextBackground?.Hide();

    /// <summary>Picks up the item of a slot, or a movable. A <paramref name="clickable"/> one is carried unseen.</summary>
    public void ChangeImage(SceneObject invItm, Sprite? MovableSprite, bool clickable, bool glow)
    {
        Held.PutBackNow();
        tempGO = invItm;
        movableInventory.Position = Vars.isMobile ? invItm.Position.XY.WithZ(startPosition.Z) : PointerPoint;
        Held.SetSprite(MovableSprite, glow);
        Held.invObj = invItm;
        movableInventory.Show();
        if (clickable)
        {
            movableInventory.Require<CanvasGroup>().Alpha = 0;
        }
        else
        {
            InvisibleCursor();
        }

        cursorImageChange = false;
    }

    /// <summary>The slot or movable whose item is held.</summary>
    public HopaObject? ReturnID() => cursorImageChange ? null : tempGO.Live()?.Get<HopaObject>();

    public HopaObject? ReturnCursorHopaObject() => ReturnID();

    /// <summary>Consumes the held item.</summary>
    public void TurnOffImage()
    {
        Log.Info("TurnOff");
        tempGO.Live()?.Get<HopaObject>()?.TurnOffHopaItem();
        Held.RemovngThisObj();
        cursorImageChange = true;
        myImage.Alpha = 1;
        DeActivateHint();
    }

    /// <summary>Tells the held item what came of its use.</summary>
    public void FakeCurcorAction(MovableInventoryState tempMis) => Held.ChangeMyState(tempMis);

    /// <summary>Spends one use of a held item that has several.</summary>
    public void FakeCursorDecreaseCoins() => Held.DecreaseCoins();

    /// <summary>Whether an item is held.</summary>
    public bool InteractWithObject() => movableInventory.ActiveInHierarchy;

    public void TurnOnCursorObjectWithoutImage()
    {
        TurnOnCursorObject();
        ResetImage();
    }

    public void TurnOnCursorObject() => movableInventory.Show();

    public void TurnOffCursorObject() => movableInventory.Hide();

    /// <summary>Opens the out-of-energy pop-up.</summary>
    public void ActivateEnergy()
    {
        myEnergy?.Require<HintPopup>().coins = false;
        myEnergy?.Show();
    }

    public SceneObject ReturnCanvasObj() => myCanvas;

    /// <summary>Brings the cursor in front of whatever was just put on the canvas.</summary>
    public void SetAsFirstObject() => Owner.MoveToFront();

    public void SetCursorPosition()
    {
        if (moveCursor)
        {
            Owner.Position = PointerPoint;
        }
    }

    public void StopCursorMovement() => moveCursor = false;

    public void ActivateCursorMovement() => moveCursor = true;

    public Vector3 ReturnCursorPosition() => Owner.LocalPosition;

    protected override void OnCreate() => gc = gc.Live() ?? this;

    protected override void OnStart()
    {
        cursorAnim = Get<CursorAnimation>();
        Device.PointerVisible = false;
        myImage.SetNativeSize();
        mobileChecker = false;
        InvisibleCursor();
    }

    protected override void OnFrame() => SetCursorPosition();
}
