namespace Quillfern;

/// <summary>One step of a <see cref="NewTriggerListEvents"/>.</summary>
public sealed class AnimationField
{
    public Animator? animator;
    public AnimationClip? animClip;

    [AnimatorTrigger(nameof(animator))]
    public string animTrigger = "";
    public float delay;
}

/// <summary>Shows and triggers several animators, each after its own wall-clock delay from the call.</summary>
public sealed class NewTriggerListEvents : Behaviour
{
    public List<AnimationField> animations = [];

    public void PlayAnimations() => animations.ForEach(step => Play(step).Forget());

    private static async Task Play(AnimationField step)
    {
        await Wait.RealSeconds(step.delay);
        step.animator.ShowAndTrigger(step.animTrigger);
    }
}

/// <summary>Fires one of its triggers on the animator with the same index.</summary>
public sealed class Trigger_List_Events : Behaviour
{
    public List<Animator> MyAnimators = [];
    public List<string> TriggerName = [];

    public void PlayTriggersFromList(int ID) => MyAnimators[ID].SetTrigger(TriggerName[ID]);

    public override void Validate(ContentCheck check) => check.RequireTriggers(MyAnimators, TriggerName);
}

/// <summary>Fires each of its triggers on the animator with the same index.</summary>
public sealed class ActivateAdditionalAnims : Behaviour
{
    public List<Animator> animators = [];
    public List<string> animTriggers = [];

    public void ActivateAdditionalAnim() => animators.TriggerEach(animTriggers);

    public override void Validate(ContentCheck check) => check.RequireTriggers(animators, animTriggers);
}

/// <summary>Fires either of two triggers.</summary>
public sealed class trigger_event : Behaviour
{
    public Animator myAnim = null!;

    [AnimatorTrigger(nameof(myAnim))]
    public string Triggername = "";
    public Animator myAnim2 = null!;

    [AnimatorTrigger(nameof(myAnim2))]
    public string Triggername2 = "";

    public void playAnimationTrigger() => myAnim.SetTrigger(Triggername);

    public void playAnimationTrigger2() => myAnim2.SetTrigger(Triggername2);
}

/// <summary>Two more, for an object that has a <see cref="trigger_event"/> already.</summary>
public sealed class add_trigger_event : Behaviour
{
    public Animator addAnimMore = null!;

    [AnimatorTrigger(nameof(addAnimMore))]
    public string Triggername = "";
    public Animator addAnimMore2 = null!;

    [AnimatorTrigger(nameof(addAnimMore2))]
    public string Triggername2 = "";

    public void PlayAdditionalTrigger() => addAnimMore.SetTrigger(Triggername);

    public void PlayAdditionalTrigger2() => addAnimMore2.SetTrigger(Triggername2);
}

/// <summary>Fires a trigger some seconds after it starts.</summary>
public class trigger_event_onAwake : Behaviour
{
    public Animator myAnim = null!;

    [AnimatorTrigger(nameof(myAnim))]
    public string Triggername = "";
    public float delayAnim;

    public void playAnimationTrigger() => myAnim.SetTrigger(Triggername);

    protected override void OnStart() => After(delayAnim, playAnimationTrigger);
}

public sealed class trigger_event2_onAwake : trigger_event_onAwake;

public sealed class AnimatorStop : Behaviour
{
    public Animator myAnim = null!;

    public void StopMyAnimator() => myAnim.Enabled = false;
}

internal static class AnimatorLists
{
    public static void TriggerEach(this List<Animator> animators, List<string> triggers)
    {
        for (var i = 0; i < animators.Count; i++)
        {
            animators[i].SetTrigger(triggers[i]);
        }
    }
}
