namespace Quillfern;

/// <summary>The item in the player's hand. The first press after it is picked up uses it on what lies there, or sends it back.</summary>
public sealed class MoveFakeInventory : Behaviour, IPointerDownHandler
{
    private const float SlideRate = 5;

    /// <summary>An item with several uses counts down from the first of these States to the last.</summary>
    private const int FirstUse = 7, LastUse = 4;

    public static MoveFakeInventory instance = null!;

    /// <summary>The slot or movable whose item is held.</summary>
    [RunTime]
    public SceneObject? invObj;

    /// <summary>How fast it closes in on its slot on the way back.</summary>
    public float speed = 20;

    private Vector3 startPosition;

    /// <summary>False while it is on its way back.</summary>
    private bool blockMultyclick = true;

    /// <summary>Whether the press that picked it up has ended.</summary>
    private bool firstTouch;

    /// <summary>False from a use tap until the target has answered.</summary>
    private bool oneClick = true;

    /// <summary>Whether it waits for the player, rather than moving by itself.</summary>
    public bool IsWaiting => oneClick && blockMultyclick;

    private HopaObject? Source => invObj.Live()?.Get<HopaObject>();

    public void SetSprite(Sprite? pSprite, bool glow)
    {
        Require<CanvasGroup>().Alpha = 1;
        Require<Image>().Enabled = glow;
        foreach (var image in Owner.Children.Prepend(Owner).Select(part => part.Get<Image>()).OfType<Image>())
        {
            image.Sprite = pSprite;
            image.SetNativeSize();
        }
    }

    public void ChangeMyState(MovableInventoryState tempMis)
    {
        switch (tempMis)
        {
            case MovableInventoryState.Return: BeginMoving(); break;
            case MovableInventoryState.Disabled: Consume(); break;
            case MovableInventoryState.Pending: oneClick = true; break;
        }
    }

    public void StartReturning()
    {
        BeginMoving();
        firstTouch = false;
    }

    /// <summary>Sends the item back to where it was taken from.</summary>
    public void BeginMoving()
    {
        if (IsRunning && blockMultyclick)
        {
            blockMultyclick = false;
            StartRoutine(FlyBack());
        }
    }

    /// <summary>Returns whatever is held without the flight, for when the hand is needed at once.</summary>
    public void PutBackNow()
    {
        if (!IsRunning)
        {
            return;
        }

        if (Source is { } source)
        {
            Restore(source);
        }

        DisableMovable();
    }

    /// <summary>Spends one use of an item that has several.</summary>
    public void DecreaseCoins()
    {
        switch (IsRunning ? Source?.Record.State : null)
        {
            case LastUse:
                Consume();
                break;
            case > LastUse and <= FirstUse and var state:
                Source!.SetState(state - 1);
                break;
        }
    }

    /// <summary>Drops the item without returning or consuming it.</summary>
    public void DisableMovable()
    {
        GameCursor.gc.ResetImage();
        RemovngThisObj();
    }

    public void RemovngThisObj() => Owner.Hide();

    public Vector3 GetTransformPos() => Owner.Position;

    public void OnPointerDown(PointerEvent pointer) => GameCursor.gc.SetCursorPosition();

    protected override void OnCreate() => instance = instance.Live() ?? this;

    protected override void OnEnable()
    {
        startPosition = (invObj.Live() ?? Owner).Position;
        (blockMultyclick, firstTouch, oneClick) = (true, false, true);
    }

    protected override void OnFrame()
    {
        if (firstTouch && IsWaiting && Input.PointerPressed)
        {
            firstTouch = oneClick = false;
            MyPointerUp();
        }
        else if (!firstTouch && IsWaiting && Input.PointerReleased && DroppedOn() is { } target)
        {
            // Dragged out of the bar and let go on something that takes items: that is a use too. What needs it takes it, and the bar shows
            // the item gone at once; anything else says why not, as it would to a tap. On a hot spot, whose close-up may hold the use, the
            // item goes back and the close-up opens, as at a tap.
            firstTouch = oneClick = false;
            MyPointerUp();
            if (target is ZoomZone)
            {
                Pointer.Click(target.Owner);
            }

            return;
        }

        firstTouch |= Input.PointerReleased;
    }

