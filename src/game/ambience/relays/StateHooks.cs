namespace Quillfern;

/// <summary>Tells the platform puzzle that an animation has ended.</summary>
public sealed class AnimationState : StateHook
{
    protected override void OnStateExit(Animator animator) => Interact_PlatformButtons.AnimationState = true;
}

/// <summary>Notes in the pocket knife's animator which blade is out, and that the change is over.</summary>
public sealed class ChangeParametarScript : StateHook
{
    public int kniveVariable;

    protected override void OnStateEnter(Animator animator)
    {
        animator.SetInteger("StateChange", kniveVariable);
        animator.SetBool("KnifeChange", false);
    }
}
