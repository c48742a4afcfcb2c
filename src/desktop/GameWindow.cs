namespace Quillfern.Desktop;

/// <summary>The native window: shows the game's picture and carries out its wishes in <see cref="Device"/>.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The log's line for the moment when the first scene is on the screen.</summary>
    public const string FirstFrameNote = "The first frame is up";

    /// <summary>So many frames into a scene, nothing refers to the scene before.</summary>
    private const int FramesToForget = 12;

    private readonly SDL_Window* window;
    private bool fullScreen;
    private Scene scene;
    private long collectAt;

    public GameWindow(Vector2? size, bool fullScreen)
    {
        // Left to itself, SDL falls back on a driver that shows nothing. SDL_VIDEO_DRIVER in the environment still wins.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland");
        }

        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");

        // The program answers SIGINT and SIGTERM itself (EndSignals).
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetAppMetadata(Program.Title, Device.Version, "ferrowyn");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new SdlException("There is no display to open a window on");
        }

        var display = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        Device.DisplayResolution = display is null ? Device.DisplayResolution : new Vector2(display->w, display->h);
        Device.FullScreen = this.fullScreen = fullScreen;
        var first = size ?? ComfortableSize(Device.DisplayResolution);

        // It stays hidden until it has a renderer, because SDL makes it anew for OpenGL.
        var flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (fullScreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        window = SdlException.Check(SDL_CreateWindow(Program.Title, (int)first.X, (int)first.Y, flags), "The window cannot be opened");
        SDL_SetWindowMinimumSize(window, 320, 180);
        Renderer = GpuRenderer.TryOpen(window) ?? (IRenderer)new SoftwareRenderer(window);
        SDL_ShowWindow(window);
        Measure();
    }

    public IRenderer Renderer { get; }

    private Letterbox Area { get; set; }

    private Vector2 PixelSize { get; set; }

    /// <summary>The game's screen position of a point in the window's own coordinates, which are not pixels on a dense display.</summary>
    public Vector2 PointToScreen(float x, float y) => Area.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    public Vector2 FractionToScreen(float x, float y) => Area.ToScreen(new Vector2(x, y) * PixelSize);

    /// <summary>Takes in a change of size, or that the window's picture has been lost.</summary>
    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        PixelSize = new Vector2(width, height);
        Area = Letterbox.In(PixelSize);
        Screen.Size = Area.Size;
        Renderer.Invalidate();
    }

    /// <summary>Takes in a change that the player made through the window manager.</summary>
    public void NoteFullScreen(bool isFull) => Device.FullScreen = fullScreen = isFull;

    public void GrantWishes()
    {
        if (Device.FullScreen != fullScreen)
        {
            fullScreen = Device.FullScreen;
            SDL_SetWindowFullscreen(window, fullScreen);
        }

        if (Device.RequestedResolution is { } size)
        {
            Device.RequestedResolution = null;
            SDL_SetWindowSize(window, (int)size.X, (int)size.Y);
        }

        if (Device.PointerVisible != SDL_CursorVisible())
        {
            _ = Device.PointerVisible ? SDL_ShowCursor() : SDL_HideCursor();
        }

        if (Device.NeverSleep == SDL_ScreenSaverEnabled())
        {
            _ = Device.NeverSleep ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }

        if (Input.WantsText != SDL_TextInputActive(window))
        {
            _ = Input.WantsText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    /// <summary>Once a frame: shows the game as it stands.</summary>
    public void Show()
    {
        Renderer.Show(Area);

        // Pictures are freed when their textures are collected, and an idle scene allocates too little to bring that about.
        if (scene != Scenes.Active)
        {
            (scene, collectAt) = (Scenes.Active, Time.Frame + FramesToForget);
        }
        else if (Time.Frame == collectAt)
        {
            GC.Collect();
        }
    }

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static Vector2 ComfortableSize(Vector2 display) =>
        display is { X: >= 2400, Y: >= 1300 } ? new Vector2(1920, 1080) : Letterbox.In(Vector2.Min(display, new Vector2(1280, 720))).Size;
}
