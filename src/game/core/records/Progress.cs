/*
 * Forwards calls to the static methods of DatabaseItem, DatabaseProfile, DatabaseAchievement and
 * Database, and keeps no state of its own. Those methods go on to the open store, so the effect
 * depends on which store that is. Operations that need the relational store do nothing without it,
 * or return an empty list, a zero ID or a blank record. Where a profile ID is optional, null means
 * Global.ProfileID, read at the time of the call.
 */
namespace Quillfern;

/// <summary>One door to the records, profiles and achievements. Each operation is described where it leads.</summary>
public static class Progress
{
    public static List<DatabaseProfile> GetAllProfiles() => DatabaseProfile.GetAll();

    public static DatabaseProfile GetActiveProfile() => DatabaseProfile.GetActive();

    /// <summary>
    /// Calls only the store's MarkActive. Profiles.Select is the route that also refreshes
    /// Global.ActiveProfile and Global.ProfileID.
    /// </summary>
    public static void SetActiveProfile(int id) => DatabaseProfile.SetActive(id);

    public static bool ProfileExists() => DatabaseProfile.Exists();

    /// <summary>
    /// Only the Name of the argument is used; its difficulty, options and milestones are not passed
    /// on. Returns 0 without the relational store.
    /// </summary>
    public static int CreateProfile(DatabaseProfile databaseProfile) => DatabaseProfile.Create(databaseProfile);

    public static int CreateProfileAndImportDatabase(DatabaseProfile databaseProfile, string jsonString) =>
        DatabaseProfile.CreateAndImportDatabase(databaseProfile, jsonString);

    public static void RemoveProfile(int profileID) => DatabaseProfile.Remove(profileID);

    public static void UpdateProfile(DatabaseProfile database) => DatabaseProfile.Update(database);

    public static void ImportFromString(string jsonString, int? profileID = null) => DatabaseItem.ImportString(jsonString, profileID);

    /// <summary>
    /// With the relational store, a file that cannot be read raises FileNotFoundException.
    /// </summary>
    public static void Import(string importLocation, int? profileID = null) => DatabaseItem.Import(importLocation, profileID);

    public static void Export(string exportLocation, int? profileID = null) => DatabaseItem.Export(exportLocation, profileID);

    /// <summary>
    /// Looks the record up by the object's own ID and SceneID, whereas the HopaObject overload goes
    /// by ID alone and then overwrites the object's SceneID.
    /// </summary>
    public static void Load(SceneObject gameObjectWithItem) => DatabaseItem.Load(gameObjectWithItem);

    public static void Load(HopaObject item) => DatabaseItem.Load(item);

    /// <inheritdoc cref="DatabaseItem.Load(int)"/>
    public static DatabaseItem Load(int id) => DatabaseItem.Load(id);

    public static List<DatabaseItem> LoadAll(int? profileID = null) => DatabaseItem.LoadAll(profileID);

    /// <summary>
    /// Skipped without notice while Vars.saveenabled is off or when the object carries no
    /// HopaObject.
    /// </summary>
    public static void Save(SceneObject gameObjectWithItem, int? profileID = null) => DatabaseItem.Save(gameObjectWithItem, profileID);

    public static void Save(HopaObject item, int? profileID = null) => DatabaseItem.Save(item, profileID);

    /// <summary>
    /// A blank record from a failed load is dropped while its ID and SceneID are both still 0; once
    /// either is set, it is stored.
    /// </summary>
    public static void Save(DatabaseItem databaseObject, int? profileID = null) => DatabaseItem.Save(databaseObject, profileID);

    public static void SaveAndChangeStateOnRequiredItem(SceneObject gameObjectWithItem, int state, int? profileID = null) =>
        DatabaseItem.SaveAndChangeStateOnRequiredItem(gameObjectWithItem, state, profileID);

    public static void SaveAndChangeStateOnRequiredItem(HopaObject item, int state, int? profileID = null) =>
        DatabaseItem.SaveAndChangeStateOnRequiredItem(item, state, profileID);

    /// <summary>
    /// Both writes share one batch. For example, with RequiredItemID 12, RequiredSceneID 3 and
    /// state 1, the given record is saved unchanged, then record 12 of scene 3 is saved with State
    /// 1.
    /// </summary>
    public static void SaveAndChangeStateOnRequiredItem(DatabaseItem databaseObject, int state, int? profileID = null) =>
        DatabaseItem.SaveAndChangeStateOnRequiredItem(databaseObject, state, profileID);

    public static void Create(DatabaseItem databaseObject, int? profileID = null) => DatabaseItem.Create(databaseObject, profileID);

    public static List<DatabaseItem> FindAllEnabledInventoryItems(int? profileID = null) =>
        DatabaseItem.FindAllEnabledInventoryItems(profileID);

    public static List<DatabaseItem> FindAllSceneItems(int sceneID, int? profileID = null) =>
        DatabaseItem.FindAllSceneItems(sceneID, profileID);

    public static void Delete(DatabaseItem databaseObject, int? profileID = null) => DatabaseItem.Delete(databaseObject, profileID);

    public static List<DatabaseItem> LoadEnabledItems(int sceneID, int? profileID = null) =>
        DatabaseItem.LoadEnabledItems(sceneID, profileID);

    /// <summary>
    /// The store's own ShowNext takes the profile before the offset, so keep the two integers in
    /// this order here.
    /// </summary>
    public static DatabaseItem ShowNext(int sceneID, int itemOffset, int? profileID = null) =>
        DatabaseItem.ShowNext(sceneID, itemOffset, profileID);

    public static List<DatabaseAchievement> LoadAchievements() => DatabaseAchievement.LoadAchievements();

    public static bool IncrementAchievementCounter(string achievementName, string playerName) =>
        DatabaseAchievement.IncrementCounter(achievementName, playerName);

    public static bool IncrementAchievementCounter(int id, string playerName) => DatabaseAchievement.IncrementCounter(id, playerName);

    public static void ResetAchievements() => DatabaseAchievement.ResetAchievements();

    public static void ClearAchievements() => DatabaseAchievement.ClearAchievements();

    /// <summary>
    /// Without the relational store this is the JSON of an empty list, not null.
    /// </summary>
    public static string ExportAchievementsToString() => DatabaseAchievement.ExportToString();

    public static void ExportAchievementToFile(string filename) => DatabaseAchievement.ExportToFile(filename);

    public static void ImportAcheivementsFromString(string achievements)
    {
        // Logged before the store is checked, so the line appears even when nothing is imported.
        Log.Info("IMPORT");
        DatabaseAchievement.ImportFromString(achievements);
    }

    public static void ImportAchievementsFromFile(string filename) => DatabaseAchievement.ImportFromFile(filename);

    public static void ImportAchievements(IEnumerable<DatabaseAchievement> achievements) => DatabaseAchievement.Import(achievements);

    public static void SaveAchievement(DatabaseAchievement achievement) => DatabaseAchievement.Save(achievement);

    public static void DeleteAchievement(int id) => DatabaseAchievement.Delete(id);

    public static bool DatabaseExists() => Database.Exists();

    public static void DeleteDatabase() => Database.DeleteDatabase();

    public static void CreateDatabase() => Database.CreateTables();
}
