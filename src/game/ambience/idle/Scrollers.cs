namespace Quillfern;

/// <summary>
/// Scrolls the textures of some raw images one way and of others the opposite way: for ever, in a loop, or up to a limit.
/// </summary>
public sealed class RawImageOffsets : Behaviour
{
    public List<RawImage> myRawImageOBJ = [];

    /// <summary>Textures a second.</summary>
    public float speed;
    public bool UseY;
    public bool useNegativeList;
    public List<RawImage> myRawImageNegative = [];
    public bool UseLimits;
    public bool UseLoop;
    public float LimitValue;

    /// <summary>The fraction of the limit from which a vertical scroll slows down.</summary>
    public float FallOffValue;

    private const float Crawl = 0.01f;

    private Rect rect;
    private Rect negRect;

    protected override void OnStart() =>
        (rect, negRect) = (myRawImageOBJ.LastOrDefault()?.UvRect ?? default, myRawImageNegative.LastOrDefault()?.UvRect ?? default);

    protected override void OnFrame()
    {
        Show(myRawImageOBJ, rect = rect.Scrolled(speed, UseY));
        if (useNegativeList)
        {
            Show(myRawImageNegative, negRect = negRect.Scrolled(-speed, UseY));
        }

        if (UseLoop && (rect.X >= 1 || rect.Y >= 1))
        {
            (rect, negRect) = (rect with { X = 0, Y = 0 }, negRect with { X = 0, Y = 0 });
        }
        else if (UseLimits && !UseLoop)
        {
            KeepToLimit();
        }
    }

    private static void Show(List<RawImage> images, Rect uv)
    {
        foreach (var image in images)
        {
            image.UvRect = uv;
        }
    }

    private void KeepToLimit()
    {
        var slowFrom = LimitValue * FallOffValue;
        speed = rect.Y >= slowFrom ? Maths.Lerp(speed, 0, slowFrom * speed) : speed;
        speed = speed <= Crawl ? 0 : speed;
        if (rect.X > LimitValue || rect.Y > LimitValue)
        {
            (rect, negRect) = (rect.WithOffset(LimitValue, UseY), negRect.WithOffset(-LimitValue, UseY));
        }
    }
}

/// <summary>Scrolls one raw image's texture sideways or, with <see cref="Y"/>, upward.</summary>
public sealed class cloud_offset_anim : Behaviour
{
    public RawImage myRawImageOBJ = null!;
    public float speed;
    public bool Y;

    protected override void OnFrame() => myRawImageOBJ.UvRect = myRawImageOBJ.UvRect.Scrolled(speed, Y);
}

/// <summary>Rolls its own raw image like a television that has lost its hold.</summary>
public sealed class tv_vertical_offset_anim : Behaviour
{
    public float speed;

    protected override void OnFrame()
    {
        var image = Require<RawImage>();
        image.UvRect = image.UvRect.Scrolled(speed, vertically: true);
    }
}

file static class Scrolling
{
    public static Rect WithOffset(this Rect uv, float offset, bool vertically) =>
        vertically ? uv with { Y = offset } : uv with { X = offset };

    public static Rect Scrolled(this Rect uv, float speed, bool vertically) =>
        uv.WithOffset((vertically ? uv.Y : uv.X) + speed * Time.Delta, vertically);
}
