using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ashcamp.Engine.Save;

/// <summary>
/// The save on disk: one SQLite table in WAL mode, one transaction per commit holding only the keys
/// changed in that frame. A hard kill therefore loses at most the frame under way, and the file is
/// never left half-written. A commit the store marks durable (the player did or earned something) is
/// fsynced before it returns (synchronous FULL for that commit); the others (countdowns ticking) run
/// with synchronous NORMAL and reach the disk at the next checkpoint, which a thread of its own runs
/// within a second (<see cref="WalCheckpointer"/>). The save is opened in exclusive locking mode, so
/// SQLite keeps the WAL index in this process's memory and needs no -shm file.
/// </summary>
public sealed class SqliteSaveBackend : ISaveBackend
{
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;

    private static ReadOnlySpan<byte> SyncFull => "PRAGMA synchronous = FULL\0"u8;
    private static ReadOnlySpan<byte> SyncNormal => "PRAGMA synchronous = NORMAL\0"u8;

    /// <summary>Bytes the WAL is cut back to when it starts over after a checkpoint.</summary>
    public const int WalSizeLimit = 1024 * 1024;

    private readonly SaveLock saveLock;
    private readonly SqliteConnection connection;
    private readonly SqliteStatements statements;
    private readonly WalCheckpointer checkpointer;
    // The committing thread and the checkpoint thread share the one connection, a call at a time.
    private readonly object gate = new();
    private List<KeyValuePair<string, SaveValue>>? loaded;
    private bool disposed;

    private SqliteSaveBackend(string path, SaveLock saveLock, SqliteConnection connection, Phrase? notice, TimeSpan? mostUnsynced)
    {
        Path = path;
        Notice = notice;
        this.saveLock = saveLock;
        this.connection = connection;
        loaded = PrefsReader.ReadAll(connection.Handle!, out int skipped, unreadable);
        SkippedRows = skipped;
        statements = new SqliteStatements(connection.Handle!, path);
        try
        {
            checkpointer = new WalCheckpointer(connection.Handle!, gate, mostUnsynced, path + "-wal");
        }
        catch
        {
            statements.Dispose();
            throw;
        }
    }

    /// <summary>The save file's full path.</summary>
    public string Path { get; }

    /// <summary>A sentence for the player when a damaged save was moved aside on opening, else null.</summary>
    public Phrase? Notice { get; }

    /// <summary>Rows that did not fit their kind (edited by hand, say); they read as missing.</summary>
    public int SkippedRows { get; }

    private readonly List<string> unreadable = new();

    /// <summary>The keys of those rows, to be named in the log.</summary>
    public IReadOnlyList<string> UnreadableKeys => unreadable;

    /// <summary>Checkpoints the background thread has completed so far.</summary>
    public int Checkpoints => checkpointer.Checkpoints;

    /// <summary>Commits made durable at once (fsynced before their commit returned).</summary>
    public int DurableCommits { get; private set; }

    /// <summary>
    /// A sentence for the player when the save stops reaching the disk between commits (its checkpoints
    /// fail), once per spell of failures, or, once closed, when its journal could not be folded in; else null.
    /// </summary>
    public Phrase? TakeTrouble()
    {
        if (disposed) return Interlocked.Exchange(ref closing, null);
        return checkpointer.TakeTrouble() is { } why ? new Phrase("The save is not reaching the disk: {0}. The game goes on and keeps trying.", why) : null;
    }

    /// <summary>True while some commit waits for the checkpoint's fsync.</summary>
    public bool Unsynced => checkpointer.Unsynced;

    /// <summary>
    /// Opens or creates the save, holding an exclusive lock on it until disposed. Throws
    /// <see cref="SaveLockedException"/> if another store has it, <see cref="SaveFolderException"/> if the
    /// folder cannot be written, <see cref="SaveVersionException"/> for a save from a newer game, and
    /// <see cref="SaveException"/> for anything else the disk refuses. A damaged file is moved aside and
    /// the store starts empty, with <see cref="Notice"/> saying where the old file went.
    /// </summary>
    public static SqliteSaveBackend Open(string path) => Open(path, null);

