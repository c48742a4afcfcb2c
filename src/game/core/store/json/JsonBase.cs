using System.Text.Json;

namespace Quillfern;

/// <summary>The JSON store's files: a list of four slots and a file for each, of which the active one is held in memory.</summary>
public sealed class JsonBase : Behaviour
{
    /// <summary>Lists a slot whose file cannot be read, which keeps the slot from being taken.</summary>
    public const string UnknownName = "???";

    private const string PlayersFile = "players.dbf";

    public static JsonBase? instance;
    public static JsonDatabase jdb = new();
    public static JsonPlayers jplayers = new();

    /// <summary>The active slot.</summary>
    public static int profileid;

    /// <summary>By file, the texts that the disk refused. They are read in place of the file, so that play goes on from memory.</summary>
    private static readonly Dictionary<string, string> unwritten = [];

    public static string PlayersPath => DataFiles.PathOf(PlayersFile);

    public static string DATABASE_NAME => FileOf(profileid);

    public static string DatabasePath => DataFiles.PathOf(DATABASE_NAME);

    public static bool Exist(string path) => File.Exists(path);

    public static void CheckDataBase() => CheckIt();

    /// <summary>Opens the store or creates it. Whatever has become of the slot list, no profile file is overwritten.</summary>
    public static void CheckIt()
    {
        Log.Info(Device.DataFolder);
        Log.Info($"JsonBase/CheckDataBase/Exist(PlayersPath): {(Exist(PlayersPath) ? "true" : "false")} - path: {PlayersPath}");
        var listed = ReadSlotList();
        jplayers = listed ?? new();
        var adopted = AdoptUnlistedFiles();
        if (listed is null && adopted.Count == 0)
        {
            CreateFirstFiles();
            return;
        }

        profileid = listed?.activeprofile ?? adopted.FirstOrDefault(slot => jplayers.player[slot] != UnknownName, adopted[0]);
        if (adopted.Count > 0)
        {
            SaveActiveProfile();
        }

        OpenActiveSlot();
    }

    public static void CreateFirstFiles()
    {
        Log.Info($"JsonBase/CreateFirstFiles - PlayersPath: {PlayersPath}");
        profileid = 0;
        SaveActiveProfile();
        Log.Info($"JsonBase/CreateFirstFiles - playersjson: {SlotListText()}");
        OpenActiveSlot();
    }

    /// <summary>Starts a slot afresh from the initial lists and makes it the active one.</summary>
    public static bool CreateProfile(int id, string pname)
    {
        Log.Info("JsonBase/CreateProfile()");
        Log.Info("JsonBase/IEnumeratorCreateProfileC()");
        var (records, achievements) = (InitialLists.Records(), InitialLists.Achievements());
        Log.Info("JsonBase/IEnumeratorCreateProfileC()/profileDefaultValues: done");
        Log.Info("JsonBase/IEnumeratorCreateProfileC()/achievementListResource: done");
        Log.Info($"profileDefaultValues:{InitialLists.RecordText[..Math.Min(100, InitialLists.RecordText.Length)]}");
        Log.Info("JsonBase/CreateJsonProfile(): in");
        jdb = new() { dbp = new() { ProfileID = id, Name = pname }, dbi = records, dba = achievements };
        profileid = id;
        Save();
        Log.Info("JsonBase/CreateJsonProfile()/WriteAllText/DatabasePath");
        return true;
    }

    /// <summary>False when every slot is taken.</summary>
    public static bool FindEmptyProfileSlotAndCreatePlayerDBFile(string pname)
    {
        Log.Info($"New name: {pname}");
        var slot = Array.IndexOf(jplayers.player, "");
        if (slot < 0)
        {
            return false;
        }

        Log.Info($"New activeprofile: {slot}");
        // The file comes first: one that the list lacks is adopted at the next start, whereas a name without a file is a dead slot.
        CreateProfile(slot, pname);
        jplayers.player[slot] = pname;
        SaveActiveProfile();
        return true;
    }

    /// <summary>Leaves no profile in memory, so that no later write can put the deleted one into another slot's file.</summary>
    public static void DeleteProfile(int deleteProfileId)
    {
        var before = (jplayers.player[deleteProfileId], profileid);
        (jplayers.player[deleteProfileId], profileid) = ("", 0);
        // The name goes first, for the same reason that it comes last. A full disk takes the list only once the file has made room.
        var isUnlisted = SaveActiveProfile();
        var isDeleted = DataFiles.Delete(FileOf(deleteProfileId));
        if (isDeleted)
        {
            unwritten.Remove(FileOf(deleteProfileId));
            jdb = new();
        }
        else
        {
            (jplayers.player[deleteProfileId], profileid) = before;
            jplayers.activeprofile = profileid;
        }

        if (isUnlisted != isDeleted)
        {
            SaveActiveProfile();
        }
    }

    /// <summary>A profile that exists only in memory is left out of the list. False when the list cannot be written.</summary>
    public static bool SaveActiveProfile()
    {
        jplayers.activeprofile = profileid;
        return DataFiles.WriteText(PlayersFile, SlotListText());
    }

