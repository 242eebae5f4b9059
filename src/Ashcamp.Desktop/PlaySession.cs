using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Recording;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Desktop;

/// <summary>
/// How the window drives the game: played by hand, played and recorded (--record), or a recording
/// played back and checked (--replay with --window), where the devices' input is not used.
/// </summary>
internal sealed class PlaySession : IDisposable
{
    public const int ExitMismatch = 4;

    private readonly SessionRecorder? recorder;
    private readonly SessionReplay? replay;
    private readonly TextWriter? errors;

    private PlaySession(GameHost host, SessionRecorder? recorder, SessionReplay? replay, TextWriter? errors)
    {
        Host = host;
        this.recorder = recorder;
        this.replay = replay;
        this.errors = errors;
    }

    public GameHost Host { get; }
    public bool Replaying => replay != null;
    /// <summary>Set once a replay has ended: 0 when every frame matched.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>
    /// The session the plan asks for. A replay puts the recorded save in place through a wipe, into a
    /// folder that held no camp or whose camp was kept first (<see cref="ReplayFolder"/>).
    /// </summary>
    public static PlaySession Open(SessionPlan plan, ISceneCatalog scenes, SaveStore store, ILog log,
        IAdvertService adverts, TextWriter errors) =>
        plan.RecordTo is { } writer ? Record(writer, AppVersion.Current, scenes, store, log, adverts)
        : plan.Replay is { } recording ? Replay(recording, scenes, store, log, errors)
        : Play(scenes, store, log, adverts);

    public static PlaySession Play(ISceneCatalog scenes, SaveStore store, ILog log, IAdvertService adverts) =>
        new(new GameHost(scenes, store, new SystemClock(), new SystemRandom(), log, adverts), null, null, null);

    /// <summary>Records into <paramref name="writer"/>, which the session closes.</summary>
    public static PlaySession Record(TextWriter writer, string version, ISceneCatalog scenes, SaveStore store, ILog log,
        IAdvertService adverts)
    {
        int seed = System.Random.Shared.Next();
        var clock = new FrameClock();
        SessionRecorder? recorder = null;
        var host = new GameHost(scenes, store, clock, new SystemRandom(seed), log, new RecordingAdverts(adverts, () => recorder));
        recorder = new SessionRecorder(host, clock, writer);
        recorder.Begin(seed, version);
        return new PlaySession(host, recorder, null, null);
    }

    public static PlaySession Replay(Recording recording, ISceneCatalog scenes, SaveStore store, ILog log, TextWriter errors)
    {
        var replay = new SessionReplay(recording, scenes, store, log);
        return new PlaySession(replay.Host, null, replay, errors);
    }

    public void Start()
    {
        if (replay != null) replay.Begin();
        else Host.LoadTitle();
    }

    public void Frame(float dt)
    {
        if (replay == null)
        {
            recorder?.BeforeFrame(dt);
            try
            {
                Host.Frame(dt);
            }
            catch (Exception e) when (recorder != null)
            {
                recorder.Failed(e);
                throw;
            }
            recorder?.AfterFrame();
            return;
        }
        if (ExitCode != null) return;
        try
        {
            if (replay.Done) Finish(0, $"ashcamp: replayed {replay.FramesPlayed} frames; every frame and the whole table match the recording");
            else replay.Step();
        }
        catch (ReplayException e)
        {
            Finish(e.Reproduced ? 1 : ExitMismatch, Terminal.Line($"ashcamp: {e.Message}"));
        }
    }

    public void Dispose()
    {
        recorder?.Dispose();
        if (replay == null) return;
        // The window closed before the end: what was played matched, but the recording was not played out.
        if (ExitCode == null) errors?.WriteLine($"ashcamp: the replay was stopped after frame {replay.FramesPlayed} of {replay.FrameCount}; the frames played matched the recording");
        replay.Dispose();
    }

    private void Finish(int code, string line)
    {
        ExitCode = code;
        errors?.WriteLine(line);
    }
}
