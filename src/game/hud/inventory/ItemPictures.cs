namespace Quillfern;

/// <summary>The keys of the pictures that the bake makes from an item's drawing. A stage is part of the name: "Lantern5".</summary>
public static class ItemPictures
{
    private const string Folder = "Assets/AddressableRes/InventoryImages/";

    public static string Plain(string name) => $"{Folder}{name}.png";

    public static string Outlined(string name) => $"{Folder}{name}_Outline.png";

    public static string Silhouette(string name) => $"{Folder}{name}_Silueta.png";

    public static Sprite? BuiltIn(string name) => Engine.BuiltIn.Load<Sprite>("InventoryImages/" + name);
}
