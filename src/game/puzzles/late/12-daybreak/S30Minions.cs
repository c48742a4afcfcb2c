namespace Quillfern;

/// <summary>One of Mumbel's clockwork minions: a hit bursts it.</summary>
public abstract class Minion : DartTarget
{
    public Particles deathParticles = null!;

    /// <summary>The burst moves to the master, so that it outlives the minion.</summary>
    protected void Burst(Behaviour master)
    {
        deathParticles.Owner.SetParent(master.Owner, true);
        deathParticles.Play();
        Owner.Hide();
    }
}

public sealed class S30Minion : Minion
{
    public S30PucanjeKadar pucanjeMaster = null!;

    public override void Die()
    {
        Burst(pucanjeMaster);
        pucanjeMaster.MinionHit();
    }
}

/// <summary>The shooting ("pucanje") on the tower's stairs: two waves of minions, each of which guards a zone with a puzzle.</summary>
public sealed class S30PucanjeKadar : Behaviour
{
    private const int FirstWave = 0, RightZone = 1, LeftZone = 2, Finished = 3;
    private const float RightZoom = 1.2f, LeftZoom = 1.4f;

    public List<SceneObject> minionsLVL1 = [], minionsLVL2 = [];
    public HopaObject zoneLeft_Blocker = null!, zoneRight_Blocker = null!;
    public HopaObject zoomZone2 = null!;

    /// <summary>The pointer ("pokazivac") to the way on.</summary>
    public HopaObject actionFinalPokazivac = null!;

    /// <summary>What is seen on the left until the second wave begins.</summary>
    public HopaObject finishedLeftVA = null!;

    /// <summary>The right and the left "explosion": each is on while its zone's wave runs.</summary>
    public HopaObject desnaEksplozija = null!, levaEksplozija = null!;
    public SceneObject sceneRoot = null!;

    /// <summary>Runs when the second wave is cleared.</summary>
    public AdditionalAction bubeExtras = null!;

    /// <summary>It takes the taps that throw darts at the second wave.</summary>
    private Image myImage => Require<Image>();

    private int Stage => this.SavedFlag;

    private List<SceneObject> Wave => Stage == FirstWave ? minionsLVL1 : minionsLVL2;

    public void MinionHit()
    {
        if (Stage > RightZone || Wave.Exists(minion => minion.Active))
        {
            return;
        }

        using var batch = Database.Batch();
        if (Stage == FirstWave)
        {
            Log.Info("Kraj prve runde");
            Enter(RightZone, shooting: false);
            zoneRight_Blocker.TurnOffHopaItem();
            desnaEksplozija.TurnOffHopaItem();
        }
        else
        {
            Log.Info("Kraj druge runde");
            levaEksplozija.TurnOffHopaItem();
            Enter(LeftZone, shooting: false);
            zoneLeft_Blocker.TurnOffHopaItem();
            bubeExtras.Interact();
        }
    }

    /// <summary>For the skip button and the auto-play.</summary>
    public void SkipWave()
    {
        Wave.ForEach(minion => minion.Hide());
        MinionHit();
    }

    public void FinishFirstPuzzle()
    {
        finishedLeftVA.TurnOffHopaItem();
        levaEksplozija.TurnOnHopaItem();
        Enter(RightZone, shooting: true);
        zoomZone2.TurnOnHopaItem();
    }

    public void FinishSecondPuzzle()
    {
        Enter(Finished, shooting: false);
        actionFinalPokazivac.TurnOnHopaItem();
    }

    /// <summary>Restores the zoom of the zones that are open.</summary>
    public void CheckMinions()
    {
        if (Stage >= LeftZone)
        {
            sceneRoot.LocalScale = new(zoneLeft_Blocker.State == States.Disabled ? LeftZoom : RightZoom);
        }
        else if (Stage == RightZone && zoneRight_Blocker.State == States.Disabled)
        {
            sceneRoot.LocalScale = new(RightZoom);
        }
    }

    protected override void OnStart()
    {
        myImage.Enabled = this.SavedStage != 0;
        CheckMinions();
    }

    private void Enter(int stage, bool shooting)
    {
        this.SavedFlag = stage;
        this.SavedStage = shooting ? 1 : 0;
        myImage.Enabled = shooting;
    }
}

/// <summary>A zone's puzzle: once all its parts are mended, its last step is offered.</summary>
public sealed class S30PZmaster : Behaviour
{
    public List<HopaObject> Interactables = [];

    /// <summary>Turned on when everything is mended.</summary>
    public HopaObject zoomzoneFixVA = null!;
    public S30PucanjeKadar? master;
    public bool firstPuzzle;

    public bool interactsActive() => Interactables.Exists(part => part.State != States.Disabled);

    public void Check()
    {
        if (!interactsActive())
        {
            zoomzoneFixVA.TurnOnHopaItem();
            Require<HopaObject>().TurnOnHopaItem();
        }
    }

    public void FinalInteract()
    {
        if (Require<HopaObject>().State != States.Enabled)
        {
            return;
        }

        if (master == null)
        {
            Log.Info("NO MASTER");
            return;
        }

        using var batch = Database.Batch();
        Get<InteractiveAction>()?.Interact();
        if (firstPuzzle)
        {
            master.FinishFirstPuzzle();
        }
        else
        {
            master.FinishSecondPuzzle();
        }
    }
}

/// <summary>On each part of a zone's puzzle: reports that it is mended.</summary>
public sealed class S30Interakti : AdditionalAction
{
    public S30PZmaster master = null!;

    public override void Interact() => master.Check();
}
