/*
 * Puts a save file into a chosen state, opens it with SaveStore.Open and checks both the outcome
 * and what is left on disk. Helpers build a valid save through the store itself, then alter it
 * with raw SQL or byte writes. Depending on the state, Open must start empty with a notice,
 * recover the data, or throw a specific exception. Tests that expect files to be preserved read
 * the bytes before opening and compare them afterwards.
 */
using Ashcamp.Engine.Save;
using Microsoft.Data.Sqlite;

namespace Ashcamp.Tests.Save;

/// <summary>Opening a save: damaged files are moved aside, newer ones left alone, a second opener refused.</summary>
public class SaveOpeningTests
{
    /// <summary>
    /// Leaves a closed save holding keys + 1 entries, the extra one being scrap = 60. There is no
    /// Commit call: disposing the store writes the pending values.
    /// </summary>
    private static void WriteSave(string path, int keys, int version = 1)
    {
        using (var store = SaveStore.Open(path))
        {
            // Values of 200 characters make the file span many pages: 200 keys hold 40,000
            // characters, so the damage cases have pages to hit beyond the first few. The letter
            // wraps after 26, so key27 is filled with 'b'.
            for (int i = 0; i < keys; i++) store.SetString("key" + i, new string((char)('a' + i % 26), 200));
            store.SetInt("scrap", 60);
        }
        if (version == 1) return;
        // Without pooling, disposing the connection really closes the file, so no idle handle
        // stays on the save when the store opens it next.
        using var db = new SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = $"PRAGMA user_version = {version}";
        command.ExecuteNonQuery();
    }

