using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Ashcamp.Engine.Save;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// A recording is text, one JSON object a line, each line led by a check of itself and of every line
/// before it: "CHECK {...}". The first line holds the seed, the start time and the save as it was;
/// then one line a frame with its time, the clock, the input that came before it and what it changed.
/// A byte altered, a line dropped or two swapped, and the check of that line no longer holds.
/// </summary>
public static class RecordingFormat
{
    public const int Version = 1;
    public const string Start = "00000000000000000000";

    public static string Check(string previous, string json)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(previous + "\n" + json));
        return Convert.ToHexStringLower(hash)[..20];
    }

    public static JsonArray Values(IEnumerable<KeyValuePair<string, SaveValue?>> values)
    {
        var list = new JsonArray();
        foreach (var (key, value) in values) list.Add(Value(key, value));
        return list;
    }

    public static JsonArray Value(string key, SaveValue? value) => value switch
    {
        null => new JsonArray(key),
        { Kind: SaveKind.Int } v => new JsonArray(key, "int", v.Int),
        { Kind: SaveKind.Float } v => new JsonArray(key, "float", v.Float.ToString("R", CultureInfo.InvariantCulture)),
        { } v => new JsonArray(key, "string", v.String),
    };

    /// <summary>[key] for a key gone, [key, kind, value] for one set.</summary>
    public static KeyValuePair<string, SaveValue?> Parse(JsonNode? node)
    {
        var row = Need(node, "a value").AsArray();
        string key = Item<string>(row, 0);
        if (row.Count == 1) return new(key, null);
        SaveValue value = Item<string>(row, 1) switch
        {
            "int" => SaveValue.Of(Item<int>(row, 2)),
            "float" => SaveValue.Of(float.Parse(Item<string>(row, 2), NumberStyles.Float, CultureInfo.InvariantCulture)),
            "string" => SaveValue.Of(Item<string>(row, 2)),
            var kind => throw new FormatException($"no kind called \"{kind}\""),
        };
        return new(key, value);
    }

    /// <summary>A part a line must have; its absence is a <see cref="FormatException"/>, like any other damage.</summary>
    public static JsonNode Need(JsonNode? node, string what) => node ?? throw new FormatException($"{what} is missing");

    public static T Item<T>(JsonArray array, int index) =>
        index < array.Count ? Need(array[index], $"item {index + 1}").GetValue<T>() : throw new FormatException($"item {index + 1} is missing");

    public static T Field<T>(JsonObject line, string name) => Need(line[name], $"\"{name}\"").GetValue<T>();

    public static string Describe(SaveValue? value) => value switch
    {
        null => "nothing",
        { Kind: SaveKind.Int } v => $"int {v.Int.ToString(CultureInfo.InvariantCulture)}",
        { Kind: SaveKind.Float } v => $"float {v.Float.ToString("R", CultureInfo.InvariantCulture)}",
        { } v => $"string \"{v.String}\"",
    };
}
