namespace Quillfern;

/// <summary>Waits for asynchronous code.</summary>
public static class Awaiter
{
    private const float PollSeconds = 0.1f;

    public static bool AnimatorIsPlaying(Animator anim, string animName) => anim.Current is { } state && state.Name == animName;

    /// <summary>
    /// Waits for the animator to reach a clip's state, and then for that state's whole length at the animator's speed. It holds while
    /// the game is paused, ends when the animator is gone, and never fails.
    /// </summary>
    public static async Task WaitForMyClip(Animator? pAnim, AnimationClip pClip)
    {
        try
        {
            await Wait.Until(() => pAnim == null || AnimatorIsPlaying(pAnim, pClip.Name));
            if (pAnim.Live() is { } animator)
            {
                // A still animator would never end its clip; the wait then takes the clip's own length.
                var seconds = animator.Current.Length / (animator.EffectiveSpeed is > 0 and var speed ? speed : 1);
                await Wait.Seconds(seconds);
            }
        }
        catch (Exception failure)
        {
            Log.Error($"greska: {failure.Message}\n{failure.StackTrace}");
        }
    }

    /// <summary>By the wall clock.</summary>
    public static async Task WaitForTime(float pTime) => await Wait.RealSeconds(pTime);

    public static async Task WaitForCondition(Func<bool> condition)
    {
        while (!condition())
        {
            await Wait.RealSeconds(PollSeconds);
        }
    }
}
