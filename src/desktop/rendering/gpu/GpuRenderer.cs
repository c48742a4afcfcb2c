/*
 * Shows the game through a hardware SDL renderer and redraws only when the picture would differ.
 * TryOpen is the way in: it returns null when no suitable driver is found, and GameWindow then
 * turns to SoftwareRenderer. Each Show captures the game into one of two alternating draw lists
 * and compares it with the previous capture; a difference or an earlier Invalidate leads to Draw
 * and a present. Draw sends the batches one by one, with colours premultiplied in a shared buffer.
 */
using System.Runtime.InteropServices;

namespace Quillfern.Desktop;

/// <summary>Draws the game's <see cref="DrawList"/> into a window with the graphics card.</summary>
public sealed unsafe class GpuRenderer : IRenderer
{
    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    /// <summary>
    /// The newest capture; the other list holds the one before. They trade places each frame, so
    /// neither is allocated again.
    /// </summary>
    private DrawList shown = new();
    private DrawList before = new();
    private Vertex[] prepared = [];
    /// <summary>
    /// True from the start, so that the first Show draws even if the game's list is empty.
    /// </summary>
    private bool isInvalid = true;

    private GpuRenderer(SDL_Window* window, SDL_Renderer* renderer)
    {
        this.window = window;
        this.renderer = renderer;
        SDL_SetRenderTextureAddressMode(
            renderer, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP);
        // Makes SDL_RenderPresent keep to the display's refresh.
        SDL_SetRenderVSync(renderer, 1);
        Textures = new TextureCache(renderer);
    }

    public TextureCache Textures { get; }

    public string Name => SDL_GetRendererName(renderer) ?? "";

    /// <summary>Null when the machine has no graphics card. An emulated one counts only if SDL_RENDER_DRIVER asks for its driver.</summary>
    public static GpuRenderer? TryOpen(SDL_Window* window)
    {
        var asked = SDL_GetHint(SDL_HINT_RENDER_DRIVER);
        // With no driver asked for and no device file found, creation is not even tried. Otherwise
        // SDL chooses the driver, guided by the hint.
        var renderer = asked is null && SurelyHasNoCard() ? null : SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
        {
            return null;
        }

        var name = SDL_GetRendererName(renderer) ?? "";
        var isEmulated = name.StartsWith("opengl", StringComparison.Ordinal) && OpenGlDevice().Contains("llvmpipe");
        // The software driver is refused even when asked for. An emulated OpenGL stays only if the
        // hint equals its name exactly: "opengl" keeps "opengl", but the list "opengles2,opengl"
        // does not.
        if (name == "software" || (isEmulated && asked != name))
        {
            // A window can have only one renderer, so this one must go before the caller can make
            // another.
            SDL_DestroyRenderer(renderer);
            return null;
        }

        return new GpuRenderer(window, renderer);
    }

    public Task Preload(IReadOnlyList<Texture> textures) => Textures.Preload(textures);

    public void Invalidate() => isInvalid = true;

    public void Show(Letterbox area)
    {
        // Runs on every call, even when nothing is redrawn or the window is minimised.
        Textures.Maintain();
        (shown, before) = (before, shown);
        // After the swap this is the older list, which is overwritten, while the last frame's
        // capture waits in the other for comparison.
        shown.Capture();
        if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
        {
            // Captures go on while minimised without being drawn, so the previous list stops
            // matching what was last presented. The flag forces a redraw once the window is back.
            isInvalid = true;
        }
        else if (isInvalid || !LooksSame(before, shown))
        {
            isInvalid = false;
            Draw(shown, area);
            SDL_RenderPresent(renderer);
        }
    }

    /// <summary>Whether <paramref name="next"/> would give the same picture as <paramref name="drawn"/> did.</summary>
    public bool LooksSame(DrawList drawn, DrawList next)
    {
        // A texture that is not current in the cache forces a redraw, though the batches and
        // vertices may be identical.
        foreach (var batch in next.Batches)
        {
            if (batch.Texture is { } texture && !Textures.IsCurrent(texture))
            {
                return false;
            }
        }

        // The batches are compared by value and in order, then the vertices bit by bit, so a
        // change in any coordinate or colour counts.
        return drawn.Batches.SequenceEqual(next.Batches)
            && MemoryMarshal.AsBytes(drawn.Vertices).SequenceEqual(MemoryMarshal.AsBytes(next.Vertices));
    }

