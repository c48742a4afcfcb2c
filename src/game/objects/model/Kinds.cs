namespace Quillfern;

/// <summary>An object placed in a scene: hidden from the start while its record is off, and turned on and off by others.</summary>
public abstract class PlacedObject : HopaObject
{
    protected virtual bool AnswersTaps => true;

    protected virtual bool StartsHidden => State is States.Disabled or States.Pending;

    public override void TurnOnHopaItem() => Switch(on: true);

    public override void TurnOffHopaItem() => Switch(on: false);

    public void TurnOnHOItem() => TurnOnHopaItem();

    public void TurnOffHOItem() => TurnOffHopaItem();

    public override void Validate(ContentCheck check) =>
        check.Require(!AnswersTaps || Get<Button>() != null, "Button component is missing");

    protected override void OnStart()
    {
        if (AnswersTaps)
        {
            base.OnStart();
        }

        if (StartsHidden)
        {
            Owner.Hide();
        }
    }
}

/// <summary>A placed object that asks for a look of the cursor while the pointer is over it.</summary>
public abstract class HoverObject : PlacedObject
{
    public NavCursorDirection cursorDirection;
    public NavCursorStates cursorState = NavCursorStates.Action;

    public override void ChangeCursor(PointerEvent eventData) => GameCursor.gc.SetNewCursor(cursorState, cursorDirection);

    public override void ReturnCursor(PointerEvent eventData) => ResetCursor();

    protected static void ResetCursor() => GameCursor.gc.DefaultCursor(NavCursorDirection.Up);
}

/// <summary>Something that an item is used on.</summary>
public class InteractableObject : HoverObject
{
    public override void Interact() => Save();

    protected override void OnStart()
    {
        if (AnswersTaps)
        {
            Get<Label>()?.Alpha = 0;
        }

        base.OnStart();
    }
}

public class PuzzleObject : PlacedObject
{
    public override void Interact() => Save();
}

public class ActionObject : HoverObject;

public class BasicObject : PlacedObject;

public class MovableObject : HoverObject;

public class TranslateObject : HoverObject;

public class CollectibleObject : PlacedObject
{
    protected override bool StartsHidden => State == States.Disabled;
}

/// <summary>A slot of the bar whose item is opened in a close-up to be combined.</summary>
public abstract class PlusObject : CloseUpSlot
{
    public PlusObject? Plus;

    public override void Interact() => Save();

    public virtual void Disable()
    {
    }
}

/// <summary>A slot of the bar whose item can also be examined.</summary>
public abstract class EyeObject : CloseUpSlot;

/// <summary>A slot of the bar with a plain item.</summary>
public abstract class InventoryObject : InventorySlot;

/// <summary>A slot of the bar whose item is gathered in pieces.</summary>
public abstract class InventoryStockObject : InventorySlot;

/// <summary>Marks the place where a plus item is combined.</summary>
public sealed class PlusTarget : Behaviour
{
    public PlusObject? Plus;
}
