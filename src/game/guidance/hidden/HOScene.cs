namespace Quillfern;

/// <summary>Watches a hidden-object scene. Once everything is found it shows the reward and switches records elsewhere.</summary>
public class HOScene : Behaviour
{
    public List<HopaObject> RequiredObjects = [];
    public HopaObject? RewardObect;

    /// <summary>The IDs and scenes of the records that completion enables.</summary>
    public List<int> DisableTurnOnNumber = [];
    public List<int> DisableTurnOnSceneID = [];

    /// <summary>The IDs and scenes of the records that completion disables.</summary>
    public List<int> DisableTurnOffNumber = [];
    public List<int> DisableTurnOffSceneID = [];
    public Animator? RewardAnimation;

    [AnimatorTrigger(nameof(RewardAnimation))]
    public string RewardAnimationTriger = "";

    /// <summary>From the start of the reward's animation until the reward can be taken.</summary>
    public float invokeTime = 3.5f;
    public float disableTime = 0.5f;
    public float showRewardTime = 0.5f;

    /// <summary>Its record is enabled once the reward has been given.</summary>
    public HopaObject rewardPanel = null!;

    /// <summary>The completion switches are still to be written in this visit.</summary>
    private bool disablingHOScene = true;

    /// <summary>The reward is still to be shown in this visit: it waits while the reward panel's record says it was given.</summary>
    private bool showReward = true;

    public virtual void Disable()
    {
        Records.SetStates(DisableTurnOnNumber, DisableTurnOnSceneID, States.Enabled);
        Records.SetStates(DisableTurnOffNumber, DisableTurnOffSceneID, States.Disabled);
    }

    public virtual void ShowReward()
    {
        if (RewardAnimation != null)
        {
            Present(clickable: false);
            RewardAnimation.Owner.Show();
            RewardAnimation.SetTrigger(RewardAnimationTriger);
            MyReward();
        }
        else if (RewardObect != null)
        {
            RewardObect.SetState(States.Enabled);
            Present(clickable: true);
        }
    }

    public void MyReward() => StartRoutine(CollectReward(invokeTime));

    public override void Validate(ContentCheck check)
    {
        check.RequireUndone(RequiredObjects);
        check.RequireParallel(DisableTurnOnNumber, DisableTurnOnSceneID, "DisableTurnOnNumber and DisableTurnOnSceneID");
        check.RequireParallel(DisableTurnOffNumber, DisableTurnOffSceneID, "DisableTurnOffNumber and DisableTurnOffSceneID");
    }

    protected override void OnFrame()
    {
        if ((!showReward && !disablingHOScene) || RequiredObjects.Exists(static thing => thing.State != States.Disabled))
        {
            return;
        }

        if (showReward && rewardPanel.Record.State != States.Enabled)
        {
            showReward = false;
            After(showRewardTime, ShowReward);
        }

        if (disablingHOScene)
        {
            disablingHOScene = false;
            After(disableTime, Disable);
        }
    }

    private void Present(bool clickable)
    {
        RewardObect.Live()?.Require<Button>().Interactable = clickable;
        RewardObect.Live()?.Owner.Show();
    }

    private IEnumerator CollectReward(float pTime)
    {
        yield return Wait.Seconds(pTime);
        if (RewardObect != null)
        {
            RewardObect.Require<Button>().Interactable = true;
            Records.SetState(RewardObect.ID, rewardPanel.SceneID, States.Enabled);
        }
    }
}
