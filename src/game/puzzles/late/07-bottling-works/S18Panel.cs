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

/// <summary>The bottle machine's buttons: four arrows, orange to let go or swap, pink to change between claw and machine.</summary>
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

    private const int RefusedBlinks = 2;
    private const float BlinkSeconds = 0.15f;

    private Routine? blinking;

    private bool DrivesClaw => master.currentController == S18CurrentController.pipak;

    public void MoveRight() => Drive(master.pipak.MoveRight, master.masina.MoveMasinaRightOnce);

    public void MoveLeft() => Drive(master.pipak.MoveLeft, master.masina.MoveMasinaLeftOnce);

    public void MoveDown() => Drive(master.pipak.MoveDown, master.masina.MoveMasinaDownOnce);

    public void MoveUp() => Drive(master.pipak.MoveUp, null);

    public void PressOrange() => Drive(master.pipak.DropBottle, master.masina.SwitchFlaseNaMasini);

    public void PressPink()
    {
        // Heeded even while the claw moves: the head comes home from wherever it is.
        if (DrivesClaw)
        {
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

    private void Drive(Action claw, Action? machine)
    {
        if (!DrivesClaw)
        {
            machine?.Invoke();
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
