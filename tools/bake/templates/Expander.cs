/*
 * Turns a template document into a tree of drafts in which template uses, loops, conditions and
 * inclusions are spelled out. Expand makes the draft of one node; where the node uses a template,
 * Use fills in its parameters and gives the body back to Expand, so a chain of templates is built
 * from its base upwards. Overlay then lays the node's own keys over the result and brings in its
 * children through ExpandChildren, which calls Expand again. Inline objects become children only
 * when the whole tree stands. Mistakes in single parts go to the shared problems, and the files
 * read gather in Inputs.
 */
namespace Quillfern.Bake;

/// <summary>Spells out a template document: the templates that it uses with their parameters, its loops, conditions and inclusions.</summary>
internal sealed class Expander(TemplateLibrary library, BehaviourTypes types, Problems problems)
{
    /// <summary>
    /// Bounds the uses under way and also the base templates that Takes and ParametersOf follow;
    /// those two stop quietly at the limit, while Use throws.
    /// </summary>
    private const int MaxNesting = 40;

    /// <summary>
    /// Overlay passes over these, since other code here acts on them.
    /// </summary>
    private static readonly string[] Directions = ["name", "use", "if", "unless", "each", "set", "without", "children"];

    /// <summary>
    /// These are merged into the draft's keys. A key in neither list is looked up as a behaviour,
    /// so a new key of an object has to be added here or it is reported as unknown.
    /// </summary>
    private static readonly string[] OwnKeys =
    [
        "art", "scene", "record", "slot", "active", "tag", "physicsLayer", "layer", "picture", "place", "area", "spot", "about",
        "at", "size", "anchor", "stretch", "pivot", "scale", "angle",
    ];

    /// <summary>
    /// How many calls of Use are inside one another at the moment.
    /// </summary>
    private int nesting;

    /// <summary>The files that the expanded documents were made from: their own, and those of the templates that they use and include.</summary>
    public HashSet<string> Inputs { get; } = [];

    public Draft ExpandDocument(MapNode document)
    {
        nesting = 0;
        Inputs.Add(document.Source.File);
        // A document with parameters is used like a template by an empty user, so each parameter
        // gets its default. Otherwise "key" is taken out first, because Overlay would look it up
        // as a behaviour.
        var root = document.Entries.ContainsKey("params") ? Use(document, new MapNode(document.Source)) : Expand(document.Where(name => name != "key"));
        (root.Name, root.Source) = (TemplateLibrary.NameOf(document), document.Source);
        // Waits for the finished tree, because until then an overlay can still change the fields
        // that hold inline objects.
        AdoptInlineObjects(root);
        return root;
    }

    /// <summary>
    /// Only nothing, an empty value, "false" and an empty list are untrue; the text "0" is true.
    /// </summary>
    private static bool IsTrue(Node? value) => value is not (null or Scalar { Value: null or "false" } or ListNode { Nodes: [] });

    /// <summary>
    /// The key is tested first because a missing "if" must let the node through, while IsTrue finds
    /// a missing value untrue.
    /// </summary>
    private static bool IsWanted(MapNode node) => (!node.Entries.ContainsKey("if") || IsTrue(node["if"])) && !IsTrue(node["unless"]);

    private static MapNode Parameters(MapNode template) => template["params"]?.Map ?? new MapNode(template.Source);

    /// <summary>An object without a name is called after its layer, its picture or its template.</summary>
    private static Node? NameOf(MapNode node) =>
        node["name"] ?? ((node["layer"] ?? node["picture"] ?? node["place"]) is Scalar picture
            ? Nodes.Of(picture.Text.Split('#', '/')[^1].Replace(".svg", ""), picture.Source)
            : null);

    private static IEnumerable<MapNode> Repeat(MapNode node)
    {
        if (!node.Entries.TryGetValue("each", out var each))
        {
            return [node];
        }

        // "each: 3" gives three copies, with "it" and "number" 1, 2, 3 and "index" 0, 1, 2; "each:
        // 0" gives none.
        IEnumerable<Node> items = each is Scalar { IsNull: false } && int.TryParse(each.Text, out var count)
            ? Enumerable.Range(1, count).Select(number => Nodes.Of(number, each.Source))
            : each.Items;
        return items.Select((item, index) =>
        {
            var values = new Dictionary<string, Node> { ["it"] = item, ["index"] = Nodes.Of(index, item.Source), ["number"] = Nodes.Of(index + 1, item.Source) };
            if (item is MapNode own)
            {
                // What only some items say is empty for the others.
                foreach (var name in each.Items.OfType<MapNode>().SelectMany(other => other.Entries.Keys))
                {
                    // Written over the loop's own variables, so if one item has a key "index",
                    // that key hides the counter in all the copies.
                    values[name] = own[name] ?? new Scalar(null, own.Source);
                }
            }

            return new Variables(values).Fill(node.Where(name => name != "each"));
        });
    }

