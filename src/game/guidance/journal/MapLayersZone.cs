namespace Quillfern;

/// <summary>One scene on the journal's map: locked until entered, haloed while current, and marked for what is left to do there.</summary>
public class MapLayersZone : Behaviour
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

    public virtual void LoadMapScene()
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

/// <summary>
/// A zone of the story's map. Travel follows the two-way passages, as the hints do, so it never leads back through a one-way passage.
/// </summary>
public sealed class StoryMapZone : MapLayersZone, IJournalEntry
{
    /// <summary>The place's emblem and name.</summary>
    public SceneObject whenKnown = null!;

    public MenuObjectsState Tab => MenuObjectsState.Map;

    public bool IsKnown => SceneRecords.StateOf(sceneID) is SceneRecords.Visited or SceneRecords.Current;

    /// <summary>Leaving in the middle of an animation would drop the changes that led to it.</summary>
    private bool MayTravel =>
        IsKnown && Hint.NextSceneTowards(Global.CurrentSceneID, sceneID) is not null
        && !Vars.tutorijal && !ColectAndExit.extras && !Scenes.IsLoading
        && AnimBlockController.instance.Live() is not { animBlocker: true };

    public override void LoadMapScene()
    {
        if (MayTravel)
        {
            base.LoadMapScene();
        }
    }

    protected override void OnCreate() => sceneName = $"Scene{sceneID:000}";

    protected override void OnEnable()
    {
        base.OnEnable();
        whenKnown.Active = IsKnown;
        mySceneToActivate.Active = MayTravel;
        if (!mySceneToActivate.Active && !activeHalo.Active)
        {
            // What was left where there is no way back would only nag.
            new[] { myAction, myItems, myMorphings, myLuck }.OfType<SceneObject>().HideAll();
        }
    }
}

/// <summary>Shows the map of the latest chapter that has been reached.</summary>
public sealed class KeshMapLayers : Behaviour
{
    /// <summary>Each chapter's first scene, in chapter order.</summary>
    public List<int> listBasicItems = [];
    public List<SceneObject> listChapters = [];

    public override void Validate(ContentCheck check) =>
        check.RequireParallel(listBasicItems, listChapters, "listBasicItems and listChapters");

    protected override void OnEnable()
    {
        if (!ColectAndExit.extras)
        {
            listChapters.ShowOnly(listBasicItems.FindLastIndex(scene => SceneRecords.StateOf(scene) != SceneRecords.Unseen));
        }
    }
}
