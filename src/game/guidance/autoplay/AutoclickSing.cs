namespace Quillfern;

/// <summary>The developer's auto-play: at intervals it has the hint do what it would have pointed at, and it skips videos.</summary>
public sealed class AutoclickSing : Behaviour
{
    /// <summary>A scene whose name contains this is a cutscene.</summary>
    public string cutSceneName = "CutScene";
    public float autoclickDelay = 1;
    public float myTimeScale = 1;

    private bool normalScene = true;
    private Routine? coroutine;

    /// <summary>False while an item flies to the bar: the auto-play waits.</summary>
    public static bool waitForInventory { get; set; } = true;

    /// <summary>A second switch that holds the auto-play back while it is false.</summary>
    public static bool noOpenZZ { get; set; } = true;

    /// <summary>Whether the auto-play is on.</summary>
    public bool autoclickBlocker => coroutine is { IsDone: false };

    /// <summary>Switches the auto-play on or off.</summary>
    public void ManageAutoclick()
    {
        if (autoclickBlocker)
        {
            coroutine!.Stop();
            AutoClickController.acc.Live()?.StopWork();
            Time.Scale = 1;
        }
        else
        {
            coroutine = StartRoutine(AutoclickCoroutine());
            AutoClickController.acc.Live()?.Init();
        }
    }

    protected override void OnEnable()
    {
        Scenes.Loaded += OnSceneLoaded;
        Time.Scale = myTimeScale;
    }

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        normalScene = !scene.Name.Contains(cutSceneName, StringComparison.Ordinal);
        if (autoclickBlocker)
        {
            // The scene's loader has just reset the speed that the overlay still shows.
            Time.Scale = myTimeScale;
        }
    }

    private IEnumerator AutoclickCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(autoclickDelay);
            if (normalScene && waitForInventory && noOpenZZ && Hint.AnimWaiter)
            {
                Hint.QueueNextAutoClick();
            }
            else if (!normalScene && Scenes.Find("SkipBtn")?.Get<KeshVideoSkip>() is { } skip)
            {
                skip.ActivateSkip();
                normalScene = true;
            }
        }
    }
}
