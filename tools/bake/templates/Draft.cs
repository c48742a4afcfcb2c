namespace Quillfern.Bake;

/// <summary>An object of a template once its shared templates are spelled out, before it is placed and its names are resolved.</summary>
internal sealed class Draft(Source source)
{
    public Source Source { get; set; } = source;

    public string Name { get; set; } = "Object";

    /// <summary>What it says of itself: its picture, its place, its record.</summary>
    public MapNode Keys { get; } = new(source);

    /// <summary>The fields of each behaviour, by type name.</summary>
    public MapNode Behaviours { get; } = new(source);

    public List<Draft> Children { get; } = [];

    public Draft? Parent { get; private set; }

    /// <summary>Where the children given by a user of its template go.</summary>
    public Draft? Slot { get; set; }

    public Draft Root => Parent?.Root ?? this;

    public Node? Scene => Keys["scene"] ?? Parent?.Scene;

    public Whereabouts Whereabouts => new(Root.Name, Scene?.Int(), Root.Source.File);

    public void Adopt(Draft child)
    {
        child.Parent = this;
        Children.Add(child);
    }

    public IEnumerable<Draft> Tree() => Children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>The shallowest descendant of a name; "A/B" is a B below an A.</summary>
    public Draft? Descendant(string path) => path.Split('/').Aggregate((Draft?)this, (from, name) => from?.Shallowest(name));

    private Draft? Shallowest(string name)
    {
        for (var level = Children; level.Count > 0; level = [.. level.SelectMany(draft => draft.Children)])
        {
            if (level.Find(draft => draft.Name == name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
