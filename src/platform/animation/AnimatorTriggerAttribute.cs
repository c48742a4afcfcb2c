using System.Runtime.CompilerServices;

namespace Quillfern.Engine;

/// <summary>
/// A trigger of the animator in a sibling field, which may also hold the animator's object or a list of either. Without a field it is
/// the animator on the behaviour's own object. While the field is unset, any name passes.
/// </summary>
public sealed class AnimatorTriggerAttribute(string? animatorField = null) : NameRuleAttribute
{
    public override void Check(string name, object holder, ContentCheck check)
    {
        var value = animatorField is null ? holder : Sibling(holder, animatorField);
        var targets = (value is IList list ? list.OfType<Entity>() : value is Entity one ? [one] : []).ToList();
        var animators = targets.Select(each => each as Animator ?? (each as SceneObject ?? ((Behaviour)each).Owner).Get<Animator>());
        check.Require(
            targets.Count == 0 || animators.Any(animator => animator?.HasTrigger(name) == true),
            $"{string.Join(", ", targets)} has no animator trigger \"{name}\"");
    }

    private static object? Sibling(object holder, string name) =>
        (ContentField.Find(holder.GetType(), name) ?? throw new MissingFieldException(holder.GetType().Name, name)).Get(holder);
}

public static class AnimatorChecks
{
    /// <summary>For triggers that a behaviour names in code.</summary>
    public static void RequireTrigger(
        this ContentCheck check,
        Animator? animator,
        string trigger,
        [CallerArgumentExpression(nameof(animator))] string animatorNaming = "",
        [CallerArgumentExpression(nameof(trigger))] string triggerNaming = "") =>
        check.Require(animator?.HasTrigger(trigger) == true, $"it needs an animator with the trigger \"{trigger}\"", $"{animatorNaming}, {triggerNaming}");

    /// <summary>For a list of triggers that pairs off with a list of animators.</summary>
    public static void RequireTriggers(
        this ContentCheck check,
        List<Animator> animators,
        List<string> triggers,
        [CallerArgumentExpression(nameof(animators))] string animatorsNaming = "",
        [CallerArgumentExpression(nameof(triggers))] string triggersNaming = "")
    {
        check.Require(triggers.Count >= animators.Count, "each animator needs a trigger", $"{animatorsNaming}, {triggersNaming}");
        foreach (var (animator, trigger) in animators.Zip(triggers).Where(pair => pair.Second.Length > 0))
        {
            check.RequireTrigger(animator, trigger, animatorsNaming, triggersNaming);
        }
    }
}
