namespace Quillfern;

/// <summary>What a new profile starts from, as the bake gathered it from the content.</summary>
public static class InitialLists
{
    public static string RecordText => BuiltIn.Require<TextAsset>("HopaSave").Text;

    public static string AchievementText => BuiltIn.Require<TextAsset>("AchievementList").Text;

    public static DatabaseItem[] Records() => SaveJson.Whole(SaveJson.Read<DbiJson>($$"""{"dbi":{{RecordText}}}""").dbi);

    public static DatabaseAchievement[] Achievements() => SaveJson.Whole(SaveJson.Read<DbaJson>($$"""{"dba":{{AchievementText}}}""").dba);
}
