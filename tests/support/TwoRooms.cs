namespace Quillfern.Tests;

/// <summary>
/// A chapter of two rooms. The chest in the hall wants the key from the drawer in the store; opening it frees a lever, which is the end.
/// </summary>
public static class TwoRooms
{
    public const int Chapter = 90;
    public const string Hall = "Scene090";
    public const string Store = "Scene091";

    private const string Items = "TestKey: {id: 900900, picture: teapot.svg}";

    private const string Rooms = """
        name: Scene090
        use: PlayScene
        scene: 90
        children:
          - {name: Chest, use: UseTarget, id: 900001, item: TestKey, picture: suitcase.svg, size: 300, at: [-400, 0], turnOn: Lever}
          - {name: Lever, use: Action, id: 900002, state: 0, picture: wrench.svg, size: 200, at: [0, 300]}
          - {name: Door, use: Exit, id: 900003, to: "091", at: [1000, 0], size: 150}
        HALL
        ---
        name: Scene091
        use: PlayScene
        scene: 91
        children:
          - {name: Back, use: Exit, id: 900011, to: "090", way: left, at: [-1000, 0], size: 150}
          - {name: Drawer, use: HotSpot, id: 900012, at: [300, 0], size: 250}
          - use: CloseUp
            of: Drawer
            until: Key
            children:
              - {name: Key, use: PickUp, id: 900013, item: TestKey, picture: teapot.svg, size: 200}
        """;

    public static bool IsFinished =>
        DatabaseItem.Load(900001, 90).State == States.Disabled && DatabaseItem.Load(900002, 90).State == States.Disabled;

    /// <summary>In the hall, with the fade over. <paramref name="more"/> lists further objects of the hall.</summary>
    public static Stage Enter(string more = "", StoreKind store = StoreKind.Json, Platform edition = Platform.Dunmarch)
    {
        var launch = new LaunchOptions { Store = store, Edition = edition, Language = "eng" };
        var objects = string.Join('\n', more.Split('\n').Select(line => "  " + line));
        var stage = Stage.Prepare(Rooms.Replace("HALL", objects), Items, new() { Setup = Start });
        stage.EnterScene(Hall);
        return stage;

        void Start()
        {
            launch.Apply();
            Chapters.Add(Chapter, 90, 91);
        }
    }
}
