/*
 * Turns a Node tree into UTF-8 JSON bytes and back, with maps as objects, lists as arrays and
 * scalars as strings or null. Both directions recurse, one call per node, and keep the order of
 * map entries. Source positions are not written, so nodes read back know only their file's name.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillfern.Engine;

/// <summary>The baked form of content data: JSON in which every single value is a string.</summary>
public static class NodeJson
{
    /// <summary>
    /// Deeper nesting than this makes reading throw; without the option the reader would stop at
    /// 64.
    /// </summary>
    private const int MaxDepth = 256;

    public static Node ReadFile(string path)
    {
        var reader = new Utf8JsonReader(File.ReadAllBytes(path), new JsonReaderOptions { MaxDepth = MaxDepth });
        reader.Read();
        return Read(ref reader, new Source(Path.GetFileName(path), 0));
    }

    public static byte[] Write(Node node)
    {
        using var bytes = new MemoryStream();
        // The writer buffers, so its using must end, which flushes it, before the bytes are copied
        // out.
        using (var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            Write(node, writer);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Starts on a value's first token and leaves the reader on its last, so the caller's next Read
    /// moves past it.
    /// </summary>
    private static Node Read(ref Utf8JsonReader reader, Source source)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var map = new MapNode(source);
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var name = string.Intern(reader.GetString()!);
                    reader.Read();
                    map[name] = Read(ref reader, source);
                }

                return map;
            case JsonTokenType.StartArray:
                var list = new ListNode([], source);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    list.Nodes.Add(Read(ref reader, source));
                }

                return list;
            default:
                // A JSON null gives a Scalar without a value, which keeps its map entry; a bare
                // number or boolean makes GetString throw.
                return new Scalar(reader.GetString(), source);
        }
    }

    private static void Write(Node node, Utf8JsonWriter writer)
    {
        switch (node)
        {
            case MapNode map:
                writer.WriteStartObject();
                foreach (var (name, value) in map.Entries)
                {
                    writer.WritePropertyName(name);
                    Write(value, writer);
                }

                writer.WriteEndObject();
                break;
            case ListNode list:
                writer.WriteStartArray();
                list.Nodes.ForEach(item => Write(item, writer));
                writer.WriteEndArray();
                break;
            case Scalar scalar:
                writer.WriteStringValue(scalar.Value);
                break;
        }
    }
}
