/*
 * Runs the start-up against save folders prepared with pipes, links, wrong permissions, odd
 * headers or foreign schema, and checks what it prints, its exit code and what is left on disk.
 * The theory takes a case by name from a table, lets it arrange a fresh folder, snapshots that
 * folder, runs the start and then splits on the printed line: a damaged save must have been moved
 * aside, anything else must leave the snapshot unchanged. Separate facts cover a save refused
 * while read-only and accepted later, and a link whose target is in use. Arranging must be
 * finished, with its connections closed, before the snapshot and the run.
 */
using Ashcamp.Engine.Save;
using Microsoft.Data.Sqlite;

namespace Ashcamp.Tests.Save;

/// <summary>
/// Hostile save folders through the real start-up: each ends in a plain line and its exit code, or a
/// moved-aside file and a notice; never a stack trace, never a hang, never a touched save.
/// </summary>
public class HostileSaveFolderTests
{
    /// <summary>What the start does: stops with the line, or says it and goes on to the window (here: to "no display").</summary>
    private sealed record Case(Action<string> Arrange, string Says, Action<string>? Then = null, bool Unprivileged = false, bool GoesOn = false);

    private static string SavePath(string folder) => Path.Combine(folder, SavePaths.FileName);

    /// <summary>
    /// The store is closed on return, so a case can change the file or its mode afterwards. Later
    /// checks read the name back to prove this save survived.
    /// </summary>
    private static void WriteSave(string folder)
    {
        using var store = SaveStore.Open(SavePath(folder));
        store.SetString("Charname", "Dustwater");
        store.SetInt("scrap", 60);
    }

