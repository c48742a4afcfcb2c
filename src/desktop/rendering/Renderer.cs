/*
 * Replays a DrawList through an SDL renderer, with colours and blending suited to the driver that
 * SDL picked. For each batch, Draw finds the texture, copies the vertices into a shared buffer,
 * chooses a blend mode and a clip, and submits the triangles; SDL's software driver gets a plain
 * rectangle copy where the shape allows. Nothing appears until Present is called, and ReadBack has
 * to come before that. A caller can ask LooksSame first and leave out a redraw.
 */
using System.Runtime.InteropServices;

namespace Quillfern.Desktop;

/// <summary>Draws the game's <see cref="DrawList"/> into a window.</summary>
public sealed unsafe class Renderer : IDisposable
{
    private readonly SDL_Renderer* renderer;
    private readonly bool isSoftware;
    private readonly uint coverBlend;
    private readonly uint addBlend;
    /// <summary>
    /// Scratch space refilled for each batch; only the current batch's vertices at its front are
    /// meaningful.
    /// </summary>
    private Vertex[] prepared = [];

    public Renderer(SDL_Window* window)
    {
        renderer = SdlException.Check(SDL_CreateRenderer(window, (byte*)null), "Nothing can draw in the window");
        SDL_SetRenderTextureAddressMode(
            renderer, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP);

        // SDL's own rasteriser, the last resort of a machine with no OpenGL, cannot blend premultiplied colours.
        isSoftware = Name == "software";
        // The blend modes, the cache's straightAlpha and the colours from Prepare must agree.
        // Premultiplied colours under a straight blend would be multiplied by alpha twice and come
        // out too dark.
        coverBlend = isSoftware ? SDL_BLENDMODE_BLEND : SDL_BLENDMODE_BLEND_PREMULTIPLIED;
        addBlend = isSoftware ? SDL_BLENDMODE_ADD : SDL_BLENDMODE_ADD_PREMULTIPLIED;
        Textures = new TextureCache(renderer, straightAlpha: isSoftware);
        // The driver name is tested first, because glGetString needs the OpenGL context that such
        // a driver has made. llvmpipe is Mesa's OpenGL on the processor.
        IsUnaccelerated = isSoftware || (Name.StartsWith("opengl", StringComparison.Ordinal) && OpenGlDevice().Contains("llvmpipe"));
    }

    public TextureCache Textures { get; }

    public string Name => SDL_GetRendererName(renderer) ?? "";

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public bool IsUnaccelerated { get; }

    public void WaitForDisplay() => SDL_SetRenderVSync(renderer, 1);

    /// <summary>Whether <paramref name="next"/> would give the same picture as <paramref name="drawn"/> did.</summary>
    public bool LooksSame(DrawList drawn, DrawList next)
    {
        // Equal lists are not enough: a texture that the cache no longer holds as current would
        // look different under the same batch.
        foreach (var batch in next.Batches)
        {
            if (batch.Texture is { } texture && !Textures.IsCurrent(texture))
            {
                return false;
            }
        }

        // Vertices are compared as raw bytes, which is quick and errs towards redrawing: 0 and -0
        // count as different.
        return drawn.Batches.SequenceEqual(next.Batches)
            && MemoryMarshal.AsBytes(drawn.Vertices).SequenceEqual(MemoryMarshal.AsBytes(next.Vertices));
    }

    public void Draw(DrawList list, Letterbox area)
    {
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        // Batch positions and clips count from this corner. In a 1280x800 window the area is
        // 1280x720 at (0, 40), and the clear has already blackened the 40-pixel bars above and
        // below.
        var viewport = Pixels(Rect.Between(area.Corner, area.Corner + area.Size));
        SDL_SetRenderViewport(renderer, &viewport);
        foreach (var batch in list.Batches)
        {
            Draw(batch, list.Vertices.Slice(batch.FirstVertex, batch.VertexCount));
        }

        // Both settings outlast the call. With the viewport reset, ReadBack reads the whole
        // window, bars included, and not just the game's area.
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderViewport(renderer, null);
    }

    public void Present() => SDL_RenderPresent(renderer);