    /// <param name="mostUnsynced">How long a commit not marked durable may wait for its fsync; tests shorten it.</param>
    public static SqliteSaveBackend Open(string path, TimeSpan? mostUnsynced)
    {
        string full = FullPath(path);
        SaveFolder.Ensure(System.IO.Path.GetDirectoryName(full) ?? ".");
        // A linked save is locked, journalled and moved aside where it really lives, so a copy of
        // the game reaching it through the link and one reaching it directly share one lock.
        full = FollowLinks(full);
        SaveFiles.RefuseOddFiles(full);
        var saveLock = SaveLock.Acquire(full);
        try
        {
            Phrase? notice = null;
            RollBackJournal(full);
            var state = Inspect(full, out var reason);
            if (state == SaveFileState.Damaged)
            {
                var moved = DamagedSave.MoveAside(full, DateTime.Now);
                notice = new Phrase("The save could not be read ({0}), so it was moved to {1} and a new game begins.", reason!, DamagedSave.Listed(moved));
                state = SaveFileState.Fresh;
            }
            SaveFiles.DropStaleIndex(full);
            SaveFiles.CheckWritable(full);

            var connection = OpenReadWrite(full);
            try
            {
                Prepare(connection, state == SaveFileState.Fresh);
                ProbeWrite(connection);
                return new SqliteSaveBackend(full, saveLock, connection, notice, mostUnsynced);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (SqliteException e) when (OutOfRoom(e, full))
        {
            saveLock.Dispose();
            throw new SaveDiskFullException(full, e);
        }
        catch (SqliteException e)
        {
            saveLock.Dispose();
            throw new SaveException(new Phrase("Ashcamp cannot open its save {0}: {1}", full, Phrase.Plain(e.Message)), e);
        }
        catch
        {
            saveLock.Dispose();
            throw;
        }
    }

    /// <summary>SQLITE_FULL, or an I/O error on a disk with no room left (SQLite words a failed -shm growth so).</summary>
    internal static bool OutOfRoom(SqliteException e, string path) =>
        (e.SqliteErrorCode & 0xFF) == SqliteFull || ((e.SqliteErrorCode & 0xFF) == SqliteIoError && DiskIsFull(path));

    internal static bool DiskIsFull(string path)
    {
        try
        {
            return new DriveInfo(System.IO.Path.GetDirectoryName(path) ?? ".").AvailableFreeSpace < 1024 * 1024;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public IEnumerable<KeyValuePair<string, SaveValue>> LoadAll()
    {
        var rows = loaded ?? new();
        loaded = null;
        return rows;
    }

    public void Write(bool wipe, IReadOnlyList<KeyValuePair<string, SaveValue>> changes) => Write(wipe, changes, durable: true);

    public void Write(bool wipe, IReadOnlyList<KeyValuePair<string, SaveValue>> changes, bool durable)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        lock (gate)
        {
            // FULL for this one commit: the WAL is fsynced before COMMIT returns, and with it every
            // commit before this one.
            if (durable) statements.Pragma(SyncFull);
            try
            {
                statements.Begin();
                try
                {
                    if (wipe) statements.DeleteAll();
                    statements.UpsertAll(changes);
                    statements.Commit();
                }
                catch
                {
                    statements.Rollback();
                    throw;
                }
            }
            finally
            {
                if (durable) statements.Pragma(SyncNormal, quietly: true);
            }
            if (durable) DurableCommits++;
            checkpointer.Committed(synced: durable);
        }
    }

    // The save is held in exclusive locking mode, so no second connection can read it: a backup goes
    // through this one, between commits and checkpoints.
    public bool CopyTo(SqliteConnection target)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        lock (gate) connection.BackupDatabase(target);
        return true;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            checkpointer.Dispose();
            statements.Dispose();
            // The last connection to close folds the WAL back into the file and removes it.
            connection.Dispose();
            if (LeftJournal() is long size)
                closing = new Phrase("The save's journal ({0}, {1} MB) could not be folded into the save at quit: the disk did not take it. Nothing is lost; the next start reads it.",
                    Path + "-wal", (size / (1024 * 1024.0)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
        }
        finally
        {
            saveLock.Dispose();
        }
    }

    private Phrase? closing;

    /// <summary>The size of a WAL still beside the save once it is closed, which a close that could checkpoint removes; else null.</summary>
    private long? LeftJournal()
    {
        try
        {
            var wal = new FileInfo(Path + "-wal");
            return wal.Exists && wal.Length > 0 ? wal.Length : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string FullPath(string path)
    {
        try { return System.IO.Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SaveFolderException(path, SaveFolder.Reason(e), e);
        }
    }

    /// <summary>
    /// Looks at an existing file through a read-only connection: closing a writable one would fold a
    /// WAL into a file we are about to move aside, or delete a WAL that SQLite cannot make sense of.
    /// </summary>
    private static SaveFileState Inspect(string path, out Phrase? reason)
    {
        reason = null;
        if (!File.Exists(path))
        {
            // SQLite deletes a WAL it finds beside a missing file, and it may hold the only copy of
            // the latest frames.
            if (!File.Exists(path + "-wal")) return SaveFileState.Fresh;
            reason = new Phrase("only its journal was left, without the file itself");
            return SaveFileState.Damaged;
        }

        // Even a read-only connection creates a -wal and -shm, with the save's own permissions: left
        // behind read-only, they would refuse every later start once the save is writable again.
        bool hadWal = File.Exists(path + "-wal"), hadShm = File.Exists(path + "-shm");
        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            try
            {
                connection.Open();
            }
            catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == SqliteCantOpen)
            {
                reason = new Phrase("SQLite cannot open it");
                return SaveFileState.Damaged;
            }
            return SaveFileCheck.Inspect(connection, path, out reason);
        }
        finally
        {
            SaveFiles.RemoveCreated(path, hadWal, hadShm);
        }
    }

    /// <summary>
    /// A rollback journal left beside the save (a writer killed, or an fsync that failed, while the save
    /// was in rollback mode: an older save, or one a tool wrote) holds the pages to put back. Only a
    /// writable connection may put them back, and the look that follows is read-only, so an ordinary
    /// open and read does it first. A copy of the journal is kept aside, in case anyone wants to see it.
    /// </summary>
    private static void RollBackJournal(string path)
    {
        string journal = path + "-journal";
        if (!File.Exists(path) || !SaveFiles.HotJournal(journal)) return;
        try
        {
            File.Copy(journal, DamagedSave.Unused($"{journal}.rolled-back-{DateTime.Now:yyyyMMdd-HHmmss}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveFolderException(System.IO.Path.GetDirectoryName(path) ?? ".", new Phrase("the journal beside the save could not be kept aside before rolling it back ({0})", SaveFolder.Reason(e)), e);
        }
        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWrite));
            connection.Open();
            // The first read finds the journal hot and rolls the save back to its last commit.
            Execute(connection, "SELECT count(*) FROM sqlite_schema");
        }
        catch (SqliteException)
        {
            // A save SQLite cannot read even so is for the look that follows to judge (and move aside).
        }
    }

    /// <summary>
    /// Takes and drops the write lock, writing nothing: SQLite refuses here, before the window opens,
    /// what it would otherwise refuse on the first frame's commit.
    /// </summary>
    private static void ProbeWrite(SqliteConnection connection)
    {
        Execute(connection, "BEGIN IMMEDIATE");
        Execute(connection, "ROLLBACK");
    }

    private static string FollowLinks(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget == null) return path;
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException e)
        {
            throw new SaveException(new Phrase("Ashcamp cannot use its save {0}: it is a link that leads nowhere usable ({1}).", path, Phrase.Plain(e.Message.TrimEnd('.'))), e);
        }
        catch (UnauthorizedAccessException)
        {
            return path;
        }
    }

