namespace Quillfern.Tests;

/// <summary>The platform with no content and an empty canvas, for tests that build their objects in code. Errors left in it fail the test.</summary>
public sealed class BareGame : HeadlessGame
{
    public BareGame(int seed = 1)
        : base(new() { Content = new ContentStore("", new MapNode(default)), Seed = seed }) =>
        Canvas = new SceneObject("Canvas").Add<Canvas>().Owner;

    public SceneObject Canvas { get; }

    /// <summary>A new object, by default on the canvas and 100 units square.</summary>
    public SceneObject Place(string name, float x = 0, float y = 0, float width = 100, float height = 100, SceneObject? parent = null) =>
        new(name, parent ?? Canvas) { AnchoredPosition = new(x, y), Size = new(width, height) };

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }
}
