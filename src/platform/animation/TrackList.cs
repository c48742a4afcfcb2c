namespace Quillfern.Engine;

/// <summary>The tracks of a clip: {Lid.angle: {0: 0, .6: 80}, Dust.active: {.2: true}}.</summary>
public sealed class TrackList : IContentValue<TrackList>, IHoldsReferences
{
    internal List<Track> All { get; private init; } = [];

    public static TrackList Read(Node node, Binder binder) => Read(node, binder, Ease.Smooth);

    object IHoldsReferences.Copy(Func<object?, object?> inCopy) => new TrackList { All = All.ConvertAll(track => track.Copy(inCopy)) };

    internal static TrackList Read(Node node, Binder binder, Ease ease)
    {
        ease = WrittenKey.EaseOf(node.Map, binder, ease);
        var written = node.Map.Entries.Where(entry => entry.Key != WrittenKey.EaseEntry && !entry.Value.IsNull);
        return new() { All = [.. written.Select(entry => Track.Read(entry.Key, entry.Value, binder, ease))] };
    }
}

/// <summary>The events of a clip: {.2: Dust.Play, end: [Chest.Done, Key.Show]}.</summary>
public sealed class CueList : IContentValue<CueList>, IHoldsReferences
{
    /// <summary>In order of time. An event written for the "end" is at infinity until a clip gives it a length.</summary>
    internal List<(float Time, EventList Calls)> All { get; private init; } = [];

    /// <summary>What each event calls.</summary>
    public IEnumerable<EventList> Calls => All.Select(cue => cue.Calls);

    public static CueList Read(Node node, Binder binder)
    {
        var cues = new CueList();
        foreach (var (time, calls) in node.Map.Entries)
        {
            cues.Add(time == "end" ? float.PositiveInfinity : WrittenKey.ReadTime(time, calls), EventList.Read(calls, binder));
        }

        return cues;
    }

    object IHoldsReferences.Copy(Func<object?, object?> inCopy) =>
        new CueList { All = All.ConvertAll(cue => (cue.Time, (EventList)inCopy(cue.Calls)!)) };

    internal void Add(float time, EventList calls) => All.Insert(All.FindLastIndex(cue => cue.Time <= time) + 1, (time, calls));
}
