namespace Quillfern;

/// <summary>What a record's Type means. The bar and the hints read it; in a scene, the object's class decides what it does.</summary>
public enum HopaObjectType
{
    None,
    Item,
    Stock,
    Collectible,
    Movable,
    Translate,
    ZoomZone,
    Interactable,
    Action,
    Puzzle,
    SceneNav,
    Inventory,
    Plus,
    Eye,
    InventoryStock,
    ZoomTarget,
    BasicObject,
    PlusTarget,
}
