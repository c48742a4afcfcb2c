using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillfern.Engine;

/// <summary>
/// Small values that outlive the process, by key. A key holds one value of one type; asked for as another type it is absent. Changes
/// reach the disk at the end of their frame.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static Values? values;
    private static bool changed;
    private static bool lastWriteFailed;

    /// <summary>A damaged file that could not be set aside is still in the place of ours.</summary>
    private static bool blocked;

    private static Values Current => values ??= Open();

    public static int GetInt(string key, int otherwise = 0) => Current.Ints.GetValueOrDefault(key, otherwise);

    public static float GetFloat(string key, float otherwise = 0) => Current.Floats.GetValueOrDefault(key, otherwise);

    public static string GetString(string key, string otherwise = "") => Current.Strings.GetValueOrDefault(key) ?? otherwise;

    public static void SetInt(string key, int value) => Set(Current.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(Current.Floats, key, value);

    public static void SetString(string key, string value) => Set(Current.Strings, key, value);

    public static bool Has(string key) =>
        Current.Ints.ContainsKey(key) || Current.Floats.ContainsKey(key) || Current.Strings.ContainsKey(key);

    public static void Delete(string key) => changed |= Current.Ints.Remove(key) | Current.Floats.Remove(key) | Current.Strings.Remove(key);

    public static void DeleteAll()
    {
        Current.Ints.Clear();
        Current.Floats.Clear();
        Current.Strings.Clear();
        changed = true;
    }

    private static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (!table.TryGetValue(key, out var old) || !EqualityComparer<T>.Default.Equals(old, value))
        {
            Delete(key);
            table[key] = value;
            changed = true;
        }
    }

    private static Values Open()
    {
        Runtime.FrameEnded += () => WriteIf(changed);
        // A failed write is tried again at the next change and at shutdown, not in every frame.
        Runtime.Stopped += () => WriteIf(changed || lastWriteFailed);
        if (!DataFiles.Exists(FileName))
        {
            return new();
        }

        var read = Parse(DataFiles.ReadText(FileName));
        blocked = read is null && !DataFiles.SetAside(FileName);
        return read ?? new();
    }

    private static Values? Parse(string? text)
    {
        try
        {
            return text is null ? null : JsonSerializer.Deserialize<Values>(text, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void WriteIf(bool due)
    {
        if (due && !blocked)
        {
            changed = false;
            lastWriteFailed = !DataFiles.WriteText(FileName, JsonSerializer.Serialize(values, Format));
        }
    }

    private sealed class Values
    {
        public Dictionary<string, int> Ints { get; init; } = [];

        public Dictionary<string, float> Floats { get; init; } = [];

        public Dictionary<string, string> Strings { get; init; } = [];
    }
}
