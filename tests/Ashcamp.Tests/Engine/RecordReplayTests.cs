using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Recording;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scripting;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Engine;

public class RecordReplayTests
{
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A session played through the host's entry points, as the window does, and recorded.</summary>
    private sealed class Session : IDisposable
    {
        private readonly StringWriter text = new();
        private readonly SessionRecorder recorder;
        private readonly FrameClock clock = new();
        /// <summary>
        /// The recorder reads this through a closure, so Run must advance it before BeforeFrame.
        /// </summary>
        private DateTime now = Start;
        private int frames;

        public Session(Action<SaveStore> save)
        {
            Store = SaveStore.InMemory();
            save(Store);
            Store.Commit();
            Adverts = new ScriptedAdverts();
            // The host needs the adverts, the recorder needs the host, and the adverts need the
            // recorder. The lambda breaks the circle: it reads the variable when called, so it
            // sees the recorder assigned on the next line and not this null.
            SessionRecorder? hears = null;
            Host = new GameHost(new AshcampScenes(), Store, clock, new SystemRandom(1234), adverts: new RecordingAdverts(Adverts, () => hears));
            recorder = hears = new SessionRecorder(Host, clock, text, () => now);
            // The seed must be the one given to SystemRandom above, since a replay learns it from
            // the text alone.
            recorder.Begin(1234, "test");
            Host.LoadTitle();
        }

        public SaveStore Store { get; }
        public GameHost Host { get; }
        public ScriptedAdverts Adverts { get; }

        public void Dispose() => text.Dispose();
        /// <summary>
        /// N frames split at the newlines into N + 2 pieces: the header, the frames, and an empty
        /// piece after the last newline.
        /// </summary>
        public string Text => text.ToString();

        /// <summary>Frames of slightly uneven length, as a real window gives them.</summary>
        public void Run(float seconds)
        {
            for (float t = 0; t < seconds;)
            {
                // Lengths cycle through about 16.7, 17.4 and 18.1 ms, so a replay that assumed a
                // fixed step would drift. The count runs on between calls.
                float dt = 1f / 60 + (frames++ % 3) * 0.0007f;
                t += dt;
                now = now.AddSeconds(dt);
                Adverts.Deliver();
                recorder.BeforeFrame(dt);
                Host.Frame(dt);
                recorder.AfterFrame();
            }
        }

        public void Press(string target)
        {
            // The target is tried as a script name first, then as a path from the scene's root.
            // The click is only queued, and the half second of frames that follows lets the host
            // act on it.
            var button = Assert.IsType<Button>(ScriptTargets.Find(Host.Scene!, target) ?? Host.Scene!.Root.Find(target));
            Assert.True(Host.CanClick(button), $"{target} cannot be clicked");
            Host.QueueClick(button);
            Run(0.5f);
        }

        /// <summary>
        /// Unlike Press, this takes script names alone, returns false where Press would fail the
        /// test, and runs no frames: the click waits for the caller's next Run.
        /// </summary>
        public bool TryPress(string target)
        {
            if (ScriptTargets.Find(Host.Scene!, target) is not Button button || !Host.CanClick(button)) return false;
            Host.QueueClick(button);
            return true;
        }
    }

