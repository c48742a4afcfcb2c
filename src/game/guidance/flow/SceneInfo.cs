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
        foreach (var thing in Owner.GetAllBelow<HopaObject>(includeInactive: true))
        {
            thing.Load();
            Hint.RegisterHopaObject(thing);
        }
    }
}
