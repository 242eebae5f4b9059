using Ashcamp.Desktop;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Recording;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Scenes;
using Ashcamp.Tests.Engine;
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Desktop;

/// <summary>A replay plays into a camp of its own; the camp a folder holds is never lost to one.</summary>
public sealed class ReplayFolderTests : IDisposable
{
    /// <summary>
    /// A fixed start keeps the recorded wall clock independent of when the tests run.
    /// </summary>
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>The title tapped into creation: a short session of its own camp, with a name typed.</summary>
    internal static string Recorded(int frames = 200)
    {
        var text = new StringWriter();
        var clock = new FrameClock();
        var store = SaveStore.InMemory();
        store.SetString("Charname", "Recorded camp");
        store.Commit();
        // The seed 5 given to the random source is the one passed to Begin below. The two must
        // stay equal, or the replay would draw other numbers than the session did.
        var host = new GameHost(new AshcampScenes(), store, clock, new SystemRandom(5));
        DateTime now = Start;
        // The lambda reads the variable now at each call, so advancing it in the loop moves the
        // recorder's wall clock along with the frames.
        var recorder = new SessionRecorder(host, clock, text, () => now);
        // Begin comes after the store is filled and before the title loads, so the recording
        // starts from a store that already holds the name.
        recorder.Begin(5, AppVersion.Current);
        host.LoadTitle();
        for (int i = 0; i < frames; i++)
        {
            if (i == 30) host.Tap();
            now = now.AddSeconds(1f / 60);
            // The order matters: the recorder is told the step before the host plays it, and
            // closes the frame once the host has made its changes. The tap at frame 30 comes
            // before both, so it belongs to that frame.
            recorder.BeforeFrame(1f / 60);
            host.Frame(1f / 60);
            recorder.AfterFrame();
        }
        return text.ToString();
    }

    private string Folder => Path.Combine(temp.Folder, "camp");
    private string SavePath => Path.Combine(Folder, "save.db");

