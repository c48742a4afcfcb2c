namespace Quillfern;

/// <summary>A player: name, milestones, difficulty and options. The current one is <see cref="Global.ActiveProfile"/>.</summary>
public sealed class DatabaseProfile
{
    /// <summary>The slot number in the JSON store, the table key in the relational one.</summary>
    public int ProfileID;
    public string Name = "";
    public bool Active;
    public bool FinishedTutorial = true;
    public bool StoryLover;
    public bool GeniusMaster;
    public bool EagleEyeMaster;
    public bool Mastermind;
    public bool GameFinished;
    public bool CEfinished;
    public DatabaseDifficulty Difficulty = new();
    public DatabaseGameOptions GameOptions = new();

    public DatabaseProfile()
    {
    }

    public DatabaseProfile(
        int profileID, string name, bool active, bool finishedTutorial, bool storyLover, bool geniusMaster, bool eagleEyeMaster,
        bool mastermind, bool gameFinished, bool ceFinished, DatabaseDifficulty difficulty, DatabaseGameOptions gameOptions)
    {
        (ProfileID, Name, Active, FinishedTutorial) = (profileID, name, active, finishedTutorial);
        (StoryLover, GeniusMaster, EagleEyeMaster, Mastermind) = (storyLover, geniusMaster, eagleEyeMaster, mastermind);
        (GameFinished, CEfinished, Difficulty, GameOptions) = (gameFinished, ceFinished, difficulty, gameOptions);
    }

    /// <exception cref="InvalidOperationException">The relational store has no such profile.</exception>
    public static void Update(DatabaseProfile database) => Database.Store.UpdateProfile(database);

    /// <summary>The JSON store has only the active profile at hand.</summary>
    public static List<DatabaseProfile> GetAll() => Database.Store.GetAllProfiles();

    /// <exception cref="InvalidOperationException">None is active, or its file could not be read.</exception>
    public static DatabaseProfile GetActive() =>
        Database.Store.FindActiveProfile() ?? throw new InvalidOperationException("No Active Profile");

    public static void SetActive(int id) => Database.Store.MarkActive(id);

    public static bool Exists() => Database.Store.ListProfiles().Any(entry => !entry.IsFree);

    public static int CreateAndImportDatabase(DatabaseProfile databaseProfile, string jsonString) =>
        Database.Store.ImportProfile(databaseProfile.Name, jsonString);

    // From here on, operations that only the relational store has.
    public static int Create(DatabaseProfile databaseProfile) => Database.Relational()?.Profiles.Create(databaseProfile.Name) ?? 0;

    public static void Remove(int profileID) => Database.Relational()?.Profiles.Remove(profileID);

    /// <summary>The ID of the hidden profile, which holds the initial records; it is created when missing.</summary>
    public static int FindSecretProfileID() => Database.Relational()?.FindSecretProfile() ?? 0;

    public static int CreateSecretProfile() => Database.Relational()?.CreateSecretProfile() ?? 0;

    public static int ResetSecretProfile()
    {
        Remove(FindSecretProfileID());
        return CreateSecretProfile();
    }

    /// <summary>Log lines spell one key differently from the file.</summary>
    public override string ToString() => SaveJson.Write(this).Replace($",\"{nameof(CEfinished)}\":", ",\"CEFinished\":");
}
