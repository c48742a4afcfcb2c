namespace Quillfern;

/// <summary>What the panel drives: the machine ("masina") or the claw ("pipak").</summary>
public enum S18CurrentController
{
    masina,
    pipak,
}

/// <summary>The hub of the bottle machine. Nothing of it is saved.</summary>
public sealed class S18MainPuzzle : Behaviour
{
    public S18CurrentController currentController;
    public S18MasinaMaster masina = null!;
    public S18BottlesMaster bottles = null!;
    public S18Pipak pipak = null!;
}

/// <summary>
/// The bottle machine's buttons: four arrows, orange to let go or swap, pink to change between claw and machine. A press that can do
/// nothing says why on the message bar; one made while the claw moves is refused by a blink and a sound.
/// </summary>
public sealed class S18Panel : Behaviour
{
    public S18MainPuzzle master = null!;
    public SceneObject PipakInd = null!;
    public SceneObject MasinaInd = null!;
    public SceneObject DropBotInd = null!;
    public SceneObject SwitchBotInd = null!;

    /// <summary>Plays when the claw is still moving and a press goes unheeded; its light blinks too.</summary>
    [SoundKey]
    public string refusedSFX = "locked";

    /// <summary>The claw reaches for the filler's hooks while the filler is up.</summary>
    public Label? hooksUpLine;

    /// <summary>A swap asked of the filler while it is up.</summary>
    public Label? fillerUpLine;

    /// <summary>Orange while the claw holds a bottle under its carriage, where it cannot let go.</summary>
    public Label? reachFirstLine;

    /// <summary>Orange with nothing in the claw.</summary>
    public Label? emptyClawLine;

    /// <summary>A swap of two hooks that hold nothing.</summary>
    public Label? emptyHooksLine;

    /// <summary>The red bar asked to go past either end.</summary>
    public Label? barEndLine;

    /// <summary>The filler asked to rise, which it does by itself once loaded.</summary>
    public Label? risesItselfLine;

    /// <summary>A side arrow that finds nothing for the claw to take, set down or shove that way.</summary>
    public Label? nothingThereLine;

    /// <summary>The claw's carriage asked to go above the top row or below the filler's level.</summary>
    public Label? clawEndLine;

    /// <summary>Pink while the claw holds a bottle out: the bottle comes home with it, for only orange lets go.</summary>
    public Label? heldBackLine;

    private const int RefusedBlinks = 2;
    private const float RemarkSeconds = 4;
    private const float BlinkSeconds = 0.15f;

    private Routine? blinking;

    private bool DrivesClaw => master.currentController == S18CurrentController.pipak;

    private S18MasinaMaster Filler => master.masina;

    /// <summary>Up to the end of loading: once loaded, the filler goes up by itself and the close-up soon shuts.</summary>
    private bool FillerRaised => Filler.masinaVertical && !Filler.izmenaAnim.IsDone;

    public void MoveRight() =>
        Drive(
            () => Move(master.pipak.MoveRight, nothingThereLine),
            () => Slide(Filler.redPosition < S18MasinaMaster.LastPosition, Filler.MoveMasinaRightOnce));

    public void MoveLeft() => Drive(ReachLeft, () => Slide(Filler.redPosition > 0, Filler.MoveMasinaLeftOnce));

    public void MoveDown() => Drive(() => Move(master.pipak.MoveDown, clawEndLine), Filler.MoveMasinaDownOnce);

    public void MoveUp() =>
        Drive(() => Move(master.pipak.MoveUp, clawEndLine), () => Say(Filler.izmenaAnim.IsDone ? null : risesItselfLine));

    public void PressOrange() => Drive(LetGo, Swap);

    public void PressPink()
    {
        // Heeded even while the claw moves: the head comes home from wherever it is.
        if (DrivesClaw)
        {
            if (master.pipak.hasBottleON && master.pipak.currentCol >= 0)
            {
                Say(heldBackLine);
            }

            master.pipak.MovePipakToCenterPos();
        }

        master.currentController = DrivesClaw ? S18CurrentController.masina : S18CurrentController.pipak;
        SetupIndicators();
    }

    public void SetupIndicators()
    {
        blinking?.Stop();
        blinking = null;
        PipakInd.Active = DropBotInd.Active = DrivesClaw;
        MasinaInd.Active = SwitchBotInd.Active = !DrivesClaw;
    }

    protected override void OnStart() => SetupIndicators();

    protected override void OnDisable() => SetupIndicators();

    private void Drive(Action claw, Action machine)
    {
        if (!DrivesClaw)
        {
            machine();
        }
        else if (master.pipak.IsBusy)
        {
            Refuse();
        }
        else
        {
            claw();
        }
    }

    /// <summary>Every press that can do nothing says why, so that none goes by in silence.</summary>
    private static void Say(Label? line)
    {
        if (line != null)
        {
            MenuBar.mb.PlayText(line, RemarkSeconds);
        }
    }

    private void ReachLeft()
    {
        if (master.pipak.currentRow == S18Pipak.MachineLevel && FillerRaised)
        {
            Say(hooksUpLine);
        }
        else
        {
            Move(master.pipak.MoveLeft, nothingThereLine);
        }
    }

    /// <summary>A move of the claw that it turns down leaves it still.</summary>
    private void Move(Action move, Label? refused)
    {
        move();
        if (!master.pipak.IsBusy)
        {
            Say(refused);
        }
    }

    private void LetGo()
    {
        if (!master.pipak.hasBottleON)
        {
            Say(emptyClawLine);
        }
        else if (master.pipak.currentCol < 0)
        {
            Say(reachFirstLine);
        }
        else
        {
            master.pipak.DropBottle();
        }
    }

    private void Slide(bool further, Action slide)
    {
        if (further)
        {
            slide();
        }
        else
        {
            Say(barEndLine);
        }
    }

    private void Swap()
    {
        if (FillerRaised)
        {
            Say(fillerUpLine);
        }
        else if (!Filler.masinaVertical && !Filler.BarHasBottle)
        {
            Say(emptyHooksLine);
        }
        else
        {
            Filler.SwitchFlaseNaMasini();
        }
    }

    private void Refuse()
    {
        SFX.sfx(refusedSFX);
        blinking ??= StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        for (var blink = 0; blink < RefusedBlinks * 2; blink++)
        {
            PipakInd.Active = !PipakInd.Active;
            yield return Wait.Seconds(BlinkSeconds);
        }

        blinking = null;
        SetupIndicators();
    }
}
