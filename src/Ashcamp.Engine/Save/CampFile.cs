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
            throw new CampFileException($"{target} is the save itself; choose another file.");
        if (FileKind.NotARegularFile(full) is string kind)
            throw new CampFileException($"cannot write {target}: it is {kind}, not a file.");
        string folder = Path.GetDirectoryName(full) ?? ".";
        if (!Directory.Exists(folder))
            throw new CampFileException($"cannot write {target}: the folder {folder} does not exist.");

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
                throw new CampFileException($"cannot write {target}: the disk is full.", e);
            throw new CampFileException($"cannot write {target}: {e.Message.TrimEnd('.')}.", e);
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
            throw new CampFileException($"{file} is {kind}, not a camp file.");
        if (!File.Exists(file)) throw new CampFileException($"{file} does not exist.");
        CheckOutside(file);

        bool hadWal = File.Exists(file + "-wal"), hadShm = File.Exists(file + "-shm");
        try
        {
            using var connection = Connect(file, SqliteOpenMode.ReadOnly);
            SaveFileState state;
            string reason;
            try
            {
                state = SaveFileCheck.Inspect(connection, file, out reason);
            }
            catch (SaveVersionException e)
            {
                throw new CampFileException($"{file} comes from a newer version of Ashcamp (save format {e.Version}; this one reads format {PrefsFormat.Version}); update the game to use it.", e, newer: true);
            }
            if (state == SaveFileState.Damaged) throw new CampFileException($"{file} cannot be used: {reason}.");
            if (state == SaveFileState.Fresh) throw new CampFileException($"{file} cannot be used: it holds no camp.");
            if (SaveFileCheck.HasDefaults(connection))
                throw new CampFileException($"{file} cannot be used: its table is not the one Ashcamp writes (a column has a default).");

            List<KeyValuePair<string, SaveValue>> rows;
            int skipped;
            try
            {
                rows = PrefsReader.ReadAll(connection.Handle!, out skipped, null, MaxRows);
            }
            catch (PrefsReader.TooManyRowsException)
            {
                throw new CampFileException($"{file} cannot be used: it holds more than {MaxRows} rows, far more than a camp.");
            }
            if (skipped > 0)
                throw new CampFileException($"{file} cannot be used: {skipped} of its rows do not fit their kind or are longer than the game writes.");
            // Putting nothing in place of a camp would be a wipe by another name.
            if (rows.Count == 0) throw new CampFileException($"{file} cannot be used: it holds no camp.");
            return rows;
        }
        catch (SqliteException e)
        {
            throw new CampFileException($"{file} cannot be used: {e.Message.TrimEnd('.')}.", e);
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
            throw new CampFileException($"{file} is the save itself ({Path.GetFullPath(savePath)}); choose another file.");
    }

    /// <summary>What must hold before SQLite is let near the file: its size, its header, no journal left hot beside it.</summary>
    private static void CheckOutside(string file)
    {
        try
        {
            long size = new FileInfo(file).Length + (File.Exists(file + "-wal") ? new FileInfo(file + "-wal").Length : 0);
            if (size > MaxBytes)
                throw new CampFileException($"{file} cannot be used: it is {size / (1024 * 1024)} MiB, far more than a camp (at most {MaxBytes / (1024 * 1024)} MiB).");
            if (SaveFiles.HotJournal(file + "-journal"))
                throw new CampFileException($"{file} cannot be used: a write to it never finished ({file}-journal is beside it). Open it once with sqlite3 to finish that, then try again.");
            var header = new byte[100];
            int read;
            using (var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0))
                read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            // What is not an SQLite file at all, SQLite itself names.
            if (read < header.Length || !header.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8)) return;
            int encoding = header[EncodingAt] << 24 | header[EncodingAt + 1] << 16 | header[EncodingAt + 2] << 8 | header[EncodingAt + 3];
            if (encoding is < 0 or > 3)
                throw new CampFileException($"{file} cannot be used: its header names no text encoding SQLite knows ({encoding}); it is not a camp file.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CampFileException($"{file} cannot be used: {SaveFolder.Reason(e)}.", e);
        }
    }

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
