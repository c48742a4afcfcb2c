using System.Runtime.CompilerServices;

namespace Quillfern.Engine;

/// <summary>
/// A scene object or a behaviour. Once destroyed it counts as absent: it equals null under <c>==</c>. The operators <c>?.</c> and
/// <c>is</c> cannot know that; write <c>thing.Live()?.</c> where a thing may be gone.
/// </summary>
public abstract class Entity
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether it goes at the end of this frame.</summary>
    internal bool IsDoomed { get; private set; }

    public static bool operator ==(Entity? a, Entity? b) => ReferenceEquals(a, b) || (a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);

    public static bool operator !=(Entity? a, Entity? b) => !(a == b);

    /// <summary>Destroys it at the end of this frame.</summary>
    public void Destroy()
    {
        if (!IsDoomed && !IsDestroyed)
        {
            IsDoomed = true;
            Destruction.Add(this);
        }
    }

    /// <summary>Destroys it after some seconds of game time.</summary>
    public void DestroyAfter(float seconds) => Scheduler.Add(new DelayedCall(null, Destroy, Wait.Seconds(seconds).Begin()));

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    internal abstract void DestroyNow();
}

public static class EntityExtensions
{
    /// <summary>The thing itself, or null when it is unset or destroyed.</summary>
    public static T? Live<T>(this T? entity)
        where T : Entity => entity is { IsDestroyed: false } ? entity : null;
}

internal static class Destruction
{
    private static readonly Queue<Entity> doomed = new();

    public static void Add(Entity entity) => doomed.Enqueue(entity);

    public static void Sweep()
    {
        while (doomed.TryDequeue(out var entity))
        {
            if (!entity.IsDestroyed)
            {
                entity.DestroyNow();
            }
        }
    }
}
