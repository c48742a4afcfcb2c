namespace Quillfern;

/// <summary>Says which scene and chapter this is, and loads and registers the persistent objects and close-ups below it.</summary>
public sealed class SceneInfo : Behaviour, IEquatable<SceneInfo>
{
    public const int NoChapter = -1;

    private const int MilestoneScene = 15;

    public int ID;
    public string Name = "";

    /// <summary>Left empty, it is every close-up below.</summary>
    public ZoomTarget[] zTargets = [];

    /// <summary>What waits for the objects of a close-up to be done, and must go on waiting while that is shut.</summary>
    private HOScene[] watchers = [];

    public void SetGlobalActiveChapter() => Global.ActiveChapter = Global.ChapterOf(ID) ?? NoChapter;

    public bool Equals(SceneInfo? other) => other is not null && ID == other.ID && Name == other.Name;

    protected override void OnCreate()
    {
        Global.CurrentSceneID = ID;
        if (ID == MilestoneScene)
        {
            AnalyticsManager.SendEvent("hippoReached");
        }

        Owner.LocalScale = Global.Scale;
        SetGlobalActiveChapter();
    }

    protected override void OnStart()
    {
        if (zTargets.Length == 0)
        {
            zTargets = [.. Owner.GetAllBelow<ZoomTarget>(includeInactive: true)];
        }

        Array.ForEach(zTargets, closeUp => closeUp.FillHoObjects());
        watchers = [.. Owner.GetAllBelow<HOScene>(includeInactive: true)];
        foreach (var thing in Owner.GetAllBelow<HopaObject>(includeInactive: true))
        {
            thing.Load();
            Hint.RegisterHopaObject(thing);
        }
    }

    // A close-up and what lies in it count their work in their own frames, which stop while it is shut.
    protected override void OnFrame()
    {
        // Backwards and by index, as one that closes for good may leave the list, and without a copy in every frame.
        var closeUps = Hint.zoomTargetsInScene;
        for (var i = closeUps.Count - 1; i >= 0; i--)
        {
            if (i < closeUps.Count)
            {
                closeUps[i].CloseForGoodIfDoneWhileShut();
            }
        }

        foreach (var watcher in watchers)
        {
            watcher.Live()?.WatchWhileShut();
        }
    }
}
