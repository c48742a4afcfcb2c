namespace Quillfern.Playtest;

/// <summary>
/// Saves in numbered rounds. A round's number is added to a field of the profile and of every record, so a save that is part one round
/// and part another shows. The first profile lasts; a second one, the guest, comes and goes.
/// </summary>
internal static class SaveRounds
{
    private const string Guest = "Guest";

    private static readonly string[] SettingKeys = ["round", "roundAgain"];

    private static readonly Lazy<DatabaseItem[]> InitialRecords = new(InitialLists.Records);

    private static int Round
    {
        get => Global.ActiveProfile!.GameOptions.MusicVolume - new DatabaseGameOptions().MusicVolume;
        set
        {
            var profile = Global.ActiveProfile!;
            profile.GameOptions.MusicVolume += value - Round;
            Progress.UpdateProfile(profile);
            foreach (var initial in InitialRecords.Value)
            {
                DatabaseItem.Change(initial.ID, initial.SceneID, record => record.ParentObjectID = initial.ParentObjectID + value);
            }

            Database.Sync(Database.Location.Storage);
        }
    }

    private static List<ProfileEntry> Named => Profiles.List.FindAll(entry => !entry.IsFree);

    /// <summary>Saves the lasting profile and the settings, and gives the round's number.</summary>
    public static int SaveNext(HeadlessGame game)
    {
        Profiles.SelectFirst();
        Round++;
        Array.ForEach(SettingKeys, key => Settings.SetInt(key, Round));
        game.Step();
        return Round;
    }

    /// <summary>Creates the guest and saves it, or restarts and deletes it.</summary>
    public static void ChangeGuest()
    {
        if (Named is [_, var guest])
        {
            Profiles.Select(guest.ID);
            Profiles.Restart();
            Profiles.DeleteSelected();
        }
        else if (Profiles.Create(Guest))
        {
            Round = -1;
        }
    }

    /// <summary>Opens the store and says what is wrong with it, given the last round that is known to have been saved.</summary>
    public static IEnumerable<string> Faults(int saved)
    {
        Database.OpenWithProfile();
        if (SettingKeys.Select(key => Settings.GetInt(key)).Distinct().ToList() is not [var setting] || setting < saved)
        {
            yield return $"the settings are not those of round {saved} or later";
        }

        if (Directory.GetFiles(Device.DataFolder, $"*{DataFiles.SetAsideSuffix}*") is [var damaged, ..])
        {
            yield return $"{damaged} has been set aside";
        }

        foreach (var (place, entry) in Named.Index())
        {
            Profiles.Select(entry.ID);
            if (Profiles.IsDamaged || Global.ActiveProfile is not { } profile)
            {
                yield return $"the profile \"{entry.Name}\" cannot be read";
            }
            else if (profile.Name != entry.Name || !InitialRecords.Value.All(IsOfThisRound))
            {
                yield return $"the profile \"{entry.Name}\" is mixed";
            }
            else if (place == 0 && Round < saved)
            {
                yield return $"the profile \"{entry.Name}\" has gone back from round {saved} to {Round}";
            }
        }
    }

    private static bool IsOfThisRound(DatabaseItem initial) =>
        DatabaseItem.Load(initial.ID, initial.SceneID) is var record
        && (record.Name, record.ParentObjectID) == (initial.Name, initial.ParentObjectID + Round);
}
