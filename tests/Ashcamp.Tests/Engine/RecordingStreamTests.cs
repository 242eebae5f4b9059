/*
 * Checks the recorder as a stream: what it allocates and writes per frame, and what can be read
 * back from a file that was cut short, changed, damaged or written in the first format. Calm plays
 * the same quiet camp with or without a recorder, and its seeded jitter makes two instances step
 * through identical frames. The later tests write frames by hand or rewrite a recorded file, then
 * expect Recording or SessionReplay to name the exact frame that fails.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Recording;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Engine;

/// <summary>A recording streams: a calm frame costs a few bytes and no allocation, and a killed session's file still plays.</summary>
public class RecordingStreamTests
{
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A calm camp entered from the title, recorded into <paramref name="sink"/>, its frames as uneven as a window's.</summary>
    private sealed class Calm
    {
        private readonly FrameClock clock = new();
        /// <summary>
        /// The fixed seed gives each Calm the same frame lengths, without which the recorded and
        /// the plain run could not be compared byte for byte.
        /// </summary>
        private readonly Random jitter = new(3);
        private DateTime now = Start;

        public Calm(Stream? sink)
        {
            Store = SaveStore.InMemory();
            foreach (var (key, value) in new[] { (SaveKeys.PlayerMade, 1), (SaveKeys.Named, 1), (SaveKeys.TutorialDone, 1), (SaveKeys.ResidentialLevel, 3),
                         (SaveKeys.TimerResidential, 1), (SaveKeys.Unemployed, 12), (SaveKeys.Food, 35), (SaveKeys.Water, 28) })
                Store.SetInt(key, value);
            Store.SetString(SaveKeys.CampName, "Ashfall");
            // The longest run here is 5,401 frames, about 90 seconds, so these times are far from
            // used up and the camp stays calm.
            Store.SetFloat(SaveKeys.BuildingTime, 3000f);
            Store.SetFloat(SaveKeys.SituationTime, 3000f);
            Store.SetFloat(SaveKeys.DisasterTime, 20000f);
            Store.SetString(SaveKeys.LastSavedDate, SavedMoment.Format(Start));
            Store.Commit();
            var host = new GameHost(new AshcampScenes(), Store, clock, new SystemRandom(9));
            Host = host;
            if (sink != null)
            {
                Recorder = new SessionRecorder(host, clock, RecordingFile.Writer(sink), () => now);
                Recorder.Begin(9, "test");
            }
            else clock.Now = now;
            host.LoadTitle();
            host.Tap();
        }

        public SaveStore Store { get; }
        public GameHost Host { get; }
        public SessionRecorder? Recorder { get; }

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The length strays up to 0.3 ms either side of a sixtieth of a second, and the
                // clock gains up to 39 ticks more than that, so the time of day cannot be worked
                // out exactly from the frame lengths.
                float dt = 1f / 60 + jitter.Next(-300, 301) / 1_000_000f;
                now = now.AddTicks((long)(dt * TimeSpan.TicksPerSecond) + jitter.Next(0, 40));
                if (Recorder == null) clock.Now = now;
                Recorder?.BeforeFrame(dt);
                Host.Frame(dt);
                Recorder?.AfterFrame();
            }
        }
    }

    [Fact]
    public void A_steady_recorded_frame_of_the_calm_camp_allocates_nothing_more_and_an_hour_of_them_stays_under_ten_megabytes()
    {
        // Room enough from the start: the sink's own growth is not the recorder's.
        var sink = new CountedStream();
        var recorded = new Calm(sink);
        var plain = new Calm(null);
        // A long settle: the JIT tiers the hot code up in the first seconds, and the buffers find their size.
        recorded.Run(3600);
        plain.Run(3600);
        Assert.Equal(SceneName.Town, recorded.Host.SceneName);

        // The same frames played alike, recorded and not: the recording adds nothing to what the game
        // allocates. The first frame after the other host's claims the class slots back: not a steady one.
        plain.Run(1);
        // The counter covers this thread alone. Both hosts have played 3,601 frames when their
        // measuring starts, so the two figures cover the same 1,800 frames of the same camp and
        // may be compared for equality.
        long before = GC.GetAllocatedBytesForCurrentThread();
        plain.Run(1800);
        long game = GC.GetAllocatedBytesForCurrentThread() - before;
        recorded.Run(1);
        long written = sink.Length;
        before = GC.GetAllocatedBytesForCurrentThread();
        recorded.Run(1800);
        long withRecording = GC.GetAllocatedBytesForCurrentThread() - before;
        // Disposed before the length is read, so that bytes still held back by the writer are
        // counted too.
        recorded.Recorder!.Dispose();

        Assert.True(withRecording == game, $"{withRecording} bytes allocated over 1800 recorded frames, {game} unrecorded");
        double perFrame = (sink.Length - written) / 1800.0;
        // An hour is 216,000 frames at 60 a second, so the limit allows about 46 bytes a frame.
        Assert.True(perFrame * 60 * 3600 < 10_000_000, $"{perFrame:F1} bytes a frame, {perFrame * 216_000 / 1e6:F1} MB an hour");
    }

    [Fact]
    public void A_session_killed_without_closing_its_recording_replays_every_frame_that_reached_the_disk()
    {
        var sink = new MemoryStream();
        var calm = new Calm(sink);
        calm.Run(300);
        var button = (Button)calm.Host.Scene!.Root.Find("hud/menu/map")!;
        // Queued after frame 300, so the click belongs to frame 301. The recorder is left
        // undisposed on purpose: that is the kill.
        calm.Host.QueueClick(button);
        calm.Run(100);
        // A hard kill: no gzip trailer, and the last frames perhaps not flushed at all.
        byte[] left = sink.ToArray();
        using var folder = new Save.TempSaveFolder();
        string file = Path.Combine(folder.Folder, "killed.rec");
        File.WriteAllBytes(file, left);

        var recording = Recording.Read(file);
        // The click's frame was flushed as it ended, and every frame since within half a second.
        Assert.InRange(recording.FrameCount, 370, 400);
        // The store handed over is empty, so the camp's name checked at the end can only have come
        // from the recording.
        var replay = new SessionReplay(recording, new AshcampScenes(), SaveStore.InMemory());
        replay.RunToEnd();
        Assert.Equal(recording.FrameCount, replay.FramesPlayed);
        Assert.Equal("Ashfall", replay.Host.Store.GetString(SaveKeys.CampName));
    }

    [Theory]
    [InlineData("altered", "frame 50: the recording is damaged or altered here; it does not match its check")]
    [InlineData("cut", "frame 51: the recording changed while it was played; it now ends here")]
    public void A_recording_changed_after_it_was_checked_stops_where_it_no_longer_holds(string how, string says)
    {
        var sink = new MemoryStream();
        var calm = new Calm(sink);
        calm.Run(200);
        calm.Recorder!.Dispose();
        using var folder = new Save.TempSaveFolder();
        string file = Path.Combine(folder.Folder, "session.rec");
        File.WriteAllBytes(file, sink.ToArray());
        // This first reading must succeed, as the file is still whole; the replay meets the
        // changed file only in RunToEnd.
        var recording = Recording.Read(file);

        // Read again as it plays: the file rewritten in between is caught at the first frame that differs.
        string text;
        using (var reader = new StreamReader(RecordingFile.Reader(new MemoryStream(sink.ToArray())))) text = reader.ReadToEnd();
        var lines = text.Split('\n');
        // The added space leaves the JSON's meaning alone but not its text, so the check of frame
        // 50 fails. The cut keeps pieces 0 to 50, the header and 50 whole frames, and the empty
        // piece restores the last newline, so frame 51 is the first one missing.
        if (how == "altered") lines[50] = lines[50].Replace("\"f\":50", "\"f\":50 ");
        File.WriteAllText(file, string.Join('\n', how == "cut" ? lines[..51].Append("") : lines));
        var replay = new SessionReplay(recording, new AshcampScenes(), SaveStore.InMemory());
        var e = Assert.Throws<ReplayException>(replay.RunToEnd);
        Assert.Equal(says, e.Message);
    }

    [Theory]
    [InlineData("\"follow\":[\"scrap\"]", "frame 3: the recording is damaged (\"scrap\" follows a rule, but holds no value one moves)")]
    [InlineData("\"follow\":[\"nothing\"]", "frame 3: the recording is damaged (\"nothing\" follows a rule, but holds no value one moves)")]
    [InlineData("\"set\":[[\"scrap\",\"step\",4]]", "frame 3: the recording is damaged (\"scrap\" steps from a value it cannot step from)")]
    public void A_rule_or_a_step_on_a_key_that_cannot_take_it_is_damage_named_at_its_frame(string field, string says)
    {
        // Frames 1 and 2 are sound: "time" falls from 10 to 9.5 over a dt of 0.5, and then follows
        // that rule. The fault is thus in frame 3 alone. When the tried field is itself a "set",
        // the Replace drops the empty one before it, so the line does not carry the key twice.
        string text = Recordings.Lines(
            """{"recording":2,"game":"test","seed":1,"now":0,"zone":"UTC","save":[["scrap","int",5],["time","float","10"]]}""",
            """{"f":1,"dt":"0.5","now":1,"in":[],"set":[["time","float","9.5"]]}""",
            """{"f":2,"dt":"0.5","now":2,"in":[],"set":[],"follow":["time"]}""",
            $$"""{"f":3,"dt":"0.5","now":3,"in":[],"set":[],{{field}}}""".Replace(",\"set\":[],\"set\"", ",\"set\""));
        var e = Assert.Throws<ReplayException>(() => Recording.Parse(text));
        Assert.Equal(says, e.Message);
    }

    [Fact]
    public void A_recording_of_the_first_kind_with_every_change_named_still_replays()
    {
        var scenes = new TestCatalog().With("title", scene =>
        {
            var store = scene.Host.Store;
            scene.Root.Add(new Button("add", "", () => store.SetInt("presses", store.GetInt("presses") + 1)));
        });
        string text = Recordings.Lines(
            """{"recording":1,"game":"test","seed":1,"now":0,"zone":"UTC","save":[["presses","int",4]]}""",
            """{"f":1,"dt":"0.02","now":1,"in":[["click","title/add"]],"set":[["presses","int",5]]}""",
            """{"f":2,"dt":"0.02","now":2,"in":[],"set":[]}""");
        // The save starts at 4 and the one recorded click adds 1, so 5 shows that the replay
        // restored the save and pressed the button once.
        var replay = new SessionReplay(Recording.Parse(text), scenes, SaveStore.InMemory());
        replay.RunToEnd();
        Assert.Equal(5, replay.Host.Store.GetInt("presses"));
    }
}
