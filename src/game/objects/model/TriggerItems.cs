namespace Quillfern;

/// <summary>Names one record, whether or not its object is in the scene.</summary>
public sealed class TriggerItems
{
    public int ID;
    public int scene_ID;

    public DatabaseItem Load() => DatabaseItem.Load(ID, scene_ID);

    public void SetState(int state) => DatabaseItem.Change(ID, scene_ID, record => record.State = state);
}
