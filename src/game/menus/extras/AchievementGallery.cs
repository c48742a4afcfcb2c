namespace Quillfern;

/// <summary>Shows which of some achievements have been earned.</summary>
public sealed class ExAchievementGroup : Behaviour
{
    public List<Achievement> achievements = [];

    /// <summary>Shown when any of them is earned.</summary>
    public List<SceneObject> goldenStuff = [];

    /// <summary>One for each achievement: shown when it is earned.</summary>
    public List<SceneObject> stars = [];

    /// <summary>One for each achievement: struck through when it is earned.</summary>
    public List<Label> infos = [];

    public void LoadAndSet()
    {
        foreach (var (index, achievement) in achievements.Index())
        {
            if (AchievementsManager.instance.GetAchievementCount((int)achievement) > AchievementsManager.Open)
            {
                goldenStuff.ShowAll();
                stars[index].Show();
                infos[index].StrikeThrough = true;
            }
        }
    }

    public override void Validate(ContentCheck check) =>
        check.Require(stars.Count == achievements.Count && infos.Count == achievements.Count, "each achievement has a star and a text");

    /// <summary>At every showing, since the shop next door awards some.</summary>
    protected override void OnEnable() => LoadAndSet();
}

/// <summary>The pages of the achievements gallery, which are its children. Its record keeps the one that is shown.</summary>
public sealed class ExAchievementMaster : Behaviour
{
    private HopaObject myHO = null!;

    public void SetCurrentGroup() => Owner.Children.ShowOnly(myHO.Record.RequiredItemID);

    public void IncrementReqItem()
    {
        myHO.ChangeRecord(dbi => dbi.RequiredItemID = Carousel.Step(dbi.RequiredItemID, 1, Owner.Children.Count));
        SetCurrentGroup();
    }

    protected override void OnCreate()
    {
        myHO = Require<HopaObject>();
        SetCurrentGroup();
    }
}

public sealed class ExAchievementSwitch : AdditionalAction
{
    public ExAchievementMaster master = null!;

    public override void Interact() => master.IncrementReqItem();
}
