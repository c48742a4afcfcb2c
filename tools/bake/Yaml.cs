using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlScalar = YamlDotNet.Core.Events.Scalar;

namespace Quillfern.Bake;

/// <summary>Reads YAML into content data that remembers its lines.</summary>
public static class Yaml
{
    public static List<Node> Documents(string text, string file)
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            var documents = new List<Node>();
            parser.Consume<StreamStart>();
            while (parser.TryConsume<DocumentStart>(out _))
            {
                documents.Add(Read(parser, file, []));
                parser.Consume<DocumentEnd>();
            }

            return documents.FindAll(document => !document.IsNull);
        }
        catch (YamlException failure)
        {
            throw new ContentException(new Source(file, (int)failure.Start.Line), failure.Message);
        }
    }

    private static Node Read(IParser parser, string file, Dictionary<string, Node> anchors)
    {
        var source = new Source(file, (int)parser.Current!.Start.Line);
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value.Value) ?? throw new ContentException(source, $"there is no anchor &{alias.Value}");
        }

        var start = parser.Consume<NodeEvent>();
        Node node = start switch
        {
            YamlScalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new Engine.Scalar(null, source),
            YamlScalar scalar => new Engine.Scalar(scalar.Value, source),
            SequenceStart => ReadList(),
            _ => ReadMap(),
        };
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
                if (!map.Entries.TryAdd(name.Text, Read(parser, file, anchors)))
                {
                    throw name.Error($"\"{name.Text}\" is written twice");
                }
            }

            return map;
        }
    }
}
