namespace Quillfern;

/// <summary>Creating, choosing and deleting profiles, on either store, with <see cref="Global"/> kept in step.</summary>
public static class Profiles
{
    /// <summary>The setting that is 0 until the difficulty has been chosen.</summary>
    public const string DifficultyChosenKey = "FirstTime";

    private const string FirstAccountKey = "firstacc";

    /// <summary>The lines of the profile panel, in order. The JSON store lists its free slots too.</summary>
    public static List<ProfileEntry> List => Store.ListProfiles();

    /// <summary>The selected profile's line, even when its file cannot be read.</summary>
    public static ProfileEntry? Selected => Store.SelectedProfileID is { } id ? List.Find(entry => entry.ID == id) : null;

    public static bool IsFull => List.Count(entry => !entry.IsFree) >= Database.MaxProfiles;

    /// <summary>Whether saved progress that the player would expect to find could not be read.</summary>
    public static bool IsDamaged => Store.IsDamaged;

    private static ISaveStore Store => Database.Store;

    /// <summary>Makes the selected profile current; failing that the first one; failing that a new one.</summary>
    public static void Resume()
    {
        if (Store.SelectedProfileID is not null)
        {
            Global.UseProfile(Store.FindActiveProfile());
            Database.Sync(Database.Location.Storage);
        }
        else if (!SelectFirst())
        {
            Create("");
        }
    }

    /// <summary>A blank name gives the store's own. False when there is no room.</summary>
    public static bool Create(string name)
    {
        name = name.Trim();
        var carried = Settings.GetInt(FirstAccountKey) == 0 ? CarryOver() : [];
        if (Store is JsonStore)
        {
            Log.Info("USAO U KORUTINU");
        }

        if (!Store.AddProfile(name is "" or Database.SecretProfileName ? Store.DefaultProfileName : name))
        {
            return false;
        }

        Settings.SetInt(FirstAccountKey, 1);
        UseSelected();
        Log.Info($"PROFILE ID:{Global.ProfileID}");
        if (carried.Count > 0)
        {
            carried.ForEach(record => DatabaseItem.Save(record));
            Database.Sync(Database.Location.Storage);
        }

        return true;
    }

    public static void Select(int profileID)
    {
        Store.SelectProfile(profileID);
        UseSelected();
        Log.Info($"Global.ActiveProfile: {Global.ActiveProfile?.ProfileID}");
    }

    /// <summary>Deletes the selected profile and selects the first that is left. False when none is.</summary>
    public static bool DeleteSelected()
    {
        if (Store.SelectedProfileID is { } id)
        {
            Log.Info($"profil za brisanje: {id}");
            Store.DeleteProfile(id);
            Global.UseProfile(null);
        }

        return SelectFirst();
    }

    /// <summary>Takes the current profile back to the start of the story.</summary>
    public static void Restart()
    {
        Store.RestartProfile();
        UseSelected();
    }

    /// <summary>False when there is no profile.</summary>
    public static bool SelectFirst()
    {
        var named = List.FindAll(entry => !entry.IsFree);
        if (named.Count > 0)
        {
            Select(named[0].ID);
        }

        return named.Count > 0;
    }

    private static void UseSelected()
    {
        Global.UseProfile(Store.FindActiveProfile());
        if (Global.ActiveProfile is { Difficulty.Hint: < 0 })
        {
            Settings.SetInt(DifficultyChosenKey, 0);
        }
    }

    /// <summary>
    /// In the relational store, what was played on the hidden profile before the installation had one of its own: the first scene, its
    /// items and their close-ups.
    /// </summary>
    private static List<DatabaseItem> CarryOver() =>
        Store is SqliteStore store && store.SelectedProfileID is null
            ? store.Records.LoadAll(Global.ProfileID)
                .FindAll(record =>
                    record is { ID: >= 0 and < 70 } and ({ SceneID: 0, State: not States.Disabled } or { SceneID: 1 or 10000 }))
            : [];
}
