namespace Quillfern.Engine;

/// <summary>A named node of the scene: a rectangle in its parent's space, with behaviours and children.</summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<SceneObject> children = [];
    private readonly List<Behaviour> behaviours = [];
    private bool active = true;

    /// <summary>Whether it is part of the running game, as opposed to a copy that is still being filled.</summary>
    private bool inPlay;

    /// <summary>Makes an empty, active object in the running scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        EnterPlay(parent);
        Wake();
    }

    private SceneObject() => Name = "";

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Collisions can be switched off between two of these numbers.</summary>
    public int PhysicsLayer { get; set; }

    /// <summary>Its own switch. Setting it runs the hooks of everything that it wakes or puts to sleep, inside the call.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order. A live list: copy it before re-parenting its members.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Its place among its parent's children; later ones are drawn in front.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            }
        }
    }

    internal bool IsKept { get; private set; }

    /// <summary>Whether it or an ancestor goes at the end of this frame.</summary>
    internal bool IsLeaving => IsDoomed || Parent is { IsLeaving: true };

    private List<SceneObject> Siblings => Parent?.children ?? Scenes.RootList;

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public void MoveToBack() => SiblingIndex = 0;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes it a root that scene changes leave alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsKept = true;
    }

    /// <summary>Appends it to another parent, keeping either its place in the world or its local values.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (IsDestroyed || ReferenceEquals(parent, Parent) || parent is { IsDestroyed: true })
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot become its own descendant");
        }

        var (position, euler, scale, size) = (Position, Euler, WorldScale, Size);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        if (keepWorld)
        {
            (Size, Position, Euler, WorldScale) = (size, position, euler, scale);
        }

        RefreshActivity();
    }

    public bool IsWithin(SceneObject ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path of child names such as "Lid/Hinge", active or not.</summary>
    public SceneObject? Child(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
        {
            found = found?.children.Find(child => child.Name == name);
        }

        return found;
    }

    /// <summary>It and everything below it, in hierarchy order.</summary>
    public List<SceneObject> Tree(bool includeInactive = true)
    {
        var found = new List<SceneObject>();
        Gather(this);
        return found;

        void Gather(SceneObject node)
        {
            if (includeInactive || node.ActiveInHierarchy)
            {
                found.Add(node);
                node.children.ForEach(Gather);
            }
        }
    }

    /// <summary>The first behaviour of a type on this object, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first behaviour of a type on this object, which content must have put there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public List<T> GetAll<T>()
        where T : class => [.. behaviours.OfType<T>()];

    /// <summary>The behaviours of a type on this object and below it, in hierarchy order.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class => [.. Tree(includeInactive).SelectMany(node => node.behaviours.OfType<T>())];

    /// <summary>The first behaviour of a type on this object or below it.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class => GetAllBelow<T>(includeInactive).FirstOrDefault();

    /// <summary>The nearest behaviour of a type on this object or an ancestor.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Adds a behaviour; on an active object it is created inside this call, after <paramref name="fill"/>.</summary>
    public T Add<T>(Action<T>? fill = null)
        where T : Behaviour, new()
    {
        var behaviour = new T();
        Attach(behaviour);
        fill?.Invoke(behaviour);
        behaviour.Refresh();
        return behaviour;
    }

    /// <summary>A copy of this tree as it stands, with the same local values. References inside the tree point into the copy.</summary>
    public SceneObject Clone(SceneObject? parent = null) => TreeCopier.Copy(this).Launch(parent, Name);

    public override string ToString() => Name;

    /// <summary>An object outside the running game: nothing on it is created until it enters play.</summary>
    internal static SceneObject Unborn(SceneObject? parent)
    {
        var made = new SceneObject { Parent = parent };
        parent?.children.Add(made);
        return made;
    }

    internal SceneObject Launch(SceneObject? parent, string copiedName, Vector3? position = null)
    {
        Name = copiedName + "(Clone)";
        EnterPlay(parent);
        if (position is { } place)
        {
            Position = place;
        }

        Wake();
        return this;
    }

    /// <summary>Joins the hierarchy without running a hook, so that whatever <see cref="Wake"/> creates can find all of it.</summary>
    internal void EnterPlay(SceneObject? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        inPlay = true;
        Invalidate();
        MarkActivity();
    }

    /// <summary>Runs the hooks that are due here and below, in hierarchy order.</summary>
    internal void Wake()
    {
        // Hooks add, remove and move things, so both lists are copied.
        foreach (var behaviour in behaviours.ToArray())
        {
            if (!ActiveInHierarchy)
            {
                behaviour.StopRoutines();
            }

            behaviour.Refresh();
        }

        foreach (var child in children.ToArray())
        {
            if (child.active)
            {
                child.Wake();
            }
        }
    }

    /// <summary>Calls each of its running handlers of a kind. One that fails is logged and does not stop the others.</summary>
    internal void Send<THandler, TEvent>(TEvent message, Action<THandler, TEvent> call)
        where THandler : class
    {
        // A handler may add behaviours, which go to the end, but none is removed before the frame ends.
        for (int i = 0, count = behaviours.Count; i < count; i++)
        {
            if (behaviours[i] is THandler handler and Behaviour { IsRunning: true })
            {
                try
                {
                    call(handler, message);
                }
                catch (Exception failure)
                {
                    Log.Error(failure, behaviours[i]);
                }
            }
        }
    }

    internal void Attach(Behaviour behaviour)
    {
        behaviour.Owner = this;
        behaviours.Add(behaviour);
        Behaviour.NoteAttached(behaviour);
    }

    internal void Forget(Behaviour behaviour) => behaviours.Remove(behaviour);

    internal override void DestroyNow()
    {
        Active = false;
        foreach (var node in Tree())
        {
            foreach (var behaviour in node.behaviours.ToArray())
            {
                behaviour.DestroyNow();
            }
        }

        Tree().ForEach(node => node.IsDestroyed = true);
        Siblings.Remove(this);
    }

    private void RefreshActivity()
    {
        if (MarkActivity())
        {
            Wake();
        }
    }

    private bool MarkActivity()
    {
        var now = active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? inPlay);
        if (now == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = now;
        inPlay |= now;
        children.ForEach(static child => child.MarkActivity());
        return true;
    }
}
