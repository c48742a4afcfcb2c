/*
 * Opens the save file, loads it into the working copy and decides when the two are brought into
 * step. Records, profiles and achievements share one SqlSession, whose IsPersistQueued flag tells
 * that the working copy is ahead of the file. EnterMenu and Checkpoint call Refresh, which opens
 * the file the first time and afterwards persists. Persist copies toward the file if changes are
 * queued and from the file otherwise. EnterMenu or Checkpoint has to run before queries, since
 * they need the connection and the attached schema.
 */
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Quillfern;

/// <summary>
/// The relational store: every profile in one SQLite file. The game works on a copy of its tables in an attached in-memory schema,
/// "cache". Loads give copies, and a save adds a record that is not there yet.
/// </summary>
internal sealed class SqliteStore : ISaveStore
{
    public SqliteStore()
    {
        // Session has its value already, because property initialisers run before this body.
        // Profiles takes Records, so Records comes first.
        Records = new(Session);
        Profiles = new(Session, Records);
        Achievements = new(Session);
        Runtime.Stopped += Disconnect;
    }

    public SqlSession Session { get; } = new();

    public SqlRecords Records { get; }

    public SqlProfiles Profiles { get; }

    public SqlAchievements Achievements { get; }

    public bool IsAttached { get; private set; }

    public string DefaultProfileName => "Novi";

    public bool Exists => IsAttached || DataFiles.Exists(Global.DATABASE_NAME);

    public bool IsDamaged { get; private set; }

    /// <summary>
    /// Null both when no profile is active and when the hidden one is.
    /// </summary>
    public int? SelectedProfileID => FindActiveProfile() is { Name: not Database.SecretProfileName } active ? active.ProfileID : null;

    public void Open()
    {
        Log.Info(DataFiles.Exists(Global.DATABASE_NAME) ? "ima baze" : "Nema baze");
        // This must come first: it opens the database and sets the secret profile's ID, which is
        // used below.
        EnterMenu();
        // With no visible profile at all, the hidden one is made active, so that the game has a
        // profile to run on.
        if (SelectedProfileID is null && Profiles.GetAll().Count == 0)
        {
            SelectProfile(Global.SecretProfileID);
            Global.UseProfile(FindActiveProfile());
        }
    }

    public void EnterMenu()
    {
        // The secret profile is looked up in the working copy, which may not exist before this
        // call.
        Refresh();
        Global.SecretProfileID = FindSecretProfile();
    }

    /// <summary>
    /// Copies at once, without asking whether changes are queued or an animation is running, and
    /// leaves the queued flag as it is.
    /// </summary>
    public void Write() => CopyToStorage();

    public void Checkpoint()
    {
        Refresh();
        if (SelectedProfileID is null)
        {
            Log.Info("dont exists");
        }
        else
        {
            Global.UseProfile(FindActiveProfile());
        }
    }

    public void Disconnect()
    {
        // Closing the connection also discards the in-memory working copy, so changes not yet
        // copied to the file are lost.
        Session.Disconnect();
        IsAttached = false;
    }

    public void DeleteFile()
    {
        // The connection holds the file open, so it is closed before the file is deleted.
        Disconnect();
        DataFiles.Delete(Global.DATABASE_NAME);
    }

    /// <summary>SQLite refuses to detach inside a transaction, so neither this nor <see cref="Detach"/> has one.</summary>
    public void Attach()
    {
        if (!IsAttached)
        {
            IsAttached = SqlSession.Attempt("Attach error: ", AttachCache);
        }
    }

    public void Detach()
    {
        if (IsAttached)
        {
            // Attempt gives true on success, hence the negation: after a failed detach the schema
            // still counts as attached.
            IsAttached = !SqlSession.Attempt("Detach error: ", () => Session.Execute($"DETACH DATABASE {SqlSchema.Cache}"));
            Records.Forget();
        }
    }

    public void CreateTables() => Run("Create tables error: ", SqlSchema.Create(SqlSchema.File));

    /// <summary>
    /// Change also queues a persist. The next Refresh then recreates the tables and writes the
    /// working copy into them, instead of reading the empty tables over it.
    /// </summary>
    public void DropTables() => Session.Change("Drop tables error: ", SqlSchema.Drop);

    public void CopyToMemory() => Copy(SqlSchema.File, SqlSchema.Cache, "cache in memory", "Cannot read");

    public bool CopyToStorage() => Copy(SqlSchema.Cache, SqlSchema.File, "Saved to storage", "Cannot write");

    /// <summary>Changes stay queued until they are really in the file, or the next persist would read over them.</summary>
    public void Persist()
    {
        if (!Session.IsPersistQueued)
        {
            CopyToMemory();
        }
        else if (!Database.IsAnimationBlocking && CopyToStorage())
        {
            Session.IsPersistQueued = false;
        }
    }

    public int FindSecretProfile() => Profiles.FindSecret()?.ProfileID ?? CreateSecretProfile();

    public int CreateSecretProfile()
    {
        // The initial achievements are filled in a change of their own, so they stay even if
        // creating the profile fails and gives 0.
        Achievements.Fill();
        return Profiles.CreateAndImport(Database.SecretProfileName, InitialLists.RecordText);
    }

    public void BeginBatch() => Session.BeginBatch();

    public void EndBatch() => Session.EndBatch();

    public DatabaseItem? Find(int id, int sceneID, int profileID) => Records.Find(id, sceneID, profileID);

    public DatabaseItem? Find(int id, int profileID) => Records.Find(id, Global.CurrentSceneID, profileID);

