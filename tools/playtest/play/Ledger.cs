namespace Quillfern.Playtest;

/// <summary>
/// What the game showed as done at one moment: every record of the active profile, and what the bar holds. It is kept in a file, so that
/// the next process of the game can be held against it.
/// </summary>
public sealed class Ledger
{
    private const string BarMark = "bar";

    private readonly SortedDictionary<(int Scene, int ID), Entry> records = [];
    /// <summary>The items found, by the records of their slots.</summary>
    private readonly SortedDictionary<string, (int Scene, int ID)> bar = [];

    public string Scene { get; private set; } = "";

    public int Count => records.Count;

    public static Ledger Take()
    {
        var ledger = new Ledger { Scene = Scenes.Active.Name };
        foreach (var record in Vars.useDataBase ? [.. Progress.LoadAll()] : JsonBase.jdb.dbi ?? [])
        {
            ledger.records[(record.SceneID, record.ID)] =
                new(record.Name, record.State, record.RequiredItemID, record.RequiredSceneID, record.ParentObjectID);
        }

        foreach (var slot in Sight.Slots.Where(slot => slot.State != States.Used))
        {
            ledger.bar[slot.Name] = (slot.SceneID, slot.ID);
        }

        return ledger;
    }

    public static Ledger Read(string path)
    {
        var lines = File.ReadAllLines(path);
        var ledger = new Ledger { Scene = lines[0] };
        foreach (var fields in lines.Skip(1).Select(line => line.Split('\t')))
        {
            if (fields is [BarMark, var item, var scene, var id])
            {
                ledger.bar[item] = (int.Parse(scene), int.Parse(id));
            }
            else
            {
                var n = Array.ConvertAll(fields, field => int.TryParse(field, out var number) ? number : 0);
                ledger.records[(n[0], n[1])] = new(fields[2], n[3], n[4], n[5], n[6]);
            }
        }

        return ledger;
    }

    public void Write(string path)
    {
        var lines = records.Select(pair => string.Join('\t', pair.Key.Scene, pair.Key.ID, pair.Value.Name, pair.Value.State,
            pair.Value.RequiredItem, pair.Value.RequiredScene, pair.Value.Parent));
        File.WriteAllLines(path, [Scene, .. lines, .. bar.Select(pair => $"{BarMark}\t{pair.Key}\t{pair.Value.Scene}\t{pair.Value.ID}")]);
    }

    /// <summary>Every record that is not as it was here.</summary>
    public IEnumerable<string> ChangesIn(Ledger later)
    {
        foreach (var (key, was) in records)
        {
            if (later.records.GetValueOrDefault(key) is var now && now != was)
            {
                yield return $"record {key.ID} of scene {key.Scene} was \"{was}\", and is {(now is null ? "gone" : $"\"{now}\"")}";
            }
        }

        foreach (var key in later.records.Keys.Except(records.Keys))
        {
            yield return $"record {key.ID} of scene {key.Scene} has appeared: \"{later.records[key]}\"";
        }
    }

    /// <summary>
    /// The items that the bar showed here, as found, and does not show later. One whose record had already let it go was on its way out.
    /// </summary>
    public IEnumerable<string> LossesFromBar(Ledger later) =>
        bar.Where(pair => !later.bar.ContainsKey(pair.Key) && records.GetValueOrDefault(pair.Value)?.State != States.Disabled)
            .Select(pair => $"{pair.Key} has left the bar");

    private sealed record Entry(string Name, int State, int RequiredItem, int RequiredScene, int Parent)
    {
        public override string ToString() => $"{Name}, State {State}, needs {RequiredItem} of {RequiredScene}, parent {Parent}";
    }
}
