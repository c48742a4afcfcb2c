namespace Quillfern;

/// <summary>The look that an object asks the cursor for; also the index of its picture in <see cref="GameCursor.CursorImage"/>.</summary>
public enum NavCursorStates
{
    Main,
    MainClick,
    Action,
    Take,
    Zoom,
    Direction,
    Sys_Main,
    Sys_Action,
    Sys_Take,
    Sys_Zoom,
    Sys_Direction,
    Main_Info,
    Gear,
    Camera,
    Crosshair,
    Blank,
}

public enum NavCursorDirection
{
    Up,
    Left,
    Down,
    Right,
}
