/*
 * Drives a GameHost through a recorded session and throws a ReplayException as soon as the two
 * part ways. The constructor fills the store and builds the host on a clock, random and advert
 * service that answer from the recording; Begin must then load the first scene before Step is
 * called. Each Step feeds in one frame's input, sets the clock, runs the host and compares the
 * changed keys with a table kept from the recording alone. RunToEnd does all of this and ends with
 * a comparison of the whole store.
 */
using System.Text.Json.Nodes;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// Plays a recording back on a store: the recorded save put in place, the same seed, clock and input
/// frame by frame, and after every frame the store checked against what the recording says that frame
/// changed. The first difference stops it with the frame and the key.
/// </summary>
public sealed class SessionReplay
{
    private readonly Recording recording;
    private readonly FrameClock clock = new();
    private readonly ReplayAdverts adverts = new();
    /// <summary>
    /// The store as the recorded session had it after the frame last checked. It is updated from
    /// the recording and never from the replay, so a difference cannot creep into it.
    /// </summary>
    private readonly Dictionary<string, SaveValue> expected = new(StringComparer.Ordinal);
    private readonly StoreChanges changes;
    private int next;

    public SessionReplay(Recording recording, ISceneCatalog scenes, SaveStore store, ILog? log = null)
    {
        this.recording = recording;
        foreach (var (key, value) in recording.Save)
            if (value is SaveValue v) expected[key] = v;
        CampFile.PutInPlace(store, expected);
        // Made after the save is in place, so loading it does not count as a change, and before
        // the first scene loads, so whatever that writes falls to frame 1. SessionRecorder.Begin
        // takes its starting point at the same moment.
        changes = new StoreChanges(store);
        Host = new GameHost(scenes, store, clock, new SystemRandom(recording.Seed), log, adverts);
    }

    public GameHost Host { get; }
    public long FramesPlayed => next;
    public bool Done => next >= recording.Frames.Count;

    /// <summary>The first scene, at the recorded start.</summary>
    public void Begin()
    {
        // Set before the scene loads, as loading may read the clock.
        clock.Now = recording.Start;
        Host.LoadTitle();
    }

    /// <summary>Plays the next frame and checks it; throws <see cref="ReplayException"/> at the first difference.</summary>
    public void Step()
    {
        // Moves on before anything can throw, so a frame that stops the replay is counted in
        // FramesPlayed.
        var frame = recording.Frames[next++];
        foreach (var input in frame.Input)
        {
            try
            {
                Apply(frame.Number, RecordingFormat.Need(input, "an input").AsArray());
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException)
            {
                throw new ReplayException(frame.Number, $"frame {frame.Number}: the recording is damaged ({e.Message.TrimEnd('.')})", e);
            }
        }
        // Comes after the input because the recorder sets its clock in BeforeFrame, once taps and
        // clicks have arrived; anything they trigger at once sees the previous frame's time here
        // too.
        clock.Now = frame.Now;
        Run(frame);

        // Called once in every completed step, since it also sets the baseline for the next.
        var replayed = changes.Since();
        foreach (var (key, value) in frame.Changes)
        {
            if (value is SaveValue v) expected[key] = v;
            else expected.Remove(key);
        }
        // Both lists are needed. If the recording changes "a" to 5 and the replay changes "a" to 5
        // and "b" to 2, "a" matches, but "b" is in the replayed list alone and is caught against
        // its old value in expected.
        foreach (var key in frame.Changes.Select(c => c.Key).Concat(replayed.Select(c => c.Key)))
            Compare(frame.Number, key);
    }

    /// <summary>
    /// Returns only when neither session failed at this frame. A frame recorded with a fault ends
    /// in an exception either way: marked as reproduced if the host throws, whatever the error, or
    /// as a mismatch if it does not.
    /// </summary>
    private void Run(RecordedFrame frame)
    {
        long n = frame.Number;
        try
        {
            Host.Frame(frame.Dt);
        }
        catch (Exception e) when (e is not ReplayException)
        {
            string what = $"{e.GetType().Name}: {e.Message}";
            if (frame.Fault != null)
                throw new ReplayException(n, $"frame {n}: the game failed here as it did in the recorded session ({what})", e, reproduced: true);
            throw new ReplayException(n, $"frame {n}: the game failed here in the replay, not in the recorded session ({what})", e);
        }
        if (frame.Fault != null)
            throw new ReplayException(n, $"frame {n}: the recorded session failed here ({frame.Fault}); the replay did not");
    }

    /// <summary>Every frame, then the whole table once more.</summary>
    public void RunToEnd()
    {
        Begin();
        while (!Done) Step();
        // Takes the keys of both sides, so one missing from either is found, even if no frame
        // listed it as changed. The frame reported is the last one played.
        foreach (var key in expected.Keys.Concat(Host.Store.Keys).ToList()) Compare(next, key);
    }

    /// <summary>
    /// A key absent on both sides matches; absent on one side alone, or with values that SameAs
    /// tells apart, it stops the replay.
    /// </summary>
    private void Compare(long frame, string key)
    {
        SaveValue? want = expected.TryGetValue(key, out var w) ? w : null;
        SaveValue? got = Host.Store.TryGet(key, out var g) ? g : null;
        bool same = want is SaveValue a ? got is SaveValue b && a.SameAs(b) : got == null;
        if (!same)
            throw new ReplayException(frame,
                $"frame {frame}: the replay stopped matching at key \"{key}\": recorded {RecordingFormat.Describe(want)}, replayed {RecordingFormat.Describe(got)}");
    }

    /// <summary>
    /// Carries out one input row, its verb first and its arguments after, in the shapes
    /// SessionRecorder writes, such as ["text", address, typed text] or ["advert", show, result].
    /// </summary>
    private void Apply(long frame, JsonArray input)
    {
        string verb = RecordingFormat.Item<string>(input, 0);
        switch (verb)
        {
            case "tap":
                Host.Tap();
                break;
            case "click":
                Host.QueueClick(Find<Button>(frame, verb, RecordingFormat.Item<string>(input, 1)));
                break;
            case "submit":
                Host.QueueSubmit(Find<TextInput>(frame, verb, RecordingFormat.Item<string>(input, 1)));
                break;
            case "text":
                Find<TextInput>(frame, verb, RecordingFormat.Item<string>(input, 1)).Text = RecordingFormat.Item<string>(input, 2);
                break;
            case "advert":
                int show = RecordingFormat.Item<int>(input, 1);
                // The name is parsed first, so an unknown result stops here without calling the
                // game's callback.
                if (!Enum.TryParse<AdvertResult>(RecordingFormat.Item<string>(input, 2), out var result) ||
                    !adverts.Deliver(show, result))
                    throw new ReplayException(frame, $"frame {frame}: the replay stopped matching: the recording hands a result to advert {show}, which the replay never showed");
                break;
            default:
                throw new ReplayException(frame, $"frame {frame}: the recording is damaged (an input called \"{verb}\")");
        }
    }

    /// <summary>
    /// Looks in the scene showing now, and fails alike for no scene, no node at the address or a
    /// node of another type. "town/row[2]" means the third child of town named row.
    /// </summary>
    private T Find<T>(long frame, string verb, string address) where T : Node
    {
        if (Host.Scene is { } scene && NodeAddress.Find(scene, address) is T node) return node;
        throw new ReplayException(frame,
            $"frame {frame}: the replay stopped matching: the recorded {verb} on {address} finds no such {typeof(T).Name} in scene \"{Host.SceneName}\"");
    }
}
