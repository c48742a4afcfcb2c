namespace Quillfern.Engine;

/// <summary>The states of an animator by name. The first is the one that it starts in.</summary>
public sealed class AnimatorStates : IContentValue<AnimatorStates>, IHoldsReferences
{
    internal AnimatorState[] All { get; private init; } = [];

    public static AnimatorStates Read(Node node, Binder binder) =>
        new() { All = [.. node.Map.Entries.Select(entry => AnimatorState.Read(entry.Key, entry.Value.Map, node.Map, binder))] };

    object IHoldsReferences.Copy(Func<object?, object?> inCopy) =>
        new AnimatorStates { All = Array.ConvertAll(All, state => state with { Clip = (AnimationClip)inCopy(state.Clip)! }) };

    internal AnimatorState? Find(string name)
    {
        foreach (var state in All)
        {
            if (state.Clip.Name == name)
            {
                return state;
            }
        }

        return null;
    }
}

/// <summary>
/// A clip and the ways into it: by one of its triggers if it has any, while its conditions hold, from the listed states or any.
/// </summary>
internal sealed record AnimatorState(
    AnimationClip Clip, string[] Triggers, Condition[] Conditions, string[] From, string? Next, bool Finishes)
{
    public static AnimatorState Read(string name, MapNode map, MapNode siblings, Binder binder)
    {
        var clip = AnimationClip.Define(name, map, binder, "on", "when", "from", "next", "finish");
        Condition[] conditions = [.. map["when"]?.Map.Entries.Select(entry => Condition.Read(entry.Key, entry.Value)) ?? []];
        string[] triggers = map["on"] is { } on ? [.. on.Items.Select(item => item.Text)] : conditions.Length > 0 ? [] : [name];
        string[] from = [.. map["from"]?.Items.Select(Sibling) ?? []];
        return new(clip, triggers, conditions, from, map["next"] is { } next ? Sibling(next) : null, map["finish"]?.Bool() == true);

        string Sibling(Node state) =>
            siblings.Entries.ContainsKey(state.Text) ? state.Text : throw state.Error($"there is no state \"{state.Text}\"");
    }
}

/// <summary>A test of a parameter: true, false, 2, "not 2", "above .5" or "below .5".</summary>
internal readonly record struct Condition(string Parameter, Predicate<float> Holds)
{
    public static Condition Read(string parameter, Node node)
    {
        var words = node.Text.Split(' ', 2);
        var value = bool.TryParse(words[^1], out var truth) ? (truth ? 1 : 0) : new Scalar(words[^1], node.Source).Float();
        return new(parameter, words switch
        {
            [_] => actual => actual == value,
            ["not", _] => actual => actual != value,
            ["above", _] => actual => actual > value,
            ["below", _] => actual => actual < value,
            _ => throw node.Error($"\"{words[0]}\" is not one of: not, above, below"),
        });
    }
}
