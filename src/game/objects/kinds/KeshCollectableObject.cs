namespace Quillfern;

/// <summary>A hidden gem: a tap adds it to those that the player has to spend.</summary>
public class KeshCollectableObject : CollectibleObject
{
    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public override void Interact()
    {
        SFX.sfx(soundString);
        DatabaseItem.Change(Gems.RecordID, Gems.RecordScene, gems => gems.RequiredItemID++);
        var place = Owner.Position;
        GemPopUpInfo.Instance.ShowGemCounter(place.X, place.Y, place.Z);
        TurnOffHopaItem();
    }

    public override void ReturnCursor(PointerEvent eventData) => GameCursor.gc.DefaultCursor(NavCursorDirection.Up);
}
