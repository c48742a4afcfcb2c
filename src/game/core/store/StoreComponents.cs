namespace Quillfern;

/// <summary>Opens the save store, once, before the main menu.</summary>
public sealed class LoadDBIntro : Behaviour
{
    protected override void OnCreate()
    {
        Log.Info($"LoadDatabaseIntro/Awake/Vars.useDataBase:{Vars.useDataBase}");
        Database.Store.Open();
    }
}

/// <summary>Writes the store when it starts; the JSON store even while an animation blocks other writes.</summary>
public sealed class DatabaseSyncComponent : Behaviour
{
    protected override void OnStart() => Database.Store.Checkpoint();
}

/// <summary>Repairs old saves: its fix objects are on when every checked record is done, and off when none is.</summary>
public sealed class BugFixingScript : Behaviour
{
    public List<HopaObject> bugCheckList = [];
    public List<HopaObject> bugFixList = [];

    protected override void OnStart()
    {
        if (bugCheckList.All(IsDone))
        {
            bugFixList.ForEach(item => item.TurnOnHopaItem());
        }

        if (!bugCheckList.Any(IsDone))
        {
            bugFixList.ForEach(item => item.TurnOffHopaItem());
        }
    }

    private static bool IsDone(HopaObject item) => DatabaseItem.Load(item.ID, item.SceneID).State == States.Disabled;
}
