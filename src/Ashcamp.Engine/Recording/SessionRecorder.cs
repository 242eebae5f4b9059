using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// Writes a session as it is played: the save and the clock at the start and the random's seed, then
/// for every frame its time, the clock, the input that reached the host before it (taps, clicks and
/// submits by node, text typed into fields, advert results) and what the frame changed in the store.
/// A value that moves as its rule says it moves (a countdown down by the frame's time, a moment to the
/// frame's clock) is said once, when it starts doing so, and again only when it stops; another float
/// that moves a little is written as its step from the last value: a calm camp's frame is a few bytes. Each frame is flushed as it ends, so a session that is killed keeps every
/// frame it finished. A steady frame allocates nothing here.
/// </summary>
public sealed class SessionRecorder : IHostRecorder, IDisposable
{
    private readonly GameHost host;
    private readonly FrameClock clock;
    private readonly TextWriter output;
    private readonly Func<DateTime> now;
    private readonly List<RecordedInput> pending = new();
    private readonly Dictionary<TextInput, string> typed = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextInput> fields = new();
    private Scene? fieldsOf;

    // What the recording has said the store holds, as of the last frame written.
    private readonly Dictionary<string, SaveValue> said = new(StringComparer.Ordinal);
    // What this frame's commits wrote, each key once, in the order first written; null for a key gone.
    private readonly List<KeyValuePair<string, SaveValue?>> written = new();
    private readonly Dictionary<string, int> writtenAt = new(StringComparer.Ordinal);
    private readonly HashSet<string> following = new(StringComparer.Ordinal);
    private readonly HashSet<string> followingNow = new(StringComparer.Ordinal);
    private readonly HashSet<string> valued = new(StringComparer.Ordinal);
    private readonly List<string> started = new();
    private readonly List<string> stopped = new();

    private readonly ArrayBufferWriter<byte> json = new(4096);
    private readonly Utf8JsonWriter writer;
    private byte[] hashed = new byte[4096];
    private char[] line = new char[4096];
    private readonly byte[] check = new byte[RecordingFormat.CheckLength];
    private long frame;
    private float dt;
    private float lastDt;
    private float unflushed;
    private bool urgent;
    private bool begun;

    public SessionRecorder(GameHost host, FrameClock clock, TextWriter output, Func<DateTime>? now = null)
    {
        this.host = host;
        this.clock = clock;
        this.output = output;
        this.now = now ?? (() => DateTime.Now);
        writer = new Utf8JsonWriter(json);
        System.Text.Encoding.ASCII.GetBytes(RecordingFormat.Start, check);
    }

    /// <summary>Before the first scene loads: the save as it is now, the seed and the clock.</summary>
    public void Begin(int seed, string gameVersion)
    {
        clock.Now = now();
        var save = new List<KeyValuePair<string, SaveValue?>>();
        foreach (string key in host.Store.Keys.Order(StringComparer.Ordinal))
            if (host.Store.TryGet(key, out var value))
            {
                save.Add(new(key, value));
                said[key] = value;
            }
        var header = new JsonObject
        {
            ["recording"] = RecordingFormat.Version,
            ["game"] = gameVersion,
            ["seed"] = seed,
            ["now"] = clock.Now.Ticks,
            // The saved moments are local times in binary, which carry the zone's offset.
            ["zone"] = TimeZoneInfo.Local.Id,
            ["save"] = RecordingFormat.Values(save),
        };
        json.ResetWrittenCount();
        writer.Reset(json);
        header.WriteTo(writer);
        writer.Flush();
        Write();
        host.Store.Committing += Committed;
        host.Recorder = this;
        begun = true;
    }

    public void Tapped() => pending.Add(new RecordedInput(RecordedInput.Tap));
    public void Clicked(Button button) => pending.Add(new RecordedInput(RecordedInput.Click, NodeAddress.Of(button)));
    public void Submitted(TextInput field) => pending.Add(new RecordedInput(RecordedInput.Submit, NodeAddress.Of(field)));

    /// <summary>An advert's result handed to the game; <paramref name="show"/> counts the shows from the start.</summary>
    public void Advert(int show, AdvertResult result) => pending.Add(new RecordedInput(RecordedInput.Advert, Show: show, Result: result));

    /// <summary>Just before <see cref="GameHost.Frame"/>: the clock for the frame, and the text typed since the last.</summary>
    public void BeforeFrame(float frameTime)
    {
        dt = frameTime;
        foreach (var field in Fields())
        {
            if (typed.TryGetValue(field, out string? was) && was == field.Text) continue;
            pending.Add(new RecordedInput(RecordedInput.Typed, NodeAddress.Of(field), field.Text));
        }
        clock.Now = now();
    }

