namespace Quillfern.Tests;

/// <summary>A game with no content but a handful of initial records and two achievements. A test fails on errors that it leaves.</summary>
public sealed class SmallSave : HeadlessGame
{
    public const string Records =
        """[{"ID":5,"SceneID":2,"State":1,"Type":1,"Name":"Key","RequiredItemID":9,"RequiredSceneID":0,"ParentObjectID":4},"""
        + """{"ID":9,"SceneID":0,"State":0,"Type":11,"Name":"BrassKey","RequiredItemID":0,"RequiredSceneID":0,"ParentObjectID":0},"""
        + """{"ID":0,"SceneID":0,"State":0,"Type":0,"Name":"","RequiredItemID":0,"RequiredSceneID":0,"ParentObjectID":0},"""
        + """{"ID":3,"SceneID":2,"State":1,"Type":4,"Name":"Crate","RequiredItemID":0,"RequiredSceneID":0,"ParentObjectID":0},"""
        + """{"ID":5,"SceneID":7,"State":1,"Type":8,"Name":"Lever","RequiredItemID":0,"RequiredSceneID":0,"ParentObjectID":0}]""";

    public const string Achievements =
        """[{"ID":1,"Name":"First","Count":0,"AchieverName":""},{"ID":2,"Name":"Second","Count":0,"AchieverName":""}]""";

    private readonly string contentFolder;

    private SmallSave(StoreKind store, string contentFolder)
        : base(new() { Content = ContentStore.Open(contentFolder), Setup = new LaunchOptions { Store = store }.Apply }) =>
        this.contentFolder = contentFolder;

    public static TheoryData<StoreKind> BothStores => [StoreKind.Json, StoreKind.Sqlite];

    /// <summary>The state of the record that the tests change.</summary>
    public static int KeyState
    {
        get => DatabaseItem.Load(5, 2).State;
        set => DatabaseItem.Change(5, 2, record => record.State = value);
    }

    public static List<string> Names => [.. Profiles.List.Where(entry => !entry.IsFree).Select(entry => entry.Name)];

    /// <summary>With the store not yet opened.</summary>
    public static SmallSave Closed(StoreKind store)
    {
        var folder = Directory.CreateTempSubdirectory("ferrowyn-lists-").FullName;
        File.WriteAllText(Path.Combine(folder, "records"), Records);
        File.WriteAllText(Path.Combine(folder, "achievements"), Achievements);
        File.WriteAllText(
            Path.Combine(folder, ContentStore.IndexFile),
            """{"TextAsset": {"HopaSave": {"file": "records"}, "AchievementList": {"file": "achievements"}}}""");
        return new(store, folder);
    }

    /// <summary>With a first profile current.</summary>
    public static SmallSave Open(StoreKind store)
    {
        var game = Closed(store);
        Database.OpenWithProfile();
        return game;
    }

    public static void Sync() => Database.Sync(Database.Location.Storage);

    public static void BlockAnimation() => new SceneObject("Blocker").Add<AnimBlockController>().SetBlocker(1);

    /// <summary>Stops without saving, lets the test tamper with the files, and starts again as far as the main menu.</summary>
    public void Relaunch(Action? tamper = null)
    {
        Restart();
        tamper?.Invoke();
        Database.OpenWithProfile();
    }

    public string TakeError()
    {
        var error = Assert.Single(Errors);
        Errors.Clear();
        return error;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(contentFolder, recursive: true);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }
}
