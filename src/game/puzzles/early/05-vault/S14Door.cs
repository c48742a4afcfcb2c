namespace Quillfern;

/// <summary>"Vrata" is the vault door: each of three tasks lights its next lamp, and the third lamp opens it.</summary>
public sealed class S14Vrata : Behaviour
{
    /// <summary>The lamps, in order.</summary>
    public List<HopaObject> lampice = [];

    /// <summary>A lever for each lamp; only that of the next lamp is shown, and the last stays once every lamp is lit.</summary>
    public List<HopaObject> poluge = [];

    private const string OpenDoor = "openDoor";

    private int lampsTurnedON => this.SavedStage;

    private bool IsOpen => lampsTurnedON == lampice.Count;

    public void TurnNewLamp()
    {
        if (lampsTurnedON < lampice.Count)
        {
            this.SavedStage++;
            TurnLampsOn();
            if (IsOpen)
            {
                Require<Animator>().SetTrigger(OpenDoor);
            }
        }
    }

    /// <summary>Shows the saved count.</summary>
    public void TurnLampsOn()
    {
        lampice.Take(lampsTurnedON).TurnOnAll();
        poluge.TurnOnOnly(Math.Min(lampsTurnedON, poluge.Count - 1));
    }

    public override void Validate(ContentCheck check) => check.RequireParallel(lampice, poluge, "lampice and poluge");

    /// <summary>A door that opened on an earlier visit stands open, without playing its opening again.</summary>
    protected override void OnStart()
    {
        TurnLampsOn();
        if (IsOpen)
        {
            Require<Animator>().Play(OpenDoor, normalizedTime: 1);
        }
    }
}

/// <summary>Lights the door's next lamp if none of some objects is off.</summary>
public sealed class S14AACheckZones : AdditionalAction
{
    public List<HopaObject> zoomzones = [];
    public S14Vrata vrata = null!;

    public override void Interact()
    {
        if (zoomzones.TrueForAll(zone => zone.State != States.Disabled))
        {
            vrata.TurnNewLamp();
        }
    }
}

/// <summary>When it is first shown, makes the next scene the one in which play resumes.</summary>
public sealed class S14savescene : Behaviour
{
    public int thisScene;
    public int nextScene;

    protected override void OnCreate()
    {
        Log.Info("Nova Scena");
        SceneRecords.Move(thisScene, nextScene);
    }
}

/// <summary>What the vault's puzzles share.</summary>
internal static class VaultRules
{
    extension(Behaviour master)
    {
        /// <summary>The pieces stay within reach while a finished close-up shuts, and a second solution would light a second lamp.</summary>
        public bool IsUnsolved => master.Require<HopaObject>().State != States.Disabled;
    }

    public static void TurnOnOnly(this List<HopaObject> objects, int index)
    {
        objects.Where((_, each) => each != index).TurnOffAll();
        objects.ElementAtOrDefault(index)?.TurnOnHopaItem();
    }

    public static void ShowOnly(this IEnumerable<SceneObject> objects, int index)
    {
        foreach (var (each, thing) in objects.Index())
        {
            thing.Active = each == index;
        }
    }
}
