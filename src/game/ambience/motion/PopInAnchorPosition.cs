/*
 * PopIn and PopOut each stop the running routines before starting their own, so the latest call
 * takes over the panel. Both move it through Slide, which blends origin and target by the curve's
 * value. With goBack set, In runs Out itself, so onFinishPopInEvent fires only once the panel has
 * slid back, and onFinishPopOutEvent not at all.
 */
namespace Quillfern;

/// <summary>
/// Slides a panel in along a curve, and out again. The slide runs on while the game is paused; the hold between does not.
/// </summary>
public sealed class PopInAnchorPosition : Behaviour
{
    public Curve popInCurve = Curve.EaseInOut(0, 0, 1, 1);
    public bool goBack;
    public bool useOnEnable;
    public float onEnableDelay;
    public float holdOnTime;
    public float speed = 1.25f;
    public Vector2 origin;
    public Vector2 target;
    public EventList onFinishPopInEvent = new();
    public EventList onFinishPopOutEvent = new();

    public void PopIn()
    {
        StopRoutines();
        StartRoutine(In());
    }

    public void PopOut()
    {
        StopRoutines();
        StartRoutine(Out(onFinishPopOutEvent));
    }

    protected override void OnEnable()
    {
        if (useOnEnable)
        {
            PopIn();
        }
    }

    protected override void OnDisable()
    {
        if (useOnEnable)
        {
            // Without this, the next enabling would leave the panel where it last stood throughout
            // onEnableDelay.
            Owner.AnchoredPosition = origin;
        }
    }

    private IEnumerator In()
    {
        yield return Wait.RealSeconds(onEnableDelay);
        yield return Slide(0, 1);
        if (goBack)
        {
            yield return Wait.Seconds(holdOnTime);
            yield return Out(onFinishPopInEvent);
        }
        else
        {
            yield return null;
            onFinishPopInEvent.Invoke();
        }
    }

    private IEnumerator Out(EventList finished)
    {
        yield return Slide(1, 0);
        finished.Invoke();
    }

    private IEnumerator Slide(float from, float to)
    {
        // The exact comparison can end the loop because MoveTowards never oversteps its goal. At
        // speed 1.25, a full slide takes 1 / 1.25 = 0.8 seconds.
        while (from != to)
        {
            from = Maths.MoveTowards(from, to, Time.UnscaledDelta * speed);
            Owner.AnchoredPosition = origin + (target - origin) * popInCurve.Evaluate(from);
            yield return null;
        }
    }
}
