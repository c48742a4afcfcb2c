/*
 * Draws twenty frames of a storyboard, scaled into a grid that fills from left to right and then
 * down, and saves the grid as a PNG.
 */
namespace Quillfern.Film;

/// <summary>Stills from all through a film on one picture, for judging a storyboard at a glance.</summary>
internal static class ContactSheet
{
    private const int Columns = 4, Rows = 5, Width = 480, Height = 270;

    public static void Write(string file, Storyboard board)
    {
        using var sheet = new SKBitmap(Columns * Width, Rows * Height);
        using var canvas = new SKCanvas(sheet);
        for (var i = 0; i < Columns * Rows; i++)
        {
            // The half picks the middle of each cell's share of the film: of 320 frames, the first
            // cell shows number 8 and the last 312.
            using var frame = board.Frame((int)((i + 0.5f) * board.FrameCount / (Columns * Rows)));
            using var still = SKImage.FromBitmap(frame);
            var place = SKRect.Create(i % Columns * Width, i / Columns * Height, Width, Height);
            canvas.DrawImage(still, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        using var encoded = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, encoded.ToArray());
    }
}
