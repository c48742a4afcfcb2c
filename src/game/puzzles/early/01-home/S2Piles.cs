namespace Quillfern;

/// <summary>A pile of books: each click runs the next book's action, and the click that finds two left finishes the pile.</summary>
public sealed class S2BooksAction : OrderedPile
{
    protected override void Take()
    {
        if (Remaining == 2)
        {
            Finish();
        }
        else if (Remaining > 0)
        {
            InOrder(Owner, reverse).ElementAt(childInactive).Require<InteractiveAction>().Interact();
            childInactive++;
        }
    }
}

/// <summary>One book of the pile.</summary>
public sealed class S2BookAA : Interact_Basic, IPointerEnterHandler, IPointerExitHandler
{
    public TutorialButton? tutorialButton;

    private bool IsThere => Require<HopaObject>().State == States.Enabled;

    public override void Interact()
    {
        if (IsThere)
        {
            tutorialButton.Live()?.IncreaseReqItemID();
            base.Interact();
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => GameCursor.gc.SetNewCursor(IsThere ? NavCursorStates.Action : NavCursorStates.Main);

    public void OnPointerExit(PointerEvent pointer) => GameCursor.gc.DefaultCursor();
}

/// <summary>A heap of trash: each click sends a piece flying, and the heap is finished when one is left.</summary>
public sealed class S2TrashClick : OrderedPile
{
    public S2Duplikati duplikati = null!;

    protected override void Take()
    {
        duplikati.PlayChildAnim();
        childInactive++;
        HideTaken();
        if (Remaining == 1)
        {
            Finish();
        }
    }
}

/// <summary>The animated duplicates that show the trash going.</summary>
public sealed class S2Duplikati : Behaviour
{
    public bool reverse;

    private int childActive => this.SavedStage;

    public void PlayChildAnim()
    {
        if (OrderedPile.InOrder(Owner, reverse).ElementAtOrDefault(childActive) is { } copy)
        {
            copy.Require<Animator>().ShowAndTrigger("moveTrash");
            this.SavedStage++;
        }
    }

    protected override void OnStart() => OrderedPile.InOrder(Owner, reverse).Take(childActive).ShowAll();
}
