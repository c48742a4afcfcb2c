namespace Quillfern.Tests;

/// <summary>A play scene with the real in-game canvas, entered by a profile that has finished the tutorial.</summary>
public static class HudStage
{
    public const string Name = "Scene057";

    public static Stage Play(string children = "", string? items = null, string more = "", StoreKind store = StoreKind.Json)
    {
        var scene = $"name: {Name}\nuse: PlayScene\nscene: 57\nchildren:\n- {{name: Wall, stretch: true, Image: ~}}\n{children}\n{more}";
        var stage = Stage.Prepare(scene, items, new() { Setup = new LaunchOptions { Store = store }.Apply });
        stage.EnterScene(Name);
        stage.Run(0.2f);
        return stage;
    }

    /// <summary>The slot of an item, shown or not.</summary>
    public static SceneObject Slot(string item) => MenuBar.mb.myInventory.Owner.Child(item)!;

    public static int StateOf(int item) => DatabaseItem.Load(item, 0).State;

    /// <summary>Takes an item from its slot, taps a target, and waits for the outcome.</summary>
    public static void Use(this Stage stage, string item, SceneObject target)
    {
        stage.Tap(Slot(item));
        stage.Tap(target);
        stage.Run(2);
    }
}
