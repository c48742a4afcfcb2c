using System.Runtime.CompilerServices;

namespace Quillfern.Engine;

/// <summary>A load from the catalogue. It always completes in a later frame, and can be awaited for its result.</summary>
public sealed class LoadHandle<T>
    where T : class
{
    private readonly TaskCompletionSource<T?> completion = new();

    internal LoadHandle(Task ready, Func<T?> result, Action<T>? arrived) =>
        Scheduler.Add(new DelayedCall(null, () => Complete(result, arrived), Wait.Until(() => ready.IsCompleted).Begin()));

    public bool IsDone { get; private set; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Null until it is done, when the key names nothing, and after its release.</summary>
    public T? Result { get; private set; }

    /// <summary>Lets go of the result. A load that is still under way then delivers nothing.</summary>
    public void Release() => (IsValid, Result) = (false, null);

    public TaskAwaiter<T?> GetAwaiter() => completion.Task.GetAwaiter();

    private void Complete(Func<T?> result, Action<T>? arrived)
    {
        IsDone = true;
        Result = IsValid ? result() : null;
        if (Result is { } value)
        {
            arrived?.Invoke(value);
        }

        completion.SetResult(Result);
    }
}

/// <summary>Assets by key, loaded in the background. A callback runs only when the key names something.</summary>
public static class Catalogue
{
    /// <summary>Raised with a key that was asked for and names nothing. The game carries on; the play tester reports it.</summary>
    public static event Action<Type, string>? Missed;

    public static LoadHandle<T> Load<T>(string key, Action<T>? arrived = null)
        where T : Asset
    {
        var asset = Find<T>(key);
        return new LoadHandle<T>(asset?.Preload() ?? Task.CompletedTask, () => asset, arrived);
    }

    public static LoadHandle<T> Load<T>(AssetReference<T> reference, Action<T>? arrived = null)
        where T : Asset => Load(reference.Key, arrived);

    /// <summary>Nothing is made when the parent has been destroyed in the meantime.</summary>
    public static LoadHandle<SceneObject> Instantiate(string key, SceneObject? parent = null, Action<SceneObject>? arrived = null)
    {
        var template = Find<Template>(key);
        return new(template?.Preload() ?? Task.CompletedTask, () => parent is { IsDestroyed: true } ? null : template?.Instantiate(parent), arrived);
    }

    /// <summary>Disposes of an object made by <see cref="Instantiate"/>.</summary>
    public static void ReleaseInstance(SceneObject instance) => instance.Destroy();

    /// <summary>Those of the keys that name an asset of a kind.</summary>
    public static LoadHandle<List<string>> Locate<T>(params string[] keys)
        where T : Asset => new(Task.CompletedTask, () => [.. keys.Where(Runtime.Host.Content.Has<T>)], null);

    private static T? Find<T>(string key)
        where T : Asset
    {
        var asset = Runtime.Host.Content.Load<T>(key);
        if (asset is null)
        {
            Log.Info($"The catalogue has no {typeof(T).Name} \"{key}\"");
            Missed?.Invoke(typeof(T), key);
        }

        return asset;
    }
}

/// <summary>The built-in resources: assets by path, loaded inside the call.</summary>
public static class BuiltIn
{
    public static T? Load<T>(string path)
        where T : Asset => Runtime.Host.Content.Load<T>(path);

    public static T Require<T>(string path)
        where T : Asset => Load<T>(path) ?? throw new InvalidOperationException($"There is no built-in {typeof(T).Name} \"{path}\"");
}
