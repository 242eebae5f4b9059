/*
 * Feeds unfit input to the commands that read a recording or a camp file. MakeRecording and
 * MakeCampFile build each kind by name in a temporary folder; the two tests run ReplayCommand.Read
 * and CampCommands.Import on it and look at the message, the time and the memory allocated. The
 * input is made before the count of allocated bytes begins, so building it is not charged to the
 * command.
 */
using System.Diagnostics;
using Ashcamp.Desktop;

namespace Ashcamp.Tests.Save;

/// <summary>
/// What the keeping commands read from outside is bounded: a device, a pipe, an endless line, a huge
/// key, value or file, the live save under another name. Each is refused in one line, at once, without
/// reading what it would take the memory for.
/// </summary>
public sealed class BoundedInputTests : IDisposable
{
    /// <summary>
    /// What an import may allocate in all, 8 MiB; reading a recording is given twice that.
    /// </summary>
    private const long Bound = 8 * 1024 * 1024;
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string In(string name) => Path.Combine(temp.Folder, name);

    /// <summary>
    /// Makes the pipe with the mkfifo program, which must be on the path. Nothing ever writes to
    /// it, so a plain open for reading would wait without end.
    /// </summary>
    private static void Fifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>A camp file at <paramref name="file"/> made with these statements after the save's own table.</summary>
    private static void Camp(string file, params string[] sql)
    {
        CampFiles.MakeSave(file, ("Charname", "Ashfall"));
        foreach (string statement in sql) CampFiles.Execute(file, statement);
    }

    private string MakeRecording(string name)
    {
        string file = In("recording.txt");
        switch (name)
        {
            case "zero device":
                // The link gives an endless source an ordinary name in the folder, so the name
                // alone cannot give it away.
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "pipe":
                Fifo(file);
                break;
            case "folder":
                Directory.CreateDirectory(file);
                break;
            case "endless line":
                using (var stream = File.Create(file))
                {
                    var chunk = new byte[1024 * 1024];
                    Array.Fill(chunk, (byte)'x');
                    // Makes one line of 24 MiB. The reader has to give up at its limit of 4 MiB,
                    // as keeping the whole line would go past the 16 MiB the test allows.
                    for (int i = 0; i < 24; i++) stream.Write(chunk);
                    stream.WriteByte((byte)'\n');
                }
                break;
            default:
                throw new ArgumentException(name);
        }
        return file;
    }

    [Theory]
    [InlineData("zero device", "is a device, not a recording")]
    [InlineData("pipe", "is a named pipe, not a recording")]
    [InlineData("folder", "is a folder, not a recording")]
    [InlineData("endless line", "frame 0: the line is longer than 4 MiB")]
    public async Task A_recording_that_is_no_file_or_has_no_end_is_refused_in_one_line(string kind, string says)
    {
        string file = MakeRecording(kind);
        var errors = new StringWriter();
        // Counts what the whole process has allocated so far, memory since freed included, so a
        // large buffer shows even if it is collected at once.
        long before = GC.GetTotalAllocatedBytes();
        // A read that waits on its input times out here rather than hanging the run.
        var read = await Task.Run(() => ReplayCommand.Read(file, "test", errors)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Null(read);
        Assert.Contains(says, errors.ToString());
        // The newline at the end is cut off first, so a message of one line splits into exactly
        // one piece.
        Assert.Single(errors.ToString().TrimEnd('\n').Split('\n'));
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, Bound * 2);
    }

    private string MakeCampFile(string name)
    {
        string file = In("camp.db");
        switch (name)
        {
            case "pipe":
                Fifo(file);
                break;
            case "zero device":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "the save by a link":
                File.CreateSymbolicLink(file, temp.SavePath);
                break;
            case "giant value":
                // The value is 12 MiB, more than the 8 MiB an import may allocate, so loading it
                // just to measure it would fail the test.
                Camp(file, $"INSERT INTO prefs VALUES ('Playername', 'string', '{new string('m', 12 * 1024 * 1024)}')");
                break;
            case "giant key":
                Camp(file, $"INSERT INTO prefs VALUES ('{new string('k', 50 * 1024)}', 'int', 1)");
                break;
            case "giant file":
                Camp(file);
                // Lengthens the file without writing content, so the size alone has to be enough
                // for the refusal.
                using (var stream = new FileStream(file, FileMode.Open)) stream.SetLength(300L * 1024 * 1024);
                break;
            case "many rows":
                // The query counts from 1 to 25000 and makes a row of each number, well over the
                // 20000 the message names.
                Camp(file, "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 25000) " +
                           "INSERT INTO prefs SELECT 'k' || i, 'int', i FROM n");
                break;
            case "hot journal":
                Camp(file);
                // A rollback journal's header as SQLite writes it: its magic number first.
                File.WriteAllBytes(file + "-journal", [0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7, .. new byte[4088]]);
                break;
            case "default":
                File.Delete(file);
                // Built by hand and not with Camp, because the table itself must differ: its value
                // column has a default that calls a function. The version and a camp's name are
                // set as usual, so the table is what gets refused.
                CampFiles.Execute(file, "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, " +
                    "value NOT NULL DEFAULT (load_extension('x'))) WITHOUT ROWID");
                CampFiles.Execute(file, "PRAGMA user_version = 1");
                CampFiles.Execute(file, "INSERT INTO prefs VALUES ('Charname', 'string', 'Ashfall')");
                break;
            case "text encoding 9":
                Camp(file);
                var bytes = File.ReadAllBytes(file);
                // SQLite's file header keeps the text encoding as a big-endian number in bytes 56
                // to 59, and this is its lowest byte. The values it knows are 1, 2 and 3.
                bytes[59] = 9;
                File.WriteAllBytes(file, bytes);
                break;
            default:
                throw new ArgumentException(name);
        }
        return file;
    }

    [Theory]
    [InlineData("pipe", "is a named pipe, not a camp file")]
    [InlineData("zero device", "is a device, not a camp file")]
    [InlineData("the save by a link", "is the save itself")]
    [InlineData("giant value", "1 of its rows do not fit their kind or are longer than the game writes")]
    [InlineData("giant key", "1 of its rows do not fit their kind or are longer than the game writes")]
    [InlineData("giant file", "it is 300 MiB, far more than a camp")]
    [InlineData("many rows", "it holds more than 20000 rows")]
    [InlineData("hot journal", "a write to it never finished")]
    [InlineData("default", "its table is not the one Ashcamp writes")]
    [InlineData("text encoding 9", "its header names no text encoding SQLite knows (9)")]
    public async Task A_camp_file_beyond_a_camp_s_bounds_is_refused_in_one_line_and_the_camp_stays(string kind, string says)
    {
        // The save is made before the camp file, since one kind is a link to it.
        CampFiles.MakeSave(temp.SavePath, ("Charname", "Home"), ("scrap", 5));
        string file = MakeCampFile(kind);
        byte[] camp = File.ReadAllBytes(temp.SavePath);
        var output = new StringWriter();
        var errors = new StringWriter();
        long before = GC.GetTotalAllocatedBytes();
        // The time limit turns an import that waits on the pipe into a failed test.
        int code = await Task.Run(() => CampCommands.Import(temp.SavePath, file, output, errors)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(1, code);
        Assert.Contains(says, errors.ToString());
        Assert.Single(errors.ToString().TrimEnd('\n').Split('\n'));
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, Bound);
        // Compared byte for byte, so a write that left the rows alike would show too.
        Assert.Equal(camp, File.ReadAllBytes(temp.SavePath));
    }
}
