/*
 * Answers the game's save calls from the static state of JsonBase: jdb for the active slot's
 * records and counters, jplayers for the slot names, profileid for the slot in use. Open has to
 * run first, since it reads the slot list and the active slot. Record lookups and saves go through
 * Records(), which rebuilds the place indexes when JsonBase holds another array, so loading,
 * creating or deleting a profile needs no notice here. Changes to records and counters stay in
 * memory until Write or Checkpoint.
 */
namespace Quillfern;

/// <summary>
/// The store over <see cref="JsonBase"/>. It holds only the active profile, hands out the stored records themselves and never adds one.
/// </summary>
internal sealed class JsonStore : ISaveStore
{
    // Places in the record list. Saves replace records in place, so these hold until another list is read.
    private readonly Dictionary<(int ID, int SceneID), List<int>> placesByKey = [];
    private readonly Dictionary<int, int> firstPlaceByID = [];
    private DatabaseItem[] indexed = [];

    public string DefaultProfileName => "NOVI Profil";

    /// <summary>A profile whose file could not be written is still played from memory.</summary>
    public bool Exists => JsonBase.jdb.dbi is not null || DataFiles.Exists(JsonBase.DATABASE_NAME);

    /// <summary>
    /// A named slot without records means that its file failed to load; a free slot has no name and
    /// so never counts as damaged.
    /// </summary>
    public bool IsDamaged => SelectedProfileID is not null && JsonBase.jdb.dbi is null;

    public int? SelectedProfileID => JsonBase.jplayers.player[JsonBase.profileid].Length > 0 ? JsonBase.profileid : null;

    public void Open()
    {
        Log.Info("LoadDatabaseIntro/Awake/JsonBase.CheckDataBase()");
        JsonBase.CheckDataBase();
    }

    public void EnterMenu()
    {
    }

    public void Write() => JsonBase.Save();

    public void Checkpoint() => JsonBase.Save();

    /// <summary>
    /// Nothing needs grouping, because changes stay in jdb and a save writes it as one text.
    /// </summary>
    public void BeginBatch()
    {
    }

    public void EndBatch()
    {
    }

    /// <summary>
    /// The profile argument is ignored. Among duplicates the earliest in the list wins.
    /// </summary>
    public DatabaseItem? Find(int id, int sceneID, int profileID)
    {
        var records = Records();
        return placesByKey.TryGetValue((id, sceneID), out var places) ? records[places[0]] : null;
    }

    public DatabaseItem? Find(int id, int profileID)
    {
        var records = Records();
        return firstPlaceByID.TryGetValue(id, out var place) ? records[place] : null;
    }

    public void Save(DatabaseItem record, int profileID)
    {
        var records = Records();
        // A record whose key is not in the list is dropped without a word.
        if (placesByKey.TryGetValue((record.ID, record.SceneID), out var places))
        {
            // Duplicates all receive the same object, so lookups by key and list scans agree
            // afterwards.
            foreach (var place in places)
            {
                records[place] = record;
            }
        }
    }

    public List<DatabaseItem> FindAllEnabledInventoryItems(int profileID) =>
        [.. Records().Where(record => record is { SceneID: 0, State: not States.Disabled })];

    public List<DatabaseItem> LoadEnabledItems(int sceneID, int profileID) =>
        [.. Records().Where(record => record.SceneID == sceneID
            && record.State == States.Enabled && !Unhinted.Types.Contains(record.Type))];

    public List<ProfileEntry> ListProfiles() => [.. JsonBase.jplayers.player.Select((name, slot) => new ProfileEntry(slot, name))];

    public List<DatabaseProfile> GetAllProfiles() => JsonBase.jdb.dbp is { } profile ? [profile] : [];

    public DatabaseProfile? FindActiveProfile() => JsonBase.jdb.dbp;

    /// <summary>
    /// An empty store refuses the profile, so one that was deleted or could not be read does not
    /// reappear in GetAllProfiles.
    /// </summary>
    public void UpdateProfile(DatabaseProfile profile)
    {
        if (JsonBase.jdb.dbi is not null)
        {
            JsonBase.jdb.dbp = profile;
        }
    }

    public void MarkActive(int profileID)
    {
    }

    public int ImportProfile(string name, string recordList) => JsonBase.jplayers.activeprofile;

    public bool AddProfile(string name) => JsonBase.FindEmptyProfileSlotAndCreatePlayerDBFile(name);

    public void SelectProfile(int profileID)
    {
        // The slot is set first because both calls below work from it. Load replaces jdb, so
        // changes to the former profile survive only if written before. A failed load still leaves
        // the slot selected, with an empty store.
        JsonBase.profileid = profileID;
        JsonBase.Load();
        JsonBase.SaveActiveProfile();
    }

    public void DeleteProfile(int profileID) => JsonBase.DeleteProfile(profileID);

    public void RestartProfile() => JsonBase.CreateProfile(JsonBase.profileid, JsonBase.jplayers.player[JsonBase.profileid]);

    public List<DatabaseAchievement> LoadAchievements()
    {
        if (JsonBase.jdb.dba is not { } counters)
        {
            Log.Info($"E:  No profile has been read, so there are no achievements .... E:  {JsonBase.DatabasePath}");
            return [];
        }

        return [.. counters];
    }

    /// <summary>
    /// Goes by position, so 3 gives the third counter, whereas IncrementCounter compares the stored
    /// ID.
    /// </summary>
    public DatabaseAchievement? FindAchievement(int id) => JsonBase.Counter(id);

    public void SetAchievementCount(int id, int count) => JsonBase.SaveAchievement(id, count);

    public bool IncrementCounter(int id, string playerName) => Increment(counter => counter.ID == id, playerName);

    public bool IncrementCounter(string achievementName, string playerName) =>
        Increment(counter => counter.Name == achievementName, playerName);

    /// <summary>
    /// The list is a copy but its counters are the stored ones, so these changes reach jdb. True
    /// means that counters were loaded, even if none matched.
    /// </summary>
    private bool Increment(Func<DatabaseAchievement, bool> isMeant, string playerName)
    {
        foreach (var counter in LoadAchievements().Where(isMeant))
        {
            counter.Count++;
            counter.AchieverName = playerName;
        }

        return JsonBase.jdb.dba is not null;
    }

    /// <summary>The record list, with the places brought up to date.</summary>
    private DatabaseItem[] Records()
    {
        var records = JsonBase.jdb.dbi ?? [];
        // Compares the array reference, not the contents; Save keeps the array, so it causes no
        // rebuild.
        if (records != indexed)
        {
            indexed = records;
            placesByKey.Clear();
            firstPlaceByID.Clear();
            // For keys (9, 0), (9, 2), (9, 0) in that order, (9, 0) gets places 0 and 2, and ID 9
            // alone gets place 0.
            foreach (var (place, record) in records.Index())
            {
                placesByKey.TryAdd((record.ID, record.SceneID), []);
                placesByKey[(record.ID, record.SceneID)].Add(place);
                firstPlaceByID.TryAdd(record.ID, place);
            }
        }

        return records;
    }
}
