using System.Collections.Concurrent;
using System.Reflection;

namespace Quillfern.Engine;

/// <summary>
/// Turns a template's data into objects that are not yet in play. The game and the bake both use it, so what bakes will load.
/// A node of the data holds "object" (the scene object's own properties), "behaviours" and "children".
/// </summary>
public sealed class Binder(ContentStore content, BehaviourTypes types)
{
    [KeptAcrossRestarts]
    private static readonly ConcurrentDictionary<Type, MethodInfo?> ownReaders = new();

    private readonly List<(Behaviour Behaviour, MapNode Fields)> unfilled = [];
    private readonly Dictionary<string, List<SceneObject>> byName = [];

    public ContentStore Content => content;

    /// <summary>Given, a field that cannot be set is reported here and left as it was, so that one pass finds every mistake.</summary>
    public Action<ContentException>? OnProblem { get; init; }

    /// <summary>The object whose behaviour is being filled: names are looked up from here.</summary>
    public SceneObject Owner { get; private set; } = null!;

    /// <summary>Every behaviour built, with the data that filled it.</summary>
    public IReadOnlyList<(Behaviour Behaviour, MapNode Fields)> Built => unfilled;

    public SceneObject Build(MapNode template)
    {
        var root = BuildShape(template, null);
        // The platform's behaviours go first, so that the game's can refer to what they define, such as an animator's clips.
        foreach (var (behaviour, fields) in unfilled.OrderBy(entry => entry.Behaviour.GetType().Assembly != typeof(Binder).Assembly))
        {
            Owner = behaviour.Owner;
            Fill(behaviour, fields);
        }

        return root;
    }

    public T Read<T>(Node node) => (T)Read(typeof(T), node)!;