    /// <summary>What has been drawn since the last <see cref="Present"/>.</summary>
    public Texture ReadBack()
    {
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

    private static string OpenGlDevice()
    {
        const uint GlRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : PtrToStringUTF8(getString(GlRenderer)) ?? "";
    }

    private static SDL_Rect Pixels(Rect rect)
    {
        // Edges are rounded, not widths, so that neighbours still meet: 0 to 10.4 and 10.4 to 20.8
        // become 0 to 10 and 10 to 21.
        var (min, max) = (Vector2.Round(rect.Min), Vector2.Round(rect.Max));
        return new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
    }

    private void Draw(Batch batch, ReadOnlySpan<Vertex> vertices)
    {
        var texture = batch.Texture is null ? null : Textures.Get(batch.Texture);
        // The cache gave no texture for a batch that names one, so the batch is left out. A batch
        // that names none goes on and is filled with its vertex colours.
        if (texture is null && batch.Texture is not null)
        {
            return;
        }

        // Prepare must stand on the left of the &&: were it skipped, the buffer would still hold
        // the previous batch. A batch without a texture counts as opaque here.
        var isSolid = Prepare(vertices) && batch.Texture is not { IsOpaque: false };

        // Blending is most of the cost of a backdrop when there is no graphics card.
        var blend = (SDL_BlendMode)(batch.Additive ? addBlend : isSolid ? SDL_BLENDMODE_NONE : coverBlend);
        // SDL keeps the blend mode on the texture, so it is set anew for each batch that uses it.
        _ = texture is null ? SDL_SetRenderDrawBlendMode(renderer, blend) : SDL_SetTextureBlendMode(texture, blend);
        var clip = Pixels(batch.Clip);
        SDL_SetRenderClipRect(renderer, &clip);
        if (isSoftware && texture is not null && TryCopyUpright(texture, vertices))
        {
            return;
        }

        fixed (Vertex* first = prepared)
        {
            // The cast requires Vertex to match SDL_Vertex in field order and size. The count
            // comes from the batch because the buffer may be longer.
            SDL_RenderGeometry(renderer, texture, (SDL_Vertex*)first, vertices.Length, null, 0);
        }
    }

    /// <summary>Fills the buffer that is handed to SDL, and tells whether every colour is fully opaque.</summary>
    private bool Prepare(ReadOnlySpan<Vertex> vertices)
    {
        if (prepared.Length < vertices.Length)
        {
            // Twice the need, so that slowly growing batches seldom allocate: 600 vertices make
            // room for 1200.
            prepared = new Vertex[vertices.Length * 2];
        }

        var isOpaque = true;
        for (var i = 0; i < vertices.Length; i++)
        {
            var (vertex, alpha) = (vertices[i], vertices[i].Color.A);
            // For premultiplied blending, red 1 at alpha 0.5 becomes red 0.5. The software driver
            // takes the colour unchanged.
            prepared[i] = isSoftware ? vertex : vertex with { Color = vertex.Color * new Color(alpha, alpha, alpha) };
            isOpaque &= alpha >= 1;
        }

        return isOpaque;
    }

    /// <summary>SDL's software triangles are slow and unfiltered, and large ones go missing; its copies of rectangles are sound.</summary>
    private bool TryCopyUpright(SDL_Texture* texture, ReadOnlySpan<Vertex> vertices)
    {
        // Accepts just six vertices in this corner order. The size test turns away flipped or
        // empty shapes, and the two corner tests turn away rotated or slanted ones; those are left
        // to the triangle path.
        if (vertices is not [var lowerLeft, var lowerRight, var upperRight, _, _, var upperLeft]
            || Rect.Between(upperLeft.Position, lowerRight.Position) is not { Width: > 0, Height: > 0 } area
            || lowerLeft.Position.X != area.X || upperRight.Position.Y != area.Y)
        {
            return false;
        }

        var size = new Vector2(texture->w, texture->h);
        // Texture coordinates become texels: 0.25 to 0.75 across a 256-pixel texture is 64 to 192.
        // The upper left corner's colour tints the whole copy.
        var (part, color) = (Rect.Between(upperLeft.Uv * size, lowerRight.Uv * size), upperLeft.Color);
        // The tint stays on the texture, so each copy sets it. SDL_RenderGeometry ignores it and
        // uses the vertex colours.
        SDL_SetTextureColorModFloat(texture, color.R, color.G, color.B);
        SDL_SetTextureAlphaModFloat(texture, color.A);
        return SDL_RenderTexture(renderer, texture, (SDL_FRect*)&part, (SDL_FRect*)&area);
    }
}
