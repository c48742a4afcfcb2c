namespace Quillfern;

/// <summary>The usual close-up: one clip carries its container out of the hot spot and, played backward, back in.</summary>
public sealed class KeshScaleAnimatedZZ : ZoomTarget
{
    private const string clipname = "autoklip";

    /// <summary>The child that moves and scales.</summary>
    public SceneObject container = null!;
    public bool callAutoClick;
    public bool callAutoClickOnExit;
    public float duration = 0.5f;
    public float endSize = 1;

    private ClipPlayer? scaleAnim;

    /// <summary>From the request to close until the next opening.</summary>
    private bool scaleDown;

    /// <summary>Whether it stands open and at rest.</summary>
    private bool blockerZZ;

    private ScaleEvents? scaleEvents => useScaleEvents ? Get<ScaleEvents>() : null;

    /// <summary>Only a log line; the interface's operation remains the base's.</summary>
    public new void AutoClick() => AnimatedZZ.LogAutoClick();

    public void CallAutoClickBack() => AutoClick();

    public override void StartRescalinZZ()
    {
        // Once it is finished it closes by itself, after its hot spot has been turned off.
        if (disablingZoomZone && blockerZZ && !finalClose && !GameCursor.gc.InteractWithObject())
        {
            CloseZZ();
        }
    }

    public override void Disable()
    {
        base.Disable();
        After(0.5f, SmallRescall);
    }

    public void SmallRescall() => CloseZZ();

    public void CloseZZ()
    {
        if (IsRunning && !scaleDown)
        {
            (scaleDown, blockerZZ) = (true, false);

            // The closer stands outside the shrinking container: left in place, it would hang where the frame's corner was.
            zzCloser.Hide();
            StartRoutine(Close());
        }
    }

    /// <summary>Closes it when it is open, and opens it when it is shut.</summary>
    public void NewKeysAnimation()
    {
        if (IsRunning)
        {
            CloseZZ();
        }
        else
        {
            Owner.Show();
        }
    }

    public void TurnOffZoomZone()
    {
        zzCloser.Hide();
        Owner.Hide();
    }

    public void SpawnZoneCloser() => StartRoutine(FadeCloserIn(delay: 0.5f));

    protected override void OnEnable()
    {
        base.OnEnable();
        SFX.sfx(wooshOpen);
        (scaleDown, blockerZZ) = (false, false);
        SetAnimAndPlay(forward: true);
        SpawnZoneCloser();
        if (scaleEvents is { } events)
        {
            events.scaleInStart.Invoke();
            StartRoutine(InvokeEventWithDelay(duration + 0.05f, events.scaleInFinish));
        }
    }

    private static IEnumerator InvokeEventWithDelay(float delay, EventList delayedEvent)
    {
        yield return Wait.Seconds(delay);
        delayedEvent.Invoke();
    }

    private void SetAnimAndPlay(bool forward)
    {
        scaleAnim ??= Owner.Add<ClipPlayer>(player => player.Add(BuildClip()));
        var state = scaleAnim[clipname];
        scaleAnim.Stop();
        (state.Time, state.Speed) = forward ? (0, 1) : (state.Length, -1);
        scaleAnim.Play(clipname);
    }

    private AnimationClip BuildClip()
    {
        var start = ZoomZone != null ? Owner.ToLocal(ZoomZone.Owner.Position) : Vector3.Zero;
        var group = Require<CanvasGroup>();
        return new AnimationClip(clipname)
            .Animate(Curve.Linear(0, 1, duration, 0), away => container.LocalPosition = start * away)
            .Animate(Curve.Linear(0.1f, 0, duration, 1), alpha => group.Alpha = alpha)
            .Animate(Curve.EaseInOut(0, 0, duration, endSize), size => container.LocalScale = new Vector3(size, size, 1))
            .At(0.01f, DisableZZ)
            .At(duration - 0.01f, CallAutoClick);
    }

    private IEnumerator Close()
    {
        yield return CloseZZWithAnimation();
        if (scaleEvents is { } events)
        {
            events.scaleOutStart.Invoke();
            StartRoutine(InvokeEventWithDelay(duration - 0.05f, events.scaleOutFinish));
        }

        if (callAutoClickOnExit)
        {
            After(duration, CallAutoClickBack);
        }

        SetAnimAndPlay(forward: false);
    }

    /// <summary>Lets the closer's own animation play out first.</summary>
    private IEnumerator CloseZZWithAnimation()
    {
        if (Get<AnimZZCloser>() is { } closer)
        {
            closer.animCloser.SetTrigger(closer.animTrigger);
            yield return Wait.RealSeconds(0.005f);
            if (closer.animCloser.Current.Name == closer.clipCloser.Name)
            {
                yield return Wait.RealSeconds(closer.clipCloser.Length);
            }
        }
    }

    /// <summary>The clip's event at its open end.</summary>
    private void CallAutoClick()
    {
        blockerZZ = !scaleDown;
        if (blockerZZ && callAutoClick)
        {
            AutoClick();
        }
    }

    /// <summary>The clip's event at its shut end.</summary>
    private void DisableZZ()
    {
        if (scaleDown && finalClose)
        {
            Owner.Destroy();
        }
        else if (scaleDown)
        {
            TurnOffZoomZone();
        }
    }
}

/// <summary>An animation that plays before the close-up beside it starts to close.</summary>
public sealed class AnimZZCloser : Behaviour
{
    public Animator animCloser = null!;
    public AnimationClip clipCloser = null!;

    [AnimatorTrigger(nameof(animCloser))]
    public string animTrigger = "";
}
