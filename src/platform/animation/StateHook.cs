/*
 * Lets behaviours react to an animator's state changes by overriding an enter and an exit method.
 * Validation wants at least one state name, each matching a clip of the animator; Notify does not
 * consult that list, so its caller must pick the hooks.
 */
namespace Quillfern.Engine;

/// <summary>Sits beside an animator and hears when it enters or leaves the named states.</summary>
public abstract class StateHook : Behaviour
{
    public List<string> State { get; set; } = [];

    public override void Validate(ContentCheck check)
    {
        check.Require(State.Count > 0, "\"state\" is missing");
        foreach (var name in State)
        {
            check.Require(Get<Animator>()?.Clip(name) is not null, $"{Owner.Name} has no animator with a state \"{name}\"");
        }
    }

    internal void Notify(Animator animator, bool entered)
    {
        // An exception from an override is logged here and does not reach the caller.
        try
        {
            if (entered)
            {
                OnStateEnter(animator);
            }
            else
            {
                OnStateExit(animator);
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure, this);
        }
    }

    protected virtual void OnStateEnter(Animator animator)
    {
    }

    protected virtual void OnStateExit(Animator animator)
    {
    }
}
