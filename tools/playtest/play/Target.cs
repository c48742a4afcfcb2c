namespace Quillfern.Playtest;

/// <summary>
/// Something to aim at: an object's name or the end of its path, the object or one of its behaviours, a screen point, or (x, y) in the
/// drawing's coordinates.
/// </summary>
public readonly record struct Target(string? Name, SceneObject? Object, Vector2? Point)
{
    public static implicit operator Target(string name) => new(name, null, null);

    public static implicit operator Target(SceneObject thing) => new(null, thing, null);

    public static implicit operator Target(Behaviour behaviour) => behaviour.Owner;

    public static implicit operator Target(Vector2 screen) => new(null, null, screen);

    public static implicit operator Target((float X, float Y) drawn) =>
        new Vector2(drawn.X, Canvas.Size.Y - drawn.Y) / Canvas.Size * Screen.Size;

    /// <summary>The objects that it may mean now, the likeliest first.</summary>
    public List<SceneObject> Candidates => Object is not null ? [Object] : Name is not null ? Sight.Named(Name) : [];

    public override string ToString() => Name ?? Object?.Name ?? $"{Point}";
}
