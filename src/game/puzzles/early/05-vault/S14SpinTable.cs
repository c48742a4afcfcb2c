namespace Quillfern;

/// <summary>The spin table: its button brings each of three groups to the handle, which chooses one element of that group.</summary>
public sealed class S14TopLPuzzleMaster : Behaviour
{
    /// <summary>Degrees a second, of the table and of the handle.</summary>
    public const float TurnSpeed = 150;

    private const float GroupAngle = 120;

    /// <summary>The button's look while the table turns.</summary>
    public SceneObject midButtonInactive = null!;
    public SceneObject midPivot = null!;
    public S14SpinRucka rucka = null!;
    public InteractiveAction? finalInteract;

    [SoundKey]
    public string spinAudio = "openElev";

    /// <summary>The groups, in turning order.</summary>
    public List<S14SpinPuzzleGroup> grupe = [];

    public S14SpinPuzzleGroup Facing => grupe[currentGroup];

    /// <summary>Whether the button and the handle count now.</summary>
    public bool IsReady => Owner.ActiveInHierarchy && !midButtonInactive.Active;

    private int currentGroup => this.SavedStage;

    public void SpinTable()
    {
        if (IsReady)
        {
            midButtonInactive.Show();
            IncrementReqItem();
            StartRoutine(Turn());
        }
    }

    public void IncrementReqItem() => this.SavedStage = (currentGroup + 1) % grupe.Count;

    public void CheckAllGroups()
    {
        if (this.IsUnsolved && grupe.TrueForAll(group => group.elementSelected == group.correctElement))
        {
            Log.Info("KRAJ PUZZLE");
            this.RunAction(finalInteract);
            rucka.MoveTowardsPosition(Facing.correctElement);
        }
    }

    /// <summary>The board shows what is saved, also after it was shut in mid-turn.</summary>
    protected override void OnEnable()
    {
        midButtonInactive.Hide();
        midPivot.LocalAngle = currentGroup * GroupAngle;
        rucka.Owner.LocalAngle = Facing.elementSelected * S14SpinRucka.ElementAngle;
    }

    private IEnumerator Turn()
    {
        SFX.sfx(spinAudio);
        yield return TurningTile.Turn(midPivot, midPivot.LocalAngle + GroupAngle, TurnSpeed);
        midButtonInactive.Hide();
        rucka.MoveTowardsPosition(Facing.elementSelected);
    }
}

/// <summary>Three elements of the spin table, of which one is selected.</summary>
public sealed class S14SpinPuzzleGroup : Behaviour
{
    /// <summary>Each element's highlight on the table.</summary>
    public List<SceneObject> shines = [];

    /// <summary>The same on the display beside it.</summary>
    public List<SceneObject> shinesMonitor = [];
    public S14TopLPuzzleMaster master = null!;
    public int correctElement;

    public int elementSelected => this.SavedStage;

    public void ChangeElementSelected(int element)
    {
        this.SavedStage = element;
        ActivateCorrectElement();
        master.CheckAllGroups();
    }

    public void ActivateCorrectElement()
    {
        shines.ShowOnly(elementSelected);
        shinesMonitor.ShowOnly(elementSelected);
    }

    protected override void OnCreate() => ActivateCorrectElement();
}

/// <summary>The spin table's handle: it selects an element as soon as it points at it.</summary>
public sealed class S14SpinRucka : SnapDial
{
    public const float ElementAngle = 30;

    public S14TopLPuzzleMaster master = null!;

    [SoundKey]
    public string slideAudio = "squeaky_metal", snapAudio = "squeek_short";

    /// <summary>Takes it out of the player's hand and turns it to an element.</summary>
    public void MoveTowardsPosition(int targetPosition)
    {
        Drop();
        StopRoutines();
        StartRoutine(TurningTile.Turn(Owner, targetPosition * ElementAngle, S14TopLPuzzleMaster.TurnSpeed));
    }

    /// <summary>The table sets its angle.</summary>
    protected override void OnStart()
    {
    }

    protected override void OnGrab()
    {
        StopRoutines();
        SFX.sfx(slideAudio);
        base.OnGrab();
    }

    protected override void OnTurned()
    {
        var element = (int)(Maths.Repeat(Owner.LocalAngle + ElementAngle / 2, 360) / ElementAngle);
        if (master.IsReady && element < master.Facing.shines.Count && element != master.Facing.elementSelected)
        {
            master.Facing.ChangeElementSelected(element);
        }
    }

    protected override void OnSnapped() => SFX.sfx(snapAudio);
}
