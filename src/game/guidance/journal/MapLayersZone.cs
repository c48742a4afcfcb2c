namespace Quillfern;

/// <summary>One scene on the journal's map: locked until entered, haloed while current, and marked for what is left to do there.</summary>
public sealed class MapLayersZone : Behaviour
{
    /// <summary>Record IDs of the scene. A mark shows while one of its records is not disabled. "Luck" is the collectables.</summary>
    public List<int> listActions = [], listItems = [], listMorphings = [], listLuck = [];
    public int sceneID;

    [SceneName]
    public string sceneName = "";
    public SceneObject? myAction, myItems, myMorphings, myLuck;
    public SceneObject lockWindow = null!;
    public SceneObject activeHalo = null!;

    /// <summary>The control that travels there.</summary>
    public SceneObject mySceneToActivate = null!;

    [SoundKey]
    public string soundString = "mmclick";

    /// <summary>The scene of the zone that last found itself to be the current one.</summary>
    public static int activeSceneID { get; private set; }

    public void LoadMapScene()
    {
        SFX.sfx(soundString);
        SceneRecords.Move(activeSceneID, sceneID);
        LoadNextScene.LNS.InsertNameAndLoadScene(sceneName);
    }

    protected override void OnEnable()
    {
        if (sceneID != 0 && SceneRecords.StateOf(sceneID) is SceneRecords.Visited or SceneRecords.Current)
        {
            lockWindow.Hide();
            mySceneToActivate.Show();
        }

        if (Scenes.Active.Name == sceneName)
        {
            activeHalo.Show();
            mySceneToActivate.Hide();
            activeSceneID = sceneID;
        }

        var aids = Global.ActiveProfile!.Difficulty;
        myAction?.Active = aids.AvailableAction && AnyLeft(listActions);
        myItems?.Active = aids.ItemsToCollect && AnyLeft(listItems);
        myMorphings?.Active = aids.MorphingObjects && AnyLeft(listMorphings);
        myLuck?.Active = aids.CollectionObjects && AnyLeft(listLuck);
    }

    private bool AnyLeft(List<int> ids) => ids.Exists(id => DatabaseItem.Load(id, sceneID).State != States.Disabled);
}

/// <summary>Shows the map of the latest chapter that has been reached.</summary>
public sealed class KeshMapLayers : Behaviour
{
    /// <summary>Each chapter's first scene, in chapter order.</summary>
    public List<int> listBasicItems = [];
    public List<SceneObject> listChapters = [];

    public override void Validate(ContentCheck check) => check.RequireParallel(listBasicItems, listChapters, "listBasicItems and listChapters");

    protected override void OnEnable()
    {
        if (!ColectAndExit.extras)
        {
            listChapters.ShowOnly(listBasicItems.FindLastIndex(scene => SceneRecords.StateOf(scene) != SceneRecords.Unseen));
        }
    }
}
