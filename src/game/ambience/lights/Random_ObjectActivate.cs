namespace Quillfern;

/// <summary>Neon signs: each stays dark for a random "ciklus", stutters on, and shines for a while.</summary>
public sealed class Random_ObjectActivate : Behaviour
{
    public List<SceneObject> objectToActivate = [];
    public float minDuration = 1;
    public float maxDuration = 5;
    public float minFlash = 0.5f;
    public float maxFlash = 1;
    public float minCiklus = 3;
    public float maxCiklus = 10;

    /// <summary>A companion that is lit when a sign goes out while the watched one shines.</summary>
    public SceneObject? Objekat;

    /// <summary>The index of the watched sign.</summary>
    public int aktivirajNaObjektizListe;
    public bool PlayAudio;

    [SoundKey]
    public string SFXPlay = SoundKeyAttribute.Silent;

    /// <summary>Flips one object by the wall clock for as long as it and this behaviour exist.</summary>
    public async Task ActivateObjectRandomDuration(SceneObject obj)
    {
        while (true)
        {
            var duration = Chance.Range(minDuration, maxDuration);
            foreach (var pause in new[] { duration, duration / 2, duration })
            {
                // An awaited wait of no time would not give the frame back.
                await Wait.RealSeconds(Math.Max(pause, 0.001f));
                if (IsDestroyed || obj == null)
                {
                    return;
                }

                obj.Active = !obj.Active;
                Log.Info($"{Owner.Name}Status: {obj.Active}");
            }

            await Wait.RealSeconds(Chance.Range(minDuration, maxDuration));
        }
    }

    public override void Validate(ContentCheck check) => check.Require(
        objectToActivate.Count == 0 || (aktivirajNaObjektizListe >= 0 && aktivirajNaObjektizListe < objectToActivate.Count),
        "aktivirajNaObjektizListe is not an index of objectToActivate");

    protected override void OnEnable()
    {
        StopRoutines();
        objectToActivate.ForEach(sign => StartRoutine(ActivateRandom(sign)));
    }

    private IEnumerator ActivateRandom(SceneObject sign)
    {
        while (true)
        {
            sign.Hide();
            var watchedShines = objectToActivate[aktivirajNaObjektizListe].Active;
            Objekat.Live()?.Active = watchedShines;
            if (watchedShines && PlayAudio)
            {
                SFX.sfx(SFXPlay);
            }

            var flash = Chance.Range(minFlash, maxFlash);
            foreach (var pause in new[] { Chance.Range(minCiklus, maxCiklus), flash, flash / 3, Chance.Range(minDuration, maxDuration) })
            {
                yield return Wait.Seconds(pause);
                sign.Active = !sign.Active;
            }
        }
    }
}
