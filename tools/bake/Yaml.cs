/*
 * Turns YAML text into Node trees in which each node carries its file, line and column. Documents
 * parses the whole text and, when that fails, uses UnclosedBracket to find a likely culprit,
 * blanks that line and parses again from the start. Parse splits the stream into documents, and
 * Read builds one node from the parser's events, calling itself for lists and maps. The nodes of a
 * failed try are thrown away, so the result comes from a single complete pass.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlScalar = YamlDotNet.Core.Events.Scalar;

namespace Quillfern.Bake;

/// <summary>Reads YAML into content data that remembers its lines.</summary>
public static class Yaml
{
    /// <summary>
    /// The documents of a file. A flow collection left open is reported at its bracket and the line is left out, so that the rest of the
    /// file is still read and its other mistakes found; without <paramref name="problems"/>, the first mistake is thrown.
    /// </summary>
    public static List<Node> Documents(string text, string file, Problems? problems = null)
    {
        for (var repairs = 0; ; repairs++)
        {
            try
            {
                return Parse(text, file);
            }
            catch (Exception failure) when (failure is YamlException or InvalidOperationException)
            {
                // An open bracket is looked for after any failure and wins over the parser's own
                // position. The file's first line is the last resort.
                var unclosed = UnclosedBracket(text);
                var place = unclosed is var (line, column) ? new Source(file, line, column)
                    : failure is YamlException { Start: var start } ? new Source(file, (int)start.Line, (int)start.Column)
                    : new Source(file, 1);
                var problem = new ContentException(place, unclosed is null
                    ? failure is YamlException ? failure.Message : "this file cannot be read as YAML"
                    : $"this \"{text.Split('\n')[place.Line - 1][place.Column - 1]}\" is never closed");
                if (problems is null)
                {
                    throw problem;
                }

                problems.Add(problem);
                // Only an open bracket can be repaired. After 20 blanked lines the next failure
                // gives up, and the file then yields no documents.
                if (unclosed is null || repairs == 20)
                {
                    return [];
                }

                var lines = text.Split('\n');
                // Blanked rather than removed, so the lines below keep their numbers for later
                // messages.
                lines[place.Line - 1] = "";
                text = string.Join('\n', lines);
            }
        }
    }

    /// <summary>
    /// The first "{" or "[" that is still open when a later line starts no further in than the line that opened it, or at the end of its
    /// document. Quotes and comments are skipped. Lines and columns count from 1.
    /// </summary>
    public static (int Line, int Column)? UnclosedBracket(string text)
    {
        // A stack is enumerated from its newest entry, so Last() below is the outermost bracket.
        // For "a: {b: 1" followed by "c: 2", the second line's indent 0 is no more than the
        // first's, and the answer is (1, 4).
        var open = new Stack<(int Line, int Column, int Indent)>();
        var lines = text.Split('\n');
        for (var number = 1; number <= lines.Length + 1; number++)
        {
            // One extra round with a made-up "---" catches a bracket still open after the last
            // line.
            var line = number <= lines.Length ? lines[number - 1].TrimEnd('\r') : "---";
            var indent = line.Length - line.TrimStart(' ').Length;
            // A line that starts with a closing bracket counts as blank here, since it may stand
            // level with the line that opened it.
            var isBlank = line.Trim().Length == 0 || line.TrimStart()[0] is '#' or '}' or ']';
            if (open.Count > 0 && !isBlank && (indent <= open.Last().Indent || line.StartsWith("---", StringComparison.Ordinal)))
            {
                var (at, column, _) = open.Last();
                return (at, column);
            }

            // Starts afresh on each line. A quote opens only where a value can begin, so the
            // apostrophe in "don't" is plain text.
            var quote = '\0';
            for (var i = 0; i < line.Length; i++)
            {
                var c = line[i];
                if (quote != '\0')
                {
                    quote = c == quote ? '\0' : quote;
                }
                else if (c is '"' or '\'' && (i == 0 || line[i - 1] is ' ' or '{' or '[' or ',' or ':'))
                {
                    quote = c;
                }
                else if (c == '#' && (i == 0 || line[i - 1] == ' '))
                {
                    break;
                }
                else if (c is '{' or '[' && (open.Count > 0 || i == 0 || line[i - 1] is ' ' or '{' or '[' or ','))
                {
                    open.Push((number, i + 1, indent));
                }
                else if (c is '}' or ']' && open.Count > 0)
                {
                    open.Pop();
                }
            }
        }

        return null;
    }

    private static List<Node> Parse(string text, string file)
    {
        var parser = new Parser(new StringReader(text));
        var documents = new List<Node>();
        parser.Consume<StreamStart>();
        while (parser.TryConsume<DocumentStart>(out _))
        {
            documents.Add(Read(parser, file, []));
            parser.Consume<DocumentEnd>();
        }

        // An empty document is read as a null scalar and dropped here.
        return documents.FindAll(document => !document.IsNull);
    }

    /// <summary>
    /// Consumes exactly one node with everything inside it and leaves the parser at the next event.
    /// Anchors last for one document, as Parse passes a new dictionary each time.
    /// </summary>
    private static Node Read(IParser parser, string file, Dictionary<string, Node> anchors)
    {
        var source = new Source(file, (int)parser.Current!.Start.Line, (int)parser.Current.Start.Column);
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // The anchored node itself is returned, not a copy, so several parents may share it.
            return anchors.GetValueOrDefault(alias.Value.Value) ?? throw new ContentException(source, $"there is no anchor &{alias.Value}");
        }

        var start = parser.Consume<NodeEvent>();
        // Only an unquoted empty value, ~ or null becomes null; a quoted "null" stays text.
        Node node = start switch
        {
            YamlScalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new Engine.Scalar(null, source),
            YamlScalar scalar => new Engine.Scalar(scalar.Value, source),
            SequenceStart => ReadList(),
            _ => ReadMap(),
        };
        // Stored once the node is complete, so an alias inside its own anchor is not found. A
        // repeated anchor replaces the earlier one for the aliases after it.
        if (!start.Anchor.IsEmpty)
        {
            anchors[start.Anchor.Value] = node;
        }

        return node;

        ListNode ReadList()
        {
            var list = new ListNode([], source);
            while (!parser.TryConsume<SequenceEnd>(out _))
            {
                list.Nodes.Add(Read(parser, file, anchors));
            }

            return list;
        }

        MapNode ReadMap()
        {
            var map = new MapNode(source);
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var name = Read(parser, file, anchors);
                // The value is consumed before the name is checked.
                if (!map.Entries.TryAdd(name.Text, Read(parser, file, anchors)))
                {
                    throw name.Error($"\"{name.Text}\" is written twice");
                }
            }

            return map;
        }
    }
}
