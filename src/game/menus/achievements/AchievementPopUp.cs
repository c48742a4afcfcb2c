/*
 * Keeps one toast reachable through a static field, so that AchievementTrigger can have it show
 * the child of an earned achievement and pop in.
 */
namespace Quillfern;

/// <summary>The toast that announces an achievement.</summary>
public sealed class AchievementPopUp : Behaviour
{
    public static AchievementPopUp? instance;

    /// <summary>Has a child for each value of <see cref="Achievement"/>.</summary>
    public SceneObject allAchievements = null!;

    public PopInAnchorPosition achievPopAnim = null!;

    public void ShowPanel(int achievementID)
    {
        allAchievements.Children.HideAll();
        // The ID is the child's index, so the children must stand in the order of the enum's
        // values.
        allAchievements.Children[achievementID].Show();
        achievPopAnim.PopIn();
    }

    public override void Validate(ContentCheck check) =>
        check.Require(
            allAchievements.Children.Count == Enum.GetValues<Achievement>().Length, "the toast needs a child for each achievement");

    /// <summary>
    /// A later toast takes over only when no earlier one is live.
    /// </summary>
    protected override void OnCreate() => instance = instance.Live() ?? this;
}
