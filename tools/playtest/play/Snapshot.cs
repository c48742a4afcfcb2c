namespace Quillfern.Playtest;

/// <summary>A fingerprint of the game's state that leaves its ambience out: two differ when something has happened.</summary>
/// <param name="Scene">The active scene.</param>
/// <param name="Records">Every saved record.</param>
/// <param name="Things">Which persistent objects, close-ups and controls are shown, and how large the close-ups are.</param>
public readonly record struct Snapshot(string Scene, int Records, int Things)
{
    public static Snapshot Take()
    {
        var records = new HashCode();
        foreach (var record in Vars.useDataBase ? [.. Progress.LoadAll()] : JsonBase.jdb.dbi ?? [])
        {
            records.Add((record.ID, record.State, record.RequiredItemID, record.RequiredSceneID, record.ParentObjectID));
        }

        var things = new HashCode();
        foreach (var behaviour in Scenes.FindAll<Behaviour>().Where(Counts))
        {
            var scale = behaviour is ZoomTarget ? behaviour.Owner.LocalScale : default;
            things.Add((behaviour, scale, behaviour is Control { Interactable: true }));
        }

        return new Snapshot(Scenes.Active.Name, records.ToHashCode(), things.ToHashCode());
    }

    // A refusal on the message bar is not an effect, and the held item comes and goes whether or not its use has one.
    private static bool Counts(Behaviour behaviour) =>
        behaviour is HopaObject or ZoomTarget or MenuScaler
            ? behaviour.IsRunning
            : Sight.Listens(behaviour)
                && (!Sight.IsInterface(behaviour.Owner) || (behaviour is Control && behaviour.Owner.GetAbove<CloseHint>() is null));
}
