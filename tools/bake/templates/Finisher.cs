namespace Quillfern.Bake;

/// <summary>Turns a template's drafts into the data that the game loads: placed, with pictures by key and records by number.</summary>
internal sealed class Finisher(BehaviourTypes types, PictureLibrary pictures, RecordBook records, Output output, Problems problems)
{
    private static readonly Type[] PointerHandlers =
    [
        typeof(IPointerClickHandler), typeof(IPointerDownHandler), typeof(IPointerUpHandler), typeof(IPointerEnterHandler),
        typeof(IDragHandler), typeof(IDropHandler),
    ];

    /// <summary>The key of a record declaration that gives each field of a persistent behaviour's record.</summary>
    private static readonly Dictionary<string, string> RecordKeys = new()
    {
        [nameof(InitialRecord.ID)] = "id",
        [nameof(InitialRecord.SceneID)] = "scene",
        [nameof(InitialRecord.State)] = "state",
        [nameof(InitialRecord.Type)] = "type",
        [nameof(InitialRecord.Name)] = "name",
        [nameof(InitialRecord.RequiredItemID)] = "needs",
        [nameof(InitialRecord.RequiredSceneID)] = "needs",
        [nameof(InitialRecord.ParentObjectID)] = "parent",
    };

    private readonly Placer placer = new(pictures, types);
    private readonly SortedSet<string> shown = new(StringComparer.Ordinal);

    /// <summary>What the template asked of the records, and what it was told.</summary>
    public List<RecordQuestion> Asked { get; } = [];

    /// <summary>The pictures that the template shows, by key.</summary>
    public Dictionary<string, Picture> Pictures { get; } = [];

    public MapNode Finish(Draft root)
    {
        var data = FinishObject(root);
        data["pictures"] = new ListNode(shown.Select(key => Nodes.Of(key)), root.Source);
        return data;
    }

    private MapNode FinishObject(Draft draft)
    {
        var own = placer.Place(draft);
        var behaviours = new MapNode(draft.Source);
        foreach (var (name, fields) in WithImage(draft).Entries)
        {
            var type = types.Find(name)!;
            var filled = draft.Scene is { } scene ? new Variables(new Dictionary<string, Node> { ["scene"] = scene }).Fill(fields.Map) : fields.Map;
            problems.Attempt(() => behaviours[name] = Resolve(type, Nodes.Merge(Implied(draft, type, fields.Map), filled), draft));
        }

        var children = new ListNode(draft.Children.Select(FinishObject), draft.Source);
        return Nodes.Map(draft.Source,
            ("object", own), ("behaviours", behaviours.Entries.Count > 0 ? behaviours : null), ("children", children.Nodes.Count > 0 ? children : null));
    }

    private bool Has(Draft? draft, params Type[] kinds) =>
        draft?.Behaviours.Entries.Keys.Any(name => Array.Exists(kinds, types.Find(name)!.IsAssignableTo)) == true;

    private bool IsDrawn(Draft draft) => (draft.Keys["layer"] ?? draft.Keys["picture"]) is not null || Has(draft, typeof(Graphic));

    /// <summary>A layer or a picture needs an image to show it, and a bare area that listens to the pointer a clear one to be hit.</summary>
    private MapNode WithImage(Draft draft)
    {
        if ((draft.Keys["layer"] ?? draft.Keys["picture"]) is { } picture)
        {
            return Under(Has(draft, typeof(RawImage)) ? nameof(RawImage) : nameof(Image), nameof(Image.Sprite), picture);
        }

        var isBareArea = (draft.Keys["area"] ?? draft.Keys["place"]) is not null && !IsDrawn(draft) && Has(draft, PointerHandlers);
        var isBareRecord = draft.Keys["record"] is not null && draft.Behaviours[nameof(Image)] is MapNode image && image[nameof(Image.Sprite)] is null;
        return isBareArea || isBareRecord ? Under(nameof(Image), nameof(Image.Color), Nodes.Of("#0000")) : draft.Behaviours;

        MapNode Under(string graphic, string field, Node value) =>
            Nodes.Merge(Nodes.Map(draft.Source, (graphic, Nodes.Map(draft.Source, (field, value)))), draft.Behaviours).Map;
    }

