/*
 * Gives exits their plain behaviour: a click loads SceneName at once, without a fade or a change
 * to the scene records. Hovering runs the base cursor change and then one of four empty hooks,
 * picked by Direction, for subclasses to fill.
 */
namespace Quillfern;

/// <summary>A scene exit. Its record's RequiredItemID is the number of the scene that it leads to.</summary>
public class SceneNavObject : HopaObject
{
    [SceneName]
    public string SceneName = "";
    public NavCursorStates cursorState = NavCursorStates.Direction;
    public NavCursorDirection Direction;

    public override void Interact() => Scenes.Load(SceneName);

    /// <summary>
    /// KeshSceneNav overrides this without calling it, so the hooks do not run there.
    /// </summary>
    public override void ChangeCursor(PointerEvent eventData)
    {
        base.ChangeCursor(eventData);
        switch (Direction)
        {
            case NavCursorDirection.Up: UpCursor(); break;
            case NavCursorDirection.Left: LeftCursor(); break;
            case NavCursorDirection.Down: DownCursor(); break;
            case NavCursorDirection.Right: RightCursor(); break;
        }
    }

    protected virtual void DownCursor()
    {
    }

    protected virtual void LeftCursor()
    {
    }

    protected virtual void RightCursor()
    {
    }

    protected virtual void UpCursor()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        HideIfOff();
    }
}
