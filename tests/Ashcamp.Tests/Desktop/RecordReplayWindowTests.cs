/*
 * Records a scripted session in a real window, then replays it with and without one and compares
 * the saved tables. The steps build on each other: the first run makes both the recording and the
 * camp that a later replay must refuse to overwrite, and the recording is then unpacked to plain
 * text so that single frames can be changed. Exit code 0 means a match, 1 a refused folder and 4 a
 * recording that does not hold up.
 */
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Desktop;

public sealed class RecordReplayWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ashcamp-record-{Guid.NewGuid():N}");
    private string Home => Path.Combine(folder, "home");

    public void Dispose()
    {
        // A folder that was never made raises DirectoryNotFoundException, which is an IOException,
        // so clean-up does not fail a test that stopped early.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [WindowFact]
    public void A_session_recorded_in_the_window_replays_without_one_into_the_same_table_and_a_changed_byte_is_named()
    {
        Directory.CreateDirectory(folder);
        string script = Path.Combine(folder, "play.txt"), recording = Path.Combine(folder, "session.txt");
        string played = Path.Combine(folder, "played"), replayed = Path.Combine(folder, "replayed");
        // Keys and typed text reach the game as the window's own: the name typed, Enter to submit.
        File.WriteAllText(script, "wait 0.5\ntap\nwait 2.5\ntype Mara\nkey ENTER\nwait 1\nquit\n");

        var record = DesktopProgram.Run(Home, window: true, "--save-dir", played, "--script", script, "--record", recording);
        Assert.True(record.ExitCode == 0, $"exit {record.ExitCode}: {record.Errors}");

        // The replay gets a save folder of its own, so the table compared below can come only from
        // the recording.
        var replay = DesktopProgram.Run(Home, window: false, "--replay", recording, "--save-dir", replayed);
        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}: {replay.Errors}");
        Assert.Contains("every frame and the whole table", replay.Output);
        var table = CampFiles.Rows(Path.Combine(replayed, "save.db"));
        Assert.Contains("Playername string Mara", table);
        Assert.Equal(CampFiles.Rows(Path.Combine(played, "save.db")), table);

        // The folder it was played in holds a camp: a replay, shown or not, leaves it byte for byte.
        byte[] camp = File.ReadAllBytes(Path.Combine(played, "save.db"));
        var refused = DesktopProgram.Run(Home, window: true, "--replay", recording, "--window", "--save-dir", played);
        Assert.Equal(1, refused.ExitCode);
        Assert.Contains("already holds a camp", refused.Errors);
        Assert.Equal(camp, File.ReadAllBytes(Path.Combine(played, "save.db")));

        // The recording is gzip on disk; its text, written back plain, reads the same.
        string text;
        using (var reader = new StreamReader(Ashcamp.Engine.Recording.RecordingFile.Reader(File.OpenRead(recording))))
            text = reader.ReadToEnd();
        // The raw file must differ from the decoded text, which shows that the recording was
        // packed on disk. Writing the text back plain lets the line edits further down work on the
        // same path.
        Assert.NotEqual(text, File.ReadAllText(recording));
        File.WriteAllText(recording, text);

        // A last frame forged with its checks made right is caught by the shown replay as by the other.
        int last = text.Split('\n').Length - 2;
        string forged = Path.Combine(folder, "forged.txt");
        File.WriteAllText(forged, Ashcamp.Tests.Engine.Recordings.Forged(text, last, json => json.Replace("\"set\":[", "\"set\":[[\"scrap\",\"int\",999]" + (json.Contains("\"set\":[]") ? "" : ","))));
        foreach (bool window in new[] { true, false })
        {
            // Each pass has its own save folder, because a replay refuses one that already holds a
            // camp.
            string[] args = ["--replay", forged, "--save-dir", Path.Combine(folder, $"forged-{window}"), .. window ? new[] { "--window" } : []];
            var shown = DesktopProgram.Run(Home, window, args);
            Assert.True(shown.ExitCode == 4, $"exit {shown.ExitCode}: {shown.Errors}");
            Assert.Contains($"frame {last}: the replay stopped matching at key \"scrap\"", shown.Errors);
        }

        var lines = File.ReadAllLines(recording);
        // Changes one digit of frame 20's time step and leaves its check as it was, unlike the
        // forged frame above. The damage is therefore reported as such, not as a replay that
        // stopped matching.
        lines[20] = lines[20].Replace("\"dt\":\"0", "\"dt\":\"1");
        File.WriteAllLines(recording, lines);
        // The replayed folder already holds a camp from the first replay, yet code 4 is expected
        // and not 1: the damaged recording is reported ahead of the occupied folder.
        var altered = DesktopProgram.Run(Home, window: false, "--replay", recording, "--save-dir", replayed);
        Assert.Equal(4, altered.ExitCode);
        Assert.Contains("frame 20: the recording is damaged or altered here", altered.Errors);
        Assert.Single(altered.Errors.TrimEnd('\n').Split('\n'));
    }
}
