namespace Quillfern.Engine;

/// <summary>One entry of a map from times to values, as content writes it: ".6: value" or ".6 bounce: value".</summary>
internal readonly record struct WrittenKey(float Time, Ease Ease, Node Value)
{
    public const string EaseEntry = "ease";

    /// <summary>In order of time. Anything but a map is one key at time 0.</summary>
    public static WrittenKey[] ReadAll(Node node, Binder binder, Ease ease = Ease.Smooth)
    {
        if (node is not MapNode map)
        {
            return [new(0, ease, node)];
        }

        ease = EaseOf(map, binder, ease);
        WrittenKey[] keys = [.. map.Entries.Where(entry => entry.Key != EaseEntry).Select(Read).OrderBy(key => key.Time)];
        return keys.Length > 0 ? keys : throw node.Error("expected keys such as {0: 0, .5: 1}");

        WrittenKey Read(KeyValuePair<string, Node> entry)
        {
            var words = entry.Key.Split(' ', 2, StringSplitOptions.TrimEntries);
            var own = words is [_, var name] ? binder.Read<Ease>(new Scalar(name, entry.Value.Source)) : ease;
            return new(ReadTime(words[0], entry.Value), own, entry.Value);
        }
    }

    public static Ease EaseOf(MapNode map, Binder binder, Ease otherwise) =>
        map[EaseEntry] is { } name ? binder.Read<Ease>(name) : otherwise;

    public static float ReadTime(string text, Node at) =>
        new Scalar(text, at.Source).Float() is >= 0 and var time ? time : throw at.Error($"the time {text} is before the start");
}
