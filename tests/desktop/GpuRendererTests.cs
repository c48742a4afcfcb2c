/*
 * Compares GpuRenderer, which draws through OpenGL into an offscreen SDL window, with the
 * processor's OffscreenRenderer, and checks that it notices written textures and frees pictures
 * that nothing uses. Each test builds a scene in a BareGame, draws it from a DrawList or with
 * Show, and looks at the result. OpenGlFact first probes for OpenGL and skips the tests where it
 * does not open, so the constructor can take the renderer as present.
 */
using System.Runtime.CompilerServices;
using SDL;
using static SDL.SDL3;

namespace Quillfern.Tests;

/// <summary>Draws through OpenGL with no display, emulated if need be.</summary>
public sealed unsafe class GpuRendererTests : IDisposable
{
    /// <summary>
    /// At 16:9 the game fills 320 x 180 of this, so the window has bars as well.
    /// </summary>
    private static readonly Vector2 Size = new(330, 180);

    private readonly BareGame game = new();
    private readonly Letterbox area = Letterbox.In(Size);
    private readonly SDL_Window* window = OpenWindow();
    private readonly GpuRenderer renderer;

    public GpuRendererTests() => (renderer, Screen.Size) = (GpuRenderer.TryOpen(window)!, area.Size);

    public void Dispose()
    {
        // The renderer was opened on the window, so it goes first.
        renderer.Dispose();
        Close(window);
        game.Dispose();
    }

    [OpenGlFact]
    public void TheCardAndTheProcessorDrawTheSamePicture()
    {
        // One list and one processor renderer serve all the steps, so a change that either side
        // misses stays visible as a difference.
        var (jumble, list, processor) = (new Jumble(game), new DrawList(), new OffscreenRenderer(Size));
        for (var step = 0; step < 100; step++)
        {
            jumble.Stir();
            list.Capture();
            renderer.Draw(list, area);
            var differences = renderer.ReadBack().ReadPixels().Zip(processor.Capture().ReadPixels(), (a, b) => Math.Abs(a - b));

            // A pixel whose centre lies on a slanted edge may fall to either side.
            Assert.InRange(differences.Chunk(4).Count(pixel => pixel[..3].Max() > 4), 0, 60);
        }
    }

    [OpenGlFact]
    public void AWrittenTextureCountsAsAChange()
    {
        var (texture, list) = (Show(), new DrawList());
        list.Capture();
        renderer.Draw(list, area);
        Assert.True(renderer.LooksSame(list, list));
        texture.WritePixels();
        // Asking for the pixels is enough, though no byte was altered and the list was not
        // captured again.
        Assert.False(renderer.LooksSame(list, list));
    }

    [OpenGlFact]
    public void APreloadedPictureIsKeptWhileItIsUsedAndThenFreed()
    {
        Preload();
        GC.Collect();
        renderer.Show(area);
        // Of the two preloaded textures only the one on the canvas is still in use, so the
        // collection can take the other. The count is read after a further Show, here and below.
        Assert.Equal(1, renderer.Textures.Count);

        game.Canvas.Destroy();
        game.Step();
        renderer.Show(area);
        renderer.Show(area);
        GC.Collect();
        renderer.Show(area);
        Assert.Equal(0, renderer.Textures.Count);

        // Kept out of line so that no reference to the textures stays in the test's own stack
        // frame, where it could keep them from being collected.
        [MethodImpl(MethodImplOptions.NoInlining)]
        void Preload()
        {
            var loading = renderer.Preload([Show(), new Texture(1, 1)]);
            Assert.True(SpinWait.SpinUntil(IsLoaded, TimeSpan.FromSeconds(30)));

            bool IsLoaded()
            {
                // Each poll shows a frame, so the preload gets frames in which to finish.
                renderer.Show(area);
                return loading.IsCompleted;
            }
        }
    }

    private static SDL_Window* OpenWindow()
    {
        // SDL picks its video driver when the subsystem starts, so the hints come first. Override
        // priority beats an environment variable, and the last hint leaves interrupt signals to
        // the test runner.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "opengl");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return SDL_CreateWindow("", (int)Size.X, (int)Size.Y, 0);
    }

    private static void Close(SDL_Window* window)
    {
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private Texture Show() => game.Place("Picture", 0, 0, 320, 320).Add<RawImage>(image => image.Texture = new Texture(1, 1)).Texture!;

    private sealed class OpenGlFactAttribute : FactAttribute
    {
        /// <summary>
        /// Static, so the probe opens its window once and not for each test.
        /// </summary>
        private static readonly bool HasOpenGl = Probe();

        public OpenGlFactAttribute() => Skip = HasOpenGl ? null : "This machine has no OpenGL that works without a display";

        private static bool Probe()
        {
            var window = OpenWindow();
            var renderer = GpuRenderer.TryOpen(window);
            renderer?.Dispose();
            Close(window);
            return renderer is not null;
        }
    }
}
