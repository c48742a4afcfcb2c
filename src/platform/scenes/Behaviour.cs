namespace Quillfern.Engine;

/// <summary>A component of a scene object. Content fills its public fields and settable properties before any hook runs.</summary>
public abstract class Behaviour : Entity
{
    private bool created;
    private bool ownsRoutines;

    /// <summary>Raised for every behaviour as it joins an object, for a tool that takes stock of what a run makes.</summary>
    [field: KeptAcrossRestarts]
    public static event Action<Behaviour>? Attached;

    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;

            // One that is still being filled, or waits its turn in the hierarchy, is not created early for this.
            if (created)
            {
                Refresh();
            }
        }
    } = true;

    /// <summary>Whether it is enabled on an active object: between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    internal static void NoteAttached(Behaviour behaviour) => Attached?.Invoke(behaviour);

    /// <summary>The per-frame lists that hold it, one bit for each <see cref="Hook"/>.</summary>
    internal int Listed { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>()
        where T : class => Owner.Require<T>();

    /// <summary>Runs the first step now. The routine ends when its object is deactivated, and cannot start on an inactive one.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        ownsRoutines = true;
        return Routine.Start(this, steps);
    }

    public void StopRoutines()
    {
        if (ownsRoutines)
        {
            ownsRoutines = false;
            Scheduler.End<Routine>(this);
        }
    }

    /// <summary>Calls after some game time. The call survives deactivation and ends only with this behaviour.</summary>
    public void After(float seconds, Action call) => Scheduler.Add(new DelayedCall(this, call, Wait.Seconds(seconds).Begin()));

    /// <summary>As <see cref="After"/>, and then again at every period.</summary>
    public void Every(float first, float period, Action call) => Scheduler.Add(new DelayedCall(this, call, Wait.Seconds(first).Begin(), period));

    /// <summary>Cancels the delayed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? only = null) => Scheduler.End<DelayedCall>(this, delayed => only is null || delayed.Call == only);

    public override string ToString() => $"{Owner.Name} ({GetType().Name})";

    /// <summary>Called by the bake on a filled but never activated copy: throw a <see cref="ContentException"/> to fail the build.</summary>
    public virtual void Validate(ContentCheck check)
    {
    }

    /// <summary>Brings the life cycle in line with the object's activity and <see cref="Enabled"/>.</summary>
    internal void Refresh()
    {
        if (!created && Owner.ActiveInHierarchy && !IsDestroyed && !Owner.IsLeaving)
        {
            created = true;
            Call(Hook.Create);
        }

        var shouldRun = created && Enabled && Owner.ActiveInHierarchy && !IsDestroyed;
        if (shouldRun && !IsRunning && !Owner.IsLeaving)
        {
            IsRunning = true;
            Hooks.Enlist(this);
            Call(Hook.Enable);
        }
        else if (!shouldRun && IsRunning)
        {
            IsRunning = false;
            Call(Hook.Disable);
        }
    }

    internal override void DestroyNow()
    {
        Enabled = false;
        if (created)
        {
            Call(Hook.Destroy);
        }

        IsDestroyed = true;
        Owner.Forget(this);
    }

    /// <summary>An exception ends that one hook; the frame goes on.</summary>
    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.Layout: OnLayout(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure, this);
        }
    }

    /// <summary>Once, when its object is first active in the hierarchy, even if the behaviour is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before its first frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Before each step of <see cref="Time.PhysicsStep"/> seconds.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a behaviour that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The platform's players advance here: after routines, before the late frame.</summary>
    private protected virtual void OnAnimate()
    {
    }

    /// <summary>The platform's layouts settle here: last before drawing.</summary>
    private protected virtual void OnLayout()
    {
    }
}
