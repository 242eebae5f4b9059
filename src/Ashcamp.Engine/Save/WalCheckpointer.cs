using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ashcamp.Engine.Save;

/// <summary>
/// Folds the WAL back into the save file on a thread of its own, on the store's one connection (the
/// save is opened in exclusive locking mode, so no second connection may reach it). A commit with
/// synchronous NORMAL reaches the disk only at a checkpoint (which fsyncs the WAL first), so one runs
/// soon after <see cref="MostUnsynced"/> has passed since the first commit no fsync covers yet, and
/// after every <see cref="Interval"/> commits so the WAL stays small when frames come fast. The thread
/// is woken by a commit, so the checkpoint's fsyncs fall in the gap before the next frame's.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>Commits between checkpoints at most: four seconds of frames at 60 Hz.</summary>
    public const int Interval = 240;

    /// <summary>
    /// How long a commit waits for its fsync: the checkpoint runs after the first commit past this, or
    /// on its own three quarters of it later when no commit comes; with the checkpoint's own time, well
    /// within a second.
    /// </summary>
    public static readonly TimeSpan MostUnsynced = TimeSpan.FromMilliseconds(500);

    // One connection and no other writer: a passive checkpoint always copies every frame, and the
    // WAL can start over from its beginning (see StartOver).
    private const string Checkpoint = "PRAGMA wal_checkpoint(PASSIVE)";

    private readonly sqlite3 db;
    private readonly object gate;
    private readonly sqlite3_stmt checkpoint;
    private readonly long wait;
    private readonly long grace;
    private readonly Thread thread;
    private readonly AutoResetEvent wake = new(false);
    private volatile bool stopping;
    private int commitsSince;
    // Stopwatch timestamp of the oldest commit no fsync covers yet; 0 when every commit is on the disk.
    private long unsyncedSince;
    private int checkpoints;
    private int failures;
    // Set by a failing round once, until a round succeeds again; taken by the main thread.
    private Phrase? trouble;
    private bool troubled;
    private readonly string walPath;

    /// <param name="db">The store's connection.</param>
    /// <param name="gate">Held by whoever uses the connection: the committing thread and this one.</param>
    /// <param name="mostUnsynced">How long a commit may wait for its fsync (tests shorten it).</param>
    /// <param name="walPath">The WAL's file, whose size is looked at after it starts over; null not to.</param>
    public WalCheckpointer(sqlite3 db, object gate, TimeSpan? mostUnsynced = null, string? walPath = null)
    {
        this.walPath = walPath ?? "";
        this.db = db;
        this.gate = gate;
        wait = (long)((mostUnsynced ?? MostUnsynced).TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        grace = wait * 3 / 4;
        int rc = raw.sqlite3_prepare_v3(db, Checkpoint, raw.SQLITE_PREPARE_PERSISTENT, out checkpoint);
        if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(db).utf8_to_string(), rc);
        thread = new Thread(Loop) { IsBackground = true, Name = "save checkpoint" };
        thread.Start();
    }

    /// <summary>Checkpoints completed so far.</summary>
    public int Checkpoints => Volatile.Read(ref checkpoints);

    /// <summary>Checkpoints that failed (a disk turned read-only, say); their commits wait for the next.</summary>
    public int Failures => Volatile.Read(ref failures);

    /// <summary>
    /// Why the checkpoints fail (the disk's fsync or write refused, the WAL not cut back), once per spell
    /// of failures; null when there is nothing new to tell. Takes no lock: the main thread asks every frame.
    /// </summary>
    public Phrase? TakeTrouble() => Volatile.Read(ref trouble) == null ? null : Interlocked.Exchange(ref trouble, null);

    /// <summary>True while some commit is not yet covered by an fsync.</summary>
    public bool Unsynced
    {
        get { lock (gate) return unsyncedSince != 0; }
    }

    /// <summary>
    /// Called with the gate held after each commit; allocation-free. <paramref name="synced"/>: the
    /// commit fsynced the WAL, which covers every commit before it as well.
    /// </summary>
    public void Committed(bool synced)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (synced)
        {
            unsyncedSince = 0;
        }
        else if (unsyncedSince == 0)
        {
            unsyncedSince = now;
            // The thread sets its own alarm, in case no commit comes after this one.
            wake.Set();
        }
        // Started right after a commit, the checkpoint has the gap before the next frame to itself.
        if (++commitsSince == Interval || (unsyncedSince != 0 && now - unsyncedSince >= wait)) wake.Set();
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        checkpoint.Dispose();
        wake.Dispose();
    }

    private void Loop()
    {
        while (!stopping)
        {
            int sleep;
            lock (gate)
            {
                if (Due()) Run();
                // Normally the next commit past the wait wakes the thread; when no commit comes (a scene
                // that writes nothing), it wakes on its own a little later.
                sleep = unsyncedSince == 0 ? Timeout.Infinite
                    : (int)Math.Max(1, (unsyncedSince + wait + grace - System.Diagnostics.Stopwatch.GetTimestamp()) * 1000 / System.Diagnostics.Stopwatch.Frequency + 1);
            }
            wake.WaitOne(sleep);
        }
    }

    private bool Due() =>
        commitsSince >= Interval ||
        (unsyncedSince != 0 && System.Diagnostics.Stopwatch.GetTimestamp() - unsyncedSince >= wait);

    /// <summary>
    /// The first commit into a WAL that starts over writes a new header and fsyncs it. Done here, on
    /// this thread, with a write that changes nothing (the file's version, written as it is), that fsync
    /// stays out of the next frame.
    /// </summary>
    private void StartOver()
    {
        int rc = raw.sqlite3_prepare_v2(db, "PRAGMA user_version", out var read);
        using (read)
        {
            if (rc != raw.SQLITE_OK || raw.sqlite3_step(read) != raw.SQLITE_ROW) return;
            int version = raw.sqlite3_column_int(read, 0);
            raw.sqlite3_reset(read);
            raw.sqlite3_exec(db, $"PRAGMA user_version = {version}");
        }
    }

    private void Run()
    {
        int rc = raw.sqlite3_step(checkpoint);
        raw.sqlite3_reset(checkpoint);
        if (rc == raw.SQLITE_ROW || rc == raw.SQLITE_DONE)
        {
            StartOver();
            unsyncedSince = 0;
            commitsSince = 0;
            Interlocked.Increment(ref checkpoints);
            if (Uncut() is long size)
                Trouble(new Phrase("its journal ({0}) could not be cut back to {1} MB; it stays at {2} MB", walPath, SqliteSaveBackend.WalSizeLimit / (1024 * 1024),
                    (size / (1024 * 1024.0)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture)));
            else
                troubled = false;
        }
        else
        {
            // Nothing is lost: the frames stay in the WAL, and the next round tries again. The player
            // is told once why (a payment's own fsync would stop the game; a countdown's waits here).
            Interlocked.Increment(ref failures);
            unsyncedSince = System.Diagnostics.Stopwatch.GetTimestamp();
            Trouble(new Phrase("{0}; the journal beside the save grows until the disk takes it again", Why(raw.sqlite3_extended_errcode(db))));
        }
    }

    private void Trouble(Phrase why)
    {
        if (troubled) return;
        troubled = true;
        Volatile.Write(ref trouble, why);
    }

    /// <summary>The WAL's size when it is well past its limit after starting over: its cut back failed.</summary>
    private long? Uncut()
    {
        if (walPath.Length == 0) return null;
        try
        {
            long size = new FileInfo(walPath).Length;
            return size > 2L * SqliteSaveBackend.WalSizeLimit ? size : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private Phrase Why(int code) => (code & 0xFFFF) switch
    {
        IoErrFsync => new Phrase("the disk does not confirm what is written to it (fsync failed)"),
        IoErrWrite => new Phrase("the disk refuses what is written to it"),
        IoErrTruncate => new Phrase("the disk refuses to cut the journal back"),
        IoErrFull => new Phrase("the disk is full"),
        _ => new Phrase("SQLite says: {0}", raw.sqlite3_errmsg(db).utf8_to_string()),
    };

    private const int IoErrWrite = 10 | (3 << 8);
    private const int IoErrFsync = 10 | (4 << 8);
    private const int IoErrTruncate = 10 | (6 << 8);
    private const int IoErrFull = 13;
}
