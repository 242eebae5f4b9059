using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;

namespace Ashcamp.Engine.Recording;

/// <summary>One recorded frame: its time, the clock, the input before it and what it changed.</summary>
public sealed record RecordedFrame(long Number, float Dt, DateTime Now, IReadOnlyList<RecordedInput> Input,
    IReadOnlyList<KeyValuePair<string, SaveValue?>> Changes, string? Fault = null);

/// <summary>
/// A recording checked whole, line by line, before anything of it is played: every check, every frame's
/// number and shape, every input. Only its first line is kept; the frames are read again, one at a time,
/// as they are played (<see cref="ReadFrames"/>), so a recording of any length plays in the same memory.
/// </summary>
public sealed class Recording
{
    private readonly Func<Stream> open;

    private Recording(Func<Stream> open)
    {
        this.open = open;
        using var reader = new Reader(open());
        var header = reader.Header();
        Seed = header.Seed;
        Start = header.Start;
        Game = header.Game;
        Zone = header.Zone;
        Save = header.Save;
        long frames = 0;
        while (reader.Next() != null) frames++;
        FrameCount = frames;
        CutShort = reader.CutShort;
    }

    public int Seed { get; }
    public DateTime Start { get; }
    /// <summary>The time zone it was recorded in.</summary>
    public string Zone { get; }
    /// <summary>The version of the game that recorded it.</summary>
    public string Game { get; }
    public IReadOnlyList<KeyValuePair<string, SaveValue?>> Save { get; }
    /// <summary>The whole frames it holds.</summary>
    public long FrameCount { get; }
    /// <summary>The session was stopped in the middle of writing a frame (a hard kill); that frame is not played.</summary>
    public bool CutShort { get; }

