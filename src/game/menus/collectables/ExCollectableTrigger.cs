namespace Quillfern;

/// <summary>A collectable's button in the shop.</summary>
public sealed class ExCollectableTrigger : Behaviour
{
    public int id;

    /// <summary>Its price in gems.</summary>
    public int cena;

    public ExCollectablePrviPlan prviPlan = null!;

    public void ClickTrigger() => prviPlan.ScalePopUp(Owner, id, cena);

    /// <summary>Numbers the buttons below it by their places.</summary>
    public void SetAllIds()
    {
        foreach (var (index, child) in Owner.Children.Index())
        {
            child.Get<ExCollectableTrigger>()?.id = index;
        }
    }

    protected override void OnCreate() => Get<Button>()?.OnClick.Add(ClickTrigger);
}

/// <summary>Its three achievements are for the first collectable, the tenth and the last.</summary>
public sealed class ExCollectableAchievementTrigger : AchievementTrigger
{
    public List<HopaObject> collectables = [];

    public void CheckAndSetCollectableAchievement()
    {
        // By their records: an item that has never been shown has not loaded its own.
        var owned = collectables.Count(item => item.Record.State == States.Enabled);
        int? earned = owned == collectables.Count ? 2 : owned == 1 ? 0 : owned == 10 ? 1 : null;
        if (earned is { } index)
        {
            CheckAndActivateSingleAchievement(index);
        }
    }
}
