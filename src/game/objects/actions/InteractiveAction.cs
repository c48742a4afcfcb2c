namespace Quillfern;

/// <summary>A click action: what an object does once a tap or a use has passed its gates. Only the first on an object runs.</summary>
public class InteractiveAction : Behaviour
{
    /// <summary>For the scene scripts: the ID of a record that holds their state.</summary>
    public int itemState;

    public virtual void Interact()
    {
    }

    public virtual void RedButtonActive()
    {
    }

    protected void RunFollowUp() => Get<AdditionalAction>()?.Interact();
}
