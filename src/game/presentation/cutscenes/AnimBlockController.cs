namespace Quillfern;

/// <summary>
/// The scene's animation blocker. While it is set, exits ignore clicks, the auto-play waits and a write of the store waits for it to clear.
/// </summary>
public sealed class AnimBlockController : Behaviour
{
    public static AnimBlockController instance = null!;

    [RunTime] public bool animBlocker;

    private float blockTimer;

    /// <summary>Blocks for at least this many seconds from now.</summary>
    public void SetBlocker(float duration) => (blockTimer, animBlocker) = (Math.Max(blockTimer, duration), true);

    protected override void OnCreate() => instance = instance.Live() ?? this;

    protected override void OnFrame() => ManageUnblocking();

    private void ManageUnblocking()
    {
        if (blockTimer > 0)
        {
            blockTimer -= Time.Delta;
        }
        else if (animBlocker)
        {
            animBlocker = false;
            Database.WriteHeldBack();
        }
    }
}
