namespace Quillfern;

/// <summary>Holds the game still while the pump ("pumpa") makes its entrance, and then takes its object's step.</summary>
public sealed class S6AutoEnterPumpa : Behaviour
{
    private const int SettlingFrames = 3;

    public Image blocker = null!;

    /// <summary>Only its length matters here.</summary>
    public AnimationClip animClip = null!;

    private bool isEntering;

    protected override void OnEnable() => StartRoutine(Enter());

    protected override void OnDisable()
    {
        if (isEntering)
        {
            Block(false);
        }
    }

    private IEnumerator Enter()
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            yield return null;
        }

        if (Require<HopaObject>().State == States.Enabled)
        {
            Block(true);
            yield return Wait.Seconds(animClip.Length);
            Block(false);
            this.RunAction();
        }
    }

    private void Block(bool on)
    {
        isEntering = blocker.RaycastTarget = on;
        (on ? Hint.BlockAnimatioBlocker : (Action)Hint.UnblockAnimatioBlocker)();
    }
}
