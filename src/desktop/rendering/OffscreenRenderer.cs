namespace Quillfern.Desktop;

/// <summary>Takes pictures of the game with no window, as a machine with no graphics card shows it.</summary>
public sealed class OffscreenRenderer
{
    private readonly Letterbox area;
    private readonly DrawList list = new();

    public OffscreenRenderer(Vector2 size)
    {
        area = Letterbox.In(size);
        Compositor.Reset((int)size.X, (int)size.Y);
    }

    public Compositor Compositor { get; } = new();

    /// <summary>Draws the game as it stands. The game's own screen size is left as it was.</summary>
    public Texture Capture()
    {
        var screen = Screen.Size;
        Screen.Size = area.Size;
        list.Capture();
        Screen.Size = screen;
        Compositor.Draw(list, area);
        return Compositor.ReadBack();
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Capture().EncodePng());
    }
}
