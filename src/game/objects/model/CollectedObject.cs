namespace Quillfern;

/// <summary>Something that is tapped to feed an item of the bar: the item whose record it names as required.</summary>
public abstract class CollectedObject : HoverObject
{
    private const float NotYetSeconds = 4;

    /// <summary>Cleared by the first tap that is accepted.</summary>
    public bool ActionReady = true;

    /// <summary>How far a refusal shakes it at first, in canvas units.</summary>
    public float shakeStrength = 4.5f;

    /// <summary>How much of that is lost each second.</summary>
    public float shakeDecay = 10;

    /// <summary>The sound of the shake.</summary>
    [SoundKey]
    public string sound = "vibrate";

    /// <summary>What a tap says while it is not wanted: what it waits for. Without it, one of the common lines.</summary>
    public Label? notYetText;

    private bool isShaking;
    private Vector3 originPosition;

    /// <summary>The slot of the bar that it flies to, once it has set off.</summary>
    protected SceneObject? yourTransform { get; private set; }

    protected MoveMeParabolic myParabolic => Require<MoveMeParabolic>();

    public override void Save(int state = States.Enabled) => Progress.SaveAndChangeStateOnRequiredItem(this, state);

    public override void Interact()
    {
        State = States.Disabled;
        Save();
        Owner.Hide();
    }

    /// <summary>Says that it is not wanted yet.</summary>
    public void Shake()
    {
        if (notYetText != null)
        {
            MenuBar.mb.PlayText(notYetText, NotYetSeconds);
        }
        else
        {
            PlayText.MissingSilueteTxt();
        }

        if (isShaking || !Owner.ActiveInHierarchy)
        {
            return;
        }

        if (sound.Length > 0)
        {
            SFX.sfx(sound);
        }

        StartRoutine(ShakeIt());
    }

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(RequiredItemID > 0 && RequiredSceneID == 0, "its record must need an item of the bar");
    }

    protected override void OnDisable() => EndShake();

    /// <summary>Turns into the item's picture, gets the item a slot and moves onto the in-game canvas, ready to fly to that slot.</summary>
    protected SceneObject? LiftOff(Sprite? picture)
    {
        StopRoutines();
        EndShake();
        State = States.Disabled;
        yourTransform = MenuBar.mb.CreateInventoryItemOnPosition(RequiredItemID);
        Owner.LiftOutOfScene(picture);
        Require<Image>().Color = Color.White;
        return yourTransform;
    }

    private IEnumerator ShakeIt()
    {
        (isShaking, originPosition) = (true, Owner.LocalPosition);
        for (var reach = shakeStrength; reach > 0; reach -= shakeDecay * Time.Delta)
        {
            Owner.LocalPosition = originPosition + Chance.InsideUnitBall * reach;
            yield return null;
        }

        EndShake();
    }

    private void EndShake()
    {
        if (isShaking)
        {
            (isShaking, Owner.LocalPosition) = (false, originPosition);
        }
    }
}

/// <summary>A whole item lying in a scene.</summary>
public class ItemObject : CollectedObject;

/// <summary>One piece of an item that is gathered in several.</summary>
public class StockObject : CollectedObject
{
    public override void Save(int state = States.Enabled) => base.Save(States.Enabled);
}

/// <summary>An item that changes the look of a cursor which is itself under the pointer.</summary>
public sealed class FerrowynItem : ItemObject
{
    public NavCursorDirection myDirection;

    public override void ChangeCursor(PointerEvent eventData) => CursorAt(eventData)?.SetNewCursor(cursorState, myDirection);

    public override void ReturnCursor(PointerEvent eventData) => CursorAt(eventData)?.VisibleCursor(NavCursorDirection.Up);

    private static GameCursor? CursorAt(PointerEvent pointer) =>
        Pointer.RaycastAll(pointer.Position).Find(hit => hit.Tag == "Cursor")?.Get<GameCursor>();
}
