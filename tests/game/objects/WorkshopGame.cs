namespace Quillfern.Tests;

/// <summary>The real game in one of the workshop's rooms, played by pointer. A test fails if anything logs an error.</summary>
public sealed class WorkshopGame : HeadlessGame
{
    public const string Shed = "Scene044", Kitchen = "Scene045", Pantry = "Scene046", Switchboard = "Scene047";

    /// <summary>Long enough for any flight, fade or closing.</summary>
    private const float SettlingTime = 3;

    public WorkshopGame(string scene, StoreKind store = StoreKind.Json)
        : base(new() { Setup = new LaunchOptions { Store = store }.Apply }) => this.EnterScene(scene);

    public static TheoryData<StoreKind> BothStores => [StoreKind.Json, StoreKind.Sqlite];

    public static int Energy => InAppGems.ReadEnergyBalance();

    /// <summary>What the message bar says.</summary>
    public static string Message => MenuBar.mb.hintBar.Active ? MenuBar.mb.hbText.Text : "";

    /// <summary>The items in the bar, each with the state that its slot shows.</summary>
    public static Dictionary<string, int> Bar => Scenes.FindAll<InventorySlot>().ToDictionary(slot => slot.Name, slot => slot.State);

    public static bool IsHolding => GameCursor.gc.InteractWithObject();

    public static bool Sees(string name) => Scenes.Objects().Exists(thing => thing.Name == name);

    /// <summary>An object by name, a shown one for preference.</summary>
    public static SceneObject Find(string name) =>
        Scenes.Objects().Concat(Scenes.Objects(includeInactive: true)).First(thing => thing.Name == name);

    public static SceneObject SlotOf(string item) => Scenes.FindAll<InventorySlot>().Single(slot => slot.Name == item).Owner;

    /// <summary>Taps each in turn, and lets what follows play out.</summary>
    public void Do(params string[] names)
    {
        foreach (var name in names)
        {
            Assert.True(Sees(name), $"{name} is not to be seen");
            Do(Find(name));
        }
    }

    public void Do(SceneObject thing)
    {
        Tap(thing);
        Run(SettlingTime);
    }

    public void Use(string item, string on)
    {
        Tap(Bar.ContainsKey(item) ? SlotOf(item) : Find(item));
        Assert.True(IsHolding, $"{item} cannot be picked up");
        Do(on);
    }

    public void Close() => Do(Scenes.Find<ZzClose>()!.Owner);

    /// <summary>Quits, starts again and goes on as Play would if it knew the workshop's rooms.</summary>
    public void Resume()
    {
        Device.Quit();
        Restart();
        this.BootToMenu();
        var play = Scenes.Find<PlayBtnSceneManagerControler>()!;
        (play.ActiveSceneList, play.SceneForLoad) = ([44, 45, 46, 47], [Shed, Kitchen, Pantry, Switchboard]);
        play.LoadNewScene();
        Run(SettlingTime);
    }

    /// <summary>The name of what a hint would end by pointing at.</summary>
    public static string? Hinted()
    {
        Chapters.AddWorkshop();
        Scenes.Find<SceneInfo>()!.SetGlobalActiveChapter();
        var hint = Scenes.Find<Hint>()!;
        hint.Show();
        return hint.PointedAt is [.., var last] ? last.Name : null;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }
}
