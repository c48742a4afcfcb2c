namespace Quillfern;

/// <summary>Plays the animation steps of actions, and holds the hints back until the last clip of them all has ended.</summary>
public static class AnimationSteps
{
    private static int counter;

    /// <summary>After a wall-clock delay, turns the animator's object on and fires the trigger. With none, that is in this call.</summary>
    public static async Task Play(Animator animator, string trigger, AnimationClip? clip, float delay)
    {
        using var hold = clip is null ? null : new HintHold();
        await Wait.RealSeconds(delay);
        if (animator == null)
        {
            return;
        }

        animator.Get<HopaObject>()?.TurnOnHopaItem();
        animator.Enabled = true;
        animator.ShowAndTrigger(trigger);
        if (clip is not null)
        {
            await Awaiter.WaitForMyClip(animator, clip);
        }
    }

    public static async Task WaitFor(Animator animator, AnimationClip clip)
    {
        using var hold = new HintHold();
        await Awaiter.WaitForMyClip(animator, clip);
    }

    private sealed class HintHold : IDisposable
    {
        public HintHold()
        {
            counter++;
            Hint.BlockAnimatioBlocker();
        }

        public void Dispose()
        {
            if (--counter <= 0)
            {
                Hint.UnblockAnimatioBlocker();
            }
        }
    }
}
