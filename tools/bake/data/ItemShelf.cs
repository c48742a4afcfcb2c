/*
 * Turns the "items" documents into inventory records and pictures. Declare hands every item to the
 * RecordBook, marking the unwanted ones, which can still be found by name but are left out of its
 * JSON. Paint makes pictures for the wanted items only, in parallel, through the shared
 * PictureLibrary and Output. Each item runs in its own Attempt, so a mistake in one does not stop
 * the others.
 */
namespace Quillfern.Bake;

/// <summary>The inventory items: each gets its record, and its plain, outlined and silhouette pictures under the keys that the bar asks for.</summary>
internal sealed class ItemShelf(ContentTree tree, PictureLibrary pictures, Output output, Problems problems)
{
    private const string CatalogueFolder = "Assets/AddressableRes/InventoryImages/";
    private const string BuiltInFolder = "InventoryImages/";

    /// <summary>A stock item's State counts its pieces from here.</summary>
    private const int NoPieces = 3;

    public void Declare(RecordBook records, Func<Node, bool> isWanted)
    {
        foreach (var (name, item) in tree.Entries("items"))
        {
            problems.Attempt(() => records.Declare(name, RecordOf(item.Map), isWanted: isWanted(item)));
        }
    }

    public void Paint(Func<Node, bool> isWanted) =>
        Parallel.ForEach(tree.Entries("items").Where(item => isWanted(item.Value)), item => problems.Attempt(() => Paint(item.Key, item.Value.Map)));

    private static MapNode RecordOf(MapNode item)
    {
        item.Only("id", "picture", "kind", "state", "pieces", "needs", "stages");
        // Without a kind, having pieces makes an item a stock. With 4 pieces it needs 4 + 3 = 7,
        // the State of a complete stock.
        var (type, needs) = (item["kind"]?.Text ?? (item["pieces"] is null ? "item" : "stock")) switch
        {
            "item" => ("Inventory", item["needs"]),
            "eye" => ("Eye", item["needs"]),
            "stock" => ("InventoryStock", Nodes.Of(item.Required("pieces").Int() + NoPieces)),
            // The pair (0, 1) tells a plus slot that it waits for nothing.
            "plus" => ("Plus", item["needs"] ?? Nodes.Of(Vector2.UnitY)),
            var other => throw item.Error($"\"{other}\" is not one of: item, stock, eye, plus"),
        };
        // Scene 0 is the inventory, where FindItemFirst looks for items. State is written out as 0
        // because RecordBook would otherwise take 1.
        return Nodes.Map(item.Source,
            ("id", item.Required("id")), ("scene", Nodes.Of(0)), ("state", item["state"] ?? Nodes.Of(0)), ("type", Nodes.Of(type)), ("needs", needs));
    }

    private void Paint(string name, MapNode item)
    {
        var drawing = item.Required("picture");
        Publish(drawing, ItemLook.Silhouette, CatalogueFolder + name + "_Silueta.png");
        // The empty stage is the item's own drawing. A stage "2" of "Key" goes before "_Outline"
        // in the catalogue key, "Key2_Outline.png", but after it in the built-in one,
        // "Key_Outline2".
        foreach (var (stage, picture) in (item["stages"]?.Map.Entries ?? []).Prepend(new("", drawing)))
        {
            Publish(picture, ItemLook.Plain, $"{CatalogueFolder}{name}{stage}.png", $"{BuiltInFolder}{name}{stage}");
            Publish(picture, ItemLook.Outlined, $"{CatalogueFolder}{name}{stage}_Outline.png", $"{BuiltInFolder}{name}_Outline{stage}");
        }
    }

    private void Publish(Node drawing, ItemLook look, params ReadOnlySpan<string> keys)
    {
        // The look is set on the resolved drawing, so one drawing serves all three looks. All the
        // keys then list the same picture file.
        var picture = pictures.Get(pictures.Resolve(drawing) with { Look = look });
        foreach (var key in keys)
        {
            output.AddPicture(key, picture, drawing.Source);
        }
    }
}
