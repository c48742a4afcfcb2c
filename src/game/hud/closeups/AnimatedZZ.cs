/*
 * Toggles its owner between shut and open with one clip, run forward or backward. NewKeysAnimation
 * picks the direction from the current scale, so the zero scale set in OnStart makes the first
 * call open it.
 */
namespace Quillfern;

/// <summary>An older pop-up that is no close-up: each call grows its own object out of a point, or shrinks it back.</summary>
public sealed class AnimatedZZ : Behaviour
{
    public float startx, starty;
    public float duration = 1;
    public bool callAutoClick;
    public bool callAutoClickOnExit;
    public string clipname = "autoklip";

    private bool tempAutoClick;

    public static void LogAutoClick() => Log.Info("Pozvao si sledeći autoklik!");

    public void NewKeysAnimation()
    {
        // The clip is built once, so a later change of duration does not reach its curves.
        var player = Get<ClipPlayer>() ?? Owner.Add<ClipPlayer>(made => made.Add(BuildClip()));
        var state = player[clipname];
        var isOpen = Owner.LocalScale.X > 0;
        // Backward play also crosses the clip's event near its open end; this flag keeps
        // CallAutoClick quiet then.
        tempAutoClick = callAutoClick && !isOpen;
        (state.Time, state.Speed) = isOpen ? (state.Length, -1) : (0, 1);
        player.Play(clipname);
        if (isOpen && callAutoClickOnExit)
        {
            After(duration, CallAutoClickBack);
        }
    }

    public void CallAutoClick()
    {
        if (tempAutoClick)
        {
            AutoClick();
        }
    }

    public void CallAutoClickBack() => AutoClick();

    public void AutoClick() => LogAutoClick();

    protected override void OnStart() => Owner.LocalScale = Vector3.Zero;

    private AnimationClip BuildClip()
    {
        // The offset shrinks from (startx, starty) to zero while the size grows from 0 to 1.
        var clip = new AnimationClip(clipname)
            .Animate(Curve.Linear(0, 1, duration, 0), away => Owner.LocalPosition = new Vector3(startx, starty, 0) * away)
            .Animate(Curve.EaseInOut(0, 0, duration, 1), size => Owner.LocalScale = new Vector3(size, size, 1))
            .At(duration - 0.01f, CallAutoClick);
        Log.Info($"{clip.EventCount}");
        return clip;
    }
}
