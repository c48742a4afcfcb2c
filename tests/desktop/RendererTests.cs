/*
 * Checks OffscreenRenderer pixel by pixel: placement, blending, masks, scaling down and repainting
 * only what changed. A test places pictures on the canvas of a BareGame, and AssertPixel captures
 * the scene anew and reads one pixel. The constructor paints the canvas itself blue, so that what
 * lies behind a picture can be told from the black bars. One renderer is kept through a test, so a
 * later capture can build on an earlier one.
 */
namespace Quillfern.Tests;

/// <summary>Draws into 160 x 130 pixels: the game's 160 x 90 between two bars, at 16 canvas units to the pixel.</summary>
public sealed class RendererTests : IDisposable
{
    private static readonly Vector2 Window = new(160, 130);

    private readonly BareGame game = new();
    private readonly OffscreenRenderer output = new(Window);

    public RendererTests() => game.Canvas.Add<Image>(backdrop => backdrop.Color = Color.FromBytes(0, 0, 200));

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePictureIsUprightBetweenBarsAndThePointerMeetsWhatIsShown()
    {
        // The centre comes to x = (1280 - 1000) / 16 = 17.5 and y = 20 + (720 - 500) / 16 = 33.75.
        // Row 96 is its mirror image, which would be red if the picture were upside down. Rows 19
        // and 110 are the inner edges of the bars.
        var corner = Show(Plain(255, 0, 0, 255), -1000, 500);
        AssertPixel(17, 33, 255, 0, 0);
        AssertPixel(17, 96, 0, 0, 200);
        AssertPixel(80, 19, 0, 0, 0);
        AssertPixel(80, 110, 0, 0, 0);

        var area = Letterbox.In(Window);
        Screen.Size = area.Size;
        Assert.Same(corner.Owner, Pointer.Raycast(area.ToScreen(new(17, 33))));
        Assert.Null(Pointer.Raycast(area.ToScreen(new(80, 10))));
    }

    /// <summary>
    /// Blue comes to 200 * (1 - alpha * fade / 255): alpha 128 leaves 100 at full strength and 150
    /// at half. An additive picture leaves the 200 behind it as it is.
    /// </summary>
    [Theory]
    [InlineData(128, 1, false, 128, 100)]
    [InlineData(128, 0.5f, false, 64, 150)]
    [InlineData(255, 0.5f, false, 128, 100)]
    [InlineData(255, 0.5f, true, 128, 200)]
    public void PixelsAndFadesBlendWithWhatIsBehind(byte alpha, float fade, bool additive, int red, int blue)
    {
        var image = Show(Plain(alpha, 0, 0, alpha));
        (image.Alpha, image.Additive) = (fade, additive);
        AssertPixel(80, 65, red, 0, blue);
    }

    [Fact]
    public void AMaskCutsItsChildrenOff()
    {
        // The mask's lower edge is at canvas height 0, which is pixel row 65, so row 60 lies
        // inside it and row 70 outside.
        Show(Plain(255, 0, 0, 255)).Owner.SetParent(game.Place("Window", 0, 200, 400, 400).Add<Mask>().Owner);
        AssertPixel(80, 60, 255, 0, 0);
        AssertPixel(80, 70, 0, 0, 200);
    }

    [Fact]
    public void AWrittenTextureCountsAsAChangeAndIsShownAnew()
    {
        var texture = Plain(255, 0, 0, 255);
        Show(texture);
        AssertPixel(80, 65, 255, 0, 0);
        texture.WritePixels()[1] = 255;
        AssertPixel(80, 65, 255, 255, 0);
    }

    [Fact]
    public void AFinePatternDrawnSmallIsEvenGrey()
    {
        var stripes = new Texture(150, 150) { IsOpaque = true };
        for (var i = 0; i < 150 * 150 * 4; i++)
        {
            stripes.WritePixels()[i] = (byte)(i % 4 == 3 || i / 4 % 2 == 0 ? 255 : 0);
        }

        Show(stripes);
        // 150 texels shrink to 20 pixels, 7.5 to each, so picking single texels would show black
        // or white. The picture's outermost columns, 70 and 89, are left out.
        Assert.All(Enumerable.Range(71, 18), x => AssertPixel(x, 65, 128, 128, 128));
    }

    [Fact]
    public void OnlyAChangeThatShowsIsPainted()
    {
        var lamp = Show(Plain(255, 0, 0, 255), -800, 200);
        output.Capture();
        Assert.Empty(Repainted());

        lamp.Alpha = 0.5f;
        // The lamp covers 20 x 20 pixels; the repainted boxes must cover at least that and at most
        // a quarter of the game's area.
        Assert.InRange(Repainted().Sum(box => box.Width * box.Height), 20 * 20, 160 * 90 / 4);

        game.Place("Curtain", 0, 0, 2560, 1440).Add<Image>();
        // Takes in the curtain's own painting, so that the next capture would show only what the
        // lamp beneath it causes.
        output.Capture();
        lamp.Alpha = 1;
        Assert.Empty(Repainted());

        List<Box> Repainted()
        {
            output.Capture();
            return output.Compositor.Changes;
        }
    }

    [Fact]
    public void RepaintingWhatChangedGivesTheSameAsPaintingEverything()
    {
        var jumble = new Jumble(game);
        for (var step = 0; step < 150; step++)
        {
            jumble.Stir();
            // A new renderer has no earlier picture to build on and paints everything; the two
            // must match to the byte.
            Assert.True(output.Capture().ReadPixels().SequenceEqual(new OffscreenRenderer(Window).Capture().ReadPixels()), $"step {step}");
        }
    }

    /// <summary>
    /// Takes red, green, blue and alpha, with the colour already multiplied by alpha.
    /// </summary>
    private static Texture Plain(params byte[] pixel)
    {
        var texture = new Texture(1, 1) { IsOpaque = pixel[3] == 255 };
        pixel.CopyTo(texture.WritePixels());
        return texture;
    }

    private RawImage Show(Texture texture, float x = 0, float y = 0) => game.Place("Picture", x, y, 320, 320).Add<RawImage>(image => image.Texture = texture);

    /// <summary>
    /// Captures on each call, skips four bytes for each pixel before (x, y), and allows each colour
    /// part to be off by 3. Alpha is not compared.
    /// </summary>
    private void AssertPixel(int x, int y, params int[] expected) =>
        Assert.Equal(expected, output.Capture().ReadPixels().Skip((y * (int)Window.X + x) * 4).Take(3).Select(part => (int)part), (a, b) => Math.Abs(a - b) <= 3);
}
