namespace Quillfern;

/// <summary>Watches the camera being loaded, and takes its step once the batteries and the film are in and have stopped moving.</summary>
public sealed class S7BatteryAnimacije : Behaviour
{
    private const string First = "animating1";
    private const string Second = "animating2";

    /// <summary>Each is in State 0 until it is put in.</summary>
    public HopaObject[] batteries = [];

    /// <summary>The film: in State 0 until it is put in.</summary>
    public HopaObject polaroid = null!;

    [SoundKey]
    public string ready = "polaroid_ready";

    private Animator animator => Require<Animator>();

    private bool BatteriesAreIn => Array.TrueForAll(batteries, battery => battery.State != States.Disabled);

    private bool FilmIsIn => polaroid.State != States.Disabled;

    public void StartAnimating1() => animator.SetBool(First, true);

    public void StartAnimating2() => animator.SetBool(Second, true);

    public void FinishAnimating1() => FinishAnimating(First, other: Second, number: 1);

    public void FinishAnimating2()
    {
        if (BatteriesAreIn && FilmIsIn)
        {
            Hint.UnblockAnimatioBlocker();
        }

        FinishAnimating(Second, other: First, number: 2);
    }

    public void FinishBatteries() => Announce(FilmIsIn);

    public void FinishPolaroid() => Announce(BatteriesAreIn);

    /// <summary>An animation that was cut short, by closing or by quitting, never reports its end.</summary>
    protected override void OnEnable() => StartRoutine(CatchUp());

    private IEnumerator CatchUp()
    {
        yield return null;
        animator.SetBool(First, false);
        animator.SetBool(Second, false);
        Announce(BatteriesAreIn && FilmIsIn);
    }

    private void FinishAnimating(string flag, string other, int number)
    {
        animator.SetBool(flag, false);
        if (BatteriesAreIn && FilmIsIn)
        {
            Log.Info($"<color=cyan>Finish anim {number}</color>");
            if (!animator.GetBool(other))
            {
                TakeStep();
            }
        }
    }

    private void Announce(bool isLoaded)
    {
        if (isLoaded)
        {
            SFX.sfx(ready);
            TakeStep();
        }
    }

    /// <summary>Several animations may end on a loaded camera; only the first counts.</summary>
    private void TakeStep()
    {
        if (Require<HopaObject>().State != States.Disabled)
        {
            this.RunAction();
        }
    }
}

/// <summary>The camera's shutter, which does nothing until it has been turned on.</summary>
public sealed class S7BatteryPolaroid : Interact_Basic
{
    public override void Interact()
    {
        if (Require<HopaObject>().State == States.Enabled)
        {
            base.Interact();
        }
    }
}
