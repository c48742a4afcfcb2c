namespace Quillfern;

/// <summary>An animation step whose animator is named, not referred to.</summary>
public sealed class VAAnimation
{
    public string AnimatorName = "";
    public string AnimationTrigger = "";
    public AnimationClip clip = null!;
    public float delay;
}

/// <summary>
/// Lets an action inside a spawned close-up, which cannot refer to the scene, switch the scene's objects by name: those that the
/// close-up's hot spot lists in its VAList. A name that matches nothing is passed over.
/// </summary>
public class VAManipulation : Behaviour
{
    public List<string> TurnOnVa = [];
    public List<string> TurnOffVa = [];
    public List<string> ActivateItems = [];
    public List<string> DeactivateItems = [];
    public List<string> buttons = [];
    public List<VAAnimation> animations = [];
    public ZoomZone? zoomZona;

    public virtual void ManipulateVAs()
    {
        FirstOfEach(TurnOnVa).TurnOnAll();
        FirstOfEach(TurnOffVa).TurnOffAll();
        foreach (var pressed in FirstOfEach(buttons))
        {
            pressed.Press();
        }

        foreach (var shown in FirstOfEach(ActivateItems))
        {
            shown.TurnOnHopaItem();
            shown.SetState(States.Used);
        }

        foreach (var hidden in FirstOfEach(DeactivateItems))
        {
            hidden.TurnOffHopaItem();
            hidden.SetState(States.Pending);
        }

        foreach (var step in animations)
        {
            foreach (var animated in Named(step.AnimatorName))
            {
                AnimBlockController.instance.SetBlocker(step.delay + step.clip.Length);
                AnimAsync(step, animated.Require<Animator>());
            }
        }
    }

    public void AnimAsync(VAAnimation animation, Animator animator) =>
        AnimationSteps.Play(animator, animation.AnimationTrigger, animation.clip, animation.delay).Forget();

    public void AnimWait(Animator animator, AnimationClip clip) => AnimationSteps.WaitFor(animator, clip).Forget();

    /// <summary>The animated close-up that holds an object, if any.</summary>
    public static KeshScaleAnimatedZZ? tscaleInParent(SceneObject transform) => transform.Parent?.GetAbove<KeshScaleAnimatedZZ>();

    public override void Validate(ContentCheck check) =>
        check.Require(animations.TrueForAll(step => step.clip is not null), "an animation step needs its clip");

    protected override void OnEnable() => zoomZona = tscaleInParent(Owner)?.ZoomZone ?? zoomZona;

    private IEnumerable<HopaObject> Named(string name) => (zoomZona?.VAList ?? []).Where(each => each != null && each.Owner.Name == name);

    private IEnumerable<HopaObject> FirstOfEach(List<string> names) => names.SelectMany(name => Named(name).Take(1));
}