    public object? Read(Type type, Node node)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (ownReaders.GetOrAdd(type, OwnReader) is { } reader)
        {
            return reader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, this], null);
        }

        if (ContentField.ItemType(type) is { } itemType)
        {
            return ReadList(type, itemType, node);
        }

        return type switch
        {
            _ when type == typeof(string) => node.Text,
            _ when node.IsNull => type.IsValueType ? Activator.CreateInstance(type) : null,
            _ when type == typeof(float) => node.Float(),
            _ when type == typeof(double) => (double)node.Float(),
            _ when type == typeof(int) => node.Int(),
            _ when type == typeof(long) => (long)node.Int(),
            _ when type == typeof(bool) => node.Bool(),
            _ when type == typeof(Vector2) => node.Vector2(),
            _ when type == typeof(Vector3) => node.Vector3(),
            _ when type == typeof(SceneObject) => FindObject(node.Text, node),
            { IsEnum: true } => Enum.TryParse(type, node.Text, ignoreCase: true, out var value)
                ? value
                : throw node.Error($"\"{node.Text}\" is not one of: {string.Join(", ", Enum.GetNames(type))}"),
            _ when type.IsAssignableTo(typeof(Behaviour)) || type.IsInterface => ReadBehaviour(type, node),
            _ when type.IsAssignableTo(typeof(Asset)) => content.Load(type, node.Text) ?? throw node.Error($"there is no {type.Name} \"{node.Text}\""),
            _ when type.IsAssignableTo(typeof(AssetReference)) => ((AssetReference)Activator.CreateInstance(type)!).Bind(node, content),
            _ when ContentField.IsPlainRecord(type) => Fill(Activator.CreateInstance(type)!, node.Map),
            _ => throw node.Error($"content cannot set a {type.Name}"),
        };
    }

    /// <summary>
    /// "." is the owner and ".." its parent. A name is the nearest object so called: below the owner if there is one, else below its
    /// parent, and so on. "A/B" is a B below an A.
    /// </summary>
    public SceneObject FindObject(string path, Node at)
    {
        var steps = path.Split('/');
        var found = steps[0] is "." or ".." ? Step(Owner, steps[0]) : Nearest(steps[0]);
        return steps.Skip(1).Aggregate(found, Step);

        SceneObject Step(SceneObject from, string name) => name switch
        {
            "." => from,
            ".." => from.Parent ?? throw at.Error($"{from.Name} has no parent"),
            _ => Below(from, name) ?? throw at.Error($"there is no object \"{name}\" below {from.Name}"),
        };

        SceneObject Nearest(string name)
        {
            for (var scope = Owner; scope is not null; scope = scope.Parent)
            {
                if ((Below(scope, name) ?? (scope.Name == name ? scope : null)) is { } match)
                {
                    return match;
                }
            }

            throw at.Error($"there is no object \"{name}\"{Spelling.Hint(name, byName.Keys)}");
        }

        // Of several, the shallowest wins: a scene's own "Door" over one inside a template that it uses.
        SceneObject? Below(SceneObject scope, string name)
        {
            var matches = byName.GetValueOrDefault(name, []).FindAll(candidate => candidate.Parent?.IsWithin(scope) == true);
            if (matches.Count < 2)
            {
                return matches.FirstOrDefault();
            }

            var shallowest = matches.GroupBy(Depth).MinBy(group => group.Key)!.ToList();
            return shallowest is [var only] ? only : throw at.Error($"\"{name}\" could be {shallowest[0].Path} or {shallowest[1].Path}");
        }
    }

    /// <summary>The behaviour of a type name; "AudioSource#2" is the second of that type.</summary>
    public Behaviour FindBehaviour(SceneObject owner, string typeName, Node at)
    {
        var type = types.Find(typeName) ?? throw at.Error($"there is no behaviour \"{typeName}\"{Spelling.Hint(typeName, types.All.Select(known => known.Name))}");
        var skipped = typeName.Split('#') is [_, var number] && int.TryParse(number, out var nth) ? nth - 1 : 0;
        return owner.Behaviours.Where(type.IsInstanceOfType).ElementAtOrDefault(skipped) ?? throw at.Error($"{owner.Name} has no {typeName}");
    }

    private static int Depth(SceneObject node) => node.Parent is null ? 0 : 1 + Depth(node.Parent);

    private static MethodInfo? OwnReader(Type type) =>
        ContentField.HasOwnForm(type) ? type.GetMethod("Read", BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly) : null;

    private SceneObject BuildShape(MapNode node, SceneObject? parent)
    {
        var made = (SceneObject)Fill(SceneObject.Unborn(parent), node.Required("object").Map);
        byName.TryAdd(made.Name, []);
        byName[made.Name].Add(made);
        foreach (var (name, fields) in node["behaviours"]?.Map.Entries ?? [])
        {
            var type = types.Find(name) ?? throw fields.Error($"there is no behaviour \"{name}\"");
            var behaviour = (Behaviour)Activator.CreateInstance(type)!;
            made.Attach(behaviour);
            unfilled.Add((behaviour, fields.Map));
        }

        foreach (var child in node["children"]?.Items ?? [])
        {
            BuildShape(child.Map, made);
        }

        return made;
    }

    private object Fill(object target, MapNode fields)
    {
        foreach (var (name, value) in fields.Entries)
        {
            try
            {
                var field = ContentField.Find(target.GetType(), name)
                    ?? throw value.Error($"{target.GetType().Name} has no field \"{name}\"{Spelling.Hint(name, ContentField.Of(target.GetType()).Select(known => known.Name))}");
                field.Set(target, Read(field.Type, value));
            }
            catch (ContentException problem) when (OnProblem is not null)
            {
                OnProblem(problem);
            }
        }

        return target;
    }

    private object ReadList(Type type, Type itemType, Node node)
    {
        var items = Array.CreateInstance(itemType, node.Items.Count);
        for (var i = 0; i < items.Length; i++)
        {
            items.SetValue(Read(itemType, node.Items[i]), i);
        }

        return type.IsArray ? items : Activator.CreateInstance(type, items)!;
    }

    private Behaviour ReadBehaviour(Type type, Node node)
    {
        var parts = node.Text.Split(':', 2);
        var owner = FindObject(parts[0], node);
        var found = parts.Length == 2 ? FindBehaviour(owner, parts[1], node) : owner.Behaviours.FirstOrDefault(type.IsInstanceOfType);
        return type.IsInstanceOfType(found) ? found : throw node.Error($"{owner.Name} has no {type.Name}");
    }
}
