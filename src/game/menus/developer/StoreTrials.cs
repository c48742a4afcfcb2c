namespace Quillfern;

/// <summary>A developer's buttons for trying the store.</summary>
public sealed class Test : Behaviour
{
    public void SaveTest()
    {
        for (var i = 0; i < 100; i++)
        {
            DatabaseItem.Save(new DatabaseItem { ID = 1 }, profileID: 1);
        }
    }

    public void DeleteDatabase() => RecreateRelationalStore();

    /// <summary>The working copy keeps its rows, so the old counters have to go before the initial ones can come in.</summary>
    internal static void RecreateRelationalStore()
    {
        Database.RecreateTables();
        Database.AttachMemoryDatabase();
        DatabaseAchievement.ClearAchievements();
        DatabaseAchievement.ImportFromString(InitialLists.AchievementText);
    }
}

/// <summary>A developer's button that lists the relational store's records ("prikazi sve" is show all) and adds blank ones.</summary>
public sealed class SandBox : Behaviour
{
    public void CreateTestDatabase()
    {
        Progress.CreateDatabase();
        Scenes.Find("Prikazi sve")?.Require<Label>().Text = string.Concat(Progress.LoadAll());
        // Blank records all have the same key, so the table has room for just one.
        if (!Progress.FindAllSceneItems(0).Exists(record => record.ID == 0))
        {
            Progress.Create(new DatabaseItem());
        }
    }
}
