namespace Quillfern;

/// <summary>One animation step of a click action.</summary>
public sealed class AnimationInfo
{
    public Animator animator = null!;

    /// <summary>When set, hints and the auto-play wait until it has played.</summary>
    public AnimationClip? animClip;

    [AnimatorTrigger(nameof(animator))]
    public string animTrigger = "";

    public float delay;

    /// <summary>Holds back input, and the closing of the close-up, for the delay and the clip.</summary>
    public bool blocker;

    /// <summary>Seconds from the tap to the end of the clip.</summary>
    public float Duration => delay + (animClip?.Length ?? 0);
}
