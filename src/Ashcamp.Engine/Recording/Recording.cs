/*
 * Turns the text of a recorded session into a checked object that a replay can step through. Read
 * loads the file and hands its text to Parse, which splits it into lines, takes the first as the
 * header and each later one as a frame. Line verifies each line against a check chained from the
 * line before, so lines must be read in order from the first. Trouble with the file, its checks or
 * its values surfaces as a ReplayException carrying a frame number, 0 standing for the header or
 * the file as a whole.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ashcamp.Engine.Save;

namespace Ashcamp.Engine.Recording;

/// <summary>One recorded frame: its time, the clock, the input before it and what it changed.</summary>
public sealed record RecordedFrame(long Number, float Dt, DateTime Now, JsonArray Input,
    IReadOnlyList<KeyValuePair<string, SaveValue?>> Changes, string? Fault = null);

/// <summary>A recording read and checked line by line, before anything of it is played.</summary>
public sealed class Recording
{
    /// <summary>
    /// Private, so an instance comes from Parse alone and its frames have passed their checks and
    /// are numbered 1, 2, 3 without a gap.
    /// </summary>
    private Recording(int seed, DateTime start, string game, string zone, List<KeyValuePair<string, SaveValue?>> save,
        List<RecordedFrame> frames, bool cutShort)
    {
        Zone = zone;
        Seed = seed;
        Start = start;
        Game = game;
        Save = save;
        Frames = frames;
        CutShort = cutShort;
    }

    public int Seed { get; }
    public DateTime Start { get; }
    /// <summary>The time zone it was recorded in.</summary>
    public string Zone { get; }
    /// <summary>The version of the game that recorded it.</summary>
    public string Game { get; }
    public IReadOnlyList<KeyValuePair<string, SaveValue?>> Save { get; }
    public IReadOnlyList<RecordedFrame> Frames { get; }
    /// <summary>The session was stopped in the middle of writing a frame (a hard kill); that frame is not played.</summary>
    public bool CutShort { get; }

    public static Recording Read(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException(0, $"cannot read the recording {file}: {e.Message.TrimEnd('.')}", e);
        }
        return Parse(text);
    }

    public static Recording Parse(string text)
    {
        var lines = text.Split('\n');
        // Every line ends in a line break: a last one without is a frame the writer never finished.
        bool cutShort = lines[^1].Length > 0;
        // The last piece is left out whether empty or unfinished. "H\nA\n" splits into three
        // pieces and gives a count of 2, the header and one frame; "H\nA\nB" gives 2 as well, with
        // B dropped and cutShort set. Text without a line break gives 0 and is refused.
        int count = lines.Length - 1;
        if (count < 1) throw new ReplayException(0, "the recording is empty or not a recording");

        // Carries the check of the last accepted line; Line moves it on through the ref, so each
        // call depends on the one before.
        string check = RecordingFormat.Start;
        var header = Line(lines[0], 0, ref check);
        if (header["recording"] is not JsonValue kind || !kind.TryGetValue(out int version))
            throw new ReplayException(0, "this is not an Ashcamp recording");
        // Tested before the save and frames are read, so a newer kind is reported as such and not
        // as damage.
        if (version > RecordingFormat.Version)
            throw new ReplayException(0, $"the recording is of a newer kind ({version}); this game reads kind {RecordingFormat.Version}");

        var frames = new List<RecordedFrame>(count);
        try
        {
            var save = RecordingFormat.Need(header["save"], "the save").AsArray().Select(RecordingFormat.Parse).ToList();
            for (int i = 1; i < count; i++)
            {
                var line = Line(lines[i], i, ref check);
                long number = RecordingFormat.Field<long>(line, "f");
                if (number != i) throw new ReplayException(i, $"frame {i}: the recording has frame {number} in its place");
                frames.Add(new RecordedFrame(number,
                    float.Parse(RecordingFormat.Field<string>(line, "dt"), System.Globalization.CultureInfo.InvariantCulture),
                    new DateTime(RecordingFormat.Field<long>(line, "now"), DateTimeKind.Local),
                    RecordingFormat.Need(line["in"], "\"in\"").AsArray(),
                    RecordingFormat.Need(line["set"], "\"set\"").AsArray().Select(RecordingFormat.Parse).ToList(),
                    line["fault"]?.GetValue<string>()));
            }
            return new Recording(RecordingFormat.Field<int>(header, "seed"),
                new DateTime(RecordingFormat.Field<long>(header, "now"), DateTimeKind.Local),
                header["game"]?.GetValue<string>() ?? "", header["zone"]?.GetValue<string>() ?? "", save, frames, cutShort);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException
                                      or OverflowException or JsonException)
        {
            // A frame is added once all its values are read, so inside the loop Count + 1 is the
            // frame being read. A ReplayException from Line or from the number test is not in the
            // filter and passes through with its own message.
            throw new ReplayException(frames.Count + 1, $"frame {frames.Count + 1}: the recording is damaged ({e.Message.TrimEnd('.')})", e);
        }
    }

    /// <summary>
    /// Splits "CHECK {...}" at the first space, as the check holds none while the JSON may, and
    /// returns the object once the check holds.
    /// </summary>
    private static JsonObject Line(string line, int frame, ref string check)
    {
        string at = frame == 0 ? "frame 0 (its first line)" : $"frame {frame}";
        int space = line.IndexOf(' ');
        string json = space < 0 ? "" : line[(space + 1)..];
        string expected = RecordingFormat.Check(check, json);
        if (space < 0 || line[..space] != expected)
            throw new ReplayException(frame, $"{at}: the recording is damaged or altered here; it does not match its check");
        check = expected;
        try
        {
            return JsonNode.Parse(json)?.AsObject() ?? throw new JsonException("empty");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new ReplayException(frame, $"{at}: the recording is damaged here", e);
        }
    }
}
