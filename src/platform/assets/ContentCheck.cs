using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillfern.Engine;

/// <summary>
/// What the bake gives a behaviour to check itself with. It knows where each field's value was written, and blames a failed check on the
/// value of the fields that the check names: its condition first, then the holes of its message. Of those, a value that the author wrote
/// goes before one that a shared template did, for that is where a mistake is likelier; a template is blamed only for what it wrote
/// itself. A check that names no written field is blamed on the behaviour, if the author wrote it, or else on the object where the author
/// used the template that made it: there the missing value could have been given.
/// </summary>
/// <param name="usedAt">The object of the behaviour, or the nearest above it, as the author wrote it.</param>
/// <param name="isAuthors">Whether a place lies outside the shared templates. Without it, everything does.</param>
public sealed partial class ContentCheck(
    ContentStore content, IReadOnlySet<string> textKeys, MapNode fields, Source usedAt = default, Func<Source, bool>? isAuthors = null)
{
    /// <summary>The value being checked, while the check itself says which: see <see cref="About"/>.</summary>
    private Node? about;

    private bool isAbout;

    public ContentStore Content => content;

    /// <summary>
    /// Fails the bake at the value that the condition or the message names. A helper that checks for its caller passes the expressions of
    /// its caller's arguments as <paramref name="naming"/>.
    /// </summary>
    public void Require(
        bool condition,
        string problem,
        [CallerArgumentExpression(nameof(condition))] string naming = "",
        [CallerArgumentExpression(nameof(problem))] string saying = "")
    {
        if (!condition)
        {
            throw (isAbout ? about : Named(naming, saying))?.Error(problem)
                ?? (usedAt.Line > 0 && !IsAuthors(fields.Source) ? new ContentException(usedAt, problem) : fields.Error(problem));
        }
    }

    /// <summary>Blames what follows on a field's value where it was written, if it was, whatever the checks name.</summary>
    public ContentCheck About(string field)
    {
        (about, isAbout) = (WrittenValue(fields, field), true);
        return this;
    }

    public void RequireText(string key, [CallerArgumentExpression(nameof(key))] string naming = "")
    {
        if (!textKeys.Contains(key))
        {
            Require(false, $"there is no text \"{key}\"{Spelling.Hint(key, textKeys)}", naming, "");
        }
    }

    /// <summary>Checks the behaviour's marked fields, then lets it check itself.</summary>
    public void Run(Behaviour behaviour)
    {
        CheckFields(behaviour, fields);
        (about, isAbout) = (null, false);
        behaviour.Validate(this);
    }

    /// <summary>A name that is no member of something else and no method.</summary>
    [GeneratedRegex(@"(?<![.\w@<])[A-Za-z_]\w*(?!\w|\s*\(|<[\w.,?\s]*>\s*\()")]
    private static partial Regex Identifier();

    private bool IsAuthors(Source place) => isAuthors?.Invoke(place) ?? true;

    private static Node? WrittenValue(Node? written, string field) =>
        (written as MapNode)?.Entries.FirstOrDefault(entry => entry.Key.Equals(field, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>The code of an expression, with its strings blanked out but for the holes of interpolated ones.</summary>
    private static string CodeOf(string expression)
    {
        var code = new StringBuilder(expression.Length);
        var holes = new Stack<int>(); // for each hole that is open, the braces open inside it
        var (inString, interpolated) = (false, false);
        for (var i = 0; i < expression.Length; i++)
        {
            var c = expression[i];
            var next = i + 1 < expression.Length ? expression[i + 1] : '\0';
            if (inString)
            {
                if (c == '\\' || (interpolated && c == '{' && next == '{'))
                {
                    i++;
                }
                else if (c == '"')
                {
                    inString = false;
                }
                else if (interpolated && c == '{')
                {
                    inString = false;
                    holes.Push(0);
                }

                code.Append(' ');
            }
            else if (c == '"')
            {
                (inString, interpolated) = (true, i > 0 && expression[i - 1] == '$');
                code.Append(' ');
            }
            else if (holes.Count > 0 && c == '}' && holes.Peek() == 0)
            {
                (inString, interpolated) = (true, true);
                holes.Pop();
                code.Append(' ');
            }
            else
            {
                if (holes.Count > 0 && c is '{' or '}')
                {
                    holes.Push(holes.Pop() + (c == '{' ? 1 : -1));
                }

                code.Append(c);
            }
        }

        return code.ToString();
    }

    /// <summary>The value of a field that the code names directly, not as a member of something else nor as a method.</summary>
    private Node? Named(params string[] expressions)
    {
        var named = expressions.SelectMany(expression => Identifier().Matches(CodeOf(expression)))
            .Select(name => fields.Entries.GetValueOrDefault(name.Value))
            .OfType<Node>()
            .Where(value => value.Source.Line > 0)
            .ToList();
        return named.SelectMany(Parts).FirstOrDefault(part => part.Source.Line > 0 && IsAuthors(part.Source)) ?? named.FirstOrDefault();

        static IEnumerable<Node> Parts(Node value) => value switch
        {
            MapNode map => map.Entries.Values.SelectMany(Parts).Prepend(value),
            ListNode list => list.Nodes.SelectMany(Parts).Prepend(value),
            _ => [value],
        };
    }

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
                    (about, isAbout) = (ItemNode(i), true);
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
