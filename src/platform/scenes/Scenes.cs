namespace Quillfern.Engine;

/// <summary>A scene's name and its place in the build order.</summary>
public readonly record struct Scene(string Name, int BuildIndex);

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(Scene scene, Template template)
    {
        Scene = scene;
        Template = template;
        Pictures = template.Preload();
    }

    /// <summary>While false, the loaded scene is held back.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsReady => Pictures.IsCompleted;

    public bool IsDone { get; internal set; }

    internal Scene Scene { get; }

    internal Template Template { get; }

    private Task Pictures { get; }
}

/// <summary>The active scene, the change to the next one, and look-ups among the objects in play.</summary>
public static class Scenes
{
    internal static readonly List<SceneObject> RootList = [];

    private static SceneLoad? pending;

    /// <summary>Raised with the old and the new scene once the new one's objects are created, before they start.</summary>
    public static event Action<Scene, Scene>? ActiveChanged;

    /// <summary>Raised right after <see cref="ActiveChanged"/>.</summary>
    public static event Action<Scene>? Loaded;

    public static Scene Active { get; private set; } = new("", -1);

    public static bool IsLoading => pending is not null;

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Loads in the background and changes scene at the start of a later frame. It replaces a load that is still pending.</summary>
    public static SceneLoad Load(string name)
    {
        var index = Runtime.Host.Content.BuildOrder.IndexOf(name);
        return index >= 0 ? Load(index) : throw new ArgumentException($"There is no scene \"{name}\" in the build order");
    }

    public static SceneLoad Load(int buildIndex)
    {
        var name = Runtime.Host.Content.BuildOrder[buildIndex];
        return Load(new Scene(name, buildIndex), Runtime.Host.Content.Load<Template>(name)!);
    }

    /// <summary>Loads a template as the given scene: the children of its root become the scene's root objects.</summary>
    public static SceneLoad Load(Scene scene, Template template)
    {
        pending?.IsDone = true;
        return pending = new SceneLoad(scene, template);
    }

    /// <summary>The first active object of a name, or at a path such as "Panel/Title"; a leading "/" starts from the roots.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.TrimStart('/').Split('/', 2);
        return (path.StartsWith('/') ? RootList : Objects())
            .Where(candidate => candidate.Name == names[0])
            .Select(first => names.Length == 1 ? first : first.Child(names[1]))
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static SceneObject? FindWithTag(string tag) => Objects().FirstOrDefault(candidate => candidate.Tag == tag);

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. RootList.SelectMany(root => root.GetAllBelow<T>(includeInactive))];

    /// <summary>Every object in play, in hierarchy order.</summary>
    public static List<SceneObject> Objects(bool includeInactive = false) => [.. RootList.SelectMany(root => root.Tree(includeInactive))];

    internal static void ActivateWhenDue()
    {
        if (pending is { AllowActivation: true, IsReady: true } load)
        {
            Activate(load);
        }
    }

    internal static void DestroyEverything() => DestroyRoots(_ => true);

    private static void Activate(SceneLoad load)
    {
        pending = null;
        DestroyRoots(root => !root.IsKept);
        var previous = Active;
        Active = load.Scene;
        var roots = load.Template.Build().Children.ToList();
        roots.ForEach(root => root.EnterPlay(null));
        roots.ForEach(root => root.Wake());
        load.IsDone = true;
        foreach (var listener in Delegate.EnumerateInvocationList(ActiveChanged))
        {
            Log.Guard(() => listener(previous, Active));
        }

        foreach (var listener in Delegate.EnumerateInvocationList(Loaded))
        {
            Log.Guard(() => listener(Active));
        }
    }

    private static void DestroyRoots(Predicate<SceneObject> which)
    {
        RootList.FindAll(which).ForEach(root => root.Destroy());
        Destruction.Sweep();
    }
}