    /// <summary>Just after the frame: the line of this frame.</summary>
    public void AfterFrame()
    {
        Open();
        writer.WriteStartArray("set");
        followingNow.Clear();
        valued.Clear();
        foreach (var (key, value) in written)
        {
            bool had = said.TryGetValue(key, out var before);
            if (value is not SaveValue v)
            {
                if (!had) continue;
                said.Remove(key);
                valued.Add(key);
                urgent = true;
                writer.WriteStartArray();
                writer.WriteStringValue(key);
                writer.WriteEndArray();
                continue;
            }
            said[key] = v;
            if (had && before.SameAs(v)) continue;
            if (had && RecordingFormat.Predicted(before, lastDt, clock.Now) is SaveValue rule && rule.SameAs(v))
            {
                followingNow.Add(key);
                continue;
            }
            valued.Add(key);
            if (had && RecordingFormat.Step(before, v) is int step) RecordingFormat.WriteStep(writer, key, step);
            else
            {
                RecordingFormat.WriteValue(writer, key, v);
                urgent = true;
            }
        }
        writer.WriteEndArray();

        // A key keeps to its rule until it is said to stop: a frame that gives it a value of its own
        // overrides the rule for that frame only. One that did not move at all stops; one gone stops
        // by going.
        started.Clear();
        stopped.Clear();
        foreach (string key in followingNow)
            if (following.Add(key)) started.Add(key);
        foreach (string key in following)
            if (!followingNow.Contains(key) && !valued.Contains(key)) stopped.Add(key);
        foreach (string key in stopped) following.Remove(key);
        foreach (string key in valued)
            if (!said.ContainsKey(key)) following.Remove(key);
        Keys(RecordingFormat.FollowField, started);
        Keys(RecordingFormat.StopField, stopped);
        lastDt = dt;
        Close();

        // What the game itself wrote into its fields is no input: the replay writes it too.
        typed.Clear();
        foreach (var field in Fields()) typed[field] = field.Text;
    }

    /// <summary>
    /// The frame failed: its line is written with the fault and without changes (the save keeps none of
    /// that frame), so the replay runs into the same fault at the same frame.
    /// </summary>
    public void Failed(Exception fault)
    {
        Open();
        writer.WriteStartArray("set");
        writer.WriteEndArray();
        stopped.Clear();
        stopped.AddRange(following);
        following.Clear();
        Keys(RecordingFormat.StopField, stopped);
        writer.WriteString("fault", $"{fault.GetType().Name}: {fault.Message}");
        urgent = true;
        lastDt = dt;
        Close();
    }

    public void Dispose()
    {
        if (begun) host.Store.Committing -= Committed;
        writer.Dispose();
        output.Dispose();
    }

    private void Committed(bool wipe, IReadOnlyList<KeyValuePair<string, SaveValue>> sets)
    {
        if (wipe)
        {
            foreach (string key in said.Keys) Wrote(key, null);
            for (int i = 0; i < written.Count; i++) written[i] = new(written[i].Key, null);
        }
        for (int i = 0; i < sets.Count; i++) Wrote(sets[i].Key, sets[i].Value);
    }

    private void Wrote(string key, SaveValue? value)
    {
        if (writtenAt.TryGetValue(key, out int at)) written[at] = new(key, value);
        else
        {
            writtenAt[key] = written.Count;
            written.Add(new(key, value));
        }
    }

    /// <summary>Starts a frame's line: its number, time, clock and input.</summary>
    private void Open()
    {
        frame++;
        json.ResetWrittenCount();
        writer.Reset(json);
        writer.WriteStartObject();
        writer.WriteNumber("f", frame);
        Span<byte> number = stackalloc byte[32];
        dt.TryFormat(number, out int length, "R", CultureInfo.InvariantCulture);
        writer.WriteString("dt", number[..length]);
        writer.WriteNumber("now", clock.Now.Ticks);
        writer.WriteStartArray("in");
        foreach (var input in pending) RecordingFormat.WriteInput(writer, input);
        writer.WriteEndArray();
        if (pending.Count > 0) urgent = true;
        pending.Clear();
        unflushed += dt;
    }

    private void Close()
    {
        writer.WriteEndObject();
        writer.Flush();
        written.Clear();
        writtenAt.Clear();
        Write();
    }

    private void Keys(string name, List<string> keys)
    {
        if (keys.Count == 0) return;
        writer.WriteStartArray(name);
        foreach (string key in keys) writer.WriteStringValue(key);
        writer.WriteEndArray();
    }

    /// <summary>The JSON just written, led by its check, as one line; flushed.</summary>
    private void Write()
    {
        var text = json.WrittenSpan;
        int size = check.Length + 1 + text.Length;
        if (hashed.Length < size) Array.Resize(ref hashed, Math.Max(size, hashed.Length * 2));
        check.CopyTo(hashed, 0);
        hashed[check.Length] = (byte)'\n';
        text.CopyTo(hashed.AsSpan(check.Length + 1));
        RecordingFormat.Check(hashed.AsSpan(0, size), check);

        // The writer escapes everything beyond ASCII, so each byte is one character.
        int chars = check.Length + 1 + text.Length + 1;
        if (line.Length < chars) Array.Resize(ref line, Math.Max(chars, line.Length * 2));
        for (int i = 0; i < check.Length; i++) line[i] = (char)check[i];
        line[check.Length] = ' ';
        for (int i = 0; i < text.Length; i++) line[check.Length + 1 + i] = (char)text[i];
        line[chars - 1] = '\n';
        output.Write(line.AsSpan(0, chars));
        if (urgent || unflushed >= 0.5f || frame == 0)
        {
            output.Flush();
            urgent = false;
            unflushed = 0;
        }
    }

    private List<TextInput> Fields()
    {
        if (!ReferenceEquals(fieldsOf, host.Scene))
        {
            fieldsOf = host.Scene;
            fields.Clear();
            if (fieldsOf != null) Collect(fieldsOf.Root);
        }
        return fields;
    }

    private void Collect(Node node)
    {
        if (node is TextInput field) fields.Add(field);
        foreach (var child in node.Children) Collect(child);
    }
}