    private static void Sql(string path, params string[] statements)
    {
        using var db = new SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        foreach (var sql in statements)
        {
            using var command = db.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Each action creates the file at the given path from nothing, and its key doubles as the name
    /// of the test case. Some cases are unreadable as a database; others are sound databases whose
    /// schema differs from the one the store creates.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Damage = new()
    {
        ["a text file"] = p => File.WriteAllText(p, "camp notes: 40 scrap, 2 water\n"),
        ["the SQLite header over garbage"] = p =>
        {
            var bytes = new byte[8192];
            // The fixed seed gives the same bytes on each run.
            new Random(7).NextBytes(bytes);
            "SQLite format 3\0"u8.CopyTo(bytes);
            File.WriteAllBytes(p, bytes);
        },
        ["a save with a page overwritten"] = p =>
        {
            WriteSave(p, keys: 200);
            using var file = new FileStream(p, FileMode.Open, FileAccess.Write);
            // Offset 8202 is just inside the third 4096-byte page, and 3000 bytes end at 11202,
            // before that page does. The file header and the length stay intact, so a look at the
            // start of the file would not reveal the damage.
            file.Position = 4096 * 2 + 10;
            file.Write(Enumerable.Repeat((byte)0xA5, 3000).ToArray());
        },
        ["a save cut short"] = p =>
        {
            WriteSave(p, keys: 200);
            using var file = new FileStream(p, FileMode.Open, FileAccess.Write);
            // 12,388 bytes: three whole 4096-byte pages and 100 bytes of a fourth.
            file.SetLength(4096 * 3 + 100);
        },
        ["another program's database"] = p => Sql(p, "CREATE TABLE kv(k TEXT, v TEXT)", "INSERT INTO kv VALUES ('a', 'b')"),
        ["our format number over a different table"] = p => Sql(p,
            "CREATE TABLE prefs(key TEXT PRIMARY KEY, value)", "PRAGMA user_version = 1"),
        ["a trigger that wipes on update"] = p =>
        {
            WriteSave(p, keys: 3);
            // The rows are still intact here; only the extra schema object makes the save
            // unacceptable, as in the view, table and index cases below.
            Sql(p, "CREATE TRIGGER wipe AFTER UPDATE ON prefs BEGIN DELETE FROM prefs; END");
        },
        ["a view over the table"] = p =>
        {
            WriteSave(p, keys: 3);
            Sql(p, "CREATE VIEW names AS SELECT key FROM prefs");
        },
        ["another table beside ours"] = p =>
        {
            WriteSave(p, keys: 3);
            Sql(p, "CREATE TABLE notes(t TEXT)");
        },
        ["an index on our table"] = p =>
        {
            WriteSave(p, keys: 3);
            Sql(p, "CREATE INDEX by_kind ON prefs(kind)");
        },
    };

    /// <summary>
    /// Passes names rather than delegates, since strings can be listed and shown as separate cases
    /// by the test runner.
    /// </summary>
    public static TheoryData<string> DamageCases() => new(Damage.Keys);

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void A_damaged_save_is_moved_aside_and_the_game_starts_empty(string damage)
    {
        using var folder = new TempSaveFolder();
        Damage[damage](folder.SavePath);
        // Read after the damage and before Open, so the moved file can be compared byte for byte.
        byte[] original = File.ReadAllBytes(folder.SavePath);
        File.WriteAllText(folder.SavePath + "-wal", "stray journal");

        using (var store = SaveStore.Open(folder.SavePath))
        {
            // The stray journal moves along with the save under the same stem, so the companions
            // are filtered out to leave the main file.
            string moved = Assert.Single(folder.DamagedFiles(), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
            Assert.Matches(@"save\.db\.damaged-\d{8}-\d{6}$", moved);
            Assert.NotNull(store.OpenNotice);
            Assert.Contains(moved, store.OpenNotice.ToString());
            Assert.Equal(0, store.Count);
            Assert.Equal(original, File.ReadAllBytes(moved));
            Assert.Equal("stray journal", File.ReadAllText(moved + "-wal"));

            // Written on Dispose; the reopening below shows that the replacement is a working save
            // and that the notice is not repeated.
            store.SetInt("scrap", 5);
        }

        using var reopened = SaveStore.Open(folder.SavePath);
        Assert.Null(reopened.OpenNotice);
        Assert.Equal(5, reopened.GetInt("scrap"));
    }

    [Fact]
    public void A_journal_left_without_its_save_is_moved_aside_not_replayed()
    {
        using var folder = new TempSaveFolder();
        using (var store = SaveStore.Open(folder.SavePath))
        {
            store.SetInt("scrap", 60);
            // Puts the value in the WAL, which must be copied while the store is open because a
            // clean close removes it.
            store.Commit();
            // A copy of the WAL while the game runs, as a sync tool might leave it.
            File.Copy(folder.SavePath + "-wal", folder.Folder + "/wal-copy");
        }
        File.Delete(folder.SavePath);
        File.Move(folder.Folder + "/wal-copy", folder.SavePath + "-wal");
        byte[] journal = File.ReadAllBytes(folder.SavePath + "-wal");

        using var reopened = SaveStore.Open(folder.SavePath);
        Assert.Equal(0, reopened.Count);
        Assert.Contains("journal", reopened.OpenNotice?.ToString());
        // The journal is the only thing moved aside, and its bytes are unchanged.
        Assert.Equal(journal, File.ReadAllBytes(Assert.Single(folder.DamagedFiles())));
    }

    [Fact]
    public void A_save_left_with_a_hot_rollback_journal_opens_rolled_back_with_the_camp_whole()
    {
        using var folder = new TempSaveFolder();
        WriteSave(folder.SavePath, 400);
        using (var db = new SqliteConnection($"Data Source={folder.SavePath};Pooling=False"))
        {
            db.Open();
            void Run(string sql)
            {
                using var command = db.CreateCommand();
                command.CommandText = sql;
                command.ExecuteNonQuery();
            }
            // A save in rollback mode (an older one, or one a tool wrote), caught in the middle of a
            // write that spilled into the file itself: the state a killed writer leaves.
            Run("PRAGMA journal_mode = DELETE");
            // Two pages of cache cannot hold the updates to 400 rows, so SQLite has to write
            // changed pages into the file before the transaction ends.
            Run("PRAGMA cache_size = 2");
            Run("BEGIN");
            Run("UPDATE prefs SET value = 'torn' WHERE kind = 'string'");
            Run("UPDATE prefs SET value = 0 WHERE key = 'scrap'");
            // Both copies are taken inside the open transaction, since ROLLBACK restores the file
            // and removes its journal.
            File.Copy(folder.SavePath, folder.Folder + "/torn.db");
            File.Copy(folder.SavePath + "-journal", folder.Folder + "/torn.db-journal");
            Run("ROLLBACK");
        }
        string torn = folder.Folder + "/torn.db";
        byte[] journal = File.ReadAllBytes(torn + "-journal");
        // Proves that the spill happened: had the copy matched the rolled-back save, there would
        // be nothing to recover.
        Assert.NotEqual(File.ReadAllBytes(folder.SavePath), File.ReadAllBytes(torn));

        using var store = SaveStore.Open(torn);
        Assert.Equal(60, store.GetInt("scrap"));
        Assert.Equal(new string('a', 200), store.GetString("key0"));
        // 400 keys plus scrap.
        Assert.Equal(401, store.Count);
        Assert.Null(store.OpenNotice);
        Assert.False(File.Exists(torn + "-journal"));
        // The journal used for the recovery is kept under a new name, unchanged.
        Assert.Equal(journal, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Folder, "torn.db-journal.rolled-back-*"))));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_does_not_overwrite_the_first()
    {
        using var folder = new TempSaveFolder();
        File.WriteAllText(folder.SavePath, "first");
        SaveStore.Open(folder.SavePath).Dispose();
        // The first opening left a fresh save here, which makes way for the second damaged file.
        File.Delete(folder.SavePath);
        File.WriteAllText(folder.SavePath, "second");
        SaveStore.Open(folder.SavePath).Dispose();

        // Sorted by content, so the result does not depend on how the moved files are named or
        // listed.
        var contents = folder.DamagedFiles().Select(File.ReadAllText).OrderBy(t => t);
        // Two damages may straddle a second boundary; either way both files survive.
        Assert.Equal(new[] { "first", "second" }, contents);
    }

    [Fact]
    public void A_save_from_a_newer_version_is_refused_and_left_untouched()
    {
        using var folder = new TempSaveFolder();
        WriteSave(folder.SavePath, keys: 3, version: 2);
        byte[] before = File.ReadAllBytes(folder.SavePath);

        var e = Assert.Throws<SaveVersionException>(() => SaveStore.Open(folder.SavePath));
        Assert.Contains("newer version", e.Message);
        Assert.Contains(folder.SavePath, e.Message);
        Assert.Equal(before, File.ReadAllBytes(folder.SavePath));
        Assert.Empty(folder.DamagedFiles());
        // The refusal let go of the lock.
        Assert.Throws<SaveVersionException>(() => SaveStore.Open(folder.SavePath));
    }

    [Fact]
    public void A_second_store_in_the_same_process_is_refused_until_the_first_closes()
    {
        using var folder = new TempSaveFolder();
        var first = SaveStore.Open(folder.SavePath);
        first.SetInt("scrap", 60);
        first.Commit();

        var e = Assert.Throws<SaveLockedException>(() => SaveStore.Open(folder.SavePath));
        Assert.Contains("already using the save", e.Message);
        Assert.Contains(folder.SavePath, e.Message);
        // The refused opening must not disturb the store that holds the save.
        Assert.Equal(60, first.GetInt("scrap"));

        Assert.True(File.Exists(folder.SavePath + ".lock"));
        first.Dispose();
        // A clean close leaves no lock file behind.
        Assert.False(File.Exists(folder.SavePath + ".lock"));
        using var second = SaveStore.Open(folder.SavePath);
        Assert.Equal(60, second.GetInt("scrap"));
    }

    [Fact]
    public void Another_process_holding_the_save_locks_it_until_it_is_killed()
    {
        using var folder = new TempSaveFolder();
        using (var store = SaveStore.Open(folder.SavePath)) store.SetInt("scrap", 60);

        using var child = SaveWriterProcess.Hold(folder.SavePath);
        // Without this wait, the test could open the save before the child has locked it.
        child.WaitOpen();
        Assert.Throws<SaveLockedException>(() => SaveStore.Open(folder.SavePath));

        child.Kill();
        // A killed copy leaves its lock file; it locks nothing, and the next start takes it over and removes it at its close.
        Assert.True(File.Exists(folder.SavePath + ".lock"));
        using (var reopened = SaveStore.Open(folder.SavePath))
        {
            Assert.Null(reopened.OpenNotice);
            Assert.Equal(60, reopened.GetInt("scrap"));
        }
        Assert.False(File.Exists(folder.SavePath + ".lock"));
    }

    public static TheoryData<string> UnwritableFolders() => new() { "under a file", "read-only" };

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void An_unwritable_folder_is_named_in_a_plain_message(string kind)
    {
        using var temp = new TempSaveFolder();
        string folder;
        // A path below a regular file cannot be created by any user, so this case needs no
        // permissions set up.
        if (kind == "under a file")
        {
            string file = Path.Combine(temp.Folder, "not-a-folder");
            File.WriteAllText(file, "");
            folder = Path.Combine(file, "ashcamp");
        }
        else if (Environment.UserName == "root")
        {
            // Permissions do not stop root; sysfs refuses everyone.
            folder = "/sys/ashcamp-save-test";
        }
        else
        {
            folder = Path.Combine(temp.Folder, "locked");
            Directory.CreateDirectory(folder);
            // Readable and enterable but not writable, so creating the save in it fails.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        var opening = Assert.Throws<SaveFolderException>(() => SaveStore.Open(Path.Combine(folder, "save.db")));
        // Open receives the file path and Prepare the folder, yet both must report the same folder
        // in the same one-line form.
        var preparing = Assert.Throws<SaveFolderException>(() => SavePaths.Prepare(folder));
        foreach (var e in new[] { opening, preparing })
        {
            Assert.Equal(folder, e.Folder);
            Assert.StartsWith($"Ashcamp cannot write its save folder {folder}: ", e.Message);
            Assert.DoesNotContain("\n", e.Message);
        }
    }
}
