namespace Quillfern;

/// <summary>The tower's three parts, each on a panel of its own that gives way to the next. Its record keeps the current part.</summary>
public sealed class S9TowerPuzzleMaster : Behaviour
{
    private const int LastPart = 2;
    private const float Pause = 0.5f;
    private const float FadeSpeed = 2.5f;

    public HopaObject[] puzzle2TurnOn = [];
    public HopaObject[] puzzle3TurnOn = [];
    public CanvasGroup[] puzzlesCG = [];

    public bool switchingNext { get; private set; }

    public int currentPuzzle => this.SavedStage;

    private CanvasGroup OldPanel => puzzlesCG[currentPuzzle - 1];

    /// <summary>What the current part turns on.</summary>
    private HopaObject[] NextSteps => currentPuzzle == LastPart ? puzzle3TurnOn : puzzle2TurnOn;

    public void GoNextPuzzle()
    {
        if (switchingNext || currentPuzzle == LastPart)
        {
            return;
        }

        // The next part's steps are saved as begun together with the part, so that a game ended during the fade still leads hints here; only
        // the panels wait for the fade, and the close-up's next opening makes them up.
        using (Database.Batch())
        {
            this.SavedStage++;
            foreach (var step in NextSteps)
            {
                step.SetState(States.Enabled);
            }
        }

        if (IsRunning)
        {
            StartRoutine(PuzzleRules.Undisturbed(CrossFade()));
        }
        else
        {
            SwitchPanels();
        }
    }

    /// <summary>The part is saved before its panel is, so a fade that was cut short is made up for here.</summary>
    protected override void OnEnable()
    {
        if (currentPuzzle > 0 && OldPanel.Require<HopaObject>().Record.State != States.Disabled)
        {
            SwitchPanels();
        }
    }

    protected override void OnDisable()
    {
        if (switchingNext)
        {
            switchingNext = false;
            Hint.UnblockAnimatioBlocker();
        }
    }

    private IEnumerator CrossFade()
    {
        switchingNext = true;
        yield return Wait.Seconds(Pause);
        yield return FadeOldPanel(to: 0);
        SwitchPanels();
        yield return FadeOldPanel(to: 1);
        switchingNext = false;
    }

    private IEnumerator FadeOldPanel(float to)
    {
        while (OldPanel.Alpha != to)
        {
            OldPanel.Alpha = Maths.MoveTowards(OldPanel.Alpha, to, FadeSpeed * Time.Delta);
            yield return null;
        }
    }

    private void SwitchPanels()
    {
        using var batch = Database.Batch();
        OldPanel.Require<HopaObject>().TurnOffHopaItem();
        puzzlesCG[currentPuzzle].Require<HopaObject>().TurnOnHopaItem();
        NextSteps.TurnOnAll();
    }
}

/// <summary>Follows the step that ends a part, whether it was solved or skipped.</summary>
public sealed class S9SkipTowerPuzzle : AdditionalAction
{
    public S9TowerPuzzleMaster master = null!;

    public override void Interact() => master.GoNextPuzzle();
}

/// <summary>The first part: every plate must show its sign 0.</summary>
public sealed class S9Tower1Master : Behaviour
{
    public S9Tower1Plate[] plates = [];
    public Interact_Basic mainMaster = null!;

    /// <summary>The part's skip control.</summary>
    public HopaObject skipPuzzleAction = null!;

    public void Check()
    {
        if (IsRunning && Array.TrueForAll(plates, plate => plate.SavedStage == 0))
        {
            skipPuzzleAction.TurnOffHopaItem();
            this.Solve(finalInteract: mainMaster);
        }
    }
}

/// <summary>A split-flap plate with three signs. A flip rattles through ten of them, and so ends one further on.</summary>
public sealed class S9Tower1Plate : Behaviour
{
    private const int Signs = 3;
    private const int Rounds = 10;
    private const float StepTime = 0.02f;

    public S9Tower1Master master = null!;

    /// <summary>The flap at rest and in two stages of falling. Each has the three signs as its children.</summary>
    public SceneObject[] states = [];

    [SoundKey]
    public string flip = "flip";

    /// <summary>The sign that is shown.</summary>
    public int currentState { get; private set; }

    public bool flipping { get; private set; }

    public void Flip(bool up)
    {
        if (!flipping)
        {
            StartRoutine(Rattle(up ? 1 : Signs - 1));
        }
    }

    protected override void OnEnable()
    {
        flipping = false;
        ShowSign(Require<HopaObject>().Record.RequiredItemID);
        ShowOnly(states, 0);
    }

    private static void ShowOnly(IReadOnlyList<SceneObject> things, int shown)
    {
        for (var i = 0; i < things.Count; i++)
        {
            things[i].Active = i == shown;
        }
    }

    private void ShowSign(int sign)
    {
        currentState = sign % Signs;
        Array.ForEach(states, face => ShowOnly(face.Children, currentState));
    }

    private IEnumerator Rattle(int step)
    {
        flipping = true;
        for (var round = 0; round < Rounds; round++)
        {
            ShowSign(currentState + step);
            for (var face = 1; face <= states.Length; face++)
            {
                yield return Wait.Seconds(StepTime);
                SFX.sfx(flip);
                ShowOnly(states, face % states.Length);
            }
        }

        yield return null;
        this.SavedStage = currentState;
        master.Check();
        SFX.sfx("safe_click");
        flipping = false;
    }
}

/// <summary>A plate's up or down button.</summary>
public sealed class S9Tower1Slave : InteractiveAction
{
    public S9Tower1Plate plate = null!;
    public bool up = true;

    public override void Interact()
    {
        plate.Flip(up);
        GameCursor.gc.SetNewCursor(NavCursorStates.Action);
    }
}

/// <summary>The second part: every tile must be turned its right way.</summary>
public sealed class S9Tower2Master : Behaviour
{
    public S9Tower2Tile[] tilesToCheck = [];

    public void Check()
    {
        if (IsRunning && Array.TrueForAll(tilesToCheck, tile => tile.currentRot == tile.correctRot))
        {
            this.RunAction();
            Log.Info("Kraj svega!!");
        }
    }
}

/// <summary>A tile that turns by quarters. Its record keeps their number, and is in State 3 while that is the right one.</summary>
public sealed class S9Tower2Tile : TurningTile
{
    private const int Quarters = 4;

    public int correctRot;
    public S9Tower2Master master = null!;

    public int currentRot => this.SavedStage;

    protected override float Step => 90;

    protected override float Speed => 220;

    public override void Interact()
    {
        SFX.sfx("slide_item");
        base.Interact();
    }

    protected override void OnStart() => Owner.LocalAngle = currentRot * Step;

    protected override void OnTurned()
    {
        Require<HopaObject>().ChangeRecord(record =>
        {
            record.RequiredItemID = (record.RequiredItemID + 1) % Quarters;
            record.State = record.RequiredItemID == correctRot ? States.Used : States.Enabled;
        });
        Owner.LocalAngle = currentRot * Step;
        master.Check();
    }
}

/// <summary>The third part: follows each lever, and ends the puzzle once every signal is on.</summary>
public sealed class S9CheckPuzzleFinish : AdditionalAction
{
    public HopaObject[] towerSignals = [];
    public Interact_Basic finalInteract = null!;

    public override void Interact()
    {
        if (Array.TrueForAll(towerSignals, signal => signal.State == States.Enabled))
        {
            finalInteract.Interact();
        }
    }
}