    private static SqliteConnection OpenReadWrite(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw SaveFiles.ReadOnly(path);
            return connection;
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == SqliteCantOpen)
        {
            connection.Dispose();
            throw new SaveFolderException(System.IO.Path.GetDirectoryName(path) ?? ".", new Phrase("SQLite cannot create a file there"), e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, and with it the WAL.
        Pooling = false,
    }.ToString();

    private static void Prepare(SqliteConnection connection, bool fresh)
    {
        // Before the first access, so that the WAL index lives in this process's memory rather than in a
        // mapped -shm file: a -shm that stops taking writes (made immutable, say) would end the game by
        // SIGBUS. The save lock already keeps every other program out.
        Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
        // Journal mode must be chosen outside a transaction; it sticks to the file once set.
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");
        // A WAL that grew during a stall is cut back to this size when it starts over.
        Execute(connection, $"PRAGMA journal_size_limit = {WalSizeLimit}");
        // A tool holding the file for a moment should delay a frame, not fail it.
        Execute(connection, "PRAGMA busy_timeout = 2000");
        // The kind always comes from SaveKind, so the CHECK cannot fail for our writes. Left on, SQLite
        // builds and drops a temporary b-tree for its IN list on every row written: five times the
        // cost of the row itself, and ten times more when the allocator trims the heap after each.
        Execute(connection, "PRAGMA ignore_check_constraints = ON");
        // Checkpoints run on their own thread (WalCheckpointer); this is only the backstop should
        // that thread fall behind, at about 16 MB of WAL.
        Execute(connection, "PRAGMA wal_autocheckpoint = 4000");
        // What a crashed run left in the WAL goes into the file now, and the WAL to nothing.
        if (!fresh) Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        if (!fresh) return;

        using var transaction = connection.BeginTransaction();
        Execute(connection, PrefsFormat.CreateTable, transaction);
        Execute(connection, PrefsFormat.SetVersion, transaction);
        transaction.Commit();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
