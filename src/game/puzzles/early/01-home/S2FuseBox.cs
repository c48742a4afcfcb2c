/*
 * Each fuse lights or darkens its own cable as it moves, while the board ends the puzzle once all
 * listed fuses are in place; skipping takes the same ending without moving a fuse.
 */
namespace Quillfern;

/// <summary>The fuse ("osigurac") box: fuses are swapped until each sits in its own slot.</summary>
public sealed class S2OsiguracMaster : PuzzleMaster, ISwapBoard
{
    public List<S2OsiguracSlave> allFuses = [];

    [SoundKey]
    public string success = PuzzleRules.Success;

    public bool selectable { get; private set; } = true;

    SwapPiece? ISwapBoard.Selected { get; set; }

    public void CheckIfCorrect()
    {
        // True for an empty list as well, so a board with no fuses listed ends at its first check.
        if (allFuses.TrueForAll(fuse => fuse.IsInPlace))
        {
            EndPuzzle();
        }
    }

    public override void EndPuzzle()
    {
        this.RunAction();
        selectable = false;
        Log.Info("FINIIISH!!");
        SFX.sfx(success);
    }

    public override void SkipPuzzle() => EndPuzzle();
}

/// <summary>One fuse. In its own slot, its cable and its first child light up.</summary>
public sealed class S2OsiguracSlave : SwapPiece
{
    public S2OsiguracMaster myMaster = null!;
    public Animator CableShine = null!;

    [AnimatorTrigger(nameof(CableShine))]
    public string cableOnTrigger = "cable_On";

    [AnimatorTrigger(nameof(CableShine))]
    public string cableOffTrigger = "cable_Off";

    private bool wasCorrect;

    protected override ISwapBoard Board => myMaster;

    protected override void OnMoved()
    {
        Log.Info($"{IsInPlace} {Owner.Name}");
        Owner.Children[0].Active = IsInPlace;
        // Only a change sends a trigger: wrong to right switches the cable on, right to wrong off,
        // and wrong to wrong sends nothing.
        if (IsInPlace != wasCorrect)
        {
            CableShine.SetTrigger(IsInPlace ? cableOnTrigger : cableOffTrigger);
        }

        wasCorrect = IsInPlace;
    }
}
