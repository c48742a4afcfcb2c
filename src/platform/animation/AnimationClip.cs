namespace Quillfern.Engine;

/// <summary>
/// Tracks and events along a stretch of time. A field of this type names a state of an animator:
/// "open" on the same object, or "Chest:open".
/// </summary>
public sealed class AnimationClip : IContentValue<AnimationClip>, IHoldsReferences
{
    private readonly TrackList tracks;
    private readonly CueList cues;

    /// <summary>An empty clip, for code to fill.</summary>
    public AnimationClip(string name)
        : this(name, new(), new(), null)
    {
    }

    internal AnimationClip(string name, TrackList tracks, CueList cues, float? length)
    {
        (Name, this.tracks, this.cues) = (name, tracks, cues);
        var times = tracks.All.Select(track => track.End).Concat(cues.All.Select(cue => cue.Time));
        Length = length ?? times.Where(float.IsFinite).Append(0).Max();
    }

    public string Name { get; }

    /// <summary>Seconds: up to its last key or event, unless content says otherwise.</summary>
    public float Length { get; private set; }

    public bool Loop { get; init; }

    public int EventCount => cues.All.Count;

    public static AnimationClip Read(Node node, Binder binder)
    {
        if (node.IsNull)
        {
            return null!;
        }

        var (path, name) = node.Text.Split(':', 2) is [var other, var state] ? (other, state) : (".", node.Text);
        var owner = binder.FindObject(path, node);
        return owner.GetAll<Animator>().Select(animator => animator.Clip(name)).FirstOrDefault(clip => clip is not null)
            ?? throw node.Error($"{owner.Name} has no animator with a state \"{name}\"");
    }

    /// <summary>Adds a track that hands the curve's value to <paramref name="set"/>.</summary>
    public AnimationClip Animate(Curve curve, Action<float> set)
    {
        tracks.All.Add(new CodeTrack(curve, set));
        Length = Math.Max(Length, curve.End);
        return this;
    }

    /// <summary>Adds an event, which fires in both directions of play.</summary>
    public AnimationClip At(float time, Action call)
    {
        var calls = new EventList();
        calls.Add(call);
        cues.Add(Math.Max(time, 0), calls);
        Length = Math.Max(Length, time);
        return this;
    }

    public override string ToString() => Name;

    object IHoldsReferences.Copy(Func<object?, object?> inCopy) =>
        new AnimationClip(Name, (TrackList)inCopy(tracks)!, (CueList)inCopy(cues)!, Length) { Loop = Loop };

    /// <summary>Reads a clip from a map that may also hold the entries named in <paramref name="others"/>.</summary>
    internal static AnimationClip Define(string name, MapNode map, Binder binder, params ReadOnlySpan<string> others)
    {
        map.Only(["tracks", "events", "length", "loop", WrittenKey.EaseEntry, .. others]);
        var tracks = map["tracks"] is { } written ? TrackList.Read(written, binder, WrittenKey.EaseOf(map, binder, Ease.Smooth)) : new();
        var cues = map["events"] is { } events ? CueList.Read(events, binder) : new();
        return new(name, tracks, cues, map["length"]?.Float()) { Loop = map["loop"]?.Bool() == true };
    }

    internal void Begin() => tracks.All.ForEach(static track => track.Begin());

    internal void Pose(float time)
    {
        foreach (var track in tracks.All)
        {
            track.Apply(time);
        }
    }

    /// <summary>Fires the events on the way from one time to another, in the order in which they are met.</summary>
    internal void Fire(float from, float to, bool includeFrom)
    {
        var all = cues.All;
        for (var i = 0; i < all.Count; i++)
        {
            var (written, calls) = all[to < from ? all.Count - 1 - i : i];
            var time = Math.Min(written, Length);
            if (time == from ? includeFrom : time >= Math.Min(from, to) && time <= Math.Max(from, to))
            {
                calls.Invoke();
            }
        }
    }
}
