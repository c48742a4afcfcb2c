using System.Reflection;

namespace Quillfern.Engine;

/// <summary>What the bake gives a behaviour to check itself with.</summary>
public sealed class ContentCheck(ContentStore content, IReadOnlySet<string> textKeys, MapNode fields)
{
    /// <summary>The value being checked, if it was written down: a value passed to a template is blamed where it was passed.</summary>
    private Node? checking;

    public ContentStore Content => content;

    /// <summary>Fails the bake at the value being checked, or else at the behaviour's place in its file.</summary>
    public void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw (checking ?? fields).Error(problem);
        }
    }

    /// <summary>Blames what follows on a field's value where it was written, if it was.</summary>
    public ContentCheck About(string field)
    {
        checking = WrittenValue(fields, field);
        return this;
    }

    public void RequireText(string key)
    {
        if (!textKeys.Contains(key))
        {
            Require(false, $"there is no text \"{key}\"{Spelling.Hint(key, textKeys)}");
        }
    }

    /// <summary>Checks the behaviour's marked fields, then lets it check itself.</summary>
    public void Run(Behaviour behaviour)
    {
        CheckFields(behaviour, fields);
        checking = null;
        behaviour.Validate(this);
    }

    private static Node? WrittenValue(Node? written, string field) =>
        (written as MapNode)?.Entries.FirstOrDefault(entry => entry.Key.Equals(field, StringComparison.OrdinalIgnoreCase)).Value;

    private void CheckFields(object holder, Node? written)
    {
        foreach (var field in ContentField.Of(holder.GetType()))
        {
            var rule = field.Member.GetCustomAttribute<NameRuleAttribute>();
            var value = field.Get(holder);
            var list = value as IList;
            var count = list?.Count ?? 1;
            Node? node = null;
            for (var i = 0; i < count; i++)
            {
                var item = list is null ? value : list[i];
                if (item is string { Length: > 0 } name && rule is not null)
                {
                    checking = ItemNode(i);
                    rule.Check(name, holder, this);
                }
                else if (item is not null and not string && !item.GetType().IsPrimitive && ContentField.IsPlainRecord(item.GetType()))
                {
                    CheckFields(item, ItemNode(i));
                }
            }

            // Only looked for when there is something to check.
            Node? ItemNode(int index)
            {
                node ??= WrittenValue(written, field.Name);
                return list is not null && node is ListNode { Nodes: var nodes } && nodes.Count == count ? nodes[index] : node;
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
    public override void Check(string name, object holder, ContentCheck check)
    {
        if (!check.Content.BuildOrder.Contains(name))
        {
            check.Require(false, $"there is no scene \"{name}\" in the build order{Spelling.Hint(name, check.Content.BuildOrder)}");
        }
    }
}
