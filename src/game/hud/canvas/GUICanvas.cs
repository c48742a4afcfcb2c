namespace Quillfern;

/// <summary>The in-game canvas. The first one lives on across every scene; the copies that later scenes carry destroy themselves.</summary>
public sealed class GUICanvas : Behaviour
{
    /// <summary>Menus and cutscenes come before this place in the build order.</summary>
    private const int FirstPlayScene = 8;

    public static GUICanvas Instance = null!;

    /// <summary>Everything that is shown only in play scenes.</summary>
    public SceneObject TopPart = null!;
    public SceneObject pausePanel = null!;
    public CreateInventoryItems itemsHolder = null!;

    public void SetCameraAndItems(Scene old, Scene newScene)
    {
        ClearAway();
        TopPart.Active = newScene.BuildIndex >= FirstPlayScene;
        pausePanel.Hide();
        itemsHolder.CheckInventoryOnSceneChange();
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.KeepAcrossScenes();
        Scenes.ActiveChanged += SetCameraAndItems;
        TopPart.Active = Scenes.Active.BuildIndex >= FirstPlayScene;
    }

    protected override void OnDestroy() => Scenes.ActiveChanged -= SetCameraAndItems;

    /// <summary>What was held or open belongs to the scene that has just gone.</summary>
    private void ClearAway()
    {
        MoveFakeInventory.instance.Live()?.DisableMovable();
        Owner.GetAllBelow<ItemCloseUp>().ForEach(closeUp => closeUp.RemovngThisObj());
        foreach (var panel in Owner.GetAllBelow<MenuScalerHelper>())
        {
            panel.plusInventory.Live()?.Get<PanelOpener>()?.MeniActivated();
            panel.Owner.Destroy();
        }
    }
}
