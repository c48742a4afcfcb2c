using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillfern;

/// <summary>The JSON form of the save records: compact, public fields in declaration order. Reading fails with a JsonException.</summary>
internal static class SaveJson
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Format);

    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Format) ?? throw new JsonException("The text holds nothing");

    public static T[] ReadList<T>(string text)
        where T : class => Whole(Read<T[]>(text));

    /// <summary>The serialiser lets absent lists and absent elements through.</summary>
    public static T[] Whole<T>(T[]? list)
        where T : class => list is null || Array.IndexOf(list, null) >= 0 ? throw new JsonException("A list is incomplete") : list;
}
