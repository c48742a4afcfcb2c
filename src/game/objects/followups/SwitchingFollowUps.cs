/*
 * Switches scene objects and records without any condition, as steps that run when Interact is
 * called. Most of the work is done within that call; only the delayed animation and the fade carry
 * on after it returns. Where a class has both lists, it turns things on before it turns others
 * off.
 */
namespace Quillfern;

/// <summary>Turns more objects on and off, and may play an animation.</summary>
public class AATurnOnOff : AdditionalAction
{
    public List<HopaObject> TurnOn = [];
    public List<HopaObject> TurnOff = [];
    public Animator? myAnim;

    [AnimatorTrigger(nameof(myAnim))]
    public string myAnimString = "";

    public override void Interact()
    {
        TurnOn.TurnOnAll();
        // Runs second, so an object in both lists is turned off last.
        TurnOff.TurnOffAll();
        myAnim.ShowAndTrigger(myAnimString);
    }
}

public class AATurnOffGO : AdditionalAction
{
    public SceneObject myGO = null!;

    public override void Interact() => myGO.Hide();
}

/// <summary>A whole click action in the shape of a follow-up.</summary>
public class AAInteractCopy : AdditionalAction
{
    public List<SceneObject> TurnOn = [];
    public List<SceneObject> TurnOff = [];
    public List<int> TurnOnNumber = [];
    public List<int> TurnOffNumber = [];
    public Animator? myAnimationObject;

    [AnimatorTrigger(nameof(myAnimationObject))]
    public string triggerName = "";

    public float animDelay;
    public bool turnOffThisObj;

    public override void Interact()
    {
        TurnOn.TurnOnAll();
        TurnOnNumber.SetStates(States.Enabled);
        // Follows the enabling, so an ID in both lists ends as Disabled.
        TurnOffNumber.SetStates(States.Disabled);
        TurnOff.TurnOffAll();
        // A delay of zero or less starts the animation within this call.
        if (animDelay > 0)
        {
            After(animDelay, AnimStarter);
        }
        else
        {
            AnimStarter();
        }

        if (turnOffThisObj)
        {
            Require<HopaObject>().TurnOffHopaItem();
        }
    }

    public void AnimStarter() => myAnimationObject.ShowAndTrigger(triggerName);
}

/// <summary>Fades its object's group out, then turns the object off.</summary>
public class AAFadeOut : AdditionalAction
{
    /// <summary>Alpha per second.</summary>
    public float speed = 1;

    public override void Interact() => StartRoutine(Fade());

    /// <summary>
    /// Lowers alpha by speed times the frame's duration, so the length does not depend on the frame
    /// rate: from alpha 1, speed 2 takes about half a second. The loop ends only if speed is above
    /// 0.
    /// </summary>
    private IEnumerator Fade()
    {
        var group = Require<CanvasGroup>();
        while (group.Alpha > 0)
        {
            group.Alpha -= speed * Time.Delta;
            yield return Wait.EndOfFrame;
        }

        yield return null;
        // Reached only once alpha is 0 or less, so the object stays on throughout the fade.
        Require<HopaObject>().TurnOffHopaItem();
    }
}

/// <summary>Takes the closer off the close-up that is open.</summary>
public class AA_disableZZcloser : AdditionalAction
{
    /// <summary>
    /// Does nothing when no closer is found.
    /// </summary>
    public override void Interact() => Scenes.Find<ZzClose>()?.Owner.Hide();
}
