/*
 * Follow-ups that add animations, sounds or a log line to an object's click action. An action such
 * as Interact_Basic reaches them through RunFollowUp, so they can start while its own animations
 * are still playing. AAAnimDeley alone schedules its effect for later.
 */
namespace Quillfern;

/// <summary>Shows animators and fires a trigger on each.</summary>
public class AAAditionalAnimation : AdditionalAction
{
    public Animator? myAnimationObject;

    [AnimatorTrigger(nameof(myAnimationObject))]
    public string triggerName = "";

    public List<Animator> AnimList = [];

    /// <summary>The trigger for each of <see cref="AnimList"/>.</summary>
    public List<string> AnimString = [];

    public override void Interact()
    {
        myAnimationObject.ShowAndTrigger(triggerName);
        // Zip pairs by position and stops at the shorter list: with three animators and two
        // triggers the third would be passed over, which Validate reports.
        foreach (var (animator, trigger) in AnimList.Zip(AnimString))
        {
            animator.ShowAndTrigger(trigger);
        }
    }

    public override void Validate(ContentCheck check) => check.Require(AnimString.Count >= AnimList.Count, "each animator needs a trigger");
}

/// <summary>Fires a trigger after a delay.</summary>
public class AAAnimDeley : AdditionalAction
{
    public Animator myAnim = null!;

    [AnimatorTrigger(nameof(myAnim))]
    public string myAnimString = "";

    public float delay;

    public override void Interact() => After(delay, PlayMyAnim);

    /// <summary>
    /// The animator may be destroyed during the delay, hence the check when the trigger fires.
    /// </summary>
    public void PlayMyAnim() => myAnim.Live()?.SetTrigger(myAnimString);
}

public class AAAditionalSound : AdditionalAction
{
    [SoundKey]
    public List<string> soundList = [];

    /// <summary>
    /// Keys go to SFX.sfx in list order, without the length filter of SceneChange.PlaySounds.
    /// </summary>
    public override void Interact() => soundList.ForEach(key => SFX.sfx(key));
}

public class AA_playSounds : AdditionalAction
{
    [SoundKey]
    public List<string> soundStrings = [];

    public override void Interact() => soundStrings.ForEach(key => SFX.sfx(key));
}

/// <summary>Writes a line to the log.</summary>
public class AApritnText : AdditionalAction
{
    public string myString = "";

    public override void Interact() => Log.Info(myString);
}
