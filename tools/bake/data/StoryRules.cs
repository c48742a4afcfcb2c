namespace Quillfern.Bake;

/// <summary>
/// What a document says about the story: that an item lies somewhere to be taken (Take), is wanted (Want) or is used up (Use), that a
/// scene of a chapter's folder is there (Scene, with the chapter as its name), or that an exit leads from one scene to another (Exit).
/// An item's facts know the chapter of the folder that they are in, if any.
/// </summary>
internal sealed record StoryFact(string Kind, string Name, int Scene, int To, bool IsFree, bool StartsWanted, Source Place, string? Chapter = null)
{
    public bool IsWant => Kind == "Want";

    public static StoryFact Item(string kind, string item, string? chapter, Source place, bool isFree = false, bool startsWanted = false) =>
        new(kind, item, 0, 0, isFree, startsWanted, place, chapter);
}

/// <summary>
/// What play would find only by getting stuck, found from the drafts instead: an item that lies about but is neither free nor wanted,
/// and one that is both, or wanted twice. A pick-up or a piece of an item has a flag called after the item, in State 3 until a want
/// turns on every record of that name; a free pick-up can be taken whatever its flag says. Also, in the chapters' folders, a scene that its
/// chapter does not list, which hints and the journal would never count, an exit that hints would not follow, and an item that outlives
/// its chapter.
/// </summary>
internal static class StoryRules
{
    private const string WantedSuffix = "Wanted";

    /// <summary>The start of the key of an item's close-up, before the item's name.</summary>
    private const string ItemViews = "Prefabs/";

    /// <summary>The road's end, which plays by itself between chapters 8 and 9 and belongs to neither: the road's music and journal go on.</summary>
    private static readonly int[] InNoChapter = [22];

    /// <summary>The facts of a document, whose key names the item of an item's close-up.</summary>
    public static List<StoryFact> FactsOf(Draft root, string key, BehaviourTypes types)
    {
        var facts = new List<StoryFact>();
        var chapter = ChapterOf(root.Source.File);
        if (chapter is not null && root.Name.StartsWith("Scene", StringComparison.Ordinal) && root.Keys["scene"] is { } scene
            && int.TryParse(scene.Text, out var number))
        {
            facts.Add(new("Scene", chapter, number, 0, false, false, scene.Source));
        }

        // Finishing the close-up of an eye or a plus item uses the item up; one with nothing to finish is only looked at.
        if (key.StartsWith(ItemViews, StringComparison.Ordinal) && Fields(root, types, typeof(ItemCloseUp)).Any(fields => IsSet(fields[nameof(ZoomTarget.RequiredObjects)])))
        {
            facts.Add(StoryFact.Item("Use", key[ItemViews.Length..], chapter, root.Source));
        }

        foreach (var draft in root.Tree())
        {
            if (ItemTakenBy(draft) is { } item)
            {
                facts.Add(StoryFact.Item("Take", item, chapter, PlaceOf(draft), IsFree(draft), FlagState(FlagOf(draft, item)!) != 3));
            }

            facts.AddRange(ItemsWantedBy(draft).Distinct().Select(wanted => StoryFact.Item("Want", wanted, chapter, PlaceOf(draft))));
            facts.AddRange(ItemsUsedBy(draft, types).Distinct().Select(used => StoryFact.Item("Use", used, chapter, PlaceOf(draft))));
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

        CheckItemsEndWithTheirChapter(facts, problems);
    }

    /// <summary>
    /// The game never empties the bar, so an item taken in a chapter must be used up in that chapter, or it would lie there for the rest
    /// of the game. Unless it is free, it must also be wanted there, or it could not be taken before the chapter's scenes are left behind.
    /// </summary>
    private static void CheckItemsEndWithTheirChapter(List<StoryFact> facts, Problems problems)
    {
        var about = facts.Where(fact => fact.Kind is "Want" or "Use").ToLookup(fact => (fact.Kind, fact.Name));
        foreach (var take in facts.Where(fact => fact.Kind == "Take" && fact.Chapter is not null))
        {
            var (wants, uses) = (about[("Want", take.Name)].ToList(), about[("Use", take.Name)].ToList());
            if (!take.IsFree && !take.StartsWanted && wants.Count > 0 && !wants.Exists(want => want.Chapter == take.Chapter))
            {
                problems.Add(new ContentException(take.Place,
                    $"{take.Name} is wanted only at {wants[0].Place}, {InChapter(wants[0])}, so it cannot be taken in chapter {take.Chapter}: want it in the chapter where it lies"));
            }

            if (!uses.Exists(use => use.Chapter == take.Chapter))
            {
                var elsewhere = uses.Count > 0 ? $"; it is used at {uses[0].Place}, {InChapter(uses[0])}" : "";
                problems.Add(new ContentException(take.Place,
                    $"nothing in chapter {take.Chapter} uses {take.Name} up, so it would stay in the bar when the chapter ends{elsewhere}: let a UseTarget or an Ingredient of this chapter use it up, or, for an eye or a plus item, give its close-up an until"));
            }
        }

        static string InChapter(StoryFact fact) => fact.Chapter is null ? "in no chapter" : $"in chapter {fact.Chapter}";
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

    /// <summary>The fields of a draft's behaviours of a kind.</summary>
    private static IEnumerable<MapNode> Fields(Draft draft, BehaviourTypes types, Type kind) =>
        from behaviour in draft.Behaviours.Entries
        where types.Find(behaviour.Key)?.IsAssignableTo(kind) == true
        select behaviour.Value as MapNode ?? new MapNode(behaviour.Value.Source);

    /// <summary>A use target uses its item up only if it says so, as the UseTarget template does; otherwise the item goes back to the bar, or stays in the hand.</summary>
    private static bool UsesUp(MapNode fields) =>
        Enum.TryParse<MovableInventoryState>(fields[nameof(HopaObject.mIS)]?.Text, ignoreCase: true, out var afterwards) && afterwards == MovableInventoryState.Disabled;

    private static bool IsSet(Node? value) => value is not (null or Scalar { Value: null } or ListNode { Nodes: [] });

    /// <summary>
    /// The items that a draft uses up: a use target's, which its record needs, and one that it takes out of the bar. "item:Name" is the
    /// item so called.
    /// </summary>
    private static IEnumerable<string> ItemsUsedBy(Draft draft, BehaviourTypes types)
    {
        if (Fields(draft, types, typeof(InteractableObject)).Any(UsesUp) && draft.Keys["record"] is MapNode record && record["needs"] is Scalar { Value: { } needed })
        {
            yield return needed;
        }

        var removed = Fields(draft, types, typeof(AAturnOffInvObj)).Select(fields => fields[nameof(AAturnOffInvObj.invId)])
            .Concat(Fields(draft, types, typeof(RemoveInventory)).Select(fields => fields[nameof(RemoveInventory.MyRemoveObj)]));
        foreach (var item in removed.OfType<Scalar>().Where(IsSet))
        {
            yield return item.Text.Split(':')[^1];
        }
    }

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
