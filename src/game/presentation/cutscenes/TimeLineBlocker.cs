namespace Quillfern;

/// <summary>Holds exits, hints and a close-up for the length of the timeline beside it, then runs the cutscene's closing action.</summary>
public sealed class TimeLineBlocker : Behaviour
{
    /// <summary>The close-up that must stay open meanwhile.</summary>
    public ZoomTarget? myZoomZone;

    public bool disableOnFinish;
    public InteractiveAction? interactOnFinish;

    private Timeline director = null!;
    private bool hasInteracted;

    private bool destroyed => IsDestroyed || Device.IsQuitting;

    public void DebugLater() => Log.Info(Require<HopaObject>().Record);

    protected override void OnCreate() => director = Require<Timeline>();

    protected override void OnEnable()
    {
        hasInteracted = false;
        director.Stopped += Finish;
        if (Get<HopaObject>() is { } saved)
        {
            StartRoutine(WaitForDBToLoadAndActivateBlocker(saved));
        }
        else
        {
            ActivateBlocker(director.Duration);
        }
    }

    protected override void OnDisable() => director.Stopped -= Finish;

    private IEnumerator WaitForDBToLoadAndActivateBlocker(HopaObject saved)
    {
        while (saved.Record is { ID: 0, SceneID: 0 })
        {
            yield return Wait.EndOfFrame;
        }

        if (saved.Record.State == States.Enabled)
        {
            ActivateBlocker(director.Duration);
        }
    }

    private void ActivateBlocker(float seconds)
    {
        Log.Info($"Blokiraj {seconds}");
        myZoomZone.Live()?.SetBlocker(seconds);
        AnimBlockController.instance.SetBlocker(seconds);
        BlockAutoClick(seconds).Forget();
    }

    /// <summary>Awaited, not a routine: the hints must be released even if the cutscene's object is hidden first.</summary>
    private async Task BlockAutoClick(float seconds)
    {
        Hint.BlockAnimatioBlocker();
        await Wait.Seconds(seconds);
        if (destroyed)
        {
            return;
        }

        // First, because a closing action that loads a scene or plays an animation holds the hints again.
        Hint.UnblockAnimatioBlocker();

        // A timeline that holds its last frame never reports that it has stopped.
        if (director.Mode == Extrapolation.Hold)
        {
            Log.Info($"{Owner.Name} {seconds}");
            Finish();
        }
    }

    private void Finish()
    {
        if (!destroyed)
        {
            FinalInteract();
            DisableOnFinish();
        }
    }

    private void FinalInteract()
    {
        if (!hasInteracted)
        {
            hasInteracted = true;
            interactOnFinish.Live()?.Interact();
        }
    }

    private void DisableOnFinish()
    {
        if (disableOnFinish)
        {
            Owner.TurnOff();
        }
    }
}
