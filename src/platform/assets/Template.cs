namespace Quillfern.Engine;

/// <summary>A tree of objects to make copies of. A scene is a template too.</summary>
public sealed class Template : Asset
{
    private readonly Lazy<MapNode> data;
    private List<Sprite> pictures = [];

    public Template(AssetEntry entry)
        : base(entry.Key) => data = new(() => NodeJson.ReadFile(entry.File()).Map);

    public Template(string key, MapNode data)
        : base(key) => this.data = new(data);

    public MapNode Data => data.Value;

    /// <summary>A copy with the template's local placement, or at a world position, created inside this call.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Vector3? position = null)
    {
        var root = Build();
        return root.Launch(parent, root.Name, position);
    }

    /// <summary>A filled copy that is not in play: no hook of it ever runs. For reading a template's values.</summary>
    public SceneObject Build() => new Binder(Runtime.Host.Content, new BehaviourTypes(Runtime.Host.Behaviours)).Build(Data);

    protected internal override Task Preload()
    {
        if (Runtime.Host is not { Preload: { } preload, Content: var content })
        {
            return Task.CompletedTask;
        }

        return Task.Run(() =>
        {
            pictures = [.. (Data["pictures"]?.Items ?? []).Select(key => content.Load<Sprite>(key.Text)!)];
            return preload([.. pictures.Select(picture => picture.Texture)]);
        });
    }
}
