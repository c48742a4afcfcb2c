using System.Text.Json;

namespace Quillfern.Bake;

/// <summary>One record of a new profile, with its fields in the order of the save file.</summary>
internal sealed record InitialRecord(int ID, int SceneID, int State, int Type, string Name, int RequiredItemID, int RequiredSceneID, int ParentObjectID);

/// <summary>Where a record is named from: the nearest record of that name is meant.</summary>
internal readonly record struct Whereabouts(string? Template, int? Scene, string File)
{
    /// <summary>"chapters/01" for any file of that chapter.</summary>
    public string Chapter => string.Join('/', File.Split('/').SkipLast(1).Take(2));
}

/// <summary>A question that a document's bake asked of the records, and the answer: until an answer changes, the bake stands.</summary>
internal sealed record RecordQuestion(string Kind, string Name, string? Template, int? Scene, string File, string Answer)
{
    [System.Text.Json.Serialization.JsonIgnore]
    public Whereabouts From => new(Template, Scene, File);
}

/// <summary>Gathers the records that content declares, on objects, as items and on their own, and finds them by name.</summary>
internal sealed class RecordBook(Problems problems)
{
    private const int LastScene = 57;

    /// <summary>The names of the record types, in the order of their numbers.</summary>
    private static readonly List<string> Types =
    [
        "None", "Item", "Stock", "Collectible", "Movable", "Translate", "ZoomZone", "Interactable", "Action", "Puzzle", "SceneNav",
        "Inventory", "Plus", "Eye", "InventoryStock", "ZoomTarget", "BasicObject", "PlusTarget",
    ];

    private readonly List<Declaration> declared = [];
    private readonly Dictionary<string, List<Declaration>> byName = [];
    private readonly Dictionary<(int ID, int Scene), Declaration> byKey = [];
    private readonly Dictionary<(int ID, bool IsWanted), Declaration> byID = [];
    private readonly Dictionary<Draft, Declaration> onObjects = [];

    /// <summary>Whether a behaviour mirrors a record.</summary>
    public static bool IsPersistent(Type type) => Lineage(type).Any(name => name == "HopaObject");

    /// <summary>Declares the records on a template's objects, and returns them as they were declared.</summary>
    public List<DeclaredRecord> DeclareAll(Draft root, BehaviourTypes types)
    {
        var all = new List<DeclaredRecord>();
        foreach (var draft in root.Tree().Where(draft => draft.Keys["record"] is MapNode))
        {
            problems.Attempt(() =>
            {
                var kind = draft.Behaviours.Entries.Keys.Select(name => types.Find(name)!).FirstOrDefault(IsPersistent)
                    ?? throw draft.Keys.Required("record").Error($"{draft.Name} has a record but no persistent behaviour to keep it");
                // Each kind class is named after its record type, most with "Object" added.
                var type = Lineage(kind).Select(name => Types.Find(known => name == known || name == known + "Object")).FirstOrDefault(name => name is not null);
                var record = new DeclaredRecord(draft.Name, draft.Keys.Required("record").Map, draft.Whereabouts, type);
                onObjects[draft] = Declare(record);
                all.Add(record);
            });
        }

        return all;
    }

    public Declaration Declare(DeclaredRecord record) => Declare(record.Name, record.Fields, record.From, record.Type);

    public Declaration Declare(string name, MapNode fields, Whereabouts? from = null, string? type = null, bool isWanted = true)
    {
        fields.Only("id", "scene", "state", "type", "name", "needs", "parent");
        var scene = fields["scene"]?.Int() ?? from?.Scene ?? throw fields.Error("the record has no scene: give it one, or give its template one");
        var where = (from ?? new Whereabouts(null, null, fields.Source.File)) with { Scene = scene };
        var declaration = new Declaration(name, fields.Required("id").Int(), scene, fields, where, type, isWanted);
        if (declaration.ID <= 0)
        {
            throw fields.Error("a record's ID is above 0");
        }

        // A template that is both baked and used inside another is met twice.
        var twin = byID.GetValueOrDefault((declaration.ID, isWanted));
        if (twin is null)
        {
            declared.Add(declaration);
            byID[(declaration.ID, isWanted)] = declaration;
            byKey.TryAdd(declaration.Key, declaration);
            if (!byName.TryGetValue(name, out var same))
            {
                byName[name] = same = [];
            }

            same.Add(declaration);
        }
        else if (twin.Fields.Required("id").Source != fields.Required("id").Source || twin.Name != name || twin.Scene != scene)
        {
            throw fields.Required("id").Error($"the ID {declaration.ID} is taken by {twin.Name} at {twin.Fields.Required("id").Source}");
        }

        return declaration;
    }

    /// <summary>The record declared on an object, or the one that it names.</summary>
    public InitialRecord? Of(Draft draft, List<RecordQuestion>? asked = null)
    {
        var (kind, name, record) = draft.Keys["record"] switch
        {
            Scalar named => ("named", named.Text, Resolve(Find(named, draft.Whereabouts))),
            _ => onObjects.TryGetValue(draft, out var declaration) ? ("own", $"{declaration.ID},{declaration.Scene}", Resolve(declaration)) : ("own", "", null),
        };
        asked?.Add(new(kind, name, draft.Whereabouts.Template, draft.Whereabouts.Scene, draft.Whereabouts.File, Answer(record)));
        return record;
    }

