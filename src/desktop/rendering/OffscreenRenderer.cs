namespace Quillfern.Desktop;

/// <summary>The real renderer with no display: through OpenGL where the machine has it, and in software otherwise.</summary>
public sealed unsafe class OffscreenRenderer : IDisposable
{
    private readonly SDL_Window* window;
    private readonly Letterbox area;
    private readonly DrawList list = new();

    public OffscreenRenderer(Vector2 size)
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen,dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new SdlException("Drawing cannot start");
        }

        window = SdlException.Check(SDL_CreateWindow("", (int)size.X, (int)size.Y, 0), "There is nothing to draw on");
        Renderer = new Renderer(window);
        area = Letterbox.In(size);
    }

    public Renderer Renderer { get; }

    /// <summary>Draws the game as it stands. The game's own screen size is left as it was.</summary>
    public void Draw()
    {
        var screen = Screen.Size;
        Screen.Size = area.Size;
        list.Capture();
        Screen.Size = screen;
        Renderer.Textures.Maintain();
        Renderer.Draw(list, area);
    }

    public Texture Capture()
    {
        Draw();
        return Renderer.ReadBack();
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Capture().EncodePng());
    }

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