    /// <summary>
    /// Goes past the store to plant schema in the file. Without pooling, disposing the connection
    /// really closes the file, so no handle from the test is still open when the start runs.
    /// </summary>
    private static void Sql(string folder, string sql)
    {
        using var db = new SqliteConnection($"Data Source={SavePath(folder)};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The text is parsed in base 8, as chmod takes it: "444" becomes 292, read for owner, group
    /// and others.
    /// </summary>
    private static void Mode(string file, string octal) => File.SetUnixFileMode(file, (UnixFileMode)Convert.ToInt32(octal, 8));

    /// <summary>
    /// Fails unless exactly one file matches. With no suffix it finds the moved save itself,
    /// passing over a -wal or -shm moved with it.
    /// </summary>
    private static string Moved(string folder, string suffix = "") =>
        Assert.Single(Directory.GetFiles(folder, "save.db.damaged-*"), f => suffix == "" ? !f.Contains("-wal") && !f.Contains("-shm") : f.EndsWith(suffix));

    /// <summary>
    /// Keyed by the name the theory receives. Says is the text one printed line must contain; Then
    /// holds checks that only that case needs.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a named pipe in the save's place"] = new(f => Mkfifo(SavePath(f)), "it is a named pipe, not a file"),
        ["a named pipe as the journal"] = new(f => { WriteSave(f); Mkfifo(SavePath(f) + "-wal"); }, "save.db-wal: it is a named pipe"),
        ["a named pipe as the lock file"] = new(f => Mkfifo(SavePath(f) + ".lock"), "save.db.lock: it is a named pipe"),
        ["a folder in the save's place"] = new(f => Directory.CreateDirectory(SavePath(f)), "save.db: it is a folder, not a file",
            f => Assert.True(Directory.Exists(SavePath(f)))),
        ["a link to a device"] = new(f => File.CreateSymbolicLink(SavePath(f), "/dev/zero"), "/dev/zero: it is a device, not a file"),
        ["a link that leads in a circle"] = new(f => File.CreateSymbolicLink(SavePath(f), SavePath(f)), "it is a link that leads nowhere usable"),
        ["a folder as the lock file"] = new(f => Directory.CreateDirectory(SavePath(f) + ".lock"), "save.db.lock: it is a folder"),
        // Left by a start that was killed: a clean close removes its own.
        ["a read-only lock file"] = new(f => { WriteSave(f); File.WriteAllText(SavePath(f) + ".lock", "1\n"); Mode(SavePath(f) + ".lock", "444"); },
            "its lock file ", Unprivileged: true),
        ["a read-only save"] = new(f => { WriteSave(f); Mode(SavePath(f), "444"); }, "is read-only; Ashcamp needs to write to it",
            f => Assert.Empty(Directory.GetFiles(f, "save.db-*")), Unprivileged: true),
        ["a read-only -shm left behind"] = new(f =>
        {
            // The clean save comes first, then the -shm is placed by hand; its mode is set last
            // because the write before it needs permission.
            WriteSave(f);
            File.WriteAllBytes(SavePath(f) + "-shm", new byte[32768]);
            Mode(SavePath(f) + "-shm", "444");
        }, "cannot write ", Unprivileged: true),
        ["a header asking for a newer writer"] = new(f =>
        {
            // Byte 18 of a SQLite header is the write version: 1 is the rollback journal, 2 is
            // WAL. A 3 is beyond both, which the expected message quotes.
            WriteSave(f);
            using var file = new FileStream(SavePath(f), FileMode.Open, FileAccess.Write);
            file.Position = 18;
            file.WriteByte(3);
        }, "writable only by a newer SQLite (write version 3)"),
        ["a trigger that wipes on update"] = new(f =>
        {
            // Then looks for the trigger's name in the moved file, which shows it was set aside
            // with its schema intact.
            WriteSave(f);
            Sql(f, "CREATE TRIGGER wipe AFTER UPDATE ON prefs BEGIN DELETE FROM prefs; END");
        }, "it holds more than Ashcamp's table", f => Assert.Contains("wipe", Dump(Moved(f)))),
        ["a view"] = new(f => { WriteSave(f); Sql(f, "CREATE VIEW names AS SELECT key FROM prefs"); }, "it holds more than Ashcamp's table"),
        ["an extra table"] = new(f => { WriteSave(f); Sql(f, "CREATE TABLE notes(t TEXT)"); }, "it holds more than Ashcamp's table"),
        ["a named pipe as the log"] = new(f => { WriteSave(f); Mkfifo(Path.Combine(f, "ashcamp.log")); },
            "cannot write the log", GoesOn: true),
        ["only a journal, without the save"] = new(f =>
        {
            File.WriteAllBytes(SavePath(f) + "-wal", new byte[] { 1, 2, 3 });
        }, "-wal and a new game begins", f => Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Moved(f, "-wal")))),
    };

    /// <summary>
    /// Root is not stopped by file modes, so the permission cases are listed only where the start
    /// can run as an unprivileged user.
    /// </summary>
    public static TheoryData<string> CaseNames() =>
        new(Cases.Where(c => !c.Value.Unprivileged || StartUp.CanRunUnprivileged).Select(c => c.Key));

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_hostile_save_folder_gets_one_plain_line_and_leaves_the_save_as_it_was(string name)
    {
        var c = Cases[name];
        using var temp = new TempSaveFolder();
        c.Arrange(temp.Folder);
        // Taken after arranging, so the hostile state itself is the baseline.
        var before = Snapshot(temp.Folder);

        var run = StartUp.Run(temp.Folder, c.Unprivileged);

        // Stack trace lines in .NET begin with "   at ", and the runtime announces a crash with
        // "Unhandled".
        Assert.DoesNotContain("   at ", run.Errors);
        Assert.DoesNotContain("Unhandled", run.Errors);
        // Holds for both outcomes: a start that gets past the save still ends with 1 for want of a
        // display.
        Assert.Equal(1, run.ExitCode);
        string said = Assert.Single(run.Lines, l => l.Contains(c.Says));
        if (said.StartsWith("The save could not be read"))
        {
            // Damaged: moved aside, never deleted, and every file the notice names exists.
            foreach (string file in said.Split(' ').Where(w => w.Contains(".damaged-")).Select(w => w.TrimEnd(',')))
                Assert.True(File.Exists(file), $"the notice names {file}, which does not exist");
            // Exactly two lines: the notice, then the missing display, which proves the start went
            // on with a new game.
            Assert.Equal(new[] { said, run.Lines[^1] }, run.Lines);
            Assert.StartsWith(StartUp.NoDisplay, run.Lines[^1]);
        }
        else
        {
            Assert.StartsWith("ashcamp: ", said);
            if (c.GoesOn) Assert.Equal(new[] { said, run.Lines[^1] }, run.Lines);
            else Assert.Single(run.Lines);
            // When the start goes on, the last line is the missing display; otherwise the refusal
            // is the only line and so also the last.
            Assert.StartsWith(c.GoesOn ? StartUp.NoDisplay : said, run.Lines[^1]);
            Assert.Equal(before, Snapshot(temp.Folder));
        }
        c.Then?.Invoke(temp.Folder);
    }

    [Fact]
    public void A_save_made_read_only_and_then_writable_again_starts_as_before()
    {
        // Fails outright without an unprivileged user, unlike the theory, which leaves such cases
        // out.
        Assert.True(StartUp.CanRunUnprivileged, "needs an unprivileged user");
        using var temp = new TempSaveFolder();
        WriteSave(temp.Folder);
        Mode(SavePath(temp.Folder), "444");
        var refused = StartUp.Run(temp.Folder, unprivileged: true);
        Assert.Contains("is read-only", Assert.Single(refused.Lines));

        Mode(SavePath(temp.Folder), "644");
        var again = StartUp.Run(temp.Folder, unprivileged: true);
        Assert.StartsWith(StartUp.NoDisplay, Assert.Single(again.Lines));
        // The pattern matches companions such as save.db-wal and save.db-shm, so neither the
        // refused start nor the second one may leave a journal behind.
        Assert.Empty(Directory.GetFiles(temp.Folder, "save.db-*"));

        // And that user's commits go through, as the first frame's would.
        Assert.Equal("1", CommitAsNobody(temp.Folder));
        // At least 1, not exactly 1: the child may commit again between printing its first counter
        // and being killed.
        using var reopened = SaveStore.Open(SavePath(temp.Folder));
        Assert.True(reopened.GetInt("counter") >= 1);
        Assert.Equal("Dustwater", reopened.GetString("Charname"));
    }

    /// <summary>The save writer child, as the unprivileged user: its first committed counter, then killed.</summary>
    private static string CommitAsNobody(string folder)
    {
        var start = new System.Diagnostics.ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (StartUp.IsRoot)
        {
            // The folder changes owner first, since the child must create files beside the save;
            // setpriv then drops user, group and extra groups before running dotnet.
            StartUp.Chown(folder);
            start.FileName = "/usr/bin/setpriv";
            foreach (string a in new[] { $"--reuid={StartUp.Nobody}", $"--regid={StartUp.Nobody}", "--clear-groups", "dotnet" })
                start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
        }
        string writer = StartUp.IsRoot ? StartUp.Readable("Ashcamp.SaveWriter.dll") : Path.Combine(AppContext.BaseDirectory, "Ashcamp.SaveWriter.dll");
        foreach (string a in new[] { "exec", writer, "count", SavePath(folder) })
            start.ArgumentList.Add(a);
        using var child = System.Diagnostics.Process.Start(start)!;
        try
        {
            var first = child.StandardOutput.ReadLineAsync();
            // The second read is chained to the first, so one 30-second limit covers both lines
            // and a silent child cannot hang the test.
            var second = first.ContinueWith(_ => child.StandardOutput.ReadLine());
            Assert.True(second.Wait(TimeSpan.FromSeconds(30)), "the save writer did not commit");
            Assert.Equal("open 0", first.Result);
            // If the output ended early, the child's error text is returned, so the caller's
            // comparison with "1" fails showing the reason.
            return second.Result ?? child.StandardError.ReadToEnd();
        }
        finally
        {
            // Waiting after the kill makes sure the process is gone before the caller reopens the
            // save.
            child.Kill();
            child.WaitForExit();
        }
    }

    [Fact]
    public void A_link_to_another_save_locks_the_save_it_leads_to()
    {
        using var temp = new TempSaveFolder();
        using var other = new TempSaveFolder();
        WriteSave(other.Folder);
        File.CreateSymbolicLink(SavePath(temp.Folder), SavePath(other.Folder));

        // While the target is held open, a start through the link must be refused with the
        // target's path, not the link's. Once released, the same link starts normally.
        using (var held = SaveStore.Open(SavePath(other.Folder)))
        {
            var run = StartUp.Run(temp.Folder);
            Assert.Equal(1, run.ExitCode);
            Assert.Contains($"already using the save {SavePath(other.Folder)}", Assert.Single(run.Lines));
        }

        var free = StartUp.Run(temp.Folder);
        Assert.StartsWith(StartUp.NoDisplay, Assert.Single(free.Lines));
        using var reopened = SaveStore.Open(SavePath(temp.Folder));
        Assert.Equal("Dustwater", reopened.GetString("Charname"));
        Assert.True(new FileInfo(SavePath(temp.Folder)).LinkTarget != null, "the link itself is kept");
    }

    internal static void Mkfifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", new[] { path })!;
        mkfifo.WaitForExit();
        // A pipe that was not created fails here, in the arranging, rather than as a puzzling
        // result later.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Joins the schema's names, for example "prefs,wipe", opening read-only so the moved file is
    /// not altered. The schema must not be empty: group_concat would give NULL and the cast would
    /// throw.
    /// </summary>
    private static string Dump(string file)
    {
        using var db = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT group_concat(name) FROM sqlite_schema";
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>Every entry of the folder with its kind, size and bytes (pipes and devices unread).</summary>
    private static string Snapshot(string folder) => string.Join("\n",
        Directory.GetFileSystemEntries(folder).Where(p => Path.GetFileName(p) != "ashcamp.log").Order().Select(p =>
        {
            var info = new FileInfo(p);
            // Links are handled first, because the later checks would follow them, to a device or
            // around a circle.
            if (info.LinkTarget != null) return $"{p} -> {info.LinkTarget}";
            if (Directory.Exists(p)) return $"{p}/";
            // A lock file counts by its presence only, not its content. Pipes must be sorted out
            // before the read below, which would block waiting for a writer.
            if (p.EndsWith(".lock") || !IsRegular(p)) return $"{p} (not read)";
            return $"{p} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p)))}";
        }));

    /// <summary>
    /// Asks the system's test command, because File.Exists is also true for a named pipe on Unix.
    /// </summary>
    private static bool IsRegular(string path)
    {
        using var test = System.Diagnostics.Process.Start("test", new[] { "-f", path })!;
        test.WaitForExit();
        return test.ExitCode == 0;
    }
}
