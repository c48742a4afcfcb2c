namespace Quillfern;

/// <summary>The boiler's gauges ("indikatori"), which keep breaking down one by one until something else finishes the board.</summary>
public sealed class S37ValveMaster : Behaviour
{
    private const float FinishTime = 2;
    private const float KeepOpenTime = 6;

    /// <summary>The working gauges, the one mended last at the end.</summary>
    public List<S37Indikator> indikatori = [];

    /// <summary>All the gauges.</summary>
    public List<S37Indikator> normalniIndikator = [];

    /// <summary>Degrees a second, for a working gauge that was set falling from outside.</summary>
    public float backwardsSpeed;
    public ZoomTarget myZoomZone = null!;
    public float valveGoBreakInterval = 4;

    /// <summary>Whether the board is still running.</summary>
    private bool blocker = true;
    private float tempCounter;

    /// <summary>The broken gauges.</summary>
    public List<S37Indikator> activeIndikatori { get; } = [];

    /// <summary>
    /// Breaks a gauge. The one mended last is spared while there are others, and so is one whose valve is held: holding a valve keeps
    /// its steam away, as the board says.
    /// </summary>
    public void RandomValveGoBack()
    {
        var breakable = indikatori.FindAll(static gauge => !gauge.valve.IsHeld);
        if (breakable.Count == 0)
        {
            return;
        }

        var gauge = breakable[Chance.Range(0, breakable.Count - 1)];
        indikatori.Remove(gauge);
        activeIndikatori.Add(gauge);
        gauge.StartMovingBack();
    }

    public void RotateIndicatorsBack()
    {
        foreach (var gauge in indikatori)
        {
            if (gauge.turnBack)
            {
                gauge.Owner.LocalAngle += backwardsSpeed * Time.Delta;
            }
        }
    }

    /// <summary>Counts a gauge among the working ones, once.</summary>
    public void MoveToInactiveIndicators(S37Indikator indicator)
    {
        activeIndikatori.Remove(indicator);
        if (!indikatori.Contains(indicator))
        {
            indikatori.Add(indicator);
        }
    }

    public void FinishCE()
    {
        if (blocker)
        {
            blocker = false;
            StartRoutine(RotateIndikator());
        }
    }

    protected override void OnFrame()
    {
        if (!blocker)
        {
            return;
        }

        tempCounter += Time.Delta;
        if (tempCounter > valveGoBreakInterval)
        {
            tempCounter = 0;
            RandomValveGoBack();
        }

        RotateIndicatorsBack();
    }

    private IEnumerator RotateIndikator()
    {
        Hint.BlockAnimatioBlocker();
        myZoomZone.SetBlocker(KeepOpenTime);
        for (var time = 0f; time < FinishTime; time += Time.Delta)
        {
            normalniIndikator.ForEach(static gauge => gauge.StartRotatingForward());
            yield return null;
        }

        Hint.UnblockAnimatioBlocker();
        Require<HopaObject>().TurnOffHopaItem();
    }
}

/// <summary>A gauge's needle. It falls counter-clockwise, ever faster, out of the green zone and round to its stop.</summary>
public sealed class S37Indikator : Behaviour
{
    private const float EndStop = 2;
    private const float HeldFactor = 5;
    private const float ResetFactor = 15;
    private const float GasFadeTime = 0.5f;

    public S37ValveMaster master = null!;
    public S37Valve valve = null!;

    /// <summary>How far it is from the stop to the green zone.</summary>
    public float greenAngle = 220;

    /// <summary>Degrees a second.</summary>
    public float startBackwardsSpeed;

    /// <summary>The steam that escapes while it is broken.</summary>
    public CanvasGroup gasReference = null!;

    private float backwardsSpeed;
    private bool rotateForward;
    private float gasWanted;

    /// <summary>Whether it is falling.</summary>
    public bool turnBack { get; private set; }

    private float accelerationFactor => 50 / master.valveGoBreakInterval;

    private float GreenEdge => 360 - greenAngle;

    public void StartMovingBack()
    {
        turnBack = true;
        ShowGas(1);
    }

    public void StartRotatingForward() => rotateForward = true;

    public void StopRotatingForward() => rotateForward = false;

    public void RotateBack()
    {
        backwardsSpeed += accelerationFactor * Time.Delta;
        if (Owner.LocalAngle > EndStop)
        {
            // A long frame must not carry the needle over the stop and on into the green.
            Turn(Math.Min(backwardsSpeed * Time.Delta, 360 - Owner.LocalAngle));
            return;
        }

        turnBack = false;
        Log.Info("FAAAILED!!!");
    }

    public void RotateForwardUpdate()
    {
        backwardsSpeed += accelerationFactor * Time.Delta;
        Turn(-HeldFactor * backwardsSpeed * Time.Delta);
        if (Owner.LocalAngle < GreenEdge)
        {
            FixedIndikator();
        }
    }

    public void FixedIndikator()
    {
        backwardsSpeed = startBackwardsSpeed;
        (rotateForward, turnBack) = (false, false);
        ShowGas(0);
        master.MoveToInactiveIndicators(this);
    }

    public void MoveToGreenZone() => StartRoutine(MoveToGreenZoneCrt());

    protected override void OnEnable() => MoveToGreenZone();

    protected override void OnStart() => backwardsSpeed = startBackwardsSpeed;

    protected override void OnFrame()
    {
        if (turnBack)
        {
            RotateBack();
        }

        if (rotateForward)
        {
            RotateForwardUpdate();
        }
    }

    /// <summary>Shutting the close-up lets go of the valve, and must not leave the steam half faded.</summary>
    protected override void OnDisable()
    {
        rotateForward = false;
        gasReference.Alpha = gasWanted;
    }

    private void Turn(float degrees)
    {
        Owner.LocalAngle += degrees;
        valve.Owner.LocalAngle += degrees;
    }

    private void ShowGas(float alpha)
    {
        if (gasWanted != alpha)
        {
            gasWanted = alpha;
            StartRoutine(FadeCanvasGroup(GasFadeTime, alpha));
        }
    }

    private IEnumerator MoveToGreenZoneCrt()
    {
        while (Owner.LocalAngle > GreenEdge)
        {
            Turn(-ResetFactor * backwardsSpeed * Time.Delta);
            yield return null;
        }
    }

    /// <summary>Gives way to a later fade.</summary>
    private IEnumerator FadeCanvasGroup(float duration, float alpha)
    {
        var from = gasReference.Alpha;
        for (var time = 0f; time < duration && gasWanted == alpha;)
        {
            time += Time.UnscaledDelta;
            gasReference.Alpha = time < duration ? float.Lerp(from, alpha, time / duration) : alpha;
            yield return null;
        }
    }
}

/// <summary>The wheel that drives its gauge forward while it is held.</summary>
public sealed class S37Valve : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public S37Indikator indicator = null!;

    /// <summary>Whether the pointer is holding it, after its gauge is mended too.</summary>
    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        IsHeld = true;
        indicator.StartRotatingForward();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        IsHeld = false;
        indicator.StopRotatingForward();
    }

    protected override void OnDisable() => IsHeld = false;
}

/// <summary>Finishes the gauge board, the bonus ("CE") chapter, or both.</summary>
public sealed class S37AAFinishCE : AdditionalAction
{
    public const string Outro = "CEChapterOutroCutScene";

    public S37ValveMaster? master;
    public bool finishCe;

    public override void Interact()
    {
        master.Live()?.FinishCE();
        if (finishCe)
        {
            LoadNextScene.LNS.InsertNameAndLoadScene(Outro);
        }
    }
}