    /// <summary>Into the camp, a situation answered, the town hall upgraded, a scavenge run of the docks and its fight, an advert watched.</summary>
    private static Session CampDay()
    {
        var session = new Session(store =>
        {
            var values = new (string, int)[]
            {
                (PlayerMade, 1), (Named, 1), (TutorialDone, 1), (Scrap, 400), (Unemployed, 12), (TownHallLevel, 1),
                (Energy, 4), (Food, 20), (Water, 20), (SurvivorLevel, 10), (PlayerHp, 200), (MaxPlayerHp, 200),
                (BaseDamage, 60), (MaxDamage, 80),
            };
            foreach (var (key, value) in values) store.SetInt(key, value);
            store.SetString(CampName, "Ashfall");
            // Zero makes the situation due at once, for the first press below to answer; the
            // disaster is put far beyond the session's length.
            store.SetFloat(SituationTime, 0);
            store.SetFloat(DisasterTime, 100000);
            store.SetString(LastSavedDate, Game.State.SavedMoment.Format(Start));
        });
        session.Host.Tap();
        session.Run(3);
        Assert.Equal(SceneName.Town, session.Host.SceneName);

        session.Press("DAILYSITUATION.ONCB");
        session.Press("plots/townhall/tap");
        session.Press("TAOENHALLLVL.upgrade");
        session.Press("MENUOPENANDCLOSES.ONUPGRADCLOSE");
        session.Press("hud/menu/map");
        session.Press("panels/map/scavenger");
        session.Press("panels/map/frame/places/docks/go");
        Assert.Equal(SceneName.Scavenge, session.Host.SceneName);
        session.Run(11);
        Assert.Equal(SceneName.Fight, session.Host.SceneName);
        // The rewards button is tried first, and an attack is queued while it cannot be clicked.
        // Eighty rounds of half a second bound the fight at about 40 seconds; the scene check
        // after the loop fails if it is still going.
        for (int i = 0; i < 80 && session.Host.SceneName == SceneName.Fight; i++)
        {
            if (!session.TryPress("REWARDS.ONDONE")) session.TryPress("CLICKTOATTACK.ONATTACK");
            session.Run(0.5f);
        }
        Assert.Equal(SceneName.Town, session.Host.SceneName);
        session.Run(1);
        // The day's tick filled the energy to five, and the docks took one.
        Assert.Equal(4, session.Store.GetInt(Energy));

        // Handed out in order, one for each refill press: the skipped advert must leave the energy
        // at 4, the finished one raise it to 5.
        session.Adverts.Enqueue(AdvertResult.Skipped, AdvertResult.Finished);
        session.Press("MENUOPENANDCLOSES.ONENERGY");
        session.Press("ENERGYREFILLLL.REFILLEN");
        Assert.Equal(4, session.Store.GetInt(Energy));
        session.Press("ENERGYREFILLLL.REFILLEN");
        Assert.Equal(5, session.Store.GetInt(Energy));
        Assert.Equal(1, session.Store.GetInt(TimerTownHall));
        return session;
    }

    /// <summary>A first start: the title, the survivor's name typed and submitted.</summary>
    private static Session FirstStart()
    {
        var session = new Session(_ => { });
        session.Host.Tap();
        session.Run(3);
        Assert.Equal(SceneName.CharCreate, session.Host.SceneName);
        var field = session.Host.Scene!.Root.Descendants().OfType<TextInput>().First(f => f.ActiveInHierarchy);
        // The name arrives in two parts with frames between them, and the second part comes
        // together with the submit. A replay that lost either part would not end with "Mara".
        field.Append("Ma");
        session.Run(0.2f);
        field.Append("ra");
        session.Host.QueueSubmit(field);
        session.Run(2);
        Assert.Equal("Mara", session.Store.GetString(PlayerName));
        return session;
    }

    private static Session Played(string name) => name == "camp day" ? CampDay() : FirstStart();

    private static Dictionary<string, string> Table(SaveStore store) =>
        store.Keys.ToDictionary(k => k, k => store.TryGet(k, out var v) ? RecordingFormat.Describe(v) : "", StringComparer.Ordinal);

    private static SessionReplay Replay(string text, SaveStore into) =>
        new(Recording.Parse(text), new AshcampScenes(), into);