    public void Draw(DrawList list, Letterbox area)
    {
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        // Moves the origin to the area's corner: in a 2000x900 window the area is 1600x900 at
        // (200, 0), with a black bar of 200 pixels on either side.
        var viewport = Pixels(Rect.Between(area.Corner, area.Corner + area.Size));
        SDL_SetRenderViewport(renderer, &viewport);
        foreach (var batch in list.Batches)
        {
            Draw(batch, list.Vertices.Slice(batch.FirstVertex, batch.VertexCount));
        }

        // The last batch's clip and the area's viewport would otherwise stay set on the renderer
        // after this call.
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderViewport(renderer, null);
    }

    /// <summary>What has been drawn and not yet shown.</summary>
    public Texture ReadBack()
    {
        // Must run between Draw and the present, after which SDL does not promise the contents of
        // the back buffer. The surface belongs to the caller and is destroyed once its pixels are
        // converted.
        var surface = SdlException.Check(SDL_RenderReadPixels(renderer, null), "The picture cannot be read back");
        var picture = new Texture(surface->w, surface->h) { IsOpaque = true };
        var pixels = picture.WritePixels();
        fixed (byte* target = pixels)
        {
            SDL_ConvertPixels(
                surface->w, surface->h, surface->format, surface->pixels, surface->pitch,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)target, surface->w * 4);
        }

        SDL_DestroySurface(surface);
        return picture;
    }

    public void Dispose() => SDL_DestroyRenderer(renderer);

    /// <summary>Starting an emulated OpenGL only to learn that it is one would take a third of the launch.</summary>
    private static bool SurelyHasNoCard() =>
        OperatingSystem.IsLinux() && !Array.Exists(["/dev/dri", "/dev/nvidiactl", "/dev/dxg", "/dev/mali0"], Path.Exists);

    private static string OpenGlDevice()
    {
        const uint GlRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        // Needs a current OpenGL context, hence the check of the driver's name in TryOpen. A
        // missing function or a null answer gives an empty string, which counts as not emulated.
        return getString is null ? "" : PtrToStringUTF8(getString(GlRenderer)) ?? "";
    }

    private static SDL_Rect Pixels(Rect rect)
    {
        // Rounding both edges keeps touching rectangles touching: a shared edge at 33.6 becomes 34
        // for both.
        var (min, max) = (Vector2.Round(rect.Min), Vector2.Round(rect.Max));
        return new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
    }

    private void Draw(Batch batch, ReadOnlySpan<Vertex> vertices)
    {
        var texture = batch.Texture is null ? null : Textures.Get(batch.Texture);
        if (texture is null && batch.Texture is not null)
        {
            return;
        }

        // The call to Prepare comes first because it also fills the buffer; after a short circuit
        // the old vertices would be drawn. Blending is turned off only if the colours and the
        // texture are both opaque.
        var isSolid = Prepare(vertices) && batch.Texture is not { IsOpaque: false };
        // Additive is tested first, since an opaque glow must still add to what lies beneath it.
        var blend = (SDL_BlendMode)(
            batch.Additive ? SDL_BLENDMODE_ADD_PREMULTIPLIED : isSolid ? SDL_BLENDMODE_NONE : SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        _ = texture is null ? SDL_SetRenderDrawBlendMode(renderer, blend) : SDL_SetTextureBlendMode(texture, blend);
        var clip = Pixels(batch.Clip);
        SDL_SetRenderClipRect(renderer, &clip);
        fixed (Vertex* first = prepared)
        {
            // SDL reads the buffer as its own vertex type, so Vertex must keep the same layout.
            // Only this batch's count is passed, which leaves out older vertices further on.
            SDL_RenderGeometry(renderer, texture, (SDL_Vertex*)first, vertices.Length, null, 0);
        }
    }

    /// <summary>Fills the buffer that is handed to SDL, and tells whether every colour is fully opaque.</summary>
    private bool Prepare(ReadOnlySpan<Vertex> vertices)
    {
        if (prepared.Length < vertices.Length)
        {
            prepared = new Vertex[vertices.Length * 2];
        }

        var isOpaque = true;
        for (var i = 0; i < vertices.Length; i++)
        {
            var (vertex, alpha) = (vertices[i], vertices[i].Color.A);
            // The blend modes here expect premultiplied colour: green 0.8 at alpha 0.25 becomes
            // 0.2. Opacity is judged by the vertex's own alpha, and an empty batch counts as
            // opaque.
            prepared[i] = vertex with { Color = vertex.Color * new Color(alpha, alpha, alpha) };
            isOpaque &= alpha >= 1;
        }

        return isOpaque;
    }
}
