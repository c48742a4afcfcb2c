namespace Quillfern;

/// <summary>The gallery of frogs ("zabe") on the van ahead. It is won once all are knocked out at the same time.</summary>
public sealed class S21ZabeMaster : Behaviour
{
    /// <summary>The triggers of a frog's animator.</summary>
    public const string ComeOut = "zaba_izlazi", GoIn = "zaba_ulazi", Hit = "zaba_hit";

    private const string SpitFactor = "pljuvanjeFactor";
    private const float ExitTime = 6, ActionTime = 4, FarScale = 0.05f;

    public static S21ZabeMaster Instance = null!;

    /// <summary>A frog's ID is its place in this list.</summary>
    public List<Animator> zabe = [];
    public Animator truckAnim = null!;

    /// <summary>The chance, at each tick, that a frog pops out.</summary>
    public float popOutFactor;
    public float intervalZaPopOut = 0.2f;

    /// <summary>How many seconds a frog stays out.</summary>
    public float minTimeOut = 2.5f, maxTimeOut = 3;

    /// <summary>Its animator starts disabled, and plays the wipe-off.</summary>
    public Template slimeReference = null!;

    /// <summary>Frogs may spit while this is on.</summary>
    public HopaObject BSCOBJ_shootingEnabled = null!;

    [SoundKey]
    public string tiliskaFinale = "tiliskaFinale";

    // A frog that is knocked out is in neither list.
    private readonly List<int> zabeInside = [], zabeOutside = [];
    private readonly Dictionary<int, Routine> GoInsideCoroutine = [];

    internal List<SceneObject> slimes { get; } = [];

    private AchievementTrigger achivTrigger => Require<AchievementTrigger>();

    public void ZabaOutside(int id)
    {
        Frog(id).targetable = true;
        zabeInside.Remove(id);
        Join(zabeOutside, id);
        if (BSCOBJ_shootingEnabled.State == States.Enabled)
        {
            zabe[id].SetFloat(SpitFactor, Chance.Range(0, 0.3f));
        }

        zabe[id].ResetTrigger(ComeOut);
        GoInsideCoroutine[id] = StartRoutine(PopInCoroutine(id));
    }

    public void ZabaGoInside(int id)
    {
        if (zabeOutside.Remove(id))
        {
            Frog(id).targetable = false;
            Join(zabeInside, id);
        }
    }

    public void RemoveZaba(int id)
    {
        GoInsideCoroutine.GetValueOrDefault(id)?.Stop();
        zabeInside.Remove(id);
        zabeOutside.Remove(id);
        CheckIfFinished();
    }

    public void RespawnZaba(int id) => Join(zabeInside, id);

    public void SpawnSlime(float x, float y)
    {
        var slime = slimeReference.Instantiate(Owner);
        slime.Show();
        slime.AnchoredPosition = new(x, y);
        slime.LocalAngle = Chance.Range(-150, 250);
        slimes.Add(slime);
    }

    public void RemoveSlimes() => slimes.ForEach(WipeOff);

    internal static void WipeOff(SceneObject slime) => slime.Require<Animator>().Enabled = true;

    protected override void OnStart()
    {
        Instance = this;
        zabeInside.AddRange(Enumerable.Range(0, zabe.Count));
        StartRoutine(PopOutCoroutine());
    }

    private static void Join(List<int> frogs, int id)
    {
        if (!frogs.Contains(id))
        {
            frogs.Add(id);
        }
    }

    private S21Zabac Frog(int id) => zabe[id].Require<S21Zabac>();