    /// <summary>
    /// What the press that picked it up has been dragged away to and let go over, if items are used on it or it opens a close-up. Let go
    /// anywhere else, the item stays in the hand for a tap.
    /// </summary>
    private HopaObject? DroppedOn() =>
        Vector2.Distance(Input.PointerPosition, Pointer.Current.PressPosition) >= Pointer.DragThreshold && Source is not null
        && Pointer.RaycastAll(Input.PointerPosition).Find(StopsUse)?.Get<HopaObject>() is { } target and (InteractableObject or ZoomZone)
            ? target
            : null;

    /// <summary>Showing a slot again resets its State, so the record's is put back afterwards.</summary>
    private static void Restore(HopaObject source)
    {
        var state = source.Record.State;
        if (state == States.Disabled)
        {
            source.TurnOffHopaItem();
            return;
        }

        source.TurnOnHopaItem();
        source.SetState(state);
        source.PlaySound();
    }

    /// <summary>What asks for an item lies over the target that needs it, and must not keep out an item already held.</summary>
    private static bool StopsUse(SceneObject hit) =>
        hit.Tag is not (Tags.Cursor or Tags.FakeCursor) && hit.Get<KeshitemObject>() is not { triggerSiluete: true };

    /// <summary>The use tap.</summary>
    private void MyPointerUp()
    {
        var target = Pointer.RaycastAll(Input.PointerPosition).Find(StopsUse)?.Get<HopaObject>();
        if (target is InteractableObject)
        {
            // By the release the hand may be empty again, and the target would answer a bare tap as well.
            Pointer.CancelClick();
        }

        if (Source is { } source && target is InteractableObject && target.RequiredItemID == source.ID)
        {
            StartRoutine(SlideTo(target, source.Record.State));
            return;
        }

        target?.ClickMiss();
        BeginMoving();
    }

    private IEnumerator SlideTo(HopaObject target, int state)
    {
        ZoomTarget.disablingZoomZone = false;
        var end = Camera.ScreenToWorld(Input.PointerPosition).XY;
        while (blockMultyclick && Approach(end, SlideRate, within: 0.1f))
        {
            yield return null;
        }

        ZoomTarget.disablingZoomZone = true;
        yield return null;

        // The target may have gone meanwhile, with the close-up that it lay in: the item is then not used.
        if (target != null && target.Owner.ActiveInHierarchy && blockMultyclick)
        {
            target.ClickInteract(state);
        }
        else
        {
            BeginMoving();
        }
    }

    private IEnumerator FlyBack()
    {
        GameCursor.gc.ResetImage();

        // Where the slot is by now: the bar may have scrolled or closed a gap.
        startPosition = Source is { SceneID: 0 } slot ? slot.Owner.Position : startPosition;
        while (Approach(startPosition.XY, speed, within: 0.2f))
        {
            yield return null;
        }

        Owner.Position = startPosition;
        PutBackNow();
    }

    /// <summary>Takes one easing step towards a point; false once it is near enough.</summary>
    private bool Approach(Vector2 end, float rate, float within)
    {
        if (Vector2.Distance(Owner.Position.XY, end) <= within)
        {
            return false;
        }

        Owner.Position = Maths.Lerp(Owner.Position.XY, end, rate * Time.Delta).WithZ(0);
        return true;
    }

    private void Consume()
    {
        if (IsRunning)
        {
            Source?.TurnOffHopaItem();
            DisableMovable();
        }
    }
}

/// <summary>What becomes of the held item after a successful use.</summary>
public enum MovableInventoryState
{
    /// <summary>It flies back to its slot.</summary>
    Return,

    /// <summary>It is consumed.</summary>
    Disabled,

    /// <summary>It stays in the hand.</summary>
    Pending,
}
