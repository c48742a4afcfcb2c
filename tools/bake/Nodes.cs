using System.Globalization;

namespace Quillfern.Bake;

/// <summary>Making and combining content data. Data that was read is shared, so it is never changed in place.</summary>
internal static class Nodes
{
    public static Scalar Of(object value, Source source = default) => new(Convert.ToString(value, CultureInfo.InvariantCulture), source);

    public static ListNode Of(Vector2 vector, Source source = default) =>
        new([Of(MathF.Round(vector.X, 4), source), Of(MathF.Round(vector.Y, 4), source)], source);

    public static MapNode Map(Source source, params ReadOnlySpan<(string Name, Node? Value)> entries)
    {
        var map = new MapNode(source);
        foreach (var (name, value) in entries)
        {
            map[name] = value;
        }

        return map;
    }

    /// <summary>A copy with only the entries whose names pass.</summary>
    public static MapNode Where(this MapNode map, Func<string, bool> keep) =>
        Map(map.Source, [.. map.Entries.Where(entry => keep(entry.Key)).Select(entry => (entry.Key, entry.Value))]);

    /// <summary>Maps are merged entry by entry; anything else is replaced.</summary>
    public static Node Merge(Node? under, Node over)
    {
        if (under is not MapNode lower || over is not MapNode upper)
        {
            return over;
        }

        var merged = new MapNode(upper.Source);
        foreach (var (name, value) in lower.Entries.Concat(upper.Entries))
        {
            merged[name] = Merge(merged[name], value);
        }

        return merged;
    }

    /// <summary>It and everything inside it.</summary>
    public static IEnumerable<Node> Everything(this Node node) => node switch
    {
        MapNode map => map.Entries.Values.SelectMany(Everything).Prepend(node),
        ListNode list => list.Nodes.SelectMany(Everything).Prepend(node),
        _ => [node],
    };
}
