using System.Globalization;
using System.Text.Json.Nodes;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// Writes a session as it is played: the save and the clock at the start and the random's seed, then
/// for every frame its time, the clock, the input that reached the host before it (taps, clicks and
/// submits by node, text typed into fields, advert results) and what the frame changed in the store.
/// Each frame is flushed as it ends, so a session that is killed keeps every frame it finished.
/// </summary>
public sealed class SessionRecorder : IHostRecorder, IDisposable
{
    private readonly GameHost host;
    private readonly FrameClock clock;
    private readonly TextWriter output;
    private readonly Func<DateTime> now;
    private readonly JsonArray pending = new();
    private readonly Dictionary<TextInput, string> typed = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextInput> fields = new();
    private StoreChanges? changes;
    private Scene? fieldsOf;
    private string check = RecordingFormat.Start;
    private long frame;
    private float dt;

    public SessionRecorder(GameHost host, FrameClock clock, TextWriter output, Func<DateTime>? now = null)
    {
        this.host = host;
        this.clock = clock;
        this.output = output;
        this.now = now ?? (() => DateTime.Now);
    }

    /// <summary>Before the first scene loads: the save as it is now, the seed and the clock.</summary>
    public void Begin(int seed, string gameVersion)
    {
        clock.Now = now();
        changes = new StoreChanges(host.Store);
        var save = new List<KeyValuePair<string, Save.SaveValue?>>();
        foreach (string key in host.Store.Keys.Order(StringComparer.Ordinal))
            if (host.Store.TryGet(key, out var value)) save.Add(new(key, value));
        Write(new JsonObject
        {
            ["recording"] = RecordingFormat.Version,
            ["game"] = gameVersion,
            ["seed"] = seed,
            ["now"] = clock.Now.Ticks,
            // The saved moments are local times in binary, which carry the zone's offset.
            ["zone"] = TimeZoneInfo.Local.Id,
            ["save"] = RecordingFormat.Values(save),
        });
        host.Recorder = this;
    }

    public void Tapped() => pending.Add(new JsonArray("tap"));
    public void Clicked(Button button) => pending.Add(new JsonArray("click", NodeAddress.Of(button)));
    public void Submitted(TextInput field) => pending.Add(new JsonArray("submit", NodeAddress.Of(field)));

    /// <summary>An advert's result handed to the game; <paramref name="show"/> counts the shows from the start.</summary>
    public void Advert(int show, AdvertResult result) => pending.Add(new JsonArray("advert", show, result.ToString()));

    /// <summary>Just before <see cref="GameHost.Frame"/>: the clock for the frame, and the text typed since the last.</summary>
    public void BeforeFrame(float frameTime)
    {
        dt = frameTime;
        foreach (var field in Fields())
        {
            if (typed.TryGetValue(field, out string? was) && was == field.Text) continue;
            pending.Add(new JsonArray("text", NodeAddress.Of(field), field.Text));
        }
        clock.Now = now();
    }

    /// <summary>Just after the frame: the line of this frame.</summary>
    public void AfterFrame()
    {
        var line = Line();
        line["set"] = RecordingFormat.Values(changes!.Since());
        Write(line);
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
        var line = Line();
        line["set"] = new JsonArray();
        line["fault"] = $"{fault.GetType().Name}: {fault.Message}";
        Write(line);
    }

    public void Dispose() => output.Dispose();

    private JsonObject Line()
    {
        frame++;
        var line = new JsonObject
        {
            ["f"] = frame,
            ["dt"] = dt.ToString("R", CultureInfo.InvariantCulture),
            ["now"] = clock.Now.Ticks,
            ["in"] = pending.DeepClone(),
        };
        pending.Clear();
        return line;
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

    private void Write(JsonObject line)
    {
        string json = line.ToJsonString();
        check = RecordingFormat.Check(check, json);
        output.Write(check);
        output.Write(' ');
        output.Write(json);
        output.Write('\n');
        output.Flush();
    }
}
