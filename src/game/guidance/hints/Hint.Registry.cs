namespace Quillfern;

// What the whole game tells the hint: which objects and close-ups the scene has, and whether an animation is running.
public sealed partial class Hint
{
    private const int LastScene = 57;

    /// <summary>The ways between scenes that hints follow, both ways. Any other way on is a passage that the story opens.</summary>
    [KeptAcrossRestarts]
    public static readonly IReadOnlyList<(int From, int To)> Passages =
    [
        (1, 2), (2, 3), (2, 5), (7, 8), (8, 9), (8, 10), (11, 12), (15, 16),
        (24, 26), (26, 32), (26, 33), (26, 34), (37, 36), (35, 36), (35, 38),
    ];

    /// <summary>False while a scene loads or a scripted animation runs. Nothing counts the holders: the last one to write wins.</summary>
    public static bool AnimWaiter { get; set; } = true;

    /// <summary>An automatic click is queued: the next search clicks instead of pointing.</summary>
    public static bool AutoClickEnabled { get; private set; }

    /// <summary>The passages that a hint may lead along, between scene numbers.</summary>
    public static Graph<int>? NavMap { get; private set; }

    /// <summary>The loaded scene's persistent objects, each once, in the order in which they were registered.</summary>
    public static List<HopaObject> hopaObjects { get; private set; } = [];

    public static List<ZoomTarget> zoomTargetsInScene { get; private set; } = [];

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(NavMap))]
    public static void InitNavMap()
    {
        if (NavMap is not null)
        {
            return;
        }

        NavMap = new Graph<int>();
        for (var scene = 1; scene <= LastScene; scene++)
        {
            NavMap.Add(scene);
        }

        foreach (var (from, to) in Passages)
        {
            NavMap.Add(new Edge<int>(from, to));
        }
    }

    public static void RegisterHopaObject(HopaObject hopaObject)
    {
        if (!hopaObjects.Contains(hopaObject))
        {
            hopaObjects.Add(hopaObject);
        }
    }

    public static void UnregisterHopaObject(HopaObject hopaObject) => hopaObjects.Remove(hopaObject);

    public static void RegisterZoomZone(ZoomTarget closeUp) => zoomTargetsInScene.Add(closeUp);

    public static void UnregisterZoomZone(ZoomTarget closeUp) => zoomTargetsInScene.Remove(closeUp);

    public static void UnregisterAllHopaObjects() => (hopaObjects, zoomTargetsInScene) = ([], []);

    public static void BlockAnimatioBlocker() => AnimWaiter = false;

    public static void UnblockAnimatioBlocker() => AnimWaiter = true;

    public static void QueueNextAutoClick() => AutoClickEnabled = true;

    /// <summary>The first scene on the way from one scene to another, or null when no passages join them.</summary>
    public static int? NextSceneTowards(int from, int to)
    {
        InitNavMap();
        var isMapped = NavMap.adjacentList.ContainsKey(from) && NavMap.adjacentList.ContainsKey(to);
        return isMapped && NavMap.PathFind(from, to) is [_, var next, ..] ? next : null;
    }
}
