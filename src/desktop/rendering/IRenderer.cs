namespace Quillfern.Desktop;

/// <summary>Puts the game's picture in a window.</summary>
public interface IRenderer : IDisposable
{
    string Name { get; }

    /// <summary>Gets pictures ready in the background, which may take further calls of <see cref="Show"/>. Any thread may call it.</summary>
    Task Preload(IReadOnlyList<Texture> textures);

    /// <summary>Takes in that the window has changed its size or lost its picture.</summary>
    void Invalidate();

    /// <summary>Once a frame: shows the game as it stands. What has not changed is not drawn again.</summary>
    void Show(Letterbox area);
}
