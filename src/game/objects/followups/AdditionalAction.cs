namespace Quillfern;

/// <summary>A follow-up ("AA") that runs after an object's click action. Only the first on an object runs.</summary>
public class AdditionalAction : Behaviour
{
    /// <summary>A number for the follow-up's own use, usually a record's ID.</summary>
    public int itemState;

    public virtual void Interact()
    {
    }
}
