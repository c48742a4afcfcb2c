using System.Data;
using System.Text.RegularExpressions;

namespace Quillfern.Bake;

/// <summary>
/// Fills in "$name", "${name}" and sums such as "${id + 1}". A variable that it does not know is left for a later pass; one that is
/// empty takes its entry or its list item away. In a list, "$name*" stands for the items of the variable.
/// </summary>
internal sealed partial class Variables(IReadOnlyDictionary<string, Node> values)
{
    public static bool AreIn(string text) => Mention().IsMatch(text);

    public MapNode Fill(MapNode map)
    {
        var filled = new MapNode(map.Source);
        foreach (var (name, value) in map.Entries)
        {
            // A condition must stay to be false, and a loop to be empty.
            var kept = name is "if" or "each" ? new Scalar(null, value.Source) : null;
            if (Fill(name, value.Source) is { } filledName && (Fill(value) ?? kept) is { } filledValue)
            {
                filled[filledName.Text] = filledValue;
            }
        }

        return filled;
    }

    public Node? Fill(Node node) => node switch
    {
        MapNode map => Fill(map),
        ListNode list => new ListNode(list.Nodes.SelectMany(FillItem), list.Source),
        Scalar { Value: { } text } when text.Contains('$') => Fill(text, node.Source),
        _ => node,
    };

    [GeneratedRegex(@"\$(?:(?<name>[a-z]\w*)|\{(?<name>[a-z]\w*)\}|\{(?<sum>[^}]+)\})")]
    private static partial Regex Mention();

    [GeneratedRegex(@"[a-z]\w*")]
    private static partial Regex Name();

    private IEnumerable<Node> FillItem(Node item) =>
        item is Scalar { Value: ['$', .. var name, '*'] } && values.TryGetValue(name, out var spread) ? spread.Items
        : Fill(item) is { } filled ? [filled]
        : [];

    private Node? Fill(string text, Source source)
    {
        var mentions = Mention().Matches(text);
        var known = mentions.SelectMany(mention => Name().Matches(mention.Value)).Select(name => values.GetValueOrDefault(name.Value)).OfType<Node>().ToList();
        if (known.Exists(value => value.IsNull))
        {
            return null;
        }

        // The result takes the place of the value that went into it, where a mistake is more likely than in a shared template.
        return mentions is [var only] && only.Length == text.Length && only.Groups["name"].Success && known is [var whole]
            ? whole
            : new Scalar(Mention().Replace(text, mention => Evaluate(mention, source)), known.Count > 0 && !PictureName.IsOne(text.Replace("$", "")) ? known[0].Source : source);
    }

    private string Evaluate(Match mention, Source source)
    {
        if (mention.Groups["name"].Success)
        {
            return values.GetValueOrDefault(mention.Groups["name"].Value)?.Text ?? mention.Value;
        }

        var sum = Name().Replace(mention.Groups["sum"].Value, name => values.TryGetValue(name.Value, out var value) ? $"({value.Text.TrimStart('$').Trim('{', '}')})" : name.Value);
        try
        {
            return Name().IsMatch(sum) ? $"${{{sum}}}" : Nodes.Of(new DataTable().Compute(sum, null)).Text;
        }
        catch (DataException)
        {
            throw new ContentException(source, $"{mention.Value} is not a sum of numbers");
        }
    }
}
