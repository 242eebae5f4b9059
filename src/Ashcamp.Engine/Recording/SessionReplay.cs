using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// Plays a recording back on a store: the recorded save put in place, the same seed, clock and input
/// frame by frame, and after every frame the store checked against what the recording says that frame
/// changed. The first difference stops it with the frame and the key. The last frame ends with the
/// whole table held against the recording, so whoever steps it (the command line or the window) ends
/// it the same way. The frames are read from the recording as they are played.
/// </summary>
public sealed class SessionReplay : IDisposable
{
    private readonly Recording recording;
    private readonly FrameClock clock = new();
    private readonly ReplayAdverts adverts = new();
    private readonly Dictionary<string, SaveValue> expected = new(StringComparer.Ordinal);
    private readonly StoreChanges changes;
    private IEnumerator<RecordedFrame>? frames;
    private long next;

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
    public long FrameCount => recording.FrameCount;
    /// <summary>Every frame played and the whole table found as recorded.</summary>
    public bool Done { get; private set; }

    /// <summary>The first scene, at the recorded start.</summary>
    public void Begin()
    {
        clock.Now = recording.Start;
        frames = recording.ReadFrames().GetEnumerator();
        Host.LoadTitle();
        if (recording.FrameCount == 0) End();
    }

    /// <summary>
    /// Plays the next frame and checks it, and after the last the whole table; throws
    /// <see cref="ReplayException"/> at the first difference.
    /// </summary>
    public void Step()
    {
        if (Done) return;
        if (frames == null) throw new InvalidOperationException("Begin the replay first.");
        RecordedFrame frame;
        try
        {
            if (!frames.MoveNext())
                throw new ReplayException(next + 1, $"frame {next + 1}: the recording changed while it was played; it now ends here");
            frame = frames.Current;
        }
        catch (ReplayException)
        {
            Dispose();
            throw;
        }
        next++;
        foreach (var input in frame.Input) Apply(frame.Number, input);
        clock.Now = frame.Now;
        Run(frame);

        var replayed = changes.Since();
        foreach (var (key, value) in frame.Changes)
        {
            if (value is SaveValue v) expected[key] = v;
            else expected.Remove(key);
        }
        foreach (var key in frame.Changes.Select(c => c.Key).Concat(replayed.Select(c => c.Key)))
            Compare(frame.Number, key);
        if (next == recording.FrameCount) End();
    }

    public void Dispose()
    {
        frames?.Dispose();
        frames = null;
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
    }

    /// <summary>The one ending: every key the recording holds at its end, and every key the store holds, the same.</summary>
    private void End()
    {
        Dispose();
        foreach (var key in expected.Keys.Concat(Host.Store.Keys).ToList()) Compare(next, key);
        Done = true;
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

    private void Apply(long frame, RecordedInput input)
    {
        switch (input.Verb)
        {
            case RecordedInput.Tap:
                Host.Tap();
                break;
            case RecordedInput.Click:
                Host.QueueClick(Find<Button>(frame, input.Verb, input.Address));
                break;
            case RecordedInput.Submit:
                Host.QueueSubmit(Find<TextInput>(frame, input.Verb, input.Address));
                break;
            case RecordedInput.Typed:
                Find<TextInput>(frame, input.Verb, input.Address).Text = input.Text;
                break;
            default:
                if (!adverts.Deliver(input.Show, input.Result))
                    throw new ReplayException(frame, $"frame {frame}: the replay stopped matching: the recording hands a result to advert {input.Show}, which the replay never showed");
                break;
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