    /// <summary>
    /// Reads and checks the recording in <paramref name="file"/>. What is not a regular file (a folder, a
    /// pipe that would wait for ever, a device that never ends) is refused before it is opened.
    /// </summary>
    public static Recording Read(string file)
    {
        if (FileKind.NotARegularFile(file) is string kind)
            throw new ReplayException(0, $"{file} is {kind}, not a recording");
        if (!File.Exists(file)) throw new ReplayException(0, $"the recording {file} does not exist");
        try
        {
            return new Recording(() => RecordingFile.Reader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException(0, $"cannot read the recording {file}: {e.Message.TrimEnd('.')}", e);
        }
    }

    public static Recording Parse(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        return new Recording(() => new MemoryStream(bytes, writable: false));
    }

    /// <summary>
    /// The frames, read again and checked again as they come: a file changed since it was checked stops
    /// at the frame that no longer holds.
    /// </summary>
    public IEnumerable<RecordedFrame> ReadFrames()
    {
        using var reader = new Reader(open());
        reader.Header();
        for (long i = 1; i <= FrameCount; i++)
        {
            yield return reader.Next() ?? throw new ReplayException(i, $"frame {i}: the recording changed while it was played; it now ends here");
        }
    }

    /// <summary>The checked lines of one pass over the recording.</summary>
    private sealed class Reader : IDisposable
    {
        private readonly RecordingLines lines;
        // What the recording says the store holds so far, and the keys that move by their rule.
        private readonly Dictionary<string, SaveValue> values = new(StringComparer.Ordinal);
        private readonly HashSet<string> following = new(StringComparer.Ordinal);
        private float lastDt;
        private string check = RecordingFormat.Start;
        private long frame;

        public Reader(Stream stream) => lines = new RecordingLines(stream);

        public bool CutShort => lines.CutShort;

        public (int Seed, DateTime Start, string Game, string Zone, List<KeyValuePair<string, SaveValue?>> Save) Header()
        {
            if (Line() is not { } header) throw new ReplayException(0, "the recording is empty or not a recording");
            if (header["recording"] is not JsonValue kind || !kind.TryGetValue(out int version))
                throw new ReplayException(0, "this is not an Ashcamp recording");
            if (version > RecordingFormat.Version)
                throw new ReplayException(0, $"the recording is of a newer kind ({version}); this game reads kind {RecordingFormat.Version}");
            var read = Damaged(() => (RecordingFormat.Field<int>(header, "seed"),
                new DateTime(RecordingFormat.Field<long>(header, "now"), DateTimeKind.Local),
                header["game"]?.GetValue<string>() ?? "", header["zone"]?.GetValue<string>() ?? "",
                RecordingFormat.Need(header["save"], "the save").AsArray().Select(RecordingFormat.Parse).ToList()));
            foreach (var (key, value) in read.Item5)
                if (value is SaveValue v) values[key] = v;
            return read;
        }

        /// <summary>The next frame, checked; null after the last whole one.</summary>
        public RecordedFrame? Next()
        {
            if (Line() is not { } line) return null;
            long i = frame;
            return Damaged(() =>
            {
                long number = RecordingFormat.Field<long>(line, "f");
                if (number != i) throw new ReplayException(i, $"frame {i}: the recording has frame {number} in its place");
                float dt = float.Parse(RecordingFormat.Field<string>(line, "dt"), CultureInfo.InvariantCulture);
                var now = new DateTime(RecordingFormat.Field<long>(line, "now"), DateTimeKind.Local);
                var input = RecordingFormat.Need(line["in"], "\"in\"").AsArray().Select(Input).ToList();
                var changes = RecordingFormat.Need(line["set"], "\"set\"").AsArray().Select(Change).ToList();
                Follow(changes, Keys(line, RecordingFormat.FollowField), Keys(line, RecordingFormat.StopField), dt, now);
                return new RecordedFrame(number, dt, now, input, changes, line["fault"]?.GetValue<string>());
            });
        }

        /// <summary>A row of "set": a value, a key gone, or a float's step from the value it holds.</summary>
        private KeyValuePair<string, SaveValue?> Change(JsonNode? node)
        {
            if (node is JsonArray { Count: 3 } row && row[1] is JsonValue kind && kind.TryGetValue(out string? name) && name == RecordingFormat.StepKind)
            {
                string key = RecordingFormat.Item<string>(row, 0);
                if (!values.TryGetValue(key, out var before) || RecordingFormat.Stepped(before, RecordingFormat.Item<int>(row, 2)) is not float after)
                    throw new FormatException($"\"{key}\" steps from a value it cannot step from");
                return new(key, SaveValue.Of(after));
            }
            return RecordingFormat.Parse(node);
        }

        private static List<string> Keys(JsonObject line, string name) =>
            line[name] is JsonNode node ? node.AsArray().Select(k => RecordingFormat.Need(k, "a key").GetValue<string>()).ToList() : [];

        /// <summary>
        /// Adds to the frame's changes the values of the keys that move by their rule, and keeps the
        /// values so far: a recording of kind 1, which names every change, passes through unchanged.
        /// </summary>
        private void Follow(List<KeyValuePair<string, SaveValue?>> changes, List<string> follow, List<string> stop, float dt, DateTime now)
        {
            following.ExceptWith(stop);
            foreach (var (key, value) in changes)
                if (value == null) following.Remove(key);
            foreach (string key in follow)
            {
                if (!following.Add(key) || changes.Exists(c => c.Key == key))
                    throw new FormatException($"\"{key}\" follows its rule twice over");
            }
            int named = changes.Count;
            foreach (string key in following)
            {
                // A value of the frame's own overrides the rule for this frame.
                if (changes.FindIndex(0, named, c => c.Key == key) >= 0) continue;
                if (!values.TryGetValue(key, out var before) || RecordingFormat.Predicted(before, lastDt, now) is not SaveValue next)
                    throw new FormatException($"\"{key}\" follows a rule, but holds no value one moves");
                changes.Add(new(key, next));
            }
            foreach (var (key, value) in changes)
            {
                if (value is SaveValue v) values[key] = v;
                else values.Remove(key);
            }
            lastDt = dt;
        }

        public void Dispose() => lines.Dispose();

        private T Damaged<T>(Func<T> read)
        {
            try
            {
                return read();
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException
                                          or OverflowException or JsonException)
            {
                throw new ReplayException(frame, $"frame {frame}: the recording is damaged ({e.Message.TrimEnd('.')})", e);
            }
        }

        private static RecordedInput Input(JsonNode? node)
        {
            var input = RecordingFormat.Need(node, "an input").AsArray();
            string verb = RecordingFormat.Item<string>(input, 0);
            return verb switch
            {
                RecordedInput.Tap => new RecordedInput(verb),
                RecordedInput.Click or RecordedInput.Submit => new RecordedInput(verb, RecordingFormat.Item<string>(input, 1)),
                RecordedInput.Typed => new RecordedInput(verb, RecordingFormat.Item<string>(input, 1), RecordingFormat.Item<string>(input, 2)),
                RecordedInput.Advert => new RecordedInput(verb, Show: RecordingFormat.Item<int>(input, 1), Result: Result(RecordingFormat.Item<string>(input, 2))),
                _ => throw new FormatException($"an input called \"{verb}\""),
            };
        }

        private static AdvertResult Result(string name) =>
            Enum.TryParse<AdvertResult>(name, out var result) && Enum.IsDefined(result) && !char.IsAsciiDigit(name[0])
                ? result : throw new FormatException($"no advert result called \"{name}\"");

        /// <summary>The next whole line, its check held against the chain so far; null at the end.</summary>
        private JsonObject? Line()
        {
            frame = lines.Count;
            if (!lines.Next(out string line)) return null;
            string at = frame == 0 ? "frame 0 (its first line)" : $"frame {frame}";
            int space = line.IndexOf(' ');
            string json = space < 0 ? "" : line[(space + 1)..];
            string expected = RecordingFormat.Check(check, json);
            if (space < 0 || !line.AsSpan(0, space).SequenceEqual(expected))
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
}
