namespace Quillfern.Bake;

/// <summary>
/// Works out each object's rectangle from its keys. It follows the rectangles down the tree, scales and turns aside, so that a layer lands
/// where it was drawn however deeply its object is nested.
/// </summary>
internal sealed class Placer(PictureLibrary pictures, BehaviourTypes types)
{
    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Vector2 FlipY = new(1, -1);
    private static readonly Rect ScreenArea = new(0, 0, Canvas.Size.X, Canvas.Size.Y);

    /// <summary>Each placed object's rectangle in the space of the template's root.</summary>
    private readonly Dictionary<Draft, Rect> placed = [];

    /// <summary>The pictures that a template's keys name, as far as they can be found.</summary>
    public static List<PictureName> PicturesOf(Draft root, PictureLibrary pictures)
    {
        var names = new List<PictureName>();
        foreach (var draft in root.Tree())
        {
            if ((draft.Keys["layer"] ?? draft.Keys["picture"] ?? draft.Keys["place"]) is { } reference)
            {
                new Problems().Attempt(() => names.Add(pictures.Resolve(reference, ArtOf(draft, pictures))));
            }
        }

        return names;
    }

    /// <summary>The drawing whose layers an object may name bare.</summary>
    public static Drawing? ArtOf(Draft draft, PictureLibrary pictures) =>
        ArtOwner(draft)?.Keys["art"] is { } art ? pictures.Find(art.Text, art.Source) : null;

    /// <summary>The scene object's own properties. Parents are placed before their children.</summary>
    public MapNode Place(Draft draft)
    {
        var keys = draft.Keys;
        var parent = draft.Parent is null ? ScreenArea : placed[draft.Parent];
        var art = ArtOf(draft, pictures);
        var layer = (keys["layer"] ?? keys["place"]) is { } layerName ? pictures.Resolve(layerName, art) : null;
        var picture = (layer ?? (keys["picture"] is { } name ? pictures.Resolve(name, art) : null)) is { } shown ? pictures.Get(shown) : null;
        var drawn = keys["area"] is { } area ? Rect.Read(area, null!) : layer is null ? (Rect?)null : picture!.Bounds;

        var anchorMin = keys["anchor"] is { } anchor ? Fraction(anchor) : Middle;
        var anchorMax = anchorMin;
        var pivot = keys["pivot"] is { } fraction ? Fraction(fraction)
            : keys["about"] is { } about ? Picture.FractionOf(drawn ?? throw about.Error("\"about\" needs a layer or an area"), about.Vector2())
            : keys["area"] is null ? picture?.PivotFraction ?? Middle : Middle;
        var size = SizeOf(draft, drawn?.Size ?? picture?.Bounds.Size);
        var at = keys["at"]?.Vector2() ?? Vector2.Zero;
        if (keys["stretch"] is { } stretch and not Scalar { Value: "false" })
        {
            var (lower, upper) = Margins(stretch);
            (anchorMin, anchorMax, size) = (Vector2.Zero, Vector2.One, -lower - upper);
            at += lower + size * pivot;
        }
        else if (keys["at"] is null && (keys["spot"]?.Vector2() ?? drawn?.At(pivot with { Y = 1 - pivot.Y })) is { } point)
        {
            var page = keys["spot"] is null ? layer?.Drawing ?? art : art;
            at = CentreOf(page, draft, art) + (point - (page?.Area ?? ScreenArea).Centre) * FlipY - parent.At(anchorMin);
        }

        var extent = size + parent.Size * (anchorMax - anchorMin);
        var corner = parent.At(anchorMin + (anchorMax - anchorMin) * pivot) + at - extent * pivot;
        placed[draft] = Rect.Between(corner, corner + extent);
        return Nodes.Map(draft.Source,
            ("Name", Nodes.Of(draft.Name)), ("Active", keys["active"]), ("Tag", keys["tag"]), ("PhysicsLayer", keys["physicsLayer"]),
            ("AnchorMin", Unless(anchorMin, Middle)), ("AnchorMax", Unless(anchorMax, Middle)), ("Pivot", Unless(pivot, Middle)),
            ("SizeDelta", Nodes.Of(size)), ("AnchoredPosition", Unless(at, Vector2.Zero)),
            ("LocalScale", keys["scale"] is ListNode { Nodes: [var x, var y] } flat ? new ListNode([x, y, Nodes.Of(1)], flat.Source) : keys["scale"]),
            (keys["angle"] is ListNode ? "LocalEuler" : "LocalAngle", keys["angle"]));
    }

    private static Draft? ArtOwner(Draft? draft) => draft is null || draft.Keys["art"] is not null ? draft : ArtOwner(draft.Parent);

    private static ListNode? Unless(Vector2 value, Vector2 usual) => Vector2.Distance(value, usual) < 1e-4f ? null : Nodes.Of(value);

    /// <summary>Two fractions, or words such as "top-left".</summary>
    private static Vector2 Fraction(Node node) => node is ListNode
        ? node.Vector2()
        : node.Text.Split('-').Aggregate(Middle, (place, word) => word switch
        {
            "left" => place with { X = 0 },
            "right" => place with { X = 1 },
            "bottom" => place with { Y = 0 },
            "top" => place with { Y = 1 },
            "centre" => place,
            _ => throw node.Error($"\"{word}\" is not one of: left, right, top, bottom, centre"),
        });

    private static (Vector2 Lower, Vector2 Upper) Margins(Node stretch) => (stretch is Scalar { Value: "true" } ? [0] : stretch.Floats()) switch
    {
        [var all] => (new(all), new(all)),
        [var x, var y] => (new(x, y), new(x, y)),
        [var left, var top, var right, var bottom] => (new(left, bottom), new(right, top)),
        _ => throw stretch.Error("expected true, one margin, [sides, ends] or [left, top, right, bottom]"),
    };

    /// <summary>One number is a picture's longer side. An object that only groups others is as large as its parent.</summary>
    private Vector2 SizeOf(Draft draft, Vector2? native) => (draft.Keys["size"], native) switch
    {
        (Scalar longer, { } shape) => shape * (longer.Float() / Math.Max(shape.X, shape.Y)),
        ({ } given, _) => given.Vector2(),
        (_, { } shape) => shape,
        _ when draft.Keys["at"] is null && draft.Keys["spot"] is null && !draft.Behaviours.Entries.Keys.Any(IsGraphic) =>
            draft.Parent is null ? Canvas.Size : placed[draft.Parent].Size,
        _ => new Vector2(100),
    };

    private bool IsGraphic(string behaviour) => types.Find(behaviour)!.IsSubclassOf(typeof(Graphic));

    /// <summary>
    /// The middle of the art lies on the middle of the object that names it, or of that object's slot; so does the middle of any drawing of
    /// the same size. Another drawing is centred on the parent.
    /// </summary>
    private Vector2 CentreOf(Drawing? page, Draft draft, Drawing? art)
    {
        var owner = ArtOwner(draft);
        var isDrawnItself = owner is not null && new[] { "layer", "place", "area" }.Any(key => owner.Keys[key] is not null);
        var centre = page is null ? draft.Root
            : owner is null || page.Area.Size != art!.Area.Size ? draft.Parent
            : isDrawnItself || owner == draft ? owner.Parent
            : owner.Slot is { } slot && placed.ContainsKey(slot) ? slot
            : owner;
        return (centre is not null && placed.TryGetValue(centre, out var rect) ? rect : ScreenArea).Centre;
    }
}
