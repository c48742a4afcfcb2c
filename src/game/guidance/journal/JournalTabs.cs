namespace Quillfern;

/// <summary>The journal's tabs.</summary>
public enum MenuObjectsState
{
    Tasks,
    Map,
    Notes,
    Achivments,
}

/// <summary>The journal: opens on the tab that was last asked for.</summary>
public sealed class MenuMapInteract : Behaviour
{
    /// <summary>The pages, by <see cref="MenuObjectsState"/>.</summary>
    public List<SceneObject> optionsList = [];

    /// <summary>The tab to open next.</summary>
    public static MenuObjectsState mos { get; set; } = MenuObjectsState.Map;

    protected override void OnEnable() => optionsList[(int)mos].Show();
}

/// <summary>A tab's button.</summary>
public sealed class KeshMapButtons : Behaviour
{
    public List<SceneObject> listMapActions = [];
    public int myAction;

    public void Interact()
    {
        MenuMapInteract.mos = (MenuObjectsState)myAction;
        listMapActions.ShowOnly(myAction);
    }
}

/// <summary>Turns between the pages of a map.</summary>
public sealed class ActivateMap : Behaviour
{
    public List<SceneObject> mapList = [];

    public void OpenWishList(int localInt) => mapList.ShowOnly(localInt);
}

/// <summary>Opens a map as a pop-up.</summary>
public sealed class CreatePopUpMap : Behaviour
{
    public Template PopUpPrefab = null!;

    /// <summary>The pop-up's parent: by default, the scene's canvas.</summary>
    public SceneObject? mainScene;

    /// <summary>The scale that the pop-up grows to.</summary>
    public float finalend = 1;

    public void CreatePrefab() => PopUpPrefab.Instantiate(mainScene).Require<MenuScalerHelper>().finalend = finalend;

    protected override void OnStart() => mainScene ??= Scenes.Find("/Canvas");
}

internal static class Pages
{
    /// <summary>Hides every page and then shows one, which so is enabled afresh; a place outside the list shows none.</summary>
    public static void ShowOnly(this IReadOnlyList<SceneObject> pages, int place)
    {
        foreach (var page in pages)
        {
            page.Hide();
        }

        pages.ElementAtOrDefault(place)?.Show();
    }
}