    [Theory]
    [InlineData("camp day")]
    [InlineData("first start")]
    public void A_recorded_session_replayed_without_a_window_ends_with_the_same_prefs_table(string name)
    {
        var session = Played(name);
        using var folder = new Save.TempSaveFolder();
        using (var into = SaveStore.Open(folder.SavePath))
        {
            // The recorded session has no such key, so the tables can match only if the replay
            // clears the store it is given.
            into.SetString("leftover", "of another camp");
            into.Commit();
            var replay = Replay(session.Text, into);
            replay.RunToEnd();
            Assert.Equal(session.Text.Split('\n').Length - 2, replay.FramesPlayed);
        }
        // Opened afresh after the first store is disposed, so the comparison sees what reached the
        // file.
        using var reopened = SaveStore.Open(folder.SavePath);
        Assert.Equal(Table(session.Store), Table(reopened));
    }

    /// <summary>
    /// Gives -1 when no line holds the text and 0 when the header does, so callers require a result
    /// above 0.
    /// </summary>
    private static int FrameWith(string text, string needle) =>
        Array.FindIndex(text.Split('\n'), l => l.Contains(needle));

    [Fact]
    public void A_byte_altered_anywhere_in_a_frame_is_reported_with_that_frame()
    {
        string text = CampDay().Text;
        var lines = text.Split('\n');
        foreach (int frame in new[] { 1, 200, lines.Length - 2 })
        {
            var altered = (string[])lines.Clone();
            // One character near the line's end becomes '1', or '2' if it was '1' already, so the
            // line keeps its length and is sure to differ.
            int at = altered[frame].Length - 3;
            altered[frame] = altered[frame][..at] + (altered[frame][at] == '1' ? '2' : '1') + altered[frame][(at + 1)..];
            var e = Assert.Throws<ReplayException>(() => Replay(string.Join('\n', altered), SaveStore.InMemory()));
            Assert.Equal(frame, e.Frame);
            Assert.StartsWith($"frame {frame}: the recording is damaged or altered", e.Message);
        }
    }

    [Fact]
    public void A_recording_cut_off_in_the_middle_of_a_frame_plays_every_frame_before_it()
    {
        var session = FirstStart();
        string text = session.Text;
        // The text ends in a newline, so the search starts just before it and finds the end of the
        // last line but one. The cut keeps 30 characters of the final frame, leaving N - 1 whole
        // ones: the N + 2 pieces minus 3.
        int lastLine = text.LastIndexOf('\n', text.Length - 2) + 1;
        string cut = text[..(lastLine + 30)];

        var recording = Recording.Parse(cut);
        Assert.True(recording.CutShort);
        var replay = new SessionReplay(recording, new AshcampScenes(), SaveStore.InMemory());
        replay.RunToEnd();
        Assert.Equal(text.Split('\n').Length - 3, replay.FramesPlayed);
        Assert.Equal("Mara", replay.Host.Store.GetString(PlayerName));
    }

    /// <summary>A scene whose button fails on its second press, as a bug would.</summary>
    private static TestCatalog Faulty() => new TestCatalog().With("title", scene =>
    {
        var store = scene.Host.Store;
        scene.Root.Add(new Button("boom", "", () =>
        {
            // The new count is stored before the check, so the failing press has already written 2
            // when it throws.
            store.SetInt("presses", store.GetInt("presses") + 1);
            if (store.GetInt("presses") == 2) throw new InvalidOperationException("the second press");
        }));
    });

