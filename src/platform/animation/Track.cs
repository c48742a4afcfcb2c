namespace Quillfern.Engine;

/// <summary>Drives one property through time.</summary>
internal abstract class Track
{
    public abstract float End { get; }

    /// <summary>Reads "Object.property", "Object:Behaviour.property" or, for the player's own object, just "property".</summary>
    public static Track Read(string path, Node node, Binder binder, Ease ease)
    {
        var dot = path.LastIndexOf('.');
        var (name, place) = (path[(dot + 1)..], path[..Math.Max(dot, 0)].Split(':', 2));
        var owner = binder.FindObject(place[0].Length > 0 ? place[0] : ".", node);
        var keys = WrittenKey.ReadAll(node, binder, ease);
        if (place.Length == 1 && Channel.Placement.TryGetValue(name, out var placement))
        {
            return new GlideTrack(owner, placement, keys, binder);
        }

        var (target, field) = Find(place.Length == 2 ? [binder.FindBehaviour(owner, place[1], node)] : Holders(owner, name), name)
            ?? throw node.Error($"nothing on {owner.Name} has a property \"{name}\" to animate");
        return Channel.Of(field) is { } channel
            ? new GlideTrack(target, channel, keys, binder)
            : new SwitchTrack(target, field, [.. keys.Select(key => (key.Time, binder.Read(field.Type, key.Value)))]);
    }

    /// <summary>Called before the first <see cref="Apply"/> of a play.</summary>
    public virtual void Begin()
    {
    }

    public abstract void Apply(float time);

    public abstract Track Copy(Func<object?, object?> inCopy);

    private static IEnumerable<Entity> Holders(SceneObject owner, string property)
    {
        // Fading a bare group of pictures is common enough to need no mention of a canvas group.
        if (property == "alpha" && owner.Get<Graphic>() is null && owner.Get<CanvasGroup>() is null)
        {
            owner.Attach(new CanvasGroup());
        }

        return [owner, .. owner.Behaviours.OrderBy(behaviour => behaviour switch { CanvasGroup => 0, Graphic => 1, _ => 2 })];
    }

    private static (Entity, ContentField)? Find(IEnumerable<Entity> holders, string property)
    {
        foreach (var holder in holders)
        {
            var name = holder is Image && property == "fill" ? nameof(Image.FillAmount) : property;
            if (ContentField.Find(holder.GetType(), name) is { } field)
            {
                return (holder, field);
            }
        }

        return null;
    }
}

/// <summary>Glides numbers from key to key. Without a key at time 0 it sets off from the value that it finds.</summary>
internal sealed class GlideTrack(Entity target, Channel channel, WrittenKey[] keys, Binder binder) : Track
{
    private readonly VectorCurve curve = new(keys, channel.Width, node => channel.Read(node, binder));
    private readonly (float Time, Ease Ease) first = (keys[0].Time, keys[0].Ease);
    private readonly Channel channel = channel;
    private Entity target = target;
    private Vector4 found;

    public override float End => curve.End;

    public override void Begin() => found = channel.Get(target);

    public override void Apply(float time)
    {
        var value = curve.Evaluate(time);
        channel.Set(target, time < first.Time ? Vector4.Lerp(found, value, first.Ease.At(time / first.Time)) : value);
    }

    public override Track Copy(Func<object?, object?> inCopy)
    {
        var copy = (GlideTrack)MemberwiseClone();
        copy.target = (Entity)inCopy(target)!;
        return copy;
    }
}

/// <summary>Sets what cannot glide, such as a picture or a switch, once as each key is reached.</summary>
internal sealed class SwitchTrack(Entity target, ContentField property, (float Time, object? Value)[] keys) : Track
{
    private int applied = -1;

    public override float End => keys[^1].Time;

    public override void Begin() => applied = -1;

    public override void Apply(float time)
    {
        var reached = keys.Length - 1;
        while (reached >= 0 && keys[reached].Time > time)
        {
            reached--;
        }

        var changed = reached != applied;
        applied = reached;
        if (changed && reached >= 0 && !target.IsDestroyed)
        {
            property.Set(target, keys[reached].Value);
        }
    }

    public override Track Copy(Func<object?, object?> inCopy) =>
        new SwitchTrack((Entity)inCopy(target)!, property, [.. keys.Select(key => (key.Time, inCopy(key.Value)))]);
}

/// <summary>A curve that code has tied to a setter of its own.</summary>
internal sealed class CodeTrack(Curve curve, Action<float> set) : Track
{
    public override float End => curve.End;

    public override void Apply(float time) => set(curve.Evaluate(time));

    public override Track Copy(Func<object?, object?> inCopy) => this;
}
