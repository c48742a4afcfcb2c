namespace Quillfern;

/// <summary>Keeps its object across scenes; while it lives, later copies destroy themselves.</summary>
public sealed class SingletonBasic : Behaviour
{
    public static SingletonBasic? _instance;

    protected override void OnCreate() => this.KeepFirst(ref _instance);
}

/// <summary>As <see cref="SingletonBasic"/>, with a list of twelve objects from which a copy can strike its original.</summary>
public sealed class Singleton : Behaviour
{
    public static Singleton? _instance;

    public SceneObject?[] itemListCopy = [];

    public void RemoveObjectFromList(SceneObject localGO)
    {
        for (var i = 0; i < itemListCopy.Length; i++)
        {
            if (itemListCopy[i].Live() is { } original && original.Name + "(Clone)" == localGO.Name)
            {
                itemListCopy[i] = null;
            }
        }
    }

    protected override void OnCreate() => this.KeepFirst(ref _instance);

    protected override void OnStart() => itemListCopy = new SceneObject?[12];
}

public static class SingleInstance
{
    /// <summary>The first live instance takes the field and outlives its scene; a later one destroys its object and gets false.</summary>
    public static bool KeepFirst<T>(this T candidate, ref T? instance)
        where T : Behaviour
    {
        if (instance.Live() is { } first && !ReferenceEquals(first, candidate))
        {
            candidate.Owner.Destroy();
            return false;
        }

        instance = candidate;
        candidate.Owner.KeepAcrossScenes();
        return true;
    }
}
