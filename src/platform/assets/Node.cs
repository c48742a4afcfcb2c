using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quillfern.Engine;

/// <summary>Where a piece of content was written. Lines and columns count from 1; 0 is unknown.</summary>
public readonly record struct Source(string File, int Line, int Column = 0)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}

/// <summary>A mistake in the content.</summary>
public sealed class ContentException(Source place, string problem) : Exception($"{place}: {problem}")
{
    public Source Place => place;

    public string Problem => problem;
}

/// <summary>A piece of content data: a text, a list or a map. Reading it as what it is not throws a <see cref="ContentException"/>.</summary>
public abstract class Node(Source source)
{
    public Source Source => source;

    /// <summary>Whether nothing was written here.</summary>
    public bool IsNull => this is Scalar { Value: null };

    public string Text => this is Scalar scalar ? scalar.Value ?? "" : throw Error("expected a single value");

    /// <summary>A list's items. A single value counts as a list of one, and nothing as an empty list.</summary>
    public IReadOnlyList<Node> Items => this is ListNode list ? list.Nodes : IsNull ? [] : [this];

    /// <summary>Nothing counts as an empty map.</summary>
    public MapNode Map => this as MapNode ?? (IsNull ? new MapNode(Source) : throw Error("expected a map such as {name: value}"));

    public ContentException Error(string problem) => new(Source, problem);

    public float Float() =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"\"{Text}\" is not a number");

    public int Int() => int.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"\"{Text}\" is not a whole number");

    public bool Bool() => bool.TryParse(Text, out var truth) ? truth : throw Error($"\"{Text}\" is neither true nor false");

    public float[] Floats() => [.. Items.Select(item => item.Float())];

    /// <summary>Two numbers, or one for both.</summary>
    public Vector2 Vector2() => Floats() switch
    {
        [var both] => new(both),
        [var x, var y] => new(x, y),
        _ => throw Error("expected [x, y]"),
    };

    /// <summary>Three numbers, two with <paramref name="z"/> for the third, or one for all.</summary>
    public Vector3 Vector3(float z = 0) => Floats() switch
    {
        [var all] => new(all),
        [var x, var y] => new(x, y, z),
        [var x, var y, var third] => new(x, y, third),
        _ => throw Error("expected [x, y] or [x, y, z]"),
    };
}

public sealed class Scalar(string? value, Source source) : Node(source)
{
    public string? Value => value;
}

public sealed class ListNode(IEnumerable<Node> nodes, Source source) : Node(source)
{
    public List<Node> Nodes { get; } = [.. nodes];
}

/// <summary>Named values in the order in which they were written.</summary>
public sealed class MapNode(Source source) : Node(source)
{
    public OrderedDictionary<string, Node> Entries { get; } = [];

    /// <summary>The value under a name, or null when there is none or it is empty. Setting null removes the entry.</summary>
    public Node? this[string name]
    {
        get => Entries.GetValueOrDefault(name) is { IsNull: false } found ? found : null;
        set
        {
            if (value is null)
            {
                Entries.Remove(name);
            }
            else
            {
                Entries[name] = value;
            }
        }
    }

    public Node Required(string name) => this[name] ?? throw Error($"\"{name}\" is missing");

    public bool TryGet(string name, [NotNullWhen(true)] out Node? value) => (value = this[name]) is not null;

    /// <summary>Fails on any entry but the named ones, so that a misspelling is not ignored.</summary>
    public MapNode Only(params ReadOnlySpan<string> names)
    {
        foreach (var (name, value) in Entries)
        {
            if (!names.Contains(name))
            {
                throw value.Error($"\"{name}\" is not one of: {string.Join(", ", names)}");
            }
        }

        return this;
    }
}
