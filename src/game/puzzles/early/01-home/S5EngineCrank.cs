namespace Quillfern;

/// <summary>
/// Cranking ("verglanje") the engine. While the crank is held this object, the needle, sweeps clockwise; it must be let go inside the green
/// zone three times running, and each time the needle is faster and the zone narrower.
/// </summary>
public sealed class S5VerglanjeMaster : HeldWidget
{
    private const int NoFailAchievement = 1;
    private const float PassLineSeconds = 4;

    /// <summary>
    /// Each run the needle is faster and the zone narrower, yet the needle stays in the green for at least 0.4 s: a narrower window is a
    /// matter of luck, not of feel. The speed is that of the first run times the run's factor.
    /// </summary>
    private static readonly (float Speed, float From, float To)[] GreenZones = [(1, 45, 135), (1.3f, 51, 129), (1.6f, 57, 123)];

    /// <summary>Degrees a second in the first run.</summary>
    public float isRotatingSpeed = -105;
    public S5VerglanjeBall ball = null!;

    /// <summary>The zone's marker for each run.</summary>
    public HopaObject[] levels = [];

    /// <summary>The bulbs, one lit for each run passed.</summary>
    public HopaObject[] sijalice = [];
    public Animator verglanjeAnimZZ = null!;
    public Animator kljucAnimator = null!;

    /// <summary>For the press, a pass, a failure and the engine's start.</summary>
    [AnimatorTrigger(nameof(verglanjeAnimZZ))]
    public List<string> verglanjeTrigger = [];

    [AnimatorTrigger(nameof(kljucAnimator))]
    public List<string> kljucTrigger = [];
    public SceneObject blockerObject = null!;

    /// <summary>Said as each run but the last is passed, since the next is faster.</summary>
    public List<Label> passLines = [];

    [SoundKey] public string engineFail = "engine_fail";
    [SoundKey] public string enginePass = "engine_pass";
    [SoundKey] public string engineSuccess = "engine_success";
    [SoundKey] public string lightbulbon = "light_ping_pitch";

    private bool isRotating;

    private enum Moment
    {
        Press,
        Pass,
        Fail,
        Started,
    }

    /// <summary>Whether the needle has been in the zone during this run.</summary>
    [RunTime]
    public bool ballGreenZone { get; set; }

    [RunTime]
    public bool ballLeftZone { get; set; }

    protected override NavCursorStates Look => NavCursorStates.Action;

    /// <summary>The number of runs passed.</summary>
    private int currentRun => this.SavedStage;

    private bool IsStarted => currentRun >= GreenZones.Length;

    private AudioSource engineSource => Require<AudioSource>();

    private AchievementTrigger achievementNightDriver => Require<AchievementTrigger>();

    /// <summary>The close-up may have been shut in the middle of a run or a reset.</summary>
    protected override void OnEnable()
    {
        isRotating = false;
        Rearm(delay: true);
    }

    protected override void OnGrab()
    {
        engineSource.Play();
        Animate(Moment.Press);
        isRotating = !IsStarted;
    }

    protected override void OnHeld()
    {
        if (!isRotating)
        {
            return;
        }

        var (speed, from, to) = GreenZones[currentRun];
        Owner.LocalAngle += isRotatingSpeed * speed * Time.Delta;
        ballGreenZone |= Owner.LocalAngle >= from && Owner.LocalAngle <= to;
        // The needle starts at 0, below the zone, and has not left it before it has been in it.
        ballLeftZone |= ballGreenZone && Owner.LocalAngle < from;
        if (ballGreenZone && ballLeftZone)
        {
            Log.Info("RESTART VERGLANJE");
            Fail();
        }
    }

    protected override void OnLetGo()
    {
        if (!isRotating)
        {
            return;
        }

        blockerObject.Show();
        if (ballGreenZone)
        {
            Pass();
        }
        else
        {
            Fail();
        }
    }

    /// <summary>The bulbs go out at once, so that a failure in mid-hold is seen.</summary>
    private void Fail()
    {
        achievementNightDriver.SetAchievementFail(NoFailAchievement);
        SFX.sfx(engineFail);
        EndRun(Moment.Fail, nextRun: 0);
        sijalice.TurnOffAll();
        StartRoutine(Reset());
    }

    private void Pass()
    {
        SFX.sfx(enginePass);
        SFX.sfx(lightbulbon);
        EndRun(Moment.Pass, currentRun + 1);
        if (!IsStarted)
        {
            // The bulb lights with its ping, not a second later.
            sijalice.Take(currentRun).TurnOnAll();
            MenuBar.mb.PlayText(passLines.ElementAtOrDefault(currentRun - 1), PassLineSeconds);
            StartRoutine(Reset());
            return;
        }

        achievementNightDriver.CheckAndActivateAchievements();
        Animate(Moment.Started);
        ShowRun();
        this.Solve(engineSuccess);
        Log.Info("<color=green>Predjen puzzle!</color>");
    }

    private void EndRun(Moment outcome, int nextRun)
    {
        isRotating = ballGreenZone = false;
        engineSource.Stop();
        Animate(outcome);
        this.SavedStage = nextRun;
    }

    private IEnumerator Reset()
    {
        yield return Wait.Seconds(1);
        Rearm(delay: false);
    }

    private void Rearm(bool delay)
    {
        Owner.LocalAngle = 0;
        ballGreenZone = false;
        blockerObject.Hide();
        ShowRun();
        StartRoutine(ball.ActivateBall(delay));
    }

    private void Animate(Moment moment)
    {
        verglanjeAnimZZ.SetTrigger(verglanjeTrigger[(int)moment]);
        kljucAnimator.SetTrigger(kljucTrigger[(int)moment]);
    }

    private void ShowRun()
    {
        sijalice.Take(currentRun).TurnOnAll();
        sijalice.Skip(currentRun).Concat(levels).TurnOffAll();
        levels.ElementAtOrDefault(currentRun)?.TurnOnHopaItem();
    }
}

/// <summary>The ball on the needle's tip. Where the zone has a collider, that too tells the master when the ball enters and leaves it.</summary>
public sealed class S5VerglanjeBall : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public S5VerglanjeMaster master = null!;

    public IEnumerator ActivateBall(bool delay)
    {
        master.ballLeftZone = false;
        var image = Require<Image>();
        image.Color = Color.White.WithAlpha(0);
        if (delay)
        {
            yield return Wait.Seconds(0.25f);
        }

        Owner.Show();
        while (image.Alpha < 1)
        {
            image.Alpha = Maths.Clamp01(image.Alpha + 5 * Time.Delta);
            yield return null;
        }
    }

    public void OnTriggerEnter(Collider other) => master.ballGreenZone = true;

    /// <summary>The needle's jump back to its start is no leaving.</summary>
    public void OnTriggerExit(Collider other) => master.ballLeftZone |= master.ballGreenZone;
}
