namespace Quillfern.Engine;

/// <summary>The one camera: orthographic, ten world units high, centred on the origin, with the canvas ten units in front of it.</summary>
public static class Camera
{
    public const float CanvasDistance = 10;

    /// <summary>The part of the world that the screen shows.</summary>
    public static Rect View => new(-80 / 9f, -5, 160 / 9f, 10);

    /// <summary>The world point under a screen point, at a distance from the camera: by default, on the canvas.</summary>
    public static Vector3 ScreenToWorld(Vector2 screen, float depth = CanvasDistance) =>
        View.At(screen / Screen.Size).WithZ(depth - CanvasDistance);

    public static Vector2 WorldToScreen(Vector3 world) => WorldToViewport(world) * Screen.Size;

    /// <summary>Fractions of the screen from its lower left.</summary>
    public static Vector2 WorldToViewport(Vector3 world) => (world.XY - View.Min) / View.Size;
}

/// <summary>The 16:9 area of the window that shows the game. Screen positions are its pixels, from the lower left.</summary>
public static class Screen
{
    /// <summary>Set by the host.</summary>
    public static Vector2 Size { get; set; } = new(1280, 720);

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;
}
