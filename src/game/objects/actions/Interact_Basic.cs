/*
 * Runs an object's click action as one synchronous pass: objects and records are switched,
 * animations started, the object itself turned off and buttons pressed, and then the object's
 * AdditionalAction and VAManipulation run. Interact wraps the pass in a database batch, while
 * InteraktBezTransakcije runs it bare. Animations are started without being awaited, so the steps
 * after them do not wait for a clip to end.
 */
namespace Quillfern;

/// <summary>The usual click action: switches objects and records, plays animations, turns its own object off and presses buttons.</summary>
public class Interact_Basic : InteractiveAction
{
    public List<Button> myButtons = [];

    /// <summary>The close-up to keep open while blocking steps run.</summary>
    public ZoomTarget? myZoomZone;

    public bool DisableThisObj = true;
    public List<HopaObject> TurnOn = [];
    public List<HopaObject> TurnOff = [];
    public List<SceneObject> SetActiveObject = [];
    public List<SceneObject> SetInactiveObject = [];
    public List<TriggerItems> turnOnDb = [];
    public List<TriggerItems> turnOffDb = [];
    public List<AnimationInfo> animations = [];

    /// <summary>The length of the last blocking step.</summary>
    public float blockingTime { get; protected set; }

    public override void Interact()
    {
        using var batch = Database.Batch();
        InteraktBezTransakcije();
    }

    /// <summary>"Interact without a transaction": the steps themselves. None waits for the animations.</summary>
    public void InteraktBezTransakcije()
    {
        // On-lists go before off-lists, so a record named in both turnOnDb and turnOffDb ends
        // disabled.
        TurnOnHO();
        TurnOffHO();
        TurnIDOn();
        TurnIDOff();
        SetActiveGO();
        SetInactiveGO();
        PlayAnimations();
        TurnOffThisObject();
        InvButton();
        RunFollowUp();
        Get<VAManipulation>()?.ManipulateVAs();
    }

    public void TurnOnHO() => TurnOn.TurnOnAll();

    public void TurnOffHO() => TurnOff.TurnOffAll();

    public void TurnIDOn() => turnOnDb.SetStates(States.Enabled);

    public void TurnIDOff() => turnOffDb.SetStates(States.Disabled);

    public void SetActiveGO() => SetActiveObject.ShowSaved();

    public void SetInactiveGO() => SetInactiveObject.HideSaved();

    public void PlayAnimations()
    {
        foreach (var step in animations)
        {
            if (step.blocker)
            {
                // Delay plus clip length: a delay of 0.5 and a clip of 2 seconds hold for 2.5. A
                // later blocking step overwrites the value.
                blockingTime = step.Duration;
                myZoomZone.Live()?.SetBlocker(blockingTime);
                AnimBlockController.instance.SetBlocker(blockingTime);
            }

            // Play returns at its first real wait. A step without delay turns its animator's
            // object on here, before TurnOffThisObject; a delayed one does so after Interact has
            // returned.
            AnimAsync(step);
        }
    }

    public void TurnOffThisObject()
    {
        if (DisableThisObj)
        {
            Get<HopaObject>()?.TurnOffHopaItem();
        }
    }

    /// <summary>Shows and presses each of its buttons.</summary>
    public void InvButton()
    {
        Log.Info($"Uso u dugmice{myButtons.Count}, {Owner.Name}");
        // The filter is lazy: each button is tested just before its own turn, after the earlier
        // presses. The count logged above includes empty entries.
        foreach (var button in myButtons.Where(button => button != null))
        {
            Log.Info($"Uso u dugmice: {button.Owner.Name}");
            button.Owner.Show();
            button.OnClick.Invoke();
        }
    }

    public void AnimAsync(AnimationInfo animation) =>
        AnimationSteps.Play(animation.animator, animation.animTrigger, animation.animClip, animation.delay).Forget();

    public void AnimWait(Animator animator, AnimationClip clip) => AnimationSteps.WaitFor(animator, clip).Forget();

    public void UnblockZoomzone() => myZoomZone.Live()?.UnBlockClosing();

    public override void Validate(ContentCheck check)
    {
        check.Require(animations.TrueForAll(step => step.animator != null), "an animation step needs an animator");
        // Without a clip, Duration would be the delay alone, and the hold would end as the
        // animation starts.
        check.Require(animations.TrueForAll(step => !step.blocker || step.animClip is not null), "a blocking step needs its animClip");
    }
}

/// <summary>Acts only while its object's record is in State 1.</summary>
public class InteractIfEnabled : Interact_Basic
{
    /// <summary>
    /// The check guards this entry only; InteraktBezTransakcije called directly runs the steps
    /// whatever the state.
    /// </summary>
    public override void Interact()
    {
        if (Require<HopaObject>().Record.State == States.Enabled)
        {
            base.Interact();
        }
    }
}
