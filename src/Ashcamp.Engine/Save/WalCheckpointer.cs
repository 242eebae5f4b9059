using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ashcamp.Engine.Save;

/// <summary>
/// Folds the WAL back into the save file on a thread of its own, on the store's one connection (the
/// save is opened in exclusive locking mode, so no second connection may reach it). A commit with
/// synchronous NORMAL reaches the disk only at a checkpoint, so one runs at the latest
/// <see cref="MostUnsynced"/> after the first commit that no fsync covers yet, and after every
/// <see cref="Interval"/> commits so the WAL stays small when frames come fast. The thread starts right
/// after a commit, so the checkpoint's fsyncs fall in the gap before the next frame's.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>Commits between checkpoints at most: four seconds of frames at 60 Hz.</summary>
    public const int Interval = 240;

    /// <summary>The longest a commit waits for its fsync; with the checkpoint's own time, well within a second.</summary>
    public static readonly TimeSpan MostUnsynced = TimeSpan.FromMilliseconds(500);

    // One connection and no other writer: a passive checkpoint always copies every frame, and the
    // next commit starts the WAL over from its beginning.
    private const string Checkpoint = "PRAGMA wal_checkpoint(PASSIVE)";

    private readonly sqlite3 db;
    private readonly object gate;
    private readonly sqlite3_stmt checkpoint;
    private readonly long wait;
    private readonly Thread thread;
    private readonly AutoResetEvent wake = new(false);
    private volatile bool stopping;
    private int commitsSince;
    // Stopwatch timestamp of the oldest commit no fsync covers yet; 0 when every commit is on the disk.
    private long unsyncedSince;
    private int checkpoints;
    private int failures;

    /// <param name="db">The store's connection.</param>
    /// <param name="gate">Held by whoever uses the connection: the committing thread and this one.</param>
    /// <param name="mostUnsynced">How long a commit may wait for its fsync (tests shorten it).</param>
    public WalCheckpointer(sqlite3 db, object gate, TimeSpan? mostUnsynced = null)
    {
        this.db = db;
        this.gate = gate;
        wait = (long)((mostUnsynced ?? MostUnsynced).TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        int rc = raw.sqlite3_prepare_v3(db, Checkpoint, raw.SQLITE_PREPARE_PERSISTENT, out checkpoint);
        if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(db).utf8_to_string(), rc);
        thread = new Thread(Loop) { IsBackground = true, Name = "save checkpoint" };
        thread.Start();
    }

    /// <summary>Checkpoints completed so far.</summary>
    public int Checkpoints => Volatile.Read(ref checkpoints);

    /// <summary>Checkpoints that failed (a disk turned read-only, say); their commits wait for the next.</summary>
    public int Failures => Volatile.Read(ref failures);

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
        if (synced)
        {
            unsyncedSince = 0;
        }
        else if (unsyncedSince == 0)
        {
            unsyncedSince = System.Diagnostics.Stopwatch.GetTimestamp();
            wake.Set();
        }
        if (++commitsSince == Interval) wake.Set();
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
                sleep = unsyncedSince == 0 ? Timeout.Infinite
                    : (int)Math.Max(1, (unsyncedSince + wait - System.Diagnostics.Stopwatch.GetTimestamp()) * 1000 / System.Diagnostics.Stopwatch.Frequency + 1);
            }
            wake.WaitOne(sleep);
        }
    }

    private bool Due() =>
        commitsSince >= Interval ||
        (unsyncedSince != 0 && System.Diagnostics.Stopwatch.GetTimestamp() - unsyncedSince >= wait);

    private void Run()
    {
        int rc = raw.sqlite3_step(checkpoint);
        raw.sqlite3_reset(checkpoint);
        if (rc == raw.SQLITE_ROW || rc == raw.SQLITE_DONE)
        {
            unsyncedSince = 0;
            commitsSince = 0;
            Interlocked.Increment(ref checkpoints);
        }
        else
        {
            // Nothing is lost: the frames stay in the WAL, and the next round tries again. A disk that
            // refuses writes is reported by the next commit, on the main thread.
            Interlocked.Increment(ref failures);
            unsyncedSince = System.Diagnostics.Stopwatch.GetTimestamp();
        }
    }
}
