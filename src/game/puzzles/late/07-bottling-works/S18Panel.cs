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

    private bool DrivesClaw => master.currentController == S18CurrentController.pipak;

    public void MoveRight() => Drive(master.pipak.MoveRight, master.masina.MoveMasinaRightOnce);

    public void MoveLeft() => Drive(master.pipak.MoveLeft, master.masina.MoveMasinaLeftOnce);

    public void MoveDown() => Drive(master.pipak.MoveDown, master.masina.MoveMasinaDownOnce);

    public void MoveUp() => Drive(master.pipak.MoveUp, null);

    public void PressOrange() => Drive(master.pipak.DropBottle, master.masina.SwitchFlaseNaMasini);

    public void PressPink()
    {
        Drive(master.pipak.MovePipakToCenterPos, null);
        master.currentController = DrivesClaw ? S18CurrentController.masina : S18CurrentController.pipak;
        SetupIndicators();
    }

    public void SetupIndicators()
    {
        PipakInd.Active = DropBotInd.Active = DrivesClaw;
        MasinaInd.Active = SwitchBotInd.Active = !DrivesClaw;
    }

    protected override void OnStart() => SetupIndicators();

    private void Drive(Action claw, Action? machine) => (DrivesClaw ? claw : machine)?.Invoke();
}