    /// <summary>What a behaviour is given without its being written: a persistent one its record, and scenery its transparency to the pointer.</summary>
    private MapNode? Implied(Draft draft, Type type, MapNode fields)
    {
        if (RecordBook.IsPersistent(type) && records.Of(draft, Asked) is { } record)
        {
            // Each field is blamed where the record says it, or on the record.
            var declared = draft.Keys.Required("record");
            Source WrittenAt(string field) => (declared as MapNode)?[RecordKeys.GetValueOrDefault(field, "")]?.Source ?? declared.Source;
            return Nodes.Map(fields.Source, [.. typeof(InitialRecord).GetProperties().Select(field => (field.Name, Nodes.Of(field.GetValue(record)!, WrittenAt(field.Name))))]);
        }

        var listens = Has(draft, PointerHandlers) || (Has(draft.Parent, PointerHandlers) && !IsDrawn(draft.Parent!));
        var isPlainSheet = type == typeof(Image) && fields[nameof(Image.Sprite)] is null;
        return type.IsSubclassOf(typeof(Graphic)) && !listens && !isPlainSheet
            ? Nodes.Map(fields.Source, (nameof(Graphic.RaycastTarget), Nodes.Of(false)))
            : null;
    }

    /// <summary>Replaces the names of pictures and records in a value. Its type is null inside values with a form of their own.</summary>
    private Node Resolve(Type? type, Node value, Draft draft)
    {
        if (type is not null && ContentField.ItemType(type) is { } itemType)
        {
            return new ListNode(value.Items.SelectMany(Spread).Select(item => Resolve(itemType, item, draft)), value.Source);
        }

        switch (value)
        {
            case MapNode map when type is not null && (type.IsSubclassOf(typeof(Behaviour)) || ContentField.IsPlainRecord(type)):
                // A field that fails is reported and left out, so that the others are still looked at.
                var fields = new MapNode(map.Source);
                foreach (var (fieldName, field) in map.Entries)
                {
                    problems.Attempt(() => fields[fieldName] = Resolve(FieldType(type, fieldName, field), field, draft));
                }

                return fields;
            case MapNode map:
                return Nodes.Map(map.Source, [.. map.Entries.Select(entry => (entry.Key, Resolve(null, entry.Value, draft)))]);
            case ListNode list:
                return new ListNode(list.Nodes.Select(item => Resolve(null, item, draft)), list.Source);
            case Scalar { Value: null }:
                return value;
            case var _ when Variables.AreIn(value.Text):
                throw value.Error($"nothing gives a value to \"{value.Text}\"");
            case var _ when type == typeof(Sprite) || type == typeof(AssetReference<Sprite>) || PictureName.IsOne(value.Text):
                var name = pictures.Resolve(value, Placer.ArtOf(draft, pictures));
                var picture = pictures.Get(name);
                output.AddPicture(name.Key, picture, value.Source);
                Pictures.TryAdd(name.Key, picture);
                _ = type == typeof(AssetReference<Sprite>) || shown.Add(name.Key);
                return Nodes.Of(name.Key, value.Source);
            case var _ when type?.Name == "TriggerItems":
                var (id, scene) = FindRecord(value.Text, value, draft);
                return Nodes.Map(value.Source, ("ID", Nodes.Of(id)), ("scene_ID", Nodes.Of(scene)));
            case var _ when type == typeof(int) && !float.TryParse(value.Text, out _):
                return Nodes.Of(
                    value.Text.EndsWith(".scene", StringComparison.Ordinal) ? FindRecord(value.Text[..^".scene".Length], value, draft).Scene : FindRecord(value.Text, value, draft).ID,
                    value.Source);
            default:
                return value;
        }
    }

    private static Type FieldType(Type type, string name, Node value) => ContentField.Find(type, name)?.Type
        ?? throw value.Error($"{type.Name} has no field \"{name}\"{Spelling.Hint(name, ContentField.Of(type).Select(field => field.Name))}");

    /// <summary>In a list of record references, {every: Name} stands for all the records of that name, if there are any.</summary>
    private IEnumerable<Node> Spread(Node item) => item is MapNode map && map["every"] is { } name
        ? records.AllCalled(name.Text, new Whereabouts(null, null, ""), Asked).Select(record => Nodes.Map(item.Source, ("ID", Nodes.Of(record.ID)), ("scene_ID", Nodes.Of(record.Scene))))
        : [item];

    /// <summary>"." is the object's own record, and "item:Name" an item even where an object has the same name.</summary>
    private (int ID, int Scene) FindRecord(string name, Node at, Draft draft) => name.Split(':') switch
    {
        ["."] => records.Of(draft, Asked) is { } own ? (own.ID, own.SceneID) : throw at.Error($"{draft.Name} has no record"),
        ["item", var item] => records.FindItemFirst(Nodes.Of(item, at.Source), draft.Whereabouts, Asked).Key,
        _ => records.Find(Nodes.Of(name, at.Source), draft.Whereabouts, Asked).Key,
    };
}
