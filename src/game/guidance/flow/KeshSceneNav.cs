/*
 * Takes the player through an exit in a fixed order: sounds, the object's AdditionalAction, then
 * the records and the fade to SceneName. The last two wait on TutorialAllows, so a refused click
 * is still heard and still runs the action.
 */
namespace Quillfern;

/// <summary>The exit that scenes use: marks the scene records and leaves behind a fade.</summary>
public sealed class KeshSceneNav : SceneNavObject
{
    [SoundKey]
    public string sceneTrans_FX = SoundKeyAttribute.Silent;

    [SoundKey]
    public string HO_reveal_light = SoundKeyAttribute.Silent;

    public override void Interact()
    {
        // The blocking test comes first because LeaveExtras itself starts the load of the menu.
        if (Database.IsAnimationBlocking || ColectAndExit.LeaveExtras())
        {
            return;
        }

        PlayIfNamed(sceneTrans_FX);
        PlayIfNamed(HO_reveal_light);
        Get<AdditionalAction>()?.Interact();
        if (TutorialAllows)
        {
            SceneRecords.Move(SceneID, RequiredItemID);
            LoadNextScene.LNS.InsertNameAndLoadScene(SceneName);
        }
    }

    public override void TurnOffHopaItem() => Switch(on: false);

    public override void TurnOnHopaItem() => Switch(on: true);

    public override void ReturnCursor(PointerEvent eventData) => GameCursor.gc.DefaultCursor(NavCursorDirection.Up);

    public override void ChangeCursor(PointerEvent eventData) => GameCursor.gc.SetNewCursor(cursorState, Direction);

    private static void PlayIfNamed(string sound)
    {
        // A name of three characters or fewer plays nothing.
        if (sound.Length > 3)
        {
            SFX.sfx(sound);
        }
    }
}