    public void Save(DatabaseItem record, int profileID) => Records.Save(record, profileID);

    public List<DatabaseItem> FindAllEnabledInventoryItems(int profileID) => Records.FindAllEnabledInventoryItems(profileID);

    public List<DatabaseItem> LoadEnabledItems(int sceneID, int profileID) => Records.LoadEnabledItems(sceneID, profileID);

    public List<ProfileEntry> ListProfiles() => Profiles.GetAll().ConvertAll(profile => new ProfileEntry(profile.ProfileID, profile.Name));

    public List<DatabaseProfile> GetAllProfiles() => Profiles.GetAll();

    public DatabaseProfile? FindActiveProfile() => Profiles.FindActive();

    public void UpdateProfile(DatabaseProfile profile) => Profiles.Update(profile);

    public void MarkActive(int profileID) => Profiles.SetActive(profileID);

    public int ImportProfile(string name, string recordList) => Profiles.CreateAndImport(name, recordList);

    public bool AddProfile(string name)
    {
        // The limit is tested first, so nothing is imported when it is reached. GetAll leaves out
        // the hidden profile, which therefore takes no place. A failed import gives 0, which the
        // pattern rejects.
        if (Profiles.GetAll().Count >= Database.MaxProfiles || ImportProfile(name, InitialLists.RecordText) is not (> 0 and var id))
        {
            return false;
        }

        SelectProfile(id);
        return true;
    }

    public void SelectProfile(int profileID)
    {
        Profiles.SetActive(profileID);
        Database.Sync(Database.Location.Storage);
    }

    public void DeleteProfile(int profileID)
    {
        Profiles.Remove(profileID);
        Database.Sync(Database.Location.Storage);
    }

    public void RestartProfile()
    {
        Profiles.Restart(DatabaseProfile.GetActive(), InitialLists.RecordText);
        Database.Sync(Database.Location.Storage);
    }

    public List<DatabaseAchievement> LoadAchievements() => Achievements.LoadAll("E:  ");

    public DatabaseAchievement? FindAchievement(int id) => Achievements.Find(id);

    public void SetAchievementCount(int id, int count) => Achievements.SetCount(id, count);

    public bool IncrementCounter(int id, string playerName) => Achievements.IncrementCounter(id, playerName);

    public bool IncrementCounter(string achievementName, string playerName) => Achievements.IncrementCounter(achievementName, playerName);

    /// <summary>Brings the file and the working copy into step, opening both if need be.</summary>
    private void Refresh()
    {
        if (IsAttached)
        {
            // The file's tables may have been dropped since the last call, and both directions of
            // the copy in Persist need them.
            CreateTables();
            Persist();
            return;
        }

        var failure = TryOpen(Global.DatabasePath);
        // A first start on a full disk leaves an empty file, in which nothing was lost.
        IsDamaged = failure is not null && new FileInfo(Global.DatabasePath) is { Exists: true, Length: > 0 };
        // These codes point at the file's contents, so it is moved away and a new one is started.
        // With other codes, such as a locked file or a full disk, it stays in place. TryOpen has
        // disconnected by now, so the file is no longer held open.
        if (failure?.SqliteErrorCode is SQLITE_NOTADB or SQLITE_CORRUPT or SQLITE_ERROR or SQLITE_CONSTRAINT or SQLITE_MISMATCH
            && DataFiles.SetAside(Global.DATABASE_NAME))
        {
            failure = TryOpen(Global.DatabasePath);
        }

        if (failure is not null)
        {
            // An empty working copy must never be written over a file that is merely out of reach.
            Log.Error($"Cannot open {Global.DatabasePath}, so nothing will be saved: {failure.Message}");
            // The main schema now lives in memory too, so the game can run and its copies succeed,
            // but nothing reaches the disk.
            TryOpen(":memory:");
        }
    }

    private SqliteException? TryOpen(string database)
    {
        try
        {
            Session.Connect(database);
            AttachCache();
            // Creating the tables and copying them share one savepoint, so a failure leaves no
            // half-read working copy. The attach stays outside, as it cannot run in a transaction.
            Session.Atomically(() =>
                Session.Execute($"{SqlSchema.Create(SqlSchema.File)}; {SqlSchema.Copy(SqlSchema.File, SqlSchema.Cache)}"));
            (IsAttached, Session.IsPersistQueued) = (true, false);
            Records.Forget();
            return null;
        }
        catch (SqliteException failure)
        {
            Log.Info($"{database} cannot be read: {failure.Message}");
            // Connect does nothing while a connection exists, so without this the next attempt
            // would stay on the failed database.
            Disconnect();
            return failure;
        }
    }

    private void AttachCache() => Session.Execute($"ATTACH DATABASE ':memory:' AS {SqlSchema.Cache}; {SqlSchema.Create(SqlSchema.Cache)}");

    /// <summary>
    /// Unlike Session.Change, this queues no persist. Otherwise reading the file would mark the
    /// working copy as changed, and the next Persist would write instead of read.
    /// </summary>
    private bool Run(string errorPrefix, string sql) =>
        SqlSession.Attempt(errorPrefix, () => Session.Atomically(() => Session.Execute(sql)));

    private bool Copy(string from, string to, string success, string failure)
    {
        // A copy into the working copy replaces its rows without going through SqlRecords, so
        // remembered rows could be out of date.
        Records.Forget();
        var copied = Run($"{failure} {Global.DatabasePath}: ", SqlSchema.Copy(from, to));
        if (copied)
        {
            Log.Info(success);
        }

        return copied;
    }
}