    /// <summary>
    /// The order matters: an inclusion is replaced by its documents first, so that their own loops
    /// run, and conditions are judged after the loops, so that an "if" can use the loop's
    /// variables.
    /// </summary>
    private IEnumerable<Draft> ExpandChildren(Node? children) =>
        (children?.Items ?? [])
            .SelectMany(child => child.Map["include"] is { } pattern ? Read(library.Matching(pattern.Text)).SelectMany(Included) : [child.Map])
            .SelectMany(Repeat)
            .Where(IsWanted)
            .Select(child => Attempt(() => Expand(child)))
            .OfType<Draft>();

    /// <summary>A part that fails is reported and left out, so that the rest of the document is still looked at.</summary>
    private T? Attempt<T>(Func<T> work)
        where T : class
    {
        // Stays null when the work fails, and ExpandChildren drops it with OfType.
        T? done = null;
        problems.Attempt(() => done = work());
        return done;
    }

    /// <summary>
    /// Templates are fetched through here, because one that is not would be missing from Inputs.
    /// </summary>
    private MapNode Read(MapNode template)
    {
        Inputs.Add(template.Source.File);
        return template;
    }

    private IEnumerable<MapNode> Read(IEnumerable<MapNode> documents) => documents.Select(Read);

    /// <summary>An included document that holds nothing but children stands for them.</summary>
    private static IEnumerable<MapNode> Included(MapNode document) =>
        document.Entries.Count == 1 && document["children"] is { } children ? children.Items.Select(child => child.Map) : [document];

    private Draft Expand(MapNode node)
    {
        var draft = new Draft(node.Source);
        var rest = node;
        string[] parameters = [];
        if (node["use"] is { } use)
        {
            var template = Read(library.Find(use));
            draft = Use(template, node);
            // What the template takes has already gone into its body and would be looked up as a
            // behaviour here. With a parameter "label", a node of "use", "label" and "at" leaves
            // "use" and "at". A "scene" stays even when it is a parameter, so that the draft has
            // it as a key too.
            rest = node.Where(name => name == "scene" || !Takes(template, name));
            parameters = [.. ParametersOf(template)];
        }

        // The node's own name wins over the one that Use gave, even over a template's "rename".
        draft.Name = NameOf(node)?.Text ?? draft.Name;
        Overlay(draft, rest, parameters);
        return draft;
    }

    /// <summary>A template takes its own parameters and those of the template that it starts from.</summary>
    private bool Takes(MapNode template, string parameter, int depth = 0) =>
        Parameters(template).Entries.ContainsKey(parameter)
        || (depth < MaxNesting && template["use"] is { } use && !Variables.AreIn(use.Text) && Takes(Read(library.Find(use)), parameter, depth + 1));

    /// <summary>
    /// Only for spelling hints. A base whose name still holds a variable cannot be looked up yet,
    /// so the chain ends there, as in Takes.
    /// </summary>
    private IEnumerable<string> ParametersOf(MapNode template, int depth = 0) =>
        Parameters(template).Entries.Keys.Concat(
            depth < MaxNesting && template["use"] is { } use && !Variables.AreIn(use.Text) ? ParametersOf(Read(library.Find(use)), depth + 1) : []);

    private Draft Use(MapNode template, MapNode user)
    {
        // Forty uses may be inside one another and the next one throws. Children in a template's
        // body are expanded during its use, so a template that contains itself is caught too.
        if (++nesting > MaxNesting)
        {
            throw template.Error("this template ends up using itself");
        }

        var parameters = Parameters(template).Entries;
        var name = NameOf(user) ?? Nodes.Of(TemplateLibrary.NameOf(template), user.Source);
        // Defaults can use "name" from the start. A parameter that the user writes with an empty
        // value stays empty and does not fall back to its default.
        var values = new Dictionary<string, Node> { ["name"] = name };
        foreach (var (parameter, standard) in parameters)
        {
            // A default may be made of the parameters before it.
            values[parameter] = user.Entries.GetValueOrDefault(parameter) ?? new Variables(values).Fill(standard) ?? new Scalar(null, user.Source);
        }

        var body = new Variables(values).Fill(template.Where(key => key is not ("params" or "name" or "key")));
        // A key that only a base template takes is put into the body, and Expand hands it on to
        // that base. This follows the filling, so the user's value is not filled with this
        // template's variables.
        foreach (var (passedOn, value) in user.Entries.Where(entry => !parameters.ContainsKey(entry.Key) && Takes(template, entry.Key)))
        {
            body[passedOn] = value;
        }

        try
        {
            var draft = Expand(body);
            draft.Name = body["rename"]?.Text ?? name.Text;
            if (draft.Tree().FirstOrDefault(part => part.Keys["slot"] is not null) is { } slot)
            {
                // The mark is cleared so that a template built on this one does not find it again.
                slot.Keys["slot"] = null;
                // If the marked part came from a template with a slot of its own, children go into
                // that deeper slot.
                draft.Slot = slot.Slot ?? slot;
            }

            return draft;
        }
        finally
        {
            nesting--;
        }
    }

