using Microsoft.Data.Sqlite;

namespace Ashcamp.Engine.Save;

/// <summary>
/// A whole camp in one SQLite file with the save's own table: what backups and exports are. Written
/// through SQLite's online backup, so a live save is copied as one consistent moment, never by its bytes.
/// </summary>
public static class CampFile
{
    /// <summary>
    /// Copies the committed state of the save at <paramref name="savePath"/> into <paramref name="target"/>.
    /// The copy is written beside the target and renamed into place, so a target is never half-written.
    /// </summary>
    public static void Write(string savePath, string target) => Write(savePath, target, live: null);

    /// <summary>
    /// As <see cref="Write(string, string)"/>; with <paramref name="live"/> the open store that holds the
    /// save copies itself, since it keeps the file to itself while the game runs.
    /// </summary>
    public static void Write(string savePath, string target, SaveStore? live)
    {
        string full = Path.GetFullPath(target);
        if (string.Equals(full, Path.GetFullPath(savePath), StringComparison.Ordinal) || FileKind.SameFile(full, savePath))
            throw new CampFileException(new Phrase("{0} is the save itself; choose another file.", target));
        if (FileKind.NotARegularFile(full) is string kind)
            throw Unwritable(target, new Phrase("it is {0}, not a file", new Phrase(kind)));
        string folder = Path.GetDirectoryName(full) ?? ".";
        if (!Directory.Exists(folder))
            throw Unwritable(target, new Phrase("the folder {0} does not exist", folder));

        string temporary = $"{full}.{Environment.ProcessId}.part";
        try
        {
            using (var copy = Connect(temporary, SqliteOpenMode.ReadWriteCreate))
            {
                if (live == null || !live.CopyTo(copy))
                {
                    using var source = Connect(savePath, SqliteOpenMode.ReadOnly);
                    source.BackupDatabase(copy);
                }
                // A copy of a WAL save is marked WAL too; one file that stands alone reads anywhere.
                Execute(copy, "PRAGMA journal_mode = DELETE");
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            TryDelete(temporary + "-journal");
            if (e is SqliteException s && SqliteSaveBackend.OutOfRoom(s, full) || SaveDiskFullException.IsDiskFull(e))
                throw Unwritable(target, new Phrase("the disk is full"), e);
            throw Unwritable(target, Phrase.Plain(e.Message.TrimEnd('.')), e);
        }
    }

    /// <summary>The largest camp file read, with its WAL: a real camp is a few dozen kilobytes.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    /// <summary>The most rows read from a camp file: a camp holds a few hundred.</summary>
    public const int MaxRows = 20_000;

    // Bytes 56 to 59 of the header: the text encoding, 1 to 3 (UTF-8, UTF-16le, UTF-16be).
    private const int EncodingAt = 56;

    /// <summary>
    /// Every key and value of a camp file, after checking that it is one: an SQLite file that is not
    /// damaged, with the save's table and nothing else, from this version of the game or an older one,
    /// within the bounds of a real camp. The file itself is only read.
    /// </summary>
    public static List<KeyValuePair<string, SaveValue>> Read(string file)
    {
        if (FileKind.NotARegularFile(file) is string kind)
            throw new CampFileException(new Phrase("{0} is {1}, not a camp file.", file, new Phrase(kind)));
        if (!File.Exists(file)) throw new CampFileException(new Phrase("{0} does not exist.", file));
        CheckOutside(file);

        bool hadWal = File.Exists(file + "-wal"), hadShm = File.Exists(file + "-shm");
        try
        {
            using var connection = Connect(file, SqliteOpenMode.ReadOnly);
            SaveFileState state;
            Phrase? reason;
            try
            {
                state = SaveFileCheck.Inspect(connection, file, out reason);
            }
            catch (SaveVersionException e)
            {
                throw new CampFileException(new Phrase("{0} comes from a newer version of Ashcamp (save format {1}; this one reads format {2}); update the game to use it.", file, e.Version, PrefsFormat.Version), e, newer: true);
            }
            if (state == SaveFileState.Damaged) throw Unusable(file, reason!);
            if (state == SaveFileState.Fresh) throw Unusable(file, new Phrase("it holds no camp"));
            if (SaveFileCheck.HasDefaults(connection))
                throw Unusable(file, new Phrase("its table is not the one Ashcamp writes (a column has a default)"));

            List<KeyValuePair<string, SaveValue>> rows;
            int skipped;
            try
            {
                rows = PrefsReader.ReadAll(connection.Handle!, out skipped, null, MaxRows);
            }
            catch (PrefsReader.TooManyRowsException)
            {
                throw Unusable(file, new Phrase("it holds more than {0} rows, far more than a camp", MaxRows));
            }
            if (skipped > 0)
                throw Unusable(file, new Phrase("{0} of its rows do not fit their kind or are longer than the game writes", skipped));
            // Putting nothing in place of a camp would be a wipe by another name.
            if (rows.Count == 0) throw Unusable(file, new Phrase("it holds no camp"));
            return rows;
        }
        catch (SqliteException e)
        {
            throw Unusable(file, Phrase.Plain(e.Message.TrimEnd('.')), e);
        }
        finally
        {
            SaveFiles.RemoveCreated(file, hadWal, hadShm);
        }
    }

    /// <summary>
    /// Refuses <paramref name="file"/> when it is the save at <paramref name="savePath"/> under another
    /// name (a link, a second hard link): reading it while the game holds it would wait on its lock.
    /// </summary>
    public static void RefuseTheSave(string file, string savePath)
    {
        if (FileKind.SameFile(file, savePath))
            throw new CampFileException(new Phrase("{0} is the save itself ({1}); choose another file.", file, Path.GetFullPath(savePath)));
    }

    /// <summary>What must hold before SQLite is let near the file: its size, its header, no journal left hot beside it.</summary>
    private static void CheckOutside(string file)
    {
        try
        {
            long size = new FileInfo(file).Length + (File.Exists(file + "-wal") ? new FileInfo(file + "-wal").Length : 0);
            if (size > MaxBytes)
                throw Unusable(file, new Phrase("it is {0} MiB, far more than a camp (at most {1} MiB)", size / (1024 * 1024), MaxBytes / (1024 * 1024)));
            if (SaveFiles.HotJournal(file + "-journal"))
                throw Unusable(file, new Phrase("a write to it never finished ({0} is beside it). Open it once with sqlite3 to finish that, then try again", file + "-journal"));
            var header = new byte[100];
            int read;
            using (var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0))
                read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            // What is not an SQLite file at all, SQLite itself names.
            if (read < header.Length || !header.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8)) return;
            int encoding = header[EncodingAt] << 24 | header[EncodingAt + 1] << 16 | header[EncodingAt + 2] << 8 | header[EncodingAt + 3];
            if (encoding is < 0 or > 3)
                throw Unusable(file, new Phrase("its header names no text encoding SQLite knows ({0}); it is not a camp file", encoding));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unusable(file, SaveFolder.Reason(e), e);
        }
    }

    private static CampFileException Unusable(string file, Phrase why, Exception? inner = null) =>
        new(new Phrase("{0} cannot be used: {1}.", file, why), inner);

    private static CampFileException Unwritable(string target, Phrase why, Exception? inner = null) =>
        new(new Phrase("cannot write {0}: {1}.", target, why), inner);

    /// <summary>Puts <paramref name="rows"/> in place of everything the store holds, in one commit.</summary>
    public static void PutInPlace(SaveStore store, IEnumerable<KeyValuePair<string, SaveValue>> rows)
    {
        store.DeleteAll();
        foreach (var (key, value) in rows)
        {
            switch (value.Kind)
            {
                case SaveKind.Int: store.SetInt(key, value.Int); break;
                case SaveKind.Float: store.SetFloat(key, value.Float); break;
                default: store.SetString(key, value.String!); break;
            }
        }
        store.Commit();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
