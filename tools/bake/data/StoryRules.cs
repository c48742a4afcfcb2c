namespace Quillfern.Bake;

/// <summary>
/// What a document says about the story: that an item lies somewhere to be taken (Take) or is wanted (Want), that a scene of a chapter's
/// folder is there (Scene, with the chapter as its name), or that an exit leads from one scene to another (Exit).
/// </summary>
internal sealed record StoryFact(string Kind, string Name, int Scene, int To, bool IsFree, bool StartsWanted, Source Place)
{
    public bool IsWant => Kind == "Want";

    public static StoryFact Item(string item, bool isWant, bool isFree, bool startsWanted, Source place) =>
        new(isWant ? "Want" : "Take", item, 0, 0, isFree, startsWanted, place);
}

/// <summary>
/// What play would find only by getting stuck, found from the drafts instead: an item that lies about but is neither free nor wanted,
/// and one that is both, or wanted twice. A pick-up or a piece of an item has a flag called after the item, in State 3 until a want
/// turns on every record of that name; a free pick-up can be taken whatever its flag says. Also, in the chapters' folders, a scene that its
/// chapter does not list, which hints and the journal would never count, and an exit that hints would not follow.
/// </summary>
internal static class StoryRules
{
    private const string WantedSuffix = "Wanted";

    /// <summary>The road's end, which plays by itself between chapters 8 and 9 and belongs to neither: the road's music and journal go on.</summary>
    private static readonly int[] InNoChapter = [22];

    public static List<StoryFact> FactsOf(Draft root)
    {
        var facts = new List<StoryFact>();
        var chapter = ChapterOf(root.Source.File);
        if (chapter is not null && root.Name.StartsWith("Scene", StringComparison.Ordinal) && root.Keys["scene"] is { } scene
            && int.TryParse(scene.Text, out var number))
        {
            facts.Add(new("Scene", chapter, number, 0, false, false, scene.Source));
        }

        foreach (var draft in root.Tree())
        {
            if (ItemTakenBy(draft) is { } item)
            {
                facts.Add(StoryFact.Item(item, isWant: false, IsFree(draft), FlagState(FlagOf(draft, item)!) != 3, PlaceOf(draft)));
            }

            facts.AddRange(ItemsWantedBy(draft).Distinct().Select(wanted => StoryFact.Item(wanted, isWant: true, false, false, PlaceOf(draft))));
            if (chapter is not null && draft.Behaviours["KeshSceneNav"]?.Map["SceneName"] is Scalar { Value: ['S', 'c', 'e', 'n', 'e', .. var to] }
                && int.TryParse(to, out var target) && int.TryParse(draft.Scene?.Text, out var from))
            {
                facts.Add(new("Exit", "", from, target, false, false, PlaceOf(draft)));
            }
        }

        return facts;
    }

    public static void Check(IEnumerable<StoryFact> all, Problems problems)
    {
        var facts = all.ToList();
        foreach (var scene in facts.Where(fact => fact.Kind == "Scene"))
        {
            var chapter = int.Parse(scene.Name);
            if (Global.ChapterScenes.TryGetValue(chapter, out var listed) && !listed.Contains(scene.Scene) && !InNoChapter.Contains(scene.Scene))
            {
                problems.Add(new ContentException(scene.Place,
                    $"chapter {chapter} does not list scene {scene.Scene}, so hints and the journal would never count it: add it to Global.ChapterScenes"));
            }
        }

        foreach (var exit in facts.Where(fact => fact.Kind == "Exit"))
        {
            if (!Hint.Passages.Any(way => (way.From, way.To) == (exit.Scene, exit.To) || (way.From, way.To) == (exit.To, exit.Scene)))
            {
                problems.Add(new ContentException(exit.Place,
                    $"hints do not follow a way from scene {exit.Scene} to {exit.To}: make it a Passage, turned on by the scene's last step, or add it to Hint.Passages"));
            }
        }

        foreach (var about in facts.Where(fact => fact.Kind is "Take" or "Want").GroupBy(fact => fact.Name))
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

    /// <summary>"chapters/08/arrival/Scene022.yaml" is in chapter 8. Scenes elsewhere, such as the workshop's, are in none.</summary>
    private static string? ChapterOf(string file)
    {
        var folders = file.Split('/');
        var at = Array.IndexOf(folders, "chapters");
        return at >= 0 && at + 1 < folders.Length - 1 && int.TryParse(folders[at + 1], out var chapter) ? $"{chapter}" : null;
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
