namespace Quillfern;

/// <summary>A list of tasks: only the first line shows until the record of the persistent object beside it is disabled.</summary>
public sealed class MapTasks : Behaviour
{
    public List<SceneObject> Chapter01 = [];

    protected override void OnStart()
    {
        var isDone = Progress.Load(Require<HopaObject>().ID).State == States.Disabled;
        foreach (var line in Chapter01.Take(isDone ? Chapter01.Count : 1))
        {
            line.Show();
        }
    }
}
