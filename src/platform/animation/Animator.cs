namespace Quillfern.Engine;

/// <summary>The state that an animator is in. <paramref name="NormalizedTime"/> is 1 at its end, and counts on through a loop.</summary>
public readonly record struct StateInfo(string Name, float Length, float NormalizedTime);

/// <summary>
/// Plays one of its states at a time, and changes state on triggers and parameters. What a state has set stays as it was left.
/// Disabling the animator freezes it; hiding its object sends it back to its first state and clears its parameters.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Playhead playhead = new();
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, float> parameters = [];
    private AnimatorState? state;

    public AnimatorStates States { get; set; } = new();

    /// <summary>Triggers that code fires and that this animator has no use for.</summary>
    public List<string> Ignores { get; set; } = [];

    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that multiplies the speed, once it has been set.</summary>
    public string SpeedParameter { get; set; } = "";

    /// <summary>The speed with its parameter applied.</summary>
    public float EffectiveSpeed => Speed * parameters.GetValueOrDefault(SpeedParameter, 1);

    /// <summary>Runs on while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Carries on where it was when its object is hidden and shown again.</summary>
    public bool KeepState { get; set; }

    /// <summary>Starts its first state at a random moment, so that copies do not move in step.</summary>
    public bool RandomStart { get; set; }

    public StateInfo Current => state is not null
        ? new(state.Clip.Name, state.Clip.Length, playhead.Passes)
        : States.All is [{ Clip: var first }, ..] ? new(first.Name, first.Length, 0) : new("", 0, 0);

    /// <summary>The clip of a state, or null when there is no such state.</summary>
    public AnimationClip? Clip(string state) => States.Find(state)?.Clip;

    public bool HasTrigger(string name) => Ignores.Contains(name) || Array.Exists(States.All, each => each.Triggers.Contains(name));

    /// <summary>The trigger stays set until a change of state uses it up. An empty name does nothing.</summary>
    public void SetTrigger(string name)
    {
        if (HasTrigger(name))
        {
            triggers.Add(name);
        }
        else if (!string.IsNullOrEmpty(name))
        {
            Log.Error($"The animator of {Owner.Path} has no trigger \"{name}\"");
        }
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    /// <summary>Enters a state now, whatever its triggers and conditions.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (States.Find(state) is { } found)
        {
            Enter(found, normalizedTime);
        }
        else
        {
            Log.Error($"The animator of {Owner.Path} has no state \"{state}\"");
        }
    }

    protected override void OnDisable()
    {
        if (!Owner.ActiveInHierarchy && !KeepState)
        {
            state = null;
            playhead.Clear();
            triggers.Clear();
            parameters.Clear();
        }
    }

    private protected override void OnAnimate()
    {
        if (state is null && States.All is [var first, ..])
        {
            Enter(first, RandomStart ? Chance.Value : 0);
            playhead.Pose();
        }

        if (state is not null && (!state.Finishes || playhead.Passes >= 1) && TakeTransition(state) is { } wanted)
        {
            Enter(wanted);
        }

        if (playhead.Advance((UnscaledTime ? Time.UnscaledDelta : Time.Delta) * EffectiveSpeed) && state?.Next is { } next)
        {
            Enter(States.Find(next)!);
        }
    }

    /// <summary>The first state whose way in is open, with its trigger used up.</summary>
    private AnimatorState? TakeTransition(AnimatorState from)
    {
        foreach (var to in States.All)
        {
            if ((to.From.Length > 0 && !to.From.Contains(from.Clip.Name)) || !Hold(to.Conditions))
            {
                continue;
            }

            // A trigger restarts the state that is playing; conditions alone would restart it in every frame.
            if (to.Triggers.Length == 0 && to.Conditions.Length > 0 && !ReferenceEquals(to, from))
            {
                return to;
            }

            foreach (var trigger in to.Triggers)
            {
                if (triggers.Remove(trigger))
                {
                    return to;
                }
            }
        }

        return null;
    }

    private bool Hold(Condition[] conditions)
    {
        foreach (var (parameter, holds) in conditions)
        {
            if (!holds(GetFloat(parameter)))
            {
                return false;
            }
        }

        return true;
    }

    private void Enter(AnimatorState next, float normalizedTime = 0)
    {
        var left = state;
        state = next;
        playhead.Start(next.Clip, normalizedTime * next.Clip.Length);
        Notify(left, entered: false);
        Notify(next, entered: true);
    }

    private void Notify(AnimatorState? about, bool entered)
    {
        for (var i = 0; about is not null && i < Owner.Behaviours.Count; i++)
        {
            if (Owner.Behaviours[i] is StateHook { Enabled: true } hook && hook.State.Contains(about.Clip.Name))
            {
                hook.Notify(this, entered);
            }
        }
    }
}
