namespace Quillfern.Engine;

/// <summary>The keys that something listens to.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    PageUp,
    PageDown,
    KeypadPlus,
    KeypadMinus,
    A,
    D,
    S,
    W,
}

/// <summary>The pointer, touches and keys as they stand in this frame. The host posts what happens; a frame takes it in.</summary>
public static class Input
{
    private static readonly Queue<(Vector2 Position, bool? Held)> pointerEvents = new();
    private static readonly Queue<(Key Key, bool Held)> keyEvents = new();
    private static readonly HashSet<Key> held = [];
    private static readonly HashSet<Key> pressed = [];
    private static readonly HashSet<Key> released = [];
    private static string postedText = "";
    private static float postedWheel;

    /// <summary>In screen pixels from the lower left.</summary>
    public static Vector2 PointerPosition { get; private set; } = new(-1);

    public static bool PointerHeld { get; private set; }

    /// <summary>Whether the primary button went down in this frame.</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>Whether the primary button came up in this frame.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>The notches that the wheel turned in this frame; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The screen positions of the fingers, set by the host. The first finger is also the pointer.</summary>
    public static IReadOnlyList<Vector2> Touches { get; set; } = [];

    /// <summary>Whether a field is being typed into, so that the host should deliver text.</summary>
    public static bool WantsText { get; internal set; }

    public static bool IsHeld(Key key) => held.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    public static bool WasReleased(Key key) => released.Contains(key);

    /// <summary>"Horizontal" or "Vertical", from -1 to 1: the arrow keys, or W, A, S and D.</summary>
    public static float Axis(string name) => name switch
    {
        "Horizontal" => Pull(Key.Right, Key.D) - Pull(Key.Left, Key.A),
        "Vertical" => Pull(Key.Up, Key.W) - Pull(Key.Down, Key.S),
        _ => throw new ArgumentException($"There is no axis \"{name}\""),
    };

    public static void PostMove(Vector2 position) => pointerEvents.Enqueue((position, null));

    public static void PostButton(Vector2 position, bool isHeld) => pointerEvents.Enqueue((position, isHeld));

    public static void PostKey(Key key, bool isHeld) => keyEvents.Enqueue((key, isHeld));

    public static void PostText(string text) => postedText += text;

    public static void PostWheel(float notches) => postedWheel += notches;

    internal static void BeginFrame()
    {
        // A frame ends its intake at the first change of the button, so a press and its release never share one.
        PointerPressed = PointerReleased = false;
        while (!PointerPressed && !PointerReleased && pointerEvents.TryDequeue(out var next))
        {
            PointerPosition = next.Position;
            if (next.Held is { } isHeld && isHeld != PointerHeld)
            {
                (PointerHeld, PointerPressed, PointerReleased) = (isHeld, isHeld, !isHeld);
            }
        }

        // Likewise a key is pressed once a frame at most, so that quick presses all count.
        pressed.Clear();
        released.Clear();
        while (keyEvents.TryPeek(out var next) && !(next.Held && pressed.Contains(next.Key)))
        {
            keyEvents.Dequeue();
            _ = next.Held ? held.Add(next.Key) | pressed.Add(next.Key) : held.Remove(next.Key) | released.Add(next.Key);
        }

        (TypedText, postedText) = (postedText, "");
        (Wheel, postedWheel) = (postedWheel, 0);
    }

    private static float Pull(Key key, Key alternative) => IsHeld(key) || IsHeld(alternative) ? 1 : 0;
}
