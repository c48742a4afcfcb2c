/*
 * Stores the state of game objects per profile in cache.GameObject, keyed by ID, scene and
 * profile. Find answers from a dictionary of rows already looked up, while the list queries go to
 * the table each time. Writes of single records pass through Run, which drops the dictionary's
 * entry for that key, and Replace empties the dictionary before its bulk delete. Put is the common
 * way to save: it updates the row and inserts it if there was none.
 */
using Microsoft.Data.Sqlite;

namespace Quillfern;

/// <summary>The object records of the relational store.</summary>
internal sealed class SqlRecords
{
    private const string Select = "SELECT * FROM cache.GameObject WHERE ProfileID = @ProfileID";
    private const string ByKey = "ID = @ID AND SceneID = @SceneID";

    private const string Insert = """
        INSERT INTO cache.GameObject (ID, SceneID, ProfileID, State, "Type", Name, RequiredItemID, RequiredSceneID, ParentObjectID)
        VALUES (@ID, @SceneID, @ProfileID, @State, @Type, @Name, @RequiredItemID, @RequiredSceneID, @ParentObjectID)
        """;

    private const string Update = $"""
        UPDATE cache.GameObject SET State = @State, "Type" = @Type, Name = @Name, RequiredItemID = @RequiredItemID,
            RequiredSceneID = @RequiredSceneID, ParentObjectID = @ParentObjectID
        WHERE {ByKey} AND ProfileID = @ProfileID
        """;

    private readonly SqlSession session;

    /// <summary>Rows already looked up, absent ones too: some behaviours load their record in every frame.</summary>
    private readonly Dictionary<(int ID, int SceneID, int ProfileID), DatabaseItem?> known = [];

    public SqlRecords(SqlSession session)
    {
        this.session = session;
        // A rollback can undo rows that were looked up during the failed work, so what is
        // remembered must go as well.
        session.Reverted += Forget;
    }

    public void Forget() => known.Clear();

    public DatabaseItem? Find(int id, int sceneID, int profileID)
    {
        // TryGetValue succeeds for a remembered null too, so a record known to be absent costs no
        // second query.
        if (!known.TryGetValue((id, sceneID, profileID), out var row))
        {
            known[(id, sceneID, profileID)] = row = session
                .Query("Item Load Error: ", $"{Select} AND {ByKey}", Read, ("ID", id), ("SceneID", sceneID), ("ProfileID", profileID))
                .FirstOrDefault();
        }

        // The caller gets its own copy, so changing it does not alter the remembered row before a
        // save.
        return row?.Copy();
    }

    public List<DatabaseItem> LoadAll(int profileID) => session.Query("Item Load Error: ", Select, Read, ("ProfileID", profileID));

    /// <summary>
    /// Inventory items are the records with scene 0, and any state but 0 counts as enabled here,
    /// whereas LoadEnabledItems asks for exactly 1.
    /// </summary>
    public List<DatabaseItem> FindAllEnabledInventoryItems(int profileID) =>
        session.Query("Find All Items Error: ", $"{Select} AND SceneID = 0 AND State <> 0", Read, ("ProfileID", profileID));

    public List<DatabaseItem> FindAllSceneItems(int sceneID, int profileID) =>
        InScene("Find All Items On Scene Error: ", "", sceneID, profileID);

    public List<DatabaseItem> LoadEnabledItems(int sceneID, int profileID) =>
        InScene("Failed to load enabled items: ", "AND State = 1 ORDER BY ID", sceneID, profileID)
            .FindAll(record => !Unhinted.Types.Contains(record.Type));

    /// <summary>The candidate for a hint at an offset: among the scene's or, past their end, among those of all scenes.</summary>
    public DatabaseItem? ShowNext(int sceneID, int profileID, int itemOffset)
    {
        // The order by scene and ID keeps offsets stable between calls. With three candidates in
        // the scene, offsets 0 to 2 pick those. Offset 3 picks the fourth of the full list,
        // counted from its start and not from the scene's end. Past that list the result is null.
        var candidates = session.Query("ShowNext Error: ", $"{Select} AND State = 1 ORDER BY SceneID, ID", Read, ("ProfileID", profileID))
            .FindAll(record => (HopaObjectType)record.Type is not (HopaObjectType.Collectible or HopaObjectType.Puzzle));
        return candidates.Where(record => record.SceneID == sceneID).ElementAtOrDefault(itemOffset)
            ?? candidates.ElementAtOrDefault(itemOffset);
    }

    public void Save(DatabaseItem record, int profileID)
    {
        DebugCanvasScript.instance.Live()?.GetDbi(record);
        session.Change("Save add object error: ", () => Put(record, profileID));
    }

    /// <summary>
    /// A plain INSERT: if the key exists already, the change fails, is logged, and the existing row
    /// stays.
    /// </summary>
    public void Create(DatabaseItem record, int profileID) => session.Change("Item Save Error: ", () => Run(Insert, record, profileID));

    /// <summary>
    /// Run binds the whole record, but this statement uses only its key and the profile.
    /// </summary>
    public void Delete(DatabaseItem record, int profileID) =>
        session.Change(
            "Delete error: ", () => Run($"DELETE FROM cache.GameObject WHERE {ByKey} AND ProfileID = @ProfileID", record, profileID));

    /// <summary>
    /// Merges the list into the profile: listed records are updated or added, and others stay,
    /// unlike in Replace.
    /// </summary>
    public void Import(string recordList, int profileID) => session.Change("Import transaction error: ", () => Put(recordList, profileID));

    /// <summary>Makes a list the profile's only records, inside the caller's change.</summary>
    public void Replace(string recordList, int profileID)
    {
        // The DELETE below does not go through Run, so remembered rows of this profile would
        // otherwise outlive it.
        Forget();
        session.Execute("DELETE FROM cache.GameObject WHERE ProfileID = @ProfileID", ("ProfileID", profileID));
        Put(recordList, profileID);
    }

    private static DatabaseItem Read(SqliteDataReader row) => new(
        row.Number("ID"), row.Number("SceneID"), row.Number("State"), row.Number("Type"), row.Text("Name"),
        row.Number("RequiredItemID"), row.Number("RequiredSceneID"), row.Number("ParentObjectID"));

    private List<DatabaseItem> InScene(string errorPrefix, string rest, int sceneID, int profileID) =>
        session.Query(errorPrefix, $"{Select} AND SceneID = @SceneID {rest}", Read, ("SceneID", sceneID), ("ProfileID", profileID));

    private void Put(string recordList, int profileID)
    {
        foreach (var record in SaveJson.ReadList<DatabaseItem>(recordList))
        {
            Put(record, profileID);
        }
    }

    private void Put(DatabaseItem record, int profileID)
    {
        // SQLite counts a matched row as changed even if its values stay the same, so 0 means that
        // the row does not exist.
        if (Run(Update, record, profileID) == 0)
        {
            Run(Insert, record, profileID);
        }
    }

    private int Run(string sql, DatabaseItem record, int profileID)
    {
        // Forgetting the key makes the next Find read the new row, and also clears a remembered
        // absence once the record is inserted.
        known.Remove((record.ID, record.SceneID, profileID));
        return session.Execute(
            sql, ("ID", record.ID), ("SceneID", record.SceneID), ("ProfileID", profileID), ("State", record.State), ("Type", record.Type),
            ("Name", record.Name), ("RequiredItemID", record.RequiredItemID), ("RequiredSceneID", record.RequiredSceneID),
            ("ParentObjectID", record.ParentObjectID));
    }
}
