namespace Quillfern.Engine;

/// <summary>The machine and the window. The game states its wishes here and the host carries them out; the host reports here too.</summary>
public static class Device
{
    /// <summary>Raised with true when the window gains the focus, with false when it loses it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Asked before quitting: one handler that answers false keeps the game running.</summary>
    public static event Func<bool>? WantsToQuit;

    /// <summary>Raised once a quit has been accepted, while every object still stands.</summary>
    public static event Action? Quitting;

    public static int TargetFrameRate { get; set; } = 90;

    public static bool NeverSleep { get; set; }

    public static bool PointerVisible { get; set; } = true;

    public static bool FullScreen { get; set; }

    /// <summary>A window size that the game has asked for; the host takes it and clears it.</summary>
    public static Vector2? RequestedResolution { get; set; }

    /// <summary>The size of the display in pixels, set by the host.</summary>
    public static Vector2 DisplayResolution { get; set; } = new(1920, 1080);

    /// <summary>The system's two-letter language code, set by the host.</summary>
    public static string SystemLanguage { get; set; } = "en";

    /// <summary>The program's version, set by the host.</summary>
    public static string Version { get; set; } = "1.0";

    public static string DataFolder => Runtime.Host.DataFolder;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Whether a quit has been accepted: the host stops after this frame.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Asks to quit, for the game or for the window's close button.</summary>
    public static void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        var accepted = true;
        foreach (var wantsTo in Delegate.EnumerateInvocationList(WantsToQuit))
        {
            Log.Guard(() => accepted &= wantsTo());
        }

        // A handler may itself have quit.
        if (accepted)
        {
            End();
        }
    }

    /// <summary>Quits without asking, for a request of the system that the game cannot refuse. Whatever saves on quitting still does.</summary>
    public static void End()
    {
        if (!IsQuitting)
        {
            IsQuitting = true;
            Log.Guard(Quitting);
        }
    }

    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus != HasFocus)
        {
            HasFocus = hasFocus;
            foreach (var listener in Delegate.EnumerateInvocationList(FocusChanged))
            {
                Log.Guard(() => listener(hasFocus));
            }
        }
    }
}
