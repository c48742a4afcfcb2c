namespace Quillfern.Desktop;

/// <summary>The largest 16:9 area in the middle of a window, in pixels from the window's top left.</summary>
public readonly record struct Letterbox(Vector2 Corner, Vector2 Size)
{
    public static Letterbox In(Vector2 window)
    {
        var scale = Math.Min(window.X / 16, window.Y / 9);
        var size = Vector2.Max(Vector2.Round(new Vector2(16, 9) * scale), Vector2.One);
        return new Letterbox(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>The game's screen position, from the area's lower left, of a pixel of the window.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new(pixel.X - Corner.X, Size.Y - (pixel.Y - Corner.Y));
}