    private (int Code, string Output, string Errors) Replay(string text, bool replace = false)
    {
        string file = Path.Combine(temp.Folder, "session.txt");
        File.WriteAllText(file, text);
        var output = new StringWriter();
        var errors = new StringWriter();
        // Read returns null for a recording it will not accept, having written the reason to
        // errors. Run is then never reached, the save path is not touched, and the result is the
        // mismatch code.
        var recording = ReplayCommand.Read(file, AppVersion.Current, errors);
        int code = recording == null ? PlaySession.ExitMismatch : ReplayCommand.Run(SavePath, recording, replace, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    private void MakeCamp()
    {
        Directory.CreateDirectory(Folder);
        CampFiles.MakeSave(SavePath, ("Charname", "Ashfall"), ("townhalllvl", 4), ("scrap", 321));
    }

    /// <summary>
    /// What MakeCamp writes, in the order CampFiles.Rows must return it, since the comparison below
    /// is by sequence.
    /// </summary>
    private static readonly string[] Camp = ["Charname string Ashfall", "scrap int 321", "townhalllvl int 4"];

    /// <summary>
    /// The good recording gets as far as the occupied folder and is refused with 1. The other two
    /// fail with 4 for what they contain: one has an unknown input under checks made right, the
    /// other a changed digit under its old check.
    /// </summary>
    [Theory]
    [InlineData("good", 1, "already holds a camp")]
    [InlineData("damaged input", 4, "frame 40: the recording is damaged (an input called \"poke\")")]
    [InlineData("altered byte", 4, "frame 120: the recording is damaged or altered here")]
    public void A_folder_holding_a_camp_is_left_byte_for_byte_as_it_was(string recording, int code, string says)
    {
        MakeCamp();
        byte[] before = File.ReadAllBytes(SavePath);
        string text = Recorded();
        text = recording switch
        {
            "damaged input" => Recordings.Forged(text, 40, json => json.Replace("\"in\":[]", "\"in\":[[\"poke\"]]")),
            "altered byte" => string.Join('\n', text.Split('\n').Select((l, i) => i == 120 ? l.Replace("\"dt\":\"0", "\"dt\":\"1") : l)),
            _ => text,
        };

        var (exit, _, errors) = Replay(text);
        Assert.Equal(code, exit);
        Assert.Contains(says, errors);
        Assert.Single(errors.TrimEnd('\n').Split('\n'));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.False(Directory.Exists(Path.Combine(Folder, "backups")), "a refused replay takes no backup");
    }

    [Fact]
    public void A_replay_makes_its_folder_and_plays_into_it()
    {
        // The camp folder does not exist yet, because MakeCamp was not called. With nothing there
        // to keep, no backups folder may appear either.
        var (exit, output, errors) = Replay(Recorded());
        Assert.True(exit == 0, errors);
        Assert.Contains("every frame and the whole table", output);
        Assert.Contains("Charname string Recorded camp", CampFiles.Rows(SavePath));
        Assert.False(Directory.Exists(Path.Combine(Folder, "backups")));
    }

    [Fact]
    public void Eight_replays_told_to_replace_the_camp_keep_it_where_no_rotation_reaches()
    {
        MakeCamp();
        string text = Recorded(60);
        for (int i = 0; i < 8; i++)
        {
            // Each pass replaces the camp left by the pass before it, so eight passes must leave
            // eight kept files, with none overwritten or pruned.
            var (exit, output, errors) = Replay(text, replace: true);
            Assert.True(exit == 0, errors);
            Assert.Contains("is kept as", output);
        }
        var kept = Directory.GetFiles(Path.Combine(Folder, "backups"), "kept-*.db");
        Assert.Equal(8, kept.Length);
        // The first keeps the folder's own camp; the others the recorded camp each replay left.
        Assert.Single(kept, file => CampFiles.Rows(file).SequenceEqual(Camp));
        // The replaced camps must not be stored under the camp-*.db names.
        Assert.Empty(Directory.GetFiles(Path.Combine(Folder, "backups"), "camp-*.db"));
    }

    [Fact]
    public void A_forged_last_frame_is_refused_by_the_replay_without_a_window_and_by_the_window_s_session()
    {
        string text = Recorded();
        // The trailing newline gives Split one empty piece, and the header takes another: 200
        // frames make 202 pieces, so last is 200.
        int last = text.Split('\n').Length - 2;
        string forged = Recordings.Forged(text, last, json => json.Contains("\"set\":[]")
            ? json.Replace("\"set\":[]", "\"set\":[[\"scrap\",\"int\",999]]")
            : json.Replace("\"set\":[", "\"set\":[[\"scrap\",\"int\",999],"));

        var (exit, _, errors) = Replay(forged);
        Assert.Equal(PlaySession.ExitMismatch, exit);
        // The forged entry claims a scrap value of 999 that the session never set, hence "replayed
        // nothing".
        Assert.True(errors.Contains($"frame {last}: the replay stopped matching at key \"scrap\": recorded int 999, replayed nothing"), errors);

        // The window's session steps the same replay a frame at a time, and ends it the same way.
        (int?, string) Shown(string recording)
        {
            var said = new StringWriter();
            using var session = PlaySession.Replay(Recording.Parse(recording), new AshcampScenes(), SaveStore.InMemory(), new NullLog(), said);
            session.Start();
            // Runs until the session sets its exit code. The bound allows two frames more than the
            // index of the last one needs at most, so a session that never ends fails the
            // comparison instead of hanging.
            for (int i = 0; i <= last + 1 && session.ExitCode == null; i++) session.Frame(1f / 60);
            return (session.ExitCode, said.ToString().Trim());
        }
        Assert.Equal((PlaySession.ExitMismatch, errors.Trim()), Shown(forged));
        Assert.Equal((0, $"ashcamp: replayed {last} frames; every frame and the whole table match the recording"), Shown(text));
    }

    [Fact]
    public void What_a_recording_says_reaches_the_terminal_with_its_control_characters_spelled_out()
    {
        string text = Recorded(40);
        text = Recordings.Forged(text, 0, json => json.Replace("\"zone\":\"", "\"zone\":\"Evil\\u001b[2J\\nZone/"));
        // Frame 40 is the last of the 40 recorded, so the replay runs through the others before it
        // reports this fault.
        text = Recordings.Forged(text, 40, json => json.Replace("\"set\":", "\"fault\":\"Boom\\u001b]0;owned\\u0007\\r\\nfake line\",\"set\":"));

        var (exit, _, errors) = Replay(text);
        Assert.Equal(PlaySession.ExitMismatch, exit);
        Assert.DoesNotContain('\u001b', errors);
        Assert.DoesNotContain('\u0007', errors);
        Assert.Contains("the time zone Evil\\x1b[2J\\nZone/", errors);
        Assert.Contains("the recorded session failed here (Boom\\x1b]0;owned\\x07\\r\\nfake line)", errors);
        // Its own lines only: the zone's, and the fault's.
        Assert.Equal(2, errors.TrimEnd('\n').Split('\n').Length);
    }
}
