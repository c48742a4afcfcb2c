namespace Quillfern;

/// <summary>A line of the profile list: a profile's ID and name, or a free slot.</summary>
public readonly record struct ProfileEntry(int ID, string Name)
{
    public bool IsFree => Name.Length == 0;
}

/// <summary>What the game needs of a save store. Changes stay in memory until <see cref="Write"/>.</summary>
internal interface ISaveStore
{
    /// <summary>The name of a profile for which none was typed.</summary>
    string DefaultProfileName { get; }

    /// <summary>Whether there are saved records for objects to load.</summary>
    bool Exists { get; }

    /// <summary>Whether saved progress that the player would expect to find could not be read.</summary>
    bool IsDamaged { get; }

    /// <summary>Reads the store at start-up, or creates it.</summary>
    void Open();

    /// <summary>Readies the store for the main menu.</summary>
    void EnterMenu();

    void Write();

    /// <summary>The write of a <see cref="DatabaseSyncComponent"/>.</summary>
    void Checkpoint();

    void BeginBatch();

    void EndBatch();

    DatabaseItem? Find(int id, int sceneID, int profileID);

    DatabaseItem? Find(int id, int profileID);

    void Save(DatabaseItem record, int profileID);

    List<DatabaseItem> FindAllEnabledInventoryItems(int profileID);

    List<DatabaseItem> LoadEnabledItems(int sceneID, int profileID);

    /// <summary>The lines of the profile panel, in order.</summary>
    List<ProfileEntry> ListProfiles();

    /// <summary>The ID of the selected profile, even when it cannot be read; none when nothing is selected.</summary>
    int? SelectedProfileID { get; }

    List<DatabaseProfile> GetAllProfiles();

    DatabaseProfile? FindActiveProfile();

    void UpdateProfile(DatabaseProfile profile);

    /// <summary>Sets the profiles' Active flags, in a store that keeps them.</summary>
    void MarkActive(int profileID);

    /// <summary>Adds a profile from a record list, in a store that can; gives its ID.</summary>
    int ImportProfile(string name, string recordList);

    /// <summary>Makes a profile from the initial records, selects it and writes it. False when there is no room.</summary>
    bool AddProfile(string name);

    /// <summary>Switches to a profile and remembers the choice for the next start.</summary>
    void SelectProfile(int profileID);

    void DeleteProfile(int profileID);

    /// <summary>Takes the selected profile back to the start of the story. It keeps its name, and no other is touched.</summary>
    void RestartProfile();

    List<DatabaseAchievement> LoadAchievements();

    DatabaseAchievement? FindAchievement(int id);

    void SetAchievementCount(int id, int count);

    bool IncrementCounter(int id, string playerName);

    bool IncrementCounter(string achievementName, string playerName);
}

/// <summary>The kinds of record that hints pass over.</summary>
internal static class Unhinted
{
    public static ReadOnlySpan<int> Types =>
    [
        (int)HopaObjectType.Collectible, (int)HopaObjectType.Movable, (int)HopaObjectType.ZoomZone,
        (int)HopaObjectType.Puzzle, (int)HopaObjectType.SceneNav, (int)HopaObjectType.BasicObject,
    ];
}
