namespace Quillfern;

/// <summary>Reads and writes the active profile's achievement counters. Earned and failed are both final.</summary>
public sealed class AchievementsManager : Behaviour
{
    public const int Open = 0, Earned = 1, Failed = -1;

    /// <summary>The count of an achievement that the store has no row for.</summary>
    public const int Missing = -1000;

    public static AchievementsManager instance = null!;

    public SceneObject? BrassikController;

    public int GetAchievementCount(int achievement) => GetAchievement(achievement)?.Count ?? Missing;

    public Database.AchievementData? GetAchievement(int achievement) => Database.GetAchievement(achievement);

    /// <summary>A store that fails must not stop the scene that made the award.</summary>
    public void SetAchievement(int achievement, int counter)
    {
        if (counter == Earned)
        {
            Attempt(() => SaveToBrassik(achievement), "Cant Save Achievement To Brassik. \n");
        }

        Attempt(() => SaveToDatabase(achievement, counter), "Cant Save Achievement To Database. \n");
    }

    public void SetAchievementFail(int achievement)
    {
        if (GetAchievementCount(achievement) <= Open)
        {
            SetAchievement(achievement, Failed);
        }
    }

    public void SaveToBrassik(int achievement)
    {
        if (Vars.brassik)
        {
            Log.Info((Achievement)achievement);
        }
    }

    public void SaveToDatabase(int achievement, int count) => Database.SaveAchievement(achievement, count);

    protected override void OnCreate()
    {
        if (this.KeepFirst(ref instance!) && Vars.brassik)
        {
            BrassikController?.Show();
        }
    }

    private static void Attempt(Action save, string failed)
    {
        try
        {
            save();
        }
        catch (Exception failure)
        {
            Log.Error(failed + failure.Message);
        }
    }
}