    /// <summary>Reads the active slot's file. False, and the store is empty, when it cannot be read.</summary>
    public static bool Load()
    {
        Log.Info("JsonBase/ReadJsonDataBaseFile()");
        jdb = ReadJsonDataBaseFile(profileid) ?? new();
        if (jdb.dbp is not { } profile)
        {
            return false;
        }

        Global.ActiveProfile = profile;
        Log.Info($"JsonBase/ReadJsonDataBaseFile()/ Global.ActiveProfile - Global.ActiveProfile.ProfileID: {profile.ProfileID}");
        return true;
    }

    /// <summary>An empty store writes nothing.</summary>
    public static void Save()
    {
        if (jdb.dbi is null)
        {
            return;
        }

        var text = SaveJson.Write(jdb);
        if (DataFiles.WriteText(DATABASE_NAME, text))
        {
            unwritten.Remove(DATABASE_NAME);
        }
        else
        {
            unwritten[DATABASE_NAME] = text;
        }
    }

    /// <summary>Asks whichever store is in use.</summary>
    public static int GetAchievementCount(int achievement) => Database.Store.FindAchievement(achievement)?.Count ?? 0;

    public static void SaveAchievement(int achievement, int count) => Counter(achievement)?.Count = count;

    /// <summary>A diagnostic: logs the state of inventory item 9.</summary>
    public static void CheckKeys()
    {
        foreach (var record in jdb.dbi?.Where(record => record is { SceneID: 0, ID: 9 }) ?? [])
        {
            Log.Info($"key: {record.State}");
        }
    }

    /// <summary>A diagnostic: the text of the 51st record, which a debugger can be stopped on.</summary>
    public static void ReadJDB() => _ = jdb.dbi?.ElementAtOrDefault(50)?.ToString();

    /// <summary>Achievements are numbered from 1. An empty store tries its file again first.</summary>
    internal static DatabaseAchievement? Counter(int achievement) =>
        jdb.dba is not null || Load() ? jdb.dba!.ElementAtOrDefault(achievement - 1) : null;

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        instance = this;
    }

    private static string FileOf(int slot) => $"{Global.HOPA_NAME}_{slot}.dbf";

    /// <summary>The slot list as it is written.</summary>
    private static string SlotListText()
    {
        var names = jplayers.player.Select((name, slot) => IsOnlyInMemory(FileOf(slot)) ? "" : name);
        return SaveJson.Write(new JsonPlayers { activeprofile = profileid, player = [.. names] });
    }

    private static bool IsOnlyInMemory(string file) => unwritten.ContainsKey(file) && !DataFiles.Exists(file);

    /// <summary>A free slot gets a nameless profile, which the main menu replaces.</summary>
    private static void OpenActiveSlot()
    {
        if (jplayers.player[profileid].Length > 0 || DataFiles.Exists(DATABASE_NAME))
        {
            Load();
        }
        else
        {
            CreateProfile(profileid, "");
        }
    }

    /// <summary>Names the free slots that turn out to have a named or an unreadable file.</summary>
    private static List<int> AdoptUnlistedFiles()
    {
        List<int> adopted = [];
        for (var slot = 0; slot < Database.MaxProfiles; slot++)
        {
            if (jplayers.player[slot].Length == 0 && DataFiles.Exists(FileOf(slot))
                && (ReadJsonDataBaseFile(slot)?.dbp?.Name ?? UnknownName) is { Length: > 0 } name)
            {
                Log.Info($"The slot list lacked slot {slot}, which holds \"{name}\"");
                jplayers.player[slot] = name;
                adopted.Add(slot);
            }
        }

        return adopted;
    }

    private static JsonPlayers? ReadSlotList()
    {
        if (!DataFiles.Exists(PlayersFile))
        {
            return null;
        }

        var length = DataFiles.ReadText(PlayersFile)?.Length ?? 0;
        Log.Info($"JsonBase/CheckIt/_players.Length: {length}");
        if (length < 2)
        {
            Log.Info("JsonBase/CheckDataBase/Exist(PlayersPath): true - (_players.Length < 2) => CreateFirstFiles()");
        }

        var list = Read<JsonPlayers>(PlayersFile, read =>
        {
            if (read.player.Length != Database.MaxProfiles || read.activeprofile is < 0 or >= Database.MaxProfiles)
            {
                throw new JsonException("It does not list four slots with one of them active");
            }

            read.player = Array.ConvertAll(read.player, name => name ?? "");
        });
        if (list is null)
        {
            DataFiles.SetAside(PlayersFile);
        }

        return list;
    }

    private static JsonDatabase? ReadJsonDataBaseFile(int slot) => Read<JsonDatabase>(FileOf(slot), read =>
    {
        (read.dbp ?? throw new JsonException("It holds no profile")).ProfileID = slot;
        read.dbi = SaveJson.Whole(read.dbi);
        read.dba = SaveJson.Whole(read.dba ?? InitialLists.Achievements());
    });

    private static T? Read<T>(string file, Action<T> check)
        where T : class
    {
        try
        {
            var text = unwritten.GetValueOrDefault(file) ?? DataFiles.ReadText(file);
            var read = SaveJson.Read<T>(text ?? throw new JsonException("It is missing or cannot be opened"));
            check(read);
            return read;
        }
        catch (JsonException failure)
        {
            Log.Info($"{DataFiles.PathOf(file)} cannot be read: {failure.Message}");
            return null;
        }
    }
}
