namespace Quillfern;

/// <summary>A clock face gone wrong: while it runs, its label races through minutes and hours that both go up to 60.</summary>
public sealed class glitch_counter : Behaviour
{
    public float speed;
    public int HourCount;
    public int MinuteCount;
    public float counter;

    private const int Top = 60;

    public void StartCount() => StartRoutine(CountTime());

    public void StopCount() => StopRoutines();

    private IEnumerator CountTime()
    {
        for ((int, int)? shown = null; ;)
        {
            counter += speed * Time.Delta;
            MinuteCount = (int)Maths.Lerp(0, MathF.Round(counter), speed);
            if (MinuteCount > Top)
            {
                (HourCount, counter) = (HourCount < Top ? HourCount + 1 : 0, 0);
            }

            if (shown != (HourCount, MinuteCount))
            {
                shown = (HourCount, MinuteCount);
                Require<Label>().Text = $"<mspace=mspace=20.5>{HourCount:00} {MinuteCount:00}</mspace>";
            }

            yield return Wait.EndOfFrame;
        }
    }
}

/// <summary>Starts and stops a glitching clock from an event on another object.</summary>
public sealed class Manual_function_trigger : Behaviour
{
    public glitch_counter MyScript = null!;

    public void StartCount() => MyScript.StartCount();

    public void StopCount() => MyScript.StopCount();
}

/// <summary>Makes an image catch the pointer for the length of a glitch, if <see cref="blockGlitch"/> allows.</summary>
public sealed class glitch_blocker : Behaviour
{
    public Image blocker = null!;
    public bool blockGlitch;

    public void TurnBlockerOn() => blocker.RaycastTarget |= blockGlitch;

    public void TurnBlockerOff() => blocker.RaycastTarget &= !blockGlitch;
}

/// <summary>Plays one animation on the first visit after its record got State 3, and others on every visit after that.</summary>
public sealed class GlichTrigger : Behaviour
{
    public Animator myAnim = null!;
    public Animator myCameraAnim = null!;

    [AnimatorTrigger(nameof(myCameraAnim))]
    public string enableString = "";

    [AnimatorTrigger(nameof(myAnim))]
    public string usedString = "";

    /// <summary>Three letters or fewer mean none.</summary>
    public string carString = "";

    private bool HasCar => carString.Length > 3;

    public override void Validate(ContentCheck check) =>
        check.Require(!HasCar || myAnim?.HasTrigger(carString) == true, $"myAnim has no trigger \"{carString}\"");

    protected override void OnStart()
    {
        var persistent = Require<HopaObject>();
        switch (persistent.Record.State)
        {
            case States.Enabled:
                myCameraAnim.SetTrigger(enableString);
                if (HasCar)
                {
                    myAnim.SetTrigger(carString);
                }

                break;
            case States.Used:
                myAnim.SetTrigger(usedString);
                persistent.SetState(States.Enabled);
                break;
        }
    }
}
