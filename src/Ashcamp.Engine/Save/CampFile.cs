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
        if (string.Equals(full, Path.GetFullPath(savePath), StringComparison.Ordinal))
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

    /// <summary>
    /// Every key and value of a camp file, after checking that it is one: an SQLite file that is not
    /// damaged, with the save's table and nothing else, from this version of the game or an older one.
    /// The file itself is only read.
    /// </summary>
    public static List<KeyValuePair<string, SaveValue>> Read(string file)
    {
        if (FileKind.NotARegularFile(file) is string kind)
            throw new CampFileException($"{file} is {kind}, not a camp file.");
        if (!File.Exists(file)) throw new CampFileException($"{file} does not exist.");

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

            var rows = PrefsReader.ReadAll(connection.Handle!, out int skipped);
            if (skipped > 0)
                throw new CampFileException($"{file} cannot be used: {skipped} of its rows do not fit their kind.");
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
