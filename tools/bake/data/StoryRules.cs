namespace Quillfern.Bake;

/// <summary>What a document says about an item: that it lies somewhere to be taken, or that something wants it.</summary>
internal sealed record ItemFact(string Item, bool IsWant, bool IsFree, bool StartsWanted, Source Place);

/// <summary>
/// What play would find only by getting stuck, found from the drafts instead: an item that lies about but is neither free nor wanted,
/// and one that is both, or wanted twice. A pick-up or a piece of an item has a flag called after the item, in State 3 until a want
/// turns on every record of that name; a free pick-up can be taken whatever its flag says.
/// </summary>
internal static class StoryRules
{
    private const string WantedSuffix = "Wanted";

    public static List<ItemFact> FactsOf(Draft root)
    {
        var facts = new List<ItemFact>();
        foreach (var draft in root.Tree())
        {
            if (ItemTakenBy(draft) is { } item)
            {
                facts.Add(new(item, IsWant: false, IsFree(draft), FlagState(FlagOf(draft, item)!) != 3, PlaceOf(draft)));
            }

            facts.AddRange(ItemsWantedBy(draft).Distinct().Select(wanted => new ItemFact(wanted, IsWant: true, false, false, PlaceOf(draft))));
        }

        return facts;
    }

    public static void Check(IEnumerable<ItemFact> facts, Problems problems)
    {
        foreach (var about in facts.GroupBy(fact => fact.Item))
        {
            var wants = about.Where(fact => fact.IsWant).ToList();
            foreach (var takeable in about.Where(fact => !fact.IsWant))
            {
                if (wants.Count == 0 && !takeable.IsFree && !takeable.StartsWanted)
                {
                    problems.Add(new ContentException(takeable.Place,
                        $"nothing wants {about.Key}, so it can never be taken: make it free (free: true), or let a Want or a UseTarget ask for it"));
                }
                else if (wants.Count > 0 && takeable.IsFree)
                {
                    problems.Add(new ContentException(wants[0].Place,
                        $"{about.Key} is free at {takeable.Place}, so nothing should want it: give this want: false, or take free away there"));
                }
            }

            foreach (var twice in wants.Skip(1))
            {
                problems.Add(new ContentException(twice.Place,
                    $"{about.Key} is already wanted at {wants[0].Place}: want an item once, and give the other UseTargets want: false"));
            }
        }
    }

    /// <summary>The item of a pick-up or a piece: the one that its record needs, with a flag of that item's name below it.</summary>
    private static string? ItemTakenBy(Draft draft) =>
        draft.Keys["record"] is MapNode { } record && record["needs"] is Scalar { Value: { } item } && FlagOf(draft, item) is not null ? item : null;

    private static Draft? FlagOf(Draft draft, string item) => draft.Children.Find(child => child.Name == item + WantedSuffix && child.Keys["record"] is MapNode);

    private static int FlagState(Draft flag) => flag.Keys["record"]!.Map["state"] is { } state && int.TryParse(state.Text, out var number) ? number : 1;

    private static bool IsFree(Draft takeable) =>
        takeable.Behaviours.Entries.Values.OfType<MapNode>().Any(fields => fields.Entries.Any(field =>
            field.Key.Equals("activateWithoutSiluete", StringComparison.OrdinalIgnoreCase) && field.Value is Scalar { Value: "true" }));

    /// <summary>The items whose flags a draft's behaviours turn on, as {every: NameWanted}.</summary>
    private static IEnumerable<string> ItemsWantedBy(Draft draft) =>
        from fields in draft.Behaviours.Entries.Values
        from node in fields.Everything()
        where node is MapNode map && map["every"] is Scalar { Value: { } name } && name.EndsWith(WantedSuffix, StringComparison.Ordinal)
        select node.Map["every"]!.Text[..^WantedSuffix.Length];

    /// <summary>The line in the author's own file: a part that a shared template made is blamed on the object that used the template.</summary>
    private static Source PlaceOf(Draft draft)
    {
        var own = draft;
        while (own.Parent is not null && own.Source.File != draft.Root.Source.File)
        {
            own = own.Parent;
        }

        return own.Source;
    }
}
