namespace Quillfern;

/// <summary>
/// The saved state of one persistent object, keyed by ID and scene. The JSON store hands out its own instances and the relational store
/// copies, so a change must always be saved. A profile that is not named is <see cref="Global.ProfileID"/>.
/// </summary>
public sealed class DatabaseItem
{
    public int ID;
    public int SceneID;
    public int State;
    public int Type;
    public string Name = "";
    public int RequiredItemID;
    public int RequiredSceneID;
    public int ParentObjectID;

    /// <summary>Whether it came from a load that found nothing.</summary>
    private bool isStandIn;

    public DatabaseItem()
    {
    }

    public DatabaseItem(int id, int sceneId, int state, int type, string name, int requiredItemId, int requiredSceneID, int parentObjectId)
    {
        (ID, SceneID, State, Type, Name) = (id, sceneId, state, type, name);
        (RequiredItemID, RequiredSceneID, ParentObjectID) = (requiredItemId, requiredSceneID, parentObjectId);
    }

    /// <summary>An absent record loads as a fresh one, all zero, that is not stored.</summary>
    public static DatabaseItem Load(int id, int sceneID, int? profileID = null) =>
        Database.Store.Find(id, sceneID, profileID ?? Global.ProfileID) ?? new() { isStandIn = true };

    /// <summary>By ID alone: the JSON store looks in every scene, the relational store only in the current one.</summary>
    public static DatabaseItem Load(int id) => Database.Store.Find(id, Global.ProfileID) ?? new() { isStandIn = true };

    public static void Load(HopaObject item, int IDscene) => Load(item.ID, IDscene).CopyTo(item);

    public static void Load(SceneObject gameObjectWithItem, int IDscene) => Load(gameObjectWithItem.Require<HopaObject>(), IDscene);

    public static void Load(SceneObject gameObjectWithItem)
    {
        var item = gameObjectWithItem.Require<HopaObject>();
        Load(item, item.SceneID);
    }

    /// <summary>Fills an object from the record with its ID, whatever scene the object claims.</summary>
    public static void Load(HopaObject item)
    {
        Log.Info("Load");
        var record = Load(item.ID);
        Log.Info(record);
        record.CopyTo(item);
    }

    /// <summary>Loads a record, changes it and saves it.</summary>
    public static DatabaseItem Change(int id, int sceneID, Action<DatabaseItem> change)
    {
        var record = Load(id, sceneID);
        change(record);
        Save(record);
        return record;
    }

    public static void Save(DatabaseItem databaseObject, int? profileID = null)
    {
        // A stand-in's key, all zero, is that of scene 0's marker. Saved over it, it would turn up in the bar as a nameless item.
        if (databaseObject is not { isStandIn: true, ID: 0, SceneID: 0 })
        {
            Database.Store.Save(databaseObject, profileID ?? Global.ProfileID);
        }
    }

    public static void Save(HopaObject item, int? profileID = null) => Save(Of(item), profileID);

    public static void Save(SceneObject gameObjectWithItem, int? profileID = null)
    {
        if (Vars.saveenabled && gameObjectWithItem.Get<HopaObject>() is { } item)
        {
            Save(item, profileID);
        }
    }

    /// <summary>Saves a record and gives a state to the record that it feeds, if there is one.</summary>
    public static void SaveAndChangeStateOnRequiredItem(DatabaseItem databaseObject, int state, int? profileID = null)
    {
        using var batch = Database.Batch();
        Save(databaseObject, profileID);
        if (Database.Store.Find(databaseObject.RequiredItemID, databaseObject.RequiredSceneID, profileID ?? Global.ProfileID) is { } fed)
        {
            fed.State = state;
            Save(fed, profileID);
        }
    }

    public static void SaveAndChangeStateOnRequiredItem(HopaObject item, int state, int? profileID = null) =>
        SaveAndChangeStateOnRequiredItem(Of(item), state, profileID);

    public static void SaveAndChangeStateOnRequiredItem(SceneObject gameObjectWithItem, int state, int? profileID = null)
    {
        if (gameObjectWithItem.Get<HopaObject>() is { } item)
        {
            SaveAndChangeStateOnRequiredItem(item, state, profileID);
        }
    }

    /// <summary>The records of the items in the bar.</summary>
    public static List<DatabaseItem> FindAllEnabledInventoryItems(int? profileID = null) =>
        Database.Store.FindAllEnabledInventoryItems(profileID ?? Global.ProfileID);

    /// <summary>The records of a scene that a hint may point at.</summary>
    public static List<DatabaseItem> LoadEnabledItems(int sceneID, int? profileID = null) =>
        Database.Store.LoadEnabledItems(sceneID, profileID ?? Global.ProfileID);

    // From here on, operations that only the relational store has.
    public static List<DatabaseItem> LoadAll(int? profileID = null) =>
        Database.Relational()?.Records.LoadAll(profileID ?? Global.ProfileID) ?? [];

    public static List<DatabaseItem> FindAllSceneItems(int localSceneID, int? profileID = null) =>
        Database.Relational()?.Records.FindAllSceneItems(localSceneID, profileID ?? Global.ProfileID) ?? [];

    public static DatabaseItem ShowNext(int sceneID, int itemOffset, int? profileID = null) =>
        Database.Relational()?.Records.ShowNext(sceneID, profileID ?? Global.ProfileID, itemOffset) ?? new();

    public static void Create(DatabaseItem databaseObject, int? profileID = null) =>
        Database.Relational()?.Records.Create(databaseObject, profileID ?? Global.ProfileID);

    public static void Delete(DatabaseItem databaseObject, int? profileID = null) =>
        Database.Relational()?.Records.Delete(databaseObject, profileID ?? Global.ProfileID);

    /// <summary>Writes a profile's records to a file of the data folder.</summary>
    public static void Export(string exportLocation, int? profileID = null)
    {
        if (Database.Relational() is not null)
        {
            DataFiles.WriteText(exportLocation, SaveJson.Write(LoadAll(profileID)) + "\n");
        }
    }

    public static void Import(string importLocation, int? profileID = null)
    {
        if (Database.Relational() is not null)
        {
            ImportString(DataFiles.ReadText(importLocation) ?? throw new FileNotFoundException(null, importLocation), profileID);
        }
    }

    public static void ImportString(string jsonString, int? profileID = null) =>
        Database.Relational()?.Records.Import(jsonString, profileID ?? Global.ProfileID);

    public override string ToString() => SaveJson.Write(this);

    internal DatabaseItem Copy() => (DatabaseItem)MemberwiseClone();

    private static DatabaseItem Of(HopaObject item) =>
        new(item.ID, item.SceneID, item.State, item.Type, item.Name, item.RequiredItemID, item.RequiredSceneID, item.ParentObjectID);

    private void CopyTo(HopaObject item)
    {
        (item.SceneID, item.State, item.Type, item.Name) = (SceneID, State, Type, Name);
        (item.RequiredItemID, item.RequiredSceneID, item.ParentObjectID) = (RequiredItemID, RequiredSceneID, ParentObjectID);
    }
}
