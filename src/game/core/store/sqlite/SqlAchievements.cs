/*
 * Counts achievements in the working copy's table, cache.Achievements, with one row per ID and no
 * profile column. Reads turn rows into new DatabaseAchievement objects. Nearly all writes go
 * through the session's Change, which undoes a failed statement, logs it and otherwise queues a
 * persist to the file. Insert is the shared way in for whole counters, and its callers choose what
 * a duplicate ID does: replace the row, be skipped, or fail.
 */
using Microsoft.Data.Sqlite;

namespace Quillfern;

/// <summary>The achievement counters of the relational store, which all of its profiles share.</summary>
internal sealed class SqlAchievements(SqlSession session)
{
    private const string ErrorPrefix = "Achievement Error: ";
    private const string Increment = "UPDATE cache.Achievements SET Count = Count + 1, AchieverName = @Player";

    public List<DatabaseAchievement> LoadAll(string errorPrefix) => session.Query(errorPrefix, "SELECT * FROM cache.Achievements", Read);

    public DatabaseAchievement? Find(int id) =>
        session.Query("Find All Items Error: ", "SELECT * FROM cache.Achievements WHERE ID = @ID", Read, ("ID", id)).FirstOrDefault();

    public void SetCount(int id, int count) =>
        session.Change(ErrorPrefix, "UPDATE cache.Achievements SET Count = @Count WHERE ID = @ID", ("ID", id), ("Count", count));

    /// <summary>
    /// True means that the statement ran, not that a counter was found: an unknown ID changes no
    /// row and still gives true.
    /// </summary>
    public bool IncrementCounter(int id, string player) =>
        session.Change(ErrorPrefix, $"{Increment} WHERE ID = @ID", ("ID", id), ("Player", player));

    public bool IncrementCounter(string name, string player) =>
        session.Change(ErrorPrefix, $"{Increment} WHERE Name = @Name", ("Name", name), ("Player", player));

    public void Reset() => session.Change(ErrorPrefix, "UPDATE cache.Achievements SET Count = 0, AchieverName = ''");

    public void Clear() => session.Change(ErrorPrefix, "DELETE FROM cache.Achievements");

    public void Delete(int id) => session.Change(ErrorPrefix, "DELETE FROM cache.Achievements WHERE ID = @ID", ("ID", id));

    public void Save(DatabaseAchievement counter) => session.Change(ErrorPrefix, () => Insert("OR REPLACE", [counter]));

    /// <summary>Adds those of the initial counters that the table lacks.</summary>
    public void Fill()
    {
        Log.Info("PRAVI ACHIEVEMENTE");
        // The list text is a bare array, so it is wrapped as the "ach" member of an object before
        // it is parsed.
        var initial = SaveJson.Whole(SaveJson.Read<Database.AchievementsData>($$"""{"ach":{{InitialLists.AchievementText}}}""").ach)
            .Select(each => new DatabaseAchievement { ID = each.ID, Name = each.Name, Count = each.Count, AchieverName = each.AchieverName });
        // OR IGNORE skips an ID that the table already has, so counts reached earlier survive a
        // second fill.
        session.Change(ErrorPrefix, () => Insert("OR IGNORE", initial));
    }

    public void Import(IEnumerable<DatabaseAchievement> counters)
    {
        // Atomically, unlike Change, lets a failure reach the caller. The plain INSERT fails on an
        // ID already present, which undoes the whole import, and the persist is then not queued.
        session.Atomically(() => Insert("", counters));
        session.IsPersistQueued = true;
    }

    private static DatabaseAchievement Read(SqliteDataReader row) =>
        new() { ID = row.Number("ID"), Name = row.Text("Name"), Count = row.Number("Count"), AchieverName = row.Text("AchieverName") };

    private void Insert(string onConflict, IEnumerable<DatabaseAchievement> counters)
    {
        foreach (var counter in counters)
        {
            session.Execute(
                $"INSERT {onConflict} INTO cache.Achievements (ID, Name, Count, AchieverName) VALUES (@ID, @Name, @Count, @AchieverName)",
                ("ID", counter.ID), ("Name", counter.Name), ("Count", counter.Count), ("AchieverName", counter.AchieverName));
        }
    }
}
