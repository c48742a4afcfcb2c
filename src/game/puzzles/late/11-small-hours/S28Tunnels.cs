namespace Quillfern;

/// <summary>Starts the level ("nivo") over if the beetle ("buba") has got away.</summary>
public sealed class S28RestartNivo : Behaviour
{
    /// <summary>The beetle, for as long as it is on the loose.</summary>
    public SceneObject bubaIzlazak = null!;

    /// <summary>Only their records are set: the objects follow when the scene has loaded again.</summary>
    public List<HopaObject> TurnON = [], TurnOFF = [];

    public Timeline timeline = null!;
    public InteractiveAction loadSceneAction = null!;

    public void CheckAndRestartIfNeeded()
    {
        if (!bubaIzlazak.ActiveInHierarchy)
        {
            return;
        }

        MoveFakeInventory.instance.Live()?.DisableMovable();
        timeline.Pause();
        SetRecords(TurnON, States.Enabled);
        SetRecords(TurnOFF, States.Disabled);
        loadSceneAction.Interact();
    }

    private static void SetRecords(List<HopaObject> things, int state) =>
        things.ForEach(thing => DatabaseItem.Change(thing.ID, thing.SceneID, record => record.State = state));
}

/// <summary>Screws ("srafovi") that go into their holes one by one. The last one opens the way into the tunnel.</summary>
public sealed class S28SrafMaster : Behaviour
{
    /// <summary>The screws as they look in place, in order. Each is in State 0 until its turn.</summary>
    public List<HopaObject> srafoviInserted = [];

    public HopaObject actionLoadTunel = null!;

    [SoundKey]
    public string SFXsrafPlace = SoundKeyAttribute.Silent;

    public void InsertSraf()
    {
        if (srafoviInserted.Find(screw => screw.State == States.Disabled) is not { } next)
        {
            return;
        }

        next.TurnOnHopaItem();
        SFX.sfx(SFXsrafPlace);
        if (next == srafoviInserted[^1])
        {
            actionLoadTunel.TurnOnHopaItem();
        }
    }
}

/// <summary>Puts the next screw in.</summary>
public sealed class S28SrafInteractAA : AdditionalAction
{
    public S28SrafMaster myMaster = null!;

    public override void Interact() => myMaster.InsertSraf();
}

/// <summary>Follows the closing of a valve ("ventil"): when all are closed, what blocked the tunnel goes.</summary>
public sealed class S28VentilAA : AdditionalAction
{
    public List<HopaObject> ventilActions = [];
    public HopaObject tunelBloker = null!;

    public override void Interact()
    {
        if (ventilActions.TrueForAll(valve => valve.State == States.Disabled))
        {
            tunelBloker.TurnOffHopaItem();
        }
    }
}

/// <summary>The dart that is shot at the beetle. It follows its mark, and cannot miss.</summary>
public sealed class S28DartFlying : Missile
{
    public SceneObject endTarget = null!;

    /// <summary>Children of the beetle's two pictures: hit ("pogodjen"), and coming out ("izlazak").</summary>
    public SceneObject pogodjenTransform = null!, izlazakTransform = null!;

    [SoundKey]
    public string SFXThrow = SoundKeyAttribute.Silent, SFXHit = SoundKeyAttribute.Silent;

    protected override Vector3 Destination => endTarget.Position;

    protected override float Dwindling => 1.4f;

    protected override void OnStart()
    {
        base.OnStart();
        SFX.sfx(SFXThrow);
    }

    /// <summary>Only a dart that arrives swaps the pictures; one that goes with its scene has hit nothing.</summary>
    protected override void OnArrived()
    {
        SFX.sfx(SFXHit);
        var hit = pogodjenTransform.Parent!;
        hit.Position = izlazakTransform.Position;
        hit.Show();
        izlazakTransform.Parent!.Hide();
    }
}
