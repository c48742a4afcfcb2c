namespace Quillfern;

/// <summary>The board of pipes ("cevi"). Only the purple ones have to be in place.</summary>
public sealed class S37CevMaster : Behaviour, ISwapBoard
{
    public S37Cev[] purpleCevi = [];

    /// <summary>Runs when they are.</summary>
    public InteractiveAction cevSlozenInteract = null!;

    private SwapPiece? cevToMove;

    public bool selectable { get; set; } = true;

    public bool cevSelected => cevToMove is not null;

    SwapPiece? ISwapBoard.Selected { get => cevToMove; set => cevToMove = value; }

    public void CheckIfPurpleCorrect()
    {
        if (Array.TrueForAll(purpleCevi, pipe => pipe.CheckIfCorrect()))
        {
            cevSlozenInteract.Interact();
            Log.Info("ALL PURPLE PIPES COLLECTED");
        }
    }

    public void DeselectCev()
    {
        cevToMove?.Shine.Hide();
        cevToMove = null;
    }

    void ISwapBoard.CheckIfCorrect() => CheckIfPurpleCorrect();

    protected override void OnCreate() => Require<Button>().OnClick.Add(DeselectCev);
}

/// <summary>A piece of pipe, whose parent is its cell. Cells that want the same shape share a position number.</summary>
public sealed class S37Cev : SwapPiece
{
    public S37CevMaster myMaster = null!;

    protected override ISwapBoard Board => myMaster;

    public static void SwapPozicija(SceneObject cev1, SceneObject cev2)
    {
        var (cell1, cell2) = (cev1.Parent, cev2.Parent);
        cev1.SetParent(cell2, keepWorld: false);
        cev2.SetParent(cell1, keepWorld: false);
        cev1.LocalPosition = cev2.LocalPosition = Vector3.Zero;
    }

    public void ActivateShine() => Shine.Show();

    public void DeactivateShine() => Shine.Hide();

    public bool CheckIfCorrect() => IsInPlace;

    protected override void ExchangePlaces(SceneObject other) => SwapPozicija(Owner, other);
}
