/*
 * Keeps the player profiles, one row each in cache.Profile, and maps them to DatabaseProfile
 * objects. Reads share Where, which yields an empty list when the query fails. Writes run in the
 * session's Change, so each is applied wholly or undone and logged, and success queues a persist.
 * Creating with records and restarting also call SqlRecords.Replace inside the same change, so a
 * profile and its records cannot part ways halfway.
 */
using Microsoft.Data.Sqlite;

namespace Quillfern;

/// <summary>The profiles of the relational store.</summary>
internal sealed class SqlProfiles(SqlSession session, SqlRecords records)
{
    private static (string, object) Secret => ("Secret", Database.SecretProfileName);

    /// <summary>Every profile but the hidden one.</summary>
    public List<DatabaseProfile> GetAll() => Where("GetAllProfiles error ", "Name <> @Secret ORDER BY ProfileID", Secret);

    public DatabaseProfile? FindActive() => Where("GetActiveProfile error ", "Active = 1").FirstOrDefault();

    public DatabaseProfile? FindSecret() => Where("FindSecretProfileID error ", "Name = @Secret", Secret).FirstOrDefault();

    /// <summary>
    /// The comparison gives 1 for the matching row and 0 for the others, so one statement both sets
    /// the new profile and clears the old one. An ID that no row has leaves no profile active.
    /// </summary>
    public void SetActive(int id) =>
        session.Change("SetActiveProfile error ", "UPDATE cache.Profile SET Active = (ProfileID = @ID)", ("ID", id));

    /// <summary>Writes everything but the Active flag.</summary>
    public void Update(DatabaseProfile profile)
    {
        var key = ("ProfileID", (object)profile.ProfileID);
        // An UPDATE that matches no row is no error in SQL, so a missing profile has to be looked
        // for first. A failed lookup also gives no rows and ends in the same exception.
        if (Where("Update Profile Error: ", "ProfileID = @ProfileID", key).Count == 0)
        {
            throw new InvalidOperationException($"No Profile With ID: {profile.ProfileID}");
        }

        var (difficulty, options) = (profile.Difficulty, profile.GameOptions);
        (string Name, object Value)[] columns =
        [
            ("Name", profile.Name), ("FinishedTutorial", profile.FinishedTutorial),
            ("Hint", difficulty.Hint), ("SkipPuzzle", difficulty.SkipPuzzle), ("ActiveSpots", difficulty.ActiveSpots),
            ("HOScenes", difficulty.HOScenes), ("AvailableAction", difficulty.AvailableAction),
            ("CollectionObjects", difficulty.CollectionObjects), ("MorphingObjects", difficulty.MorphingObjects),
            ("ItemsToCollect", difficulty.ItemsToCollect),
            ("MusicVolume", options.MusicVolume), ("EffectsVolume", options.EffectsVolume), ("VoicesVolume", options.VoicesVolume),
            ("AmbientVolume", options.AmbientVolume), ("CorrectAspect", options.CorrectAspect), ("SystemCursors", options.SystemCursors),
            ("StoryLover", profile.StoryLover), ("GeniusMaster", profile.GeniusMaster), ("EagleEyeMaster", profile.EagleEyeMaster),
            ("MasterMind", profile.Mastermind), ("GameFinished", profile.GameFinished), ("CEFinished", profile.CEfinished),
        ];
        var assignments = string.Join(", ", columns.Select(column => $"{column.Name} = @{column.Name}"));
        session.Change("Update Profile Error: ", $"UPDATE cache.Profile SET {assignments} WHERE ProfileID = @ProfileID", [.. columns, key]);
    }

    public int Create(string name)
    {
        // The lambda sets this variable, and Change runs it before returning, so the ID is there
        // when the result is chosen.
        var id = 0;
        return session.Change("CreateProfile error: ", () => id = Insert(name))
            ? id
            : throw new InvalidOperationException("Failed to get profileID during insert");
    }

    /// <summary>Adds the profile and its records, or neither, and then gives 0.</summary>
    public int CreateAndImport(string name, string recordList)
    {
        // If importing the records fails, this already holds the ID of a row that was rolled back.
        // That is why the result depends on Change and not on this value.
        var id = 0;
        // A removed profile's records stay behind, and after a restart its ID may be given out again: hence the replacing.
        return session.Change("CreateProfile error: ", () => records.Replace(recordList, id = Insert(name))) ? id : 0;
    }

    /// <summary>Keeps the ID, the name and the Active flag.</summary>
    public void Restart(DatabaseProfile profile, string recordList) => session.Change("CreateProfile error: ", () =>
    {
        // REPLACE deletes the old row and inserts one with just these three columns, so the rest
        // fall back to the schema's defaults, such as Hint -1, SkipPuzzle 30 and the volumes 100.
        session.Execute(
            "INSERT OR REPLACE INTO cache.Profile (ProfileID, Name, Active) VALUES (@ID, @Name, @Active)",
            ("ID", profile.ProfileID), ("Name", profile.Name), ("Active", profile.Active));
        records.Replace(recordList, profile.ProfileID);
    });

    /// <summary>
    /// The schema's ON DELETE CASCADE does not act here, because the connection is opened with
    /// foreign keys off.
    /// </summary>
    public void Remove(int id) => session.Change("RemoveProfile Error: ", "DELETE FROM cache.Profile WHERE ProfileID = @ID", ("ID", id));

    private static DatabaseProfile Read(SqliteDataReader row) => new(
        row.Number("ProfileID"), row.Text("Name"), row.Flag("Active"), row.Flag("FinishedTutorial"), row.Flag("StoryLover"),
        row.Flag("GeniusMaster"), row.Flag("EagleEyeMaster"), row.Flag("MasterMind"), row.Flag("GameFinished"), row.Flag("CEFinished"),
        new DatabaseDifficulty(
            row.Number("Hint"), row.Number("SkipPuzzle"), row.Flag("ActiveSpots"), row.Flag("HOScenes"), row.Flag("AvailableAction"),
            row.Flag("CollectionObjects"), row.Flag("MorphingObjects"), row.Flag("ItemsToCollect")),
        new DatabaseGameOptions(
            row.Number("MusicVolume"), row.Number("EffectsVolume"), row.Number("VoicesVolume"), row.Number("AmbientVolume"),
            row.Flag("CorrectAspect"), row.Flag("SystemCursors")));

    /// <summary>
    /// The condition is pasted into the SQL and may end in an ORDER BY, so it must be fixed text.
    /// Values belong in the parameters.
    /// </summary>
    private List<DatabaseProfile> Where(string errorPrefix, string condition, params (string, object)[] parameters) =>
        session.Query(errorPrefix, $"SELECT * FROM cache.Profile WHERE {condition}", Read, parameters);

    /// <summary>
    /// The table hands out the ID, and RETURNING gives it back as the single row read here. A
    /// failure throws, which the surrounding Change of both callers turns into a rollback.
    /// </summary>
    private int Insert(string name) =>
        session.Rows("INSERT INTO cache.Profile (Name) VALUES (@Name) RETURNING ProfileID", row => row.GetInt32(0), ("Name", name))[0];
}
