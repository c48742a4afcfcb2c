namespace Quillfern;

/// <summary>The counter of one achievement: 0 while open, 1 once earned, negative once failed.</summary>
public sealed class DatabaseAchievement
{
    public int ID;
    public string Name = "";
    public int Count;
    public string AchieverName = "";

    public static List<DatabaseAchievement> LoadAchievements() => Database.Store.LoadAchievements();

    public static bool IncrementCounter(string achievementName, string playerName) =>
        Database.Store.IncrementCounter(achievementName, playerName);

    public static bool IncrementCounter(int id, string playerName) => Database.Store.IncrementCounter(id, playerName);

    // From here on, operations that only the relational store has.

    /// <summary>Opens every achievement again.</summary>
    public static void ResetAchievements() => Database.Relational()?.Achievements.Reset();

    public static void ClearAchievements() => Database.Relational()?.Achievements.Clear();

    public static string ExportToString() =>
        SaveJson.Write(Database.Relational()?.Achievements.LoadAll("Achievement Export Error: ") ?? []);

    /// <summary>Writes every counter to a file of the data folder.</summary>
    public static void ExportToFile(string filename)
    {
        if (Database.Relational() is not null)
        {
            DataFiles.WriteText(filename, ExportToString() + "\n");
        }
    }

    public static void ImportFromString(string achievements) =>
        Database.Relational()?.Achievements.Import(SaveJson.ReadList<DatabaseAchievement>(achievements));

    public static void ImportFromFile(string filename)
    {
        if (Database.Relational() is not null)
        {
            ImportFromString(DataFiles.ReadText(filename) ?? throw new FileNotFoundException(null, filename));
        }
    }

    /// <summary>Adds all of the counters or, failing to the caller when one is there already, none.</summary>
    public static void Import(IEnumerable<DatabaseAchievement> achievements) => Database.Relational()?.Achievements.Import(achievements);

    public static void Save(DatabaseAchievement achievement) => Database.Relational()?.Achievements.Save(achievement);

    public static void Delete(int id) => Database.Relational()?.Achievements.Delete(id);

    public void Save() => Save(this);

    public void Delete() => Delete(ID);

    public override string ToString() => $"ID: {ID}, Name: {Name}, Count {Count}, AchieverName: {AchieverName}";
}
