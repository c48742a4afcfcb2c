namespace Quillfern;

/// <summary>The badge on a slot that opens its item's close-up.</summary>
public abstract class SlotIcon : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    public NavCursorDirection cursorDirection;
    public NavCursorStates cursorState = NavCursorStates.Action;

    protected Image myImage => field ??= Require<Image>();

    protected HopaObject? myParent => Owner.GetAbove<HopaObject>();

    public virtual void OnPointerEnter(PointerEvent pointer) => GameCursor.gc.SetNewCursor(cursorState, cursorDirection);

    // The pointer's events reach every object newly under it, so a slot beside this one hears of the pointer's arrival by itself.
    public void OnPointerExit(PointerEvent pointer) => GameCursor.gc.DefaultCursor();

    public abstract void OnPointerDown(PointerEvent pointer);
}

public sealed class KeshEyeMover : SlotIcon
{
    public InitiateImage initImage = null!;

    public override void OnPointerEnter(PointerEvent pointer)
    {
        myImage.Alpha = 1;
        base.OnPointerEnter(pointer);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        initImage.DeactivateOutline();
        myParent?.Interact();
    }

    protected override void OnEnable() => myImage.Alpha = 1;
}

/// <summary>Seen only once the item that is to be combined with the slot's is ready.</summary>
public sealed class KeshPlusMoover : SlotIcon
{
    public override void OnPointerDown(PointerEvent pointer)
    {
        if (myImage.Alpha == 1)
        {
            myParent?.Interact();
        }
    }

    protected override void OnEnable() => myImage.Alpha = 0;

    protected override void OnFrame()
    {
        var isReady = myParent is { } slot && IsReady(slot.RequiredItemID, slot.RequiredSceneID);
        myImage.Alpha = isReady ? 1 : 0;

        // An unseen badge must not keep presses from the slot behind it.
        myImage.RaycastTarget = isReady;
    }

    /// <summary>The pair (0, 1) stands for no requirement.</summary>
    private static bool IsReady(int id, int sceneId)
    {
        if (id == 0 && sceneId == 1)
        {
            return true;
        }

        var needed = DatabaseItem.Load(id, sceneId);
        return needed.State == States.Enabled
            || (needed.Type == (int)HopaObjectType.InventoryStock && needed.State == needed.RequiredItemID);
    }
}
