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
/// Since kind 2 a value that moves by its rule (<see cref="Predicted"/>) is not written each frame:
/// "follow" names the keys that start to, "stop" those that stop without a value of their own.
/// </summary>
public static class RecordingFormat
{
    public const int Version = 2;
    public const string Start = "00000000000000000000";
    public const int CheckLength = 20;
    public const string FollowField = "follow";
    public const string StopField = "stop";

    public static string Check(string previous, string json)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(previous + "\n" + json));
        return Convert.ToHexStringLower(hash)[..CheckLength];
    }

    /// <summary>The check of <paramref name="input"/> (the previous check, a line break, the JSON) as ASCII into <paramref name="check"/>.</summary>
    public static void Check(ReadOnlySpan<byte> input, Span<byte> check)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(input, hash);
        Convert.TryToHexStringLower(hash[..(CheckLength / 2)], check, out _);
    }

    /// <summary>
    /// The value a key moves to by its rule from <paramref name="before"/>: a float counts down by the
    /// time of the frame before (a countdown stores its value, then takes the frame's time off for the
    /// next); a text moves to the frame's clock as a packed moment. Null for an int.
    /// </summary>
    public static SaveValue? Predicted(in SaveValue before, float lastDt, DateTime now) => before.Kind switch
    {
        SaveKind.Float => SaveValue.Of(before.Float - lastDt),
        SaveKind.String => SaveValue.OfDecimal(now.ToBinary()),
        _ => null,
    };

    /// <summary>The kind of a float written as its step from the last value, in units of its last place.</summary>
    public const string StepKind = "step";

    /// <summary>
    /// How far a float moved, counted in units of its last place (the difference of the two bit
    /// patterns): exact, and for a countdown the same small number frame after frame, which the
    /// stream's compression all but removes. Null when the two are not finite floats of one sign.
    /// </summary>
    public static int? Step(in SaveValue before, in SaveValue after)
    {
        if (before.Kind != SaveKind.Float || after.Kind != SaveKind.Float) return null;
        if (!float.IsFinite(before.Float) || !float.IsFinite(after.Float)) return null;
        int from = BitConverter.SingleToInt32Bits(before.Float), to = BitConverter.SingleToInt32Bits(after.Float);
        if ((from ^ to) < 0) return null;
        long step = (long)to - from;
        return step is >= -1_000_000 and <= 1_000_000 ? (int)step : null;
    }

    /// <summary>The float <paramref name="step"/> units of the last place from <paramref name="before"/>; null when that is no step of <see cref="Step"/>.</summary>
    public static float? Stepped(in SaveValue before, int step)
    {
        if (before.Kind != SaveKind.Float || !float.IsFinite(before.Float) || step is < -1_000_000 or > 1_000_000) return null;
        int from = BitConverter.SingleToInt32Bits(before.Float);
        long to = (long)from + step;
        if (to is < int.MinValue or > int.MaxValue || ((int)to ^ from) < 0) return null;
        float after = BitConverter.Int32BitsToSingle((int)to);
        return float.IsFinite(after) ? after : null;
    }

    public static void WriteStep(System.Text.Json.Utf8JsonWriter writer, string key, int step)
    {
        writer.WriteStartArray();
        writer.WriteStringValue(key);
        writer.WriteStringValue(StepKind);
        writer.WriteNumberValue(step);
        writer.WriteEndArray();
    }

    /// <summary>[key, kind, value], as <see cref="Value"/> makes it, written without building it.</summary>
    public static void WriteValue(System.Text.Json.Utf8JsonWriter writer, string key, in SaveValue value)
    {
        writer.WriteStartArray();
        writer.WriteStringValue(key);
        Span<byte> text = stackalloc byte[32];
        switch (value.Kind)
        {
            case SaveKind.Int:
                writer.WriteStringValue("int"u8);
                writer.WriteNumberValue(value.Int);
                break;
            case SaveKind.Float:
                writer.WriteStringValue("float"u8);
                value.Float.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
                writer.WriteStringValue(text[..length]);
                break;
            default:
                writer.WriteStringValue("string"u8);
                if (value.TryWriteDecimal(text, out int written)) writer.WriteStringValue(text[..written]);
                else writer.WriteStringValue(value.String);
                break;
        }
        writer.WriteEndArray();
    }

    /// <summary>["tap"], ["click", node], ["submit", node], ["text", node, text] or ["advert", show, result].</summary>
    public static void WriteInput(System.Text.Json.Utf8JsonWriter writer, RecordedInput input)
    {
        writer.WriteStartArray();
        writer.WriteStringValue(input.Verb);
        switch (input.Verb)
        {
            case RecordedInput.Click or RecordedInput.Submit:
                writer.WriteStringValue(input.Address);
                break;
            case RecordedInput.Typed:
                writer.WriteStringValue(input.Address);
                writer.WriteStringValue(input.Text);
                break;
            case RecordedInput.Advert:
                writer.WriteNumberValue(input.Show);
                writer.WriteStringValue(input.Result.ToString());
                break;
        }
        writer.WriteEndArray();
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
