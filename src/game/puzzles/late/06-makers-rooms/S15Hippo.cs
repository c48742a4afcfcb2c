namespace Quillfern;

/// <summary>The hippo's peg teeth ("pipci"): three patterns ("resenja") are set one after the other. Only the stage is saved.</summary>
public sealed class S15PipciMaster : Behaviour
{
    private const int LastStage = 2;

    public Particles correctParticle = null!;

    /// <summary>What is shown in each stage.</summary>
    public SceneObject[] indicators = [];
    public S15Pipci[] pipci = [];

    /// <summary>The snap position at which each peg must rest.</summary>
    public int[] resenja0 = [], resenja1 = [], resenja2 = [];

    private int[][] Solutions => [resenja0, resenja1, resenja2];

    public void Check()
    {
        // The pegs stay in reach for a moment after the puzzle is solved or skipped.
        if (IsRunning && Solutions.ElementAtOrDefault(this.SavedStage) is { } solution)
        {
            CheckResenje(solution);
        }
    }

    public void CheckResenje(int[] solution)
    {
        if (!pipci.Take(solution.Length).Select(peg => peg.currentPos).SequenceEqual(solution))
        {
            Log.Info("Incorrect!");
            return;
        }

        Log.Info("Correct!");
        if (this.SavedStage >= LastStage)
        {
            Log.Info("OVDE IDE KRAJ PUZZLE!");
            this.RunAction();
            return;
        }

        correctParticle.Play();
        IncrementReqItemID();
        SetIndicatorActive();
    }

    public void IncrementReqItemID() => this.SavedStage++;

    public void SetIndicatorActive()
    {
        foreach (var (stage, indicator) in indicators.Index())
        {
            indicator.Active = stage == this.SavedStage;
        }
    }

    public override void Validate(ContentCheck check) =>
        check.Require(Solutions.All(solution => solution.Length <= pipci.Length), "a solution is longer than the list of pegs");

    protected override void OnStart() => SetIndicatorActive();
}

/// <summary>One peg. Let go, it drops onto the nearest of its snap positions ("pozicije").</summary>
public sealed class S15Pipci : SlidingHandle
{
    public NavCursorStates cursorState = NavCursorStates.Take;
    public float minimumCoord, maximumCoord;
    public bool useXAxis;
    public S15PipciMaster master = null!;
    public int currentPos;

    [SoundKey]
    public string playSound = "";

    /// <summary>Its siblings: world positions say nothing while the close-up is scaled away.</summary>
    public SceneObject[] SnapPozicije = [];

    protected override NavCursorStates Look => cursorState;

    protected override (Vector3 Axis, float Min, float Max) Rail => (useXAxis ? Vector3.UnitX : Vector3.UnitY, minimumCoord, maximumCoord);

    public override void Validate(ContentCheck check) =>
        check.Require(currentPos >= 0 && currentPos < SnapPozicije.Length, "currentPos must be one of the snap positions");

    protected override void OnGrab()
    {
        base.OnGrab();
        if (playSound.Length > 0)
        {
            SFX.sfx(playSound);
        }
    }

    protected override void OnLetGo()
    {
        currentPos = SnapPozicije.Index().MinBy(snap => Vector3.Distance(snap.Item.LocalPosition, Owner.LocalPosition)).Index;
        Settle();
        master.Check();
    }

    /// <summary>A drag that was cut short must not leave the peg showing another position than the one that counts.</summary>
    protected override void OnDisable()
    {
        if (dragging)
        {
            Settle();
        }

        base.OnDisable();
    }

    private void Settle() => Owner.LocalPosition = SnapPozicije[currentPos].LocalPosition;
}

/// <summary>The click action of the glasses ("naocare"), which cannot be had while a blocking animation runs.</summary>
public sealed class S15NaocareInterakt : Interact_Basic
{
    public override void Interact()
    {
        if (!AnimBlockController.instance.animBlocker)
        {
            base.Interact();
        }
    }
}