    /// <summary>What a question would be answered now; null if it now fails.</summary>
    public string? Answer(RecordQuestion question)
    {
        try
        {
            var reference = Nodes.Of(question.Name, new Source(question.File, 0));
            return question.Kind switch
            {
                "named" => Answer(Resolve(Find(reference, question.From))),
                // An object with no record of its own was answered nothing.
                "own" => Answer(question.Name.Split(',') is [var id, var scene] && byKey.TryGetValue((int.Parse(id), int.Parse(scene)), out var own) ? Resolve(own) : null),
                "find" => Answer(Find(reference, question.From).Key),
                "item" => Answer(FindItemFirst(reference, question.From).Key),
                "every" => Answer(AllCalled(question.Name).Select(record => record.Key)),
                _ => null,
            };
        }
        catch (ContentException)
        {
            return null;
        }
    }

    public Declaration Find(Node reference, Whereabouts from, List<RecordQuestion>? asked) =>
        Asked(asked, "find", reference.Text, from, Find(reference, from), found => Answer(found.Key));

    public Declaration FindItemFirst(Node reference, Whereabouts from, List<RecordQuestion>? asked) =>
        Asked(asked, "item", reference.Text, from, FindItemFirst(reference, from), found => Answer(found.Key));

    public List<Declaration> AllCalled(string name, Whereabouts from, List<RecordQuestion>? asked) =>
        Asked(asked, "every", name, from, AllCalled(name).ToList(), found => Answer(found.Select(record => record.Key)));

    private static T Asked<T>(List<RecordQuestion>? asked, string kind, string name, Whereabouts from, T answer, Func<T, string> written)
    {
        asked?.Add(new(kind, name, from.Template, from.Scene, from.File, written(answer)));
        return answer;
    }

    private static string Answer(object? answer) => answer switch
    {
        null => "",
        ValueTuple<int, int> key => $"{key}",
        IEnumerable<(int, int)> keys => string.Join(';', keys),
        _ => JsonSerializer.Serialize(answer, answer.GetType()),
    };

    /// <summary>A record by its object's or item's name, or as "Template/Name".</summary>
    public Declaration Find(Node reference, Whereabouts from)
    {
        var steps = reference.Text.Split('/');
        var named = byName.GetValueOrDefault(steps[^1], []).FindAll(record => steps.Length == 1 || record.From.Template == steps[0]);
        Predicate<Declaration>[] circles =
        [
            record => from.Template is not null && record.From.Template == from.Template,
            record => record.Scene == from.Scene,
            record => record.From.Chapter == from.Chapter,
            _ => true,
        ];
        return circles.Select(named.FindAll).FirstOrDefault(found => found.Count > 0) switch
        {
            [var only] => only,
            [var first, var second, ..] => throw reference.Error(
                $"the record \"{reference.Text}\" could be {first.ID} ({first.Fields.Required("id").Source}) or {second.ID} ({second.Fields.Required("id").Source})"),
            _ => throw reference.Error($"there is no record or item \"{reference.Text}\"{Spelling.Hint(steps[^1], declared.Select(record => record.Name))}"),
        };
    }

    public IEnumerable<Declaration> AllCalled(string name) => byName.GetValueOrDefault(name, []);

    /// <summary>What <c>needs</c> means by a name: an item comes before the object that is picked up for it.</summary>
    public Declaration FindItemFirst(Node reference, Whereabouts from) =>
        byName.GetValueOrDefault(reference.Text, []).FindLast(record => record.Scene == 0) ?? Find(reference, from);

    /// <summary>Every wanted record and a marker for each scene; or, given an earlier list, that list with these laid over it.</summary>
    public string ToJson(string? earlier = null)
    {
        var all = new List<InitialRecord>();
        foreach (var declaration in declared.Where(record => record.IsWanted))
        {
            problems.Attempt(() => all.Add(Resolve(declaration)));
        }

        var ids = all.Select(record => record.ID).ToHashSet();

        // Scene 0 is the inventory and has no marker: an absent record loads with that key, and saving one must change nothing.
        // Markers have the type of an exit, or hints would lead back to every scene that has been visited.
        all.AddRange(earlier is null
            ? Enumerable.Range(1, LastScene).Select(scene => new InitialRecord(0, scene, 0, (int)HopaObjectType.SceneNav, "", 0, 0, 0))
            : JsonSerializer.Deserialize<List<InitialRecord>>(earlier)!.Where(record => !ids.Contains(record.ID)));
        return JsonSerializer.Serialize(all.OrderBy(record => (record.SceneID, record.ID)));
    }

    private static IEnumerable<string> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Prepend(type.Name);

    private InitialRecord Resolve(Declaration record)
    {
        var fields = record.Fields;
        var typeName = fields["type"]?.Text ?? record.Type ?? "None";
        var type = int.TryParse(typeName, out var number) ? number : Types.IndexOf(typeName);
        var (neededId, neededScene) = fields["needs"] switch
        {
            null => (0, 0),
            ListNode { Nodes: [var id, var scene] } => (id.Int(), scene.Int()),
            var plain when int.TryParse(plain.Text, out var id) => (id, 0),
            var name => FindItemFirst(name, record.From).Key,
        };
        var parent = fields["parent"] switch
        {
            null => 0,
            var plain when int.TryParse(plain.Text, out var id) => id,
            var name => Find(name, record.From).ID,
        };
        return type < 0
            ? throw fields.Error($"\"{typeName}\" is not one of: {string.Join(", ", Types)}")
            : new(record.ID, record.Scene, fields["state"]?.Int() ?? 1, type, fields["name"]?.Text ?? record.Name, neededId, neededScene, parent);
    }

    internal sealed record Declaration(string Name, int ID, int Scene, MapNode Fields, Whereabouts From, string? Type, bool IsWanted)
    {
        public (int ID, int Scene) Key => (ID, Scene);
    }
}
