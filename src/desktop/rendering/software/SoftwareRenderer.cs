/*
 * Copies to the window's surface only the boxes that the compositor reports as changed. Each Show
 * fetches the surface, resets the compositor if the size differs or isInvalid is set, then
 * captures the draw list, draws and presents. That flag carries a skipped frame, a failed update
 * or a call to Invalidate over to the next Show that can draw.
 */
namespace Quillfern.Desktop;

/// <summary>For a machine with no graphics card: hands the window what the <see cref="Compositor"/> has changed.</summary>
internal sealed unsafe class SoftwareRenderer : IRenderer
{
    private readonly SDL_Window* window;
    private readonly Compositor compositor = new();
    private readonly DrawList list = new();
    private bool isInvalid = true;

    public SoftwareRenderer(SDL_Window* window)
    {
        // Left to itself, SDL would pass the pixels through the same emulated OpenGL that this renderer avoids.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            // SDL reads this hint when it creates the window surface, so it must be set before the
            // first SDL_GetWindowSurface below.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        this.window = window;
        SdlException.Check(SDL_GetWindowSurface(window), "Nothing can draw in the window");
    }

    public string Name => "the processor";

    public Task Preload(IReadOnlyList<Texture> textures) => compositor.Preload(textures);

    public void Invalidate() => isInvalid = true;

    public void Show(Letterbox area)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null || (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
        {
            isInvalid = true;
            return;
        }

        if (isInvalid || (surface->w, surface->h) != (compositor.Width, compositor.Height))
        {
            // Cleared before presenting, because Present may set it again.
            isInvalid = false;
            compositor.Reset(surface->w, surface->h);
        }

        list.Capture();
        compositor.Draw(list, area);
        if (compositor.Changes.Count > 0)
        {
            Present(surface);
        }
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);

    private void Present(SDL_Surface* surface)
    {
        var changes = compositor.Changes;
        var rects = stackalloc SDL_Rect[changes.Count];
        var pixelSize = SDL_GetPixelFormatDetails(surface->format)->bytes_per_pixel;
        fixed (uint* frame = compositor.Frame)
        {
            for (var i = 0; i < changes.Count; i++)
            {
                var box = changes[i];
                rects[i] = new SDL_Rect { x = box.Left, y = box.Top, w = box.Width, h = box.Height };
                // The frame's stride counts pixels, hence the 4 bytes each, while the surface's
                // pitch is already in bytes: at 4 bytes a pixel, a box at left 64, top 16 starts
                // 16 pitches and 256 bytes in.
                SDL_ConvertPixels(
                    box.Width, box.Height,
                    SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)(frame + box.Top * compositor.Stride + box.Left), compositor.Stride * 4,
                    surface->format, surface->pixels + box.Top * surface->pitch + box.Left * pixelSize, surface->pitch);
            }
        }

        // After a failure the window may lack these boxes, so the next Show starts from a reset.
        isInvalid = !SDL_UpdateWindowSurfaceRects(window, rects, changes.Count);
    }
}
