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

    /// <summary>Its reward is on its way.</summary>
    private bool rewardDue;

    /// <summary>
    /// Gives at once the rewards that are still on their way, for a scene that is being left: the delayed calls would go with it, and
    /// nothing would lead back to a scene whose last find was made.
    /// </summary>
    public static void GiveDueRewards() => Scenes.FindAll<HOScene>(includeInactive: true).FindAll(scene => scene.rewardDue).ForEach(scene =>
    {
        scene.GiveReward();
        scene.Disable();
    });

    /// <summary>The completion switches. A collectable still lying in the search is gathered too, as nothing leads back to one that is done.</summary>
    public virtual void Disable()
    {
        LeftBehind.Gather(Owner);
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

    /// <summary>
    /// Goes on watching while the close-up that it lies in is shut, since its last find may be made as that closes, and then gives its
    /// reward at once. Not with a reward animation, which could not play there.
    /// </summary>
    public void WatchWhileShut()
    {
        if (RewardAnimation == null && Owner.Active && !Owner.ActiveInHierarchy
            && Hint.RekurzivniTransform(Owner) is { } closeUp && !closeUp.Owner.ActiveInHierarchy)
        {
            OnFrame();
        }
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
            rewardDue = true;
            After(showRewardTime, GiveReward);
        }

        if (disablingHOScene)
        {
            disablingHOScene = false;
            After(disableTime, Disable);
        }
    }

    private void GiveReward()
    {
        if (rewardDue)
        {
            rewardDue = false;
            ShowReward();
        }
    }

    private void Present(bool clickable)
    {
        if (RewardObect.Live() is not { } reward)
        {
            return;
        }

        reward.Require<Button>().Interactable = clickable;
        reward.Owner.Show();

        // A reward that acts when it is shown must act even in a shut close-up, where nobody may look again.
        if (!reward.Owner.ActiveInHierarchy)
        {
            reward.Get<InteractOnEnable>()?.Act();
        }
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