    /// <param name="parameters">What the templates that made the draft take, for a misspelt one.</param>
    private void Overlay(Draft draft, MapNode node, string[]? parameters = null)
    {
        draft.Source = node.Source;
        // Removal comes first, so it reaches only what the template made and not the children
        // added below. A behaviour of that name is taken before a part.
        foreach (var unwanted in node["without"]?.Items ?? [])
        {
            problems.Attempt(() =>
            {
                if (!draft.Behaviours.Entries.Remove(unwanted.Text))
                {
                    var child = draft.Descendant(unwanted.Text) ?? throw unwanted.Error($"{draft.Name} has no \"{unwanted.Text}\" to do without");
                    child.Parent!.Children.Remove(child);
                }
            });
        }

        // The template's behaviours that this node does not name itself; only these may give way
        // to a derived one. The list is a copy because the entries change below.
        var inherited = draft.Behaviours.Entries.Keys.Except(node.Entries.Keys).ToList();
        foreach (var (name, value) in node.Entries.Where(entry => !Directions.Contains(entry.Key) && entry.Key != "rename"))
        {
            if (OwnKeys.Contains(name))
            {
                draft.Keys[name] = Nodes.Merge(draft.Keys[name], value);
            }
            else
            {
                problems.Attempt(() => AddBehaviour(draft, name, value, inherited, parameters ?? []));
            }
        }

        // Comes before the node's own children are added, so a path finds the template's parts.
        foreach (var (path, changes) in node["set"]?.Map.Entries ?? [])
        {
            problems.Attempt(() =>
            {
                var part = draft.Descendant(path) ?? throw changes.Error($"{draft.Name} has no \"{path}\" to set");
                Overlay(part, changes.Map);
                // Overlay passes over "name", so the part is renamed here.
                part.Name = changes.Map["name"]?.Text ?? part.Name;
            });
        }

        foreach (var child in ExpandChildren(node["children"]))
        {
            (draft.Slot ?? draft).Adopt(child);
        }
    }

    /// <summary>A behaviour that derives from one of the template's takes that one's place and its fields.</summary>
    private void AddBehaviour(Draft draft, string name, Node fields, List<string> inherited, string[] parameters)
    {
        var type = types.Find(name) ?? throw fields.Error(
            $"\"{name}\" is no behaviour, no key of an object and no parameter of its template{Spelling.Hint(name, [.. parameters, .. OwnKeys, .. Directions, .. types.All.Select(known => known.Name)])}");
        var entries = draft.Behaviours.Entries;
        // If the template has Image and the node names a type derived from it, that type takes
        // over. A name with "#" in it stands beside the inherited behaviours instead.
        if (!entries.ContainsKey(name) && !name.Contains('#') && inherited.Find(other => type.IsSubclassOf(types.Find(other)!)) is { } replaced)
        {
            // Without this, a second derived type in the same node would look for an entry that is
            // gone.
            inherited.Remove(replaced);
            // Set at the same index, so the order of the behaviours stays as it was.
            entries.SetAt(entries.IndexOf(replaced), name, entries[replaced]);
        }

        // The inherited fields are respelled for the new type as well. A field that the type lacks
        // keeps its spelling, and Finisher reports it.
        entries[name] = Nodes.Merge(Respell(type, draft.Behaviours[name]), Respell(type, fields.Map)!);
    }

    /// <summary>Fields may be written in any case, so they take their declared names before two sets of them are merged.</summary>
    private static MapNode? Respell(Type type, Node? fields) =>
        fields is null ? null : Nodes.Map(fields.Source, [.. fields.Map.Entries.Select(entry => (ContentField.Find(type, entry.Key)?.Name ?? entry.Key, entry.Value))]);

    /// <summary>A field's value that uses a template becomes a child of the field's object, and the field refers to that child.</summary>
    private void AdoptInlineObjects(Draft draft)
    {
        var adopted = new HashSet<string>();
        foreach (var (name, fields) in draft.Behaviours.Entries.ToList())
        {
            draft.Behaviours[name] = Hoist(fields);
        }

        // Runs after the hoisting, so that children adopted just now have their own inline objects
        // adopted too.
        draft.Children.ForEach(AdoptInlineObjects);

        Node? Hoist(Node value)
        {
            switch (value)
            {
                case MapNode inline when inline["use"] is not null:
                    var child = IsWanted(inline) ? Expand(inline) : null;
                    // The field refers to its child by name, so of several inline objects with one
                    // name the first is adopted and the others refer to it.
                    if (child is not null && adopted.Add(child.Name))
                    {
                        draft.Adopt(child);
                    }

                    // An unwanted object gives null, which the list case below leaves out.
                    return child is null ? null : Nodes.Of("./" + child.Name, inline.Source);
                case MapNode map:
                    return Nodes.Map(map.Source, [.. map.Entries.Select(entry => (entry.Key, Hoist(entry.Value)))]);
                case ListNode list:
                    // Loops are unrolled before hoisting, so an item with "each" and "use" can
                    // give a child per round if its name uses a loop variable.
                    var items = list.Nodes.SelectMany(IEnumerable<Node> (item) => item is MapNode map ? Repeat(map) : [item]);
                    return new ListNode(items.Select(Hoist).OfType<Node>(), list.Source);
                default:
                    return value;
            }
        }
    }
}
