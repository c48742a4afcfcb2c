/*
 * Reads a film into shots laid end to end and a sound track, and renders any frame by its number.
 * Frame only reads what the constructor has set, which matters because the encoder calls it in
 * parallel.
 */
namespace Quillfern.Film;

/// <summary>A film as it is written: shots one after another, and a sound track.</summary>
internal sealed class Storyboard
{
    private const float MaxLength = 20;

    private readonly List<Shot> shots = [];
    private readonly SKImageInfo format;
    private readonly float fadeOut;

    public Storyboard(MapNode map, Studio studio)
    {
        map.Only("width", "rate", "quality", "art", "fadeOut", "shots", "sound");
        var width = map["width"]?.Int() ?? 1280;
        format = new SKImageInfo(width, width * 9 / 16, SKColorType.Rgba8888, SKAlphaType.Premul);
        (Rate, Quality, fadeOut) = (map["rate"]?.Int() ?? 16, map["quality"]?.Int() ?? 60, map["fadeOut"]?.Float() ?? 0);
        foreach (var shot in map.Required("shots").Items)
        {
            // Length is the end of the last shot added so far, so shots of 3 s and 4 s start at 0
            // and 3.
            shots.Add(new Shot(shot.Map, Length, studio.Art(map, null), studio));
        }

        // The extra thousandth absorbs rounding in the added lengths.
        if (Length is <= 0 or > MaxLength + 0.001f)
        {
            throw map.Error($"a film lasts up to {MaxLength} s, and this one {Length} s");
        }

        Sound = new SoundTrack(map["sound"]?.Items ?? [], studio.Pictures.ContentFolder);
    }

    /// <summary>Frames a second.</summary>
    public int Rate { get; }

    public int Quality { get; }

    public SoundTrack Sound { get; }

    public float Length => shots.LastOrDefault()?.End ?? 0;

    public int FrameCount => (int)MathF.Round(Length * Rate);

    /// <summary>Any thread may ask for any frame.</summary>
    public SKBitmap Frame(int number)
    {
        var time = (float)number / Rate;
        var bitmap = new SKBitmap(format);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // Shots draw in Canvas units, whatever the film's width.
        canvas.Scale(format.Width / Canvas.Size.X);

        var current = shots.FindLastIndex(shot => shot.Start <= time);
        if (current > 0 && shots[current].Opacity(time) < 1)
        {
            // The shot before runs on past its own end, beneath the one fading in.
            shots[current - 1].Draw(canvas, time);
        }

        shots[current].Draw(canvas, time);
        // Full darkness falls on the last frame, not on the end: for 10 s at 16 frames a second
        // and a fade of 2 s, it grows from 8 s to 9.9375 s, the time of frame 159.
        var darkness = Maths.InverseLerp(Length - fadeOut, Length - 1f / Rate, time);
        canvas.DrawColor(SKColors.Black.WithAlpha((byte)(fadeOut > 0 ? darkness * 255 : 0)), SKBlendMode.SrcOver);
        return bitmap;
    }
}