    [Fact]
    public void A_fault_met_in_the_recorded_session_is_met_again_at_its_frame_and_its_absence_is_a_difference()
    {
        var text = new StringWriter();
        var clock = new FrameClock();
        var host = new GameHost(Faulty(), SaveStore.InMemory(), clock, new SystemRandom(7));
        var recorder = new SessionRecorder(host, clock, text, () => Start);
        recorder.Begin(7, "test");
        host.LoadTitle();
        var boom = (Button)host.Scene!.Root.Find("boom")!;
        for (int frame = 1; frame <= 3; frame++)
        {
            // Frame 1 has no click, frame 2 makes the first press, and frame 3 the second, which
            // throws out of Frame. AfterFrame is then skipped, and Failed takes its place for that
            // frame.
            if (frame > 1) host.QueueClick(boom);
            recorder.BeforeFrame(0.02f);
            try
            {
                host.Frame(0.02f);
                recorder.AfterFrame();
            }
            catch (InvalidOperationException fault)
            {
                recorder.Failed(fault);
            }
        }

        var e = Assert.Throws<ReplayException>(() => new SessionReplay(Recording.Parse(text.ToString()), Faulty(), SaveStore.InMemory()).RunToEnd());
        Assert.True(e.Reproduced);
        Assert.Equal(3, e.Frame);
        Assert.Equal("frame 3: the game failed here as it did in the recorded session (InvalidOperationException: the second press)", e.Message);

        // Mended, the game passes that frame: the replay says the recorded fault is not met.
        var mended = new TestCatalog().With("title", scene => scene.Root.Add(new Button("boom", "", () =>
            scene.Host.Store.SetInt("presses", scene.Host.Store.GetInt("presses") + 1))));
        var fixedRun = Assert.Throws<ReplayException>(() => new SessionReplay(Recording.Parse(text.ToString()), mended, SaveStore.InMemory()).RunToEnd());
        Assert.False(fixedRun.Reproduced);
        Assert.Equal("frame 3: the recorded session failed here (InvalidOperationException: the second press); the replay did not", fixedRun.Message);
    }

    [Fact]
    public void A_frame_dropped_from_the_recording_is_reported_at_its_place()
    {
        var lines = CampDay().Text.Split('\n').ToList();
        lines.RemoveAt(300);
        var e = Assert.Throws<ReplayException>(() => Replay(string.Join('\n', lines), SaveStore.InMemory()));
        Assert.Equal(300, e.Frame);
    }

    [Theory]
    [InlineData("[\"timerstartA\",\"int\",1]", "[\"timerstartA\",\"int\",2]", "at key \"timerstartA\": recorded int 2, replayed int 1")]
    [InlineData("[\"advert\",2,\"Finished\"]", "[\"advert\",2,\"Skipped\"]", "at key \"energy\": recorded int 5, replayed int 4")]
    public void A_frame_the_game_no_longer_plays_as_recorded_stops_the_replay_there_naming_the_key(string recorded, string forged, string says)
    {
        string text = CampDay().Text;
        int frame = FrameWith(text, recorded);
        Assert.True(frame > 0, $"the session records {recorded}");
        // The forged line has to pass the damage check, so that the difference is found by
        // playing. In the first case the recorded result is changed: the text says 2, the game
        // still makes 1. In the second the input is changed: the text still says energy 5, but a
        // skipped advert leaves 4.
        string changed = Recordings.Forged(text, frame, json => json.Replace(recorded, forged));

        var e = Assert.Throws<ReplayException>(() => Replay(changed, SaveStore.InMemory()).RunToEnd());
        Assert.Equal(frame, e.Frame);
        Assert.Equal($"frame {frame}: the replay stopped matching {says}", e.Message);
    }

    [Fact]
    public void A_click_forged_onto_another_frame_is_caught_where_the_game_goes_its_own_way()
    {
        string text = CampDay().Text;
        int frame = FrameWith(text, "TAOENHALLLVL");
        frame = frame > 0 ? frame : FrameWith(text, "/upgrade\"]");
        Assert.True(frame > 0);
        // The upgrade's click taken off its frame: that frame no longer pays, and the replay says so there.
        string forged = Recordings.Forged(text, frame, json => System.Text.RegularExpressions.Regex.Replace(json, "\"in\":\\[.*?\\]\\],", "\"in\":[],"));

        // The frame still lists the changes the upgrade made, but its input list is now empty, so
        // nothing in the replay makes them.
        var e = Assert.Throws<ReplayException>(() => Replay(forged, SaveStore.InMemory()).RunToEnd());
        Assert.Equal(frame, e.Frame);
        Assert.Contains("the replay stopped matching at key", e.Message);
    }
}
