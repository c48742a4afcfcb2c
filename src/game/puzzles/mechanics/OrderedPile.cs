namespace Quillfern;

/// <summary>A pile whose children are taken one a click. Its record counts them, and its own steps run when only the last remain.</summary>
public abstract class OrderedPile : Interact_Basic
{
    /// <summary>Takes the children from the last backwards.</summary>
    public bool reverse;

    /// <summary>The number of pieces taken.</summary>
    protected int childInactive
    {
        get => this.SavedStage;
        set => this.SavedStage = value;
    }

    protected int Remaining => Owner.Children.Count - childInactive;

    /// <summary>A parent's children in the order in which they are taken.</summary>
    public static IEnumerable<SceneObject> InOrder(SceneObject pile, bool reverse) => reverse ? pile.Children.Reverse() : pile.Children;

    public sealed override void Interact()
    {
        Take();
        GameCursor.gc.SetNewCursor(NavCursorStates.Action);
    }

    protected override void OnStart() => HideTaken();

    protected abstract void Take();

    protected void Finish() => base.Interact();

    protected void HideTaken() => InOrder(Owner, reverse).Take(childInactive).HideAll();
}
