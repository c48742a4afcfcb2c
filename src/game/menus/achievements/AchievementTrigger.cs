namespace Quillfern;

/// <summary>Awards and fails the achievements on its list, for a puzzle or for an event in content.</summary>
public class AchievementTrigger : Behaviour
{
    public List<Achievement> achievements = [];

    private bool achievementPopped;

    /// <summary>
    /// Awards the list up to its first entry that is no longer open, so a second tier comes only with the first. One toast.
    /// </summary>
    public void CheckAndActivateAchievements()
    {
        foreach (var achievement in achievements)
        {
            var count = ReturnAchievementState((int)achievement);
            Log.Info($"{achievement} try {count}");
            if (!IsOpen(count))
            {
                Log.Info($"{achievement} je failovo {count}");
                return;
            }

            Award(achievement, withToast: !achievementPopped);
            achievementPopped = true;
        }
    }

    public void CheckAndActivateSingleAchievement(int arrayIndex)
    {
        var achievement = achievements[arrayIndex];
        Log.Info(AchievementsManager.instance.GetAchievement((int)achievement));
        if (IsOpen(ReturnAchievementState((int)achievement)))
        {
            Award(achievement, withToast: true);
        }
    }

    public void SetAchievementFail(int arrayIndex)
    {
        Log.Info($"{achievements[arrayIndex]} je failovo");
        AchievementsManager.instance.SetAchievementFail((int)achievements[arrayIndex]);
    }

    public void SetAchievementsFail() =>
        achievements.ForEach(achievement => AchievementsManager.instance.SetAchievementFail((int)achievement));

    public int ReturnAchievementState(int achievement) => AchievementsManager.instance.GetAchievementCount(achievement);

    public void ShowAchievementPanel(int id)
    {
        Log.Info("Ovde ide achievement popup!");
        AchievementPopUp.instance.Live()?.ShowPanel(id);
    }

    public override void Validate(ContentCheck check) =>
        check.Require(!achievements.Contains(Achievement.PL_NONE), "PL_NONE cannot be awarded");

    private static bool IsOpen(int count) => count is >= AchievementsManager.Open and not AchievementsManager.Earned;

    private void Award(Achievement achievement, bool withToast)
    {
        if (withToast)
        {
            ShowAchievementPanel((int)achievement);
        }

        AchievementsManager.instance.SetAchievement((int)achievement, AchievementsManager.Earned);
    }
}

/// <summary>A note for authors on an object that begins or ends a watched stretch of play.</summary>
public sealed class AchievementCheckerEnableDisable : Behaviour
{
    public string comment = "";
}
