namespace Quillfern;

/// <summary>
/// Fails the achievements that must be earned without a hint. Content marks a watched stretch of play by setting a record's state; a hint
/// during it fails the achievement and clears the mark.
/// </summary>
public sealed class AchievementHintFailCheck : Behaviour
{
    public TriggerItems? techSkillChecker, artFanChecker, brilliance1Checker, brilliance2Checker, brilliance3Checker;

    private Hint myHint = null!;

    public void TechnicalSkillCheck() => BaseChecker(techSkillChecker, Achievement.PL_TECHNICAL_SKILLS_II);

    public void ArtFanCheck() => BaseChecker(artFanChecker, Achievement.PL_ART_FAN_II);

    public void Brilliance1Check() => BaseChecker(brilliance1Checker, Achievement.PL_BRILLIANCE_I);

    public void Brilliance2Check() => BaseChecker(brilliance2Checker, Achievement.PL_BRILLIANCE_II);

    public void Brilliance3Check() => BaseChecker(brilliance3Checker, Achievement.PL_BRILLIANCE_III);

    protected override void OnCreate() => myHint = Require<Hint>();

    protected override void OnEnable() => myHint.achievementHintFailCheck += CheckAll;

    protected override void OnDisable() => myHint.achievementHintFailCheck -= CheckAll;

    private static void BaseChecker(TriggerItems? watched, Achievement achievement)
    {
        if (watched is not null && watched.Load().State != States.Disabled)
        {
            watched.SetState(States.Disabled);
            AchievementsManager.instance.SetAchievementFail((int)achievement);
        }
    }

    private void CheckAll()
    {
        TechnicalSkillCheck();
        ArtFanCheck();
        Brilliance1Check();
        Brilliance2Check();
        Brilliance3Check();
    }
}