    private IEnumerator PopOutCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(intervalZaPopOut);
            if (Chance.Value < popOutFactor && zabeInside.Count > 0)
            {
                var frog = zabe[zabeInside[Chance.Range(0, zabeInside.Count)]];
                frog.SetTrigger(ComeOut);
                frog.ResetTrigger(GoIn);
            }
        }
    }

    private IEnumerator PopInCoroutine(int id)
    {
        yield return Wait.Seconds(Chance.Range(minTimeOut, maxTimeOut));
        zabe[id].ResetTrigger(ComeOut);
        zabe[id].SetTrigger(GoIn);
    }

    private void CheckIfFinished()
    {
        if (zabeInside.Count + zabeOutside.Count > 0)
        {
            return;
        }

        zabe.ForEach(frog => frog.Require<S21Zabac>().Enabled = false);
        Log.Info("FINISHED!");
        achivTrigger.CheckAndActivateAchievements();
        truckAnim.Enabled = false;
        StartRoutine(ScaleTruckOut(truckAnim.Owner));
    }

    /// <summary>The van draws away towards its parent's origin, and the story goes on before it is quite there.</summary>
    private IEnumerator ScaleTruckOut(SceneObject truck)
    {
        var (position, scale, hasActed) = (truck.LocalPosition, truck.LocalScale, false);
        SFX.sfx(tiliskaFinale);
        for (var time = 0f; time < ExitTime;)
        {
            if (time > ActionTime && !hasActed)
            {
                hasActed = true;
                this.RunAction();
            }

            time += Time.Delta;
            truck.LocalPosition = Maths.Lerp(position, Vector3.Zero, time / ExitTime);
            truck.LocalScale = Maths.Lerp(scale, new Vector3(FarScale), time / ExitTime);
            yield return null;
        }
    }
}

/// <summary>One frog ("zabac"). Every hit keeps it out of play for longer than the last.</summary>
public sealed class S21Zabac : DartTarget
{
    public int ID;
    public bool targetable;

    /// <summary>The seconds that the next hit keeps it down, and what each hit adds to them.</summary>
    public float respawnTimer = 3, respawnTimerAdditive = 7;

    /// <summary>Fills up while it recovers, and stays full. Its first child fills along with it, and is then emptied.</summary>
    public Image indikator = null!;

    [SoundKey]
    public string TiliskaCheers = "tiliskacheers";

    private Image indikatorChild = null!;
    private float currentCounter;

    public bool alive { get; private set; } = true;

    public override void Die()
    {
        if (!targetable || !alive)
        {
            return;
        }

        if (Chance.Range(0, 3) == 0)
        {
            SFX.sfx(TiliskaCheers);
        }

        S21ZabeMaster.Instance.RemoveZaba(ID);
        Log.Info("OVDE MOGU NEKI PARTIKLI CRKAVANJA ZABE!");
        var animator = Require<Animator>();
        animator.ResetTrigger(S21ZabeMaster.ComeOut);
        animator.ResetTrigger(S21ZabeMaster.GoIn);
        animator.SetTrigger(S21ZabeMaster.Hit);
        alive = false;
        currentCounter = respawnTimer;
        respawnTimer += respawnTimerAdditive;
        ChangeIndicatorFill();
    }

    protected override void OnCreate() => indikatorChild = indikator.Owner.Children[0].Require<Image>();

    protected override void OnFrame()
    {
        if (!alive)
        {
            RespawnUpdater();
        }
    }

    private void RespawnUpdater()
    {
        if (currentCounter > 0)
        {
            currentCounter -= Time.Delta;
            ChangeIndicatorFill();
            return;
        }

        indikatorChild.FillAmount = 0;
        S21ZabeMaster.Instance.RespawnZaba(ID);
        alive = true;
    }

    private void ChangeIndicatorFill() =>
        indikator.FillAmount = indikatorChild.FillAmount = 1 - currentCounter / (respawnTimer - respawnTimerAdditive);
}

/// <summary>On the state in which a frog comes out.</summary>
public sealed class zabaMidState : StateHook
{
    public int ID;

    protected override void OnStateEnter(Animator animator) => S21ZabeMaster.Instance.ZabaOutside(ID);
}

/// <summary>On the state in which a frog goes back in.</summary>
public sealed class zabaEndState : StateHook
{
    public int ID;

    protected override void OnStateExit(Animator animator) => S21ZabeMaster.Instance.ZabaGoInside(ID);
}
