using System.Reflection;

namespace Quillfern.Engine;

/// <summary>What the bake gives a behaviour to check itself with.</summary>
public sealed class ContentCheck(ContentStore content, IReadOnlySet<string> textKeys, MapNode fields)
{
    public ContentStore Content => content;

    /// <summary>Fails the bake at the behaviour's place in its file.</summary>
    public void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw fields.Error(problem);
        }
    }

    public void RequireText(string key) => Require(textKeys.Contains(key), $"there is no text \"{key}\"");

    /// <summary>Checks the behaviour's marked fields, then lets it check itself.</summary>
    public void Run(Behaviour behaviour)
    {
        CheckFields(behaviour);
        behaviour.Validate(this);
    }

    private void CheckFields(object holder)
    {
        foreach (var field in ContentField.Of(holder.GetType()))
        {
            var rule = field.Member.GetCustomAttribute<NameRuleAttribute>();
            var value = field.Get(holder);
            foreach (var item in value is IList list ? list.Cast<object?>() : [value])
            {
                if (item is string { Length: > 0 } name)
                {
                    rule?.Check(name, holder, this);
                }
                else if (item is not null && ContentField.IsPlainRecord(item.GetType()))
                {
                    CheckFields(item);
                }
            }
        }
    }
}

/// <summary>Marks a text field, or a list of texts, as naming something that the bake should look for. Empty names pass.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class NameRuleAttribute : Attribute
{
    /// <summary><paramref name="holder"/> is the behaviour or record that has the field.</summary>
    public abstract void Check(string name, object holder, ContentCheck check);
}

/// <summary>The key of a translated text.</summary>
public sealed class TextKeyAttribute : NameRuleAttribute
{
    public override void Check(string name, object holder, ContentCheck check) => check.RequireText(name);
}

/// <summary>The key of a template. <paramref name="none"/> is a name that stands for no template.</summary>
public class TemplateKeyAttribute(string? none = null) : NameRuleAttribute
{
    public override void Check(string name, object holder, ContentCheck check) =>
        check.Require(name == none || check.Content.Has<Template>(name), $"there is no template or effect sound \"{name}\"");
}

/// <summary>The name of a scene in the build order.</summary>
public sealed class SceneNameAttribute : NameRuleAttribute
{
    public override void Check(string name, object holder, ContentCheck check) =>
        check.Require(check.Content.BuildOrder.Contains(name), $"there is no scene \"{name}\" in the build order");
}
