namespace Quillfern;

/// <summary>
/// Speaks one clip with an animation whenever it is enabled, then runs its object's click action or else stops the animation.
/// </summary>
public sealed class SetReset_Trigger : Behaviour
{
    public string TriggerName = "";
    public AudioClip myVoiceClip = null!;

    protected override void OnEnable() => StartRoutine(playAndStopTrigger(Require<Animator>(), Require<AudioSource>()));

    protected override void OnDisable() => StopRoutines();

    private IEnumerator playAndStopTrigger(Animator myAnimator, AudioSource myVoiceAudio)
    {
        myVoiceAudio.Clip = myVoiceClip;
        myVoiceAudio.Play();
        myAnimator.Enabled = true;
        myAnimator.SetTrigger(TriggerName);
        yield return Wait.Seconds(myVoiceClip.Length - AudioSourceLoudnessTester.Tail);
        if (Get<InteractiveAction>() is { } action)
        {
            action.Interact();
        }
        else
        {
            myAnimator.Enabled = false;
            myVoiceAudio.Stop();
        }
    }
}
