namespace Quillfern;

/// <summary>Flies its object along an arc, to an inventory slot or a place in the scene, and switches things on arrival.</summary>
public sealed class MoveMeParabolic : Behaviour
{
    public float startSpeed = 100;

    /// <summary>How far the arc sags; negative for one that rises.</summary>
    public float amplitude = 3;

    [RunTime]
    public float startAmplitude;

    /// <summary>Once set, here or by the first flight, every flight goes to it.</summary>
    public SceneObject? destination;
    public bool destroySelfAtTheEnd = true;

    /// <summary>A gem has effects of its own, and stays where it lands.</summary>
    public bool collectableGem;
    public List<HopaObject> turnOnEnd = [];
    public List<HopaObject> turnOffEnd = [];
    public List<SceneObject> activateEnd = [];
    public List<SceneObject> deactivateEnd = [];
    public List<TriggerItems> turnOnDb = [];
    public List<TriggerItems> turnOffDb = [];
    public List<Button> buttons = [];

    [TemplateKey]
    public string trailParticles = "NewTrail_Items";

    [TemplateKey]
    public string clickParticles = "itemGet_ParticlesGRP";

    private SceneObject? particleTrail;
    private SceneObject? clickCollect;
    private ArcFlight? flight;

    private HopaObject? myHopa => Get<HopaObject>();

    public void MoveStart(SceneObject? end)
    {
        destination = destination.Live() ?? end ?? throw new InvalidOperationException($"{Owner.Path} has nowhere to fly to");
        destination.Get<InitiateImage>()?.AwaitFlight();
        AutoclickSing.waitForInventory = false;
        Owner.LocalScale = Vector3.One;
        StartEffects();
        flight = new(Owner, destination, startSpeed, -startAmplitude);
    }

    public void DisableObjects()
    {
        if (!collectableGem)
        {
            Owner.Hide();
            particleTrail.Live()?.Hide();
            clickCollect.Live()?.Hide();
        }
    }

    public override void Validate(ContentCheck check) => check.Require(startSpeed > 0, "startSpeed must be above 0");

    protected override void OnCreate()
    {
        startAmplitude = amplitude;
        if (!collectableGem)
        {
            Catalogue.Instantiate(trailParticles, arrived: effect => particleTrail = Adopt(effect));
            Catalogue.Instantiate(clickParticles, arrived: effect => clickCollect = Adopt(effect));
        }
    }

    protected override void OnFrame()
    {
        if (flight?.Advance(destination) == true)
        {
            Arrive();
        }
    }

    /// <summary>The effects live on the in-game canvas, which would keep them for ever.</summary>
    protected override void OnDestroy()
    {
        AutoclickSing.waitForInventory |= flight is not null;
        particleTrail?.Destroy();
        clickCollect?.Destroy();
    }

    private SceneObject Adopt(SceneObject effect)
    {
        effect.Hide();
        effect.SetParent(GameCursor.gc.Live()?.myCanvas, keepWorld: false);
        if (IsDestroyed)
        {
            effect.Destroy();
        }

        return effect;
    }

    /// <summary>A flight that starts before its effects have loaded goes without them.</summary>
    private void StartEffects()
    {
        if (particleTrail != null)
        {
            particleTrail.Position = Owner.Position;
            particleTrail.Require<follow_obj>().objLocation = Owner;
            particleTrail.Show();
        }

        if (clickCollect != null)
        {
            clickCollect.Position = Owner.Position;
            clickCollect.Hide();
            clickCollect.Show();
            clickCollect.Get<Particles>()?.Play();
        }
    }

    private void Arrive()
    {
        flight = null;
        AutoclickSing.waitForInventory = true;
        myHopa?.TurnOffHopaItem();
        turnOnEnd.TurnOnAll();
        turnOffEnd.TurnOffAll();
        buttons.ForEach(button => button.OnClick.Invoke());
        turnOnDb.SetStates(States.Enabled);
        turnOffDb.SetStates(States.Disabled);
        activateEnd.ShowSaved();
        deactivateEnd.HideSaved();
        if (destroySelfAtTheEnd)
        {
            Owner.DestroyAfter(2);
        }
        else
        {
            After(0.5f, DisableObjects);
        }
    }
}
