using static SDL.SDL_EventType;

namespace Quillfern.Desktop;

/// <summary>Passes the window's events on to the platform. SDL itself makes the first finger act as the mouse.</summary>
public sealed class EventPump
{
    /// <summary>Nanoseconds. No finger presses again so soon after letting go.</summary>
    private const ulong EchoTime = 25_000_000;

    private readonly GameWindow window;
    private readonly OrderedDictionary<SDL_FingerID, Vector2> fingers = [];
    private ulong releasedAt;

    public EventPump(GameWindow window)
    {
        this.window = window;
        Input.Touches = fingers.Values;
    }

    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    /// <summary>Letters go by their place on the keyboard, so that W, A, S and D form a cross in every layout.</summary>
    private static Key? KeyAt(SDL_Scancode place) => place switch
    {
        SDL_Scancode.SDL_SCANCODE_ESCAPE or SDL_Scancode.SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_Scancode.SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_Scancode.SDL_SCANCODE_KP_PLUS => Key.KeypadPlus,
        SDL_Scancode.SDL_SCANCODE_KP_MINUS => Key.KeypadMinus,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        _ => null,
    };

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Input.PostMove(window.PointToScreen(e.motion.x, e.motion.y));
                break;

            // Under a window manager that catches clicks and replays them, a very short one arrives twice.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.clicks > 1 && e.button.timestamp - releasedAt < EchoTime:
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                releasedAt = e.button.down ? releasedAt : e.button.timestamp;
                Input.PostButton(window.PointToScreen(e.button.x, e.button.y), e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.PostWheel(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION:
                fingers[e.tfinger.fingerID] = window.FractionToScreen(e.tfinger.x, e.tfinger.y);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                fingers.Remove(e.tfinger.fingerID);
                break;

            // A held key repeats only while the player types: a held Escape must not open and shut a menu.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyAt(e.key.scancode) is { } key && (!e.key.repeat || Input.WantsText):
                Input.PostKey(key, e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.PostText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Device.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED:
                window.Measure();
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                window.NoteFullScreen(e.Type == SDL_EVENT_WINDOW_ENTER_FULLSCREEN);
                break;
            case SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Device.Quit();
                break;
            // The system ends the program, which the game cannot refuse; it saves on the way out.
            case SDL_EVENT_QUIT:
                Device.End();
                break;
        }
    }
}
