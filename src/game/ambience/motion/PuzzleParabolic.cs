namespace Quillfern;

/// <summary>Flies a puzzle piece along an arc into its place, with a trail, and turns its persistent object off there.</summary>
public sealed class PuzzleParabolic : Behaviour
{
    public float speed = 100;
    public float amplitude = 3;

    /// <summary>Once set, here or by the first flight, every flight goes to it.</summary>
    public SceneObject? destination;
    public TutorijalStaticNew? newTutorijal;
    public Template? partrailPrefab;
    public Template? clickParticklePrefab;

    /// <summary>Shown on arrival.</summary>
    public SceneObject? collectedINV;

    private const float EffectsLinger = 2;

    private ArcFlight? flight;
    private SceneObject? particleTrail;
    private SceneObject? clickCollect;

    public void MoveStart(SceneObject end)
    {
        destination = destination.Live() ?? end;
        if (flight is null)
        {
            StartRoutine(StartEffects());
        }

        flight = new(Owner, destination, speed, amplitude);
    }

    public override void Validate(ContentCheck check) =>
        check.Require(speed > 0 && Get<HopaObject>() is not null, "it needs a speed above 0 and a persistent object");

    protected override void OnFrame()
    {
        if (flight?.Advance(destination) == true)
        {
            flight = null;
            collectedINV.Live()?.Show();
            newTutorijal.Live()?.MoveHintArrow();
            particleTrail?.DestroyAfter(EffectsLinger);
            clickCollect?.DestroyAfter(EffectsLinger);
            Require<HopaObject>().TurnOffHopaItem();
        }
    }

    private IEnumerator StartEffects()
    {
        yield return null;
        particleTrail = partrailPrefab?.Instantiate(Owner.Parent, Owner.Position);
        particleTrail?.Require<follow_obj>().objLocation = Owner;
        clickCollect = clickParticklePrefab?.Instantiate(Owner.Parent, Owner.Position);
    }
}
