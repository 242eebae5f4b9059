using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ashcamp.Engine.Save;

/// <summary>
/// Folds the WAL back into the save file mostly on a thread of its own. Left to SQLite, a checkpoint
/// of a thousand pages (copies, then the fsyncs of synchronous NORMAL) lands inside whichever frame's
/// commit crossed the limit: about 10 ms here.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>Commits between checkpoints: four seconds of frames at 60 Hz.</summary>
    public const int Interval = 240;

    // PASSIVE never waits for the other connection: frames go on committing while the thread copies.
    private const string Checkpoint = "PRAGMA wal_checkpoint(PASSIVE)";

    private readonly SqliteConnection connection;
    private readonly sqlite3_stmt finish;
    private readonly Thread thread;
    private readonly AutoResetEvent wake = new(false);
    private volatile bool stopping;
    private volatile bool bulkCopied;
    private int commitsSince;
    private int checkpoints;

    /// <param name="mainDb">The committing connection, which finishes each checkpoint.</param>
    /// <param name="own">A second connection on the same file, used only by the thread.</param>
    public WalCheckpointer(sqlite3 mainDb, SqliteConnection own)
    {
        connection = own;
        int rc = raw.sqlite3_prepare_v3(mainDb, Checkpoint, raw.SQLITE_PREPARE_PERSISTENT, out finish);
        if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(mainDb).utf8_to_string(), rc);
        thread = new Thread(Loop) { IsBackground = true, Name = "save checkpoint" };
        thread.Start();
    }

    /// <summary>Checkpoints the thread has completed so far.</summary>
    public int Checkpoints => Volatile.Read(ref checkpoints);

    /// <summary>Called on the main thread after each commit; allocation-free.</summary>
    public void Committed()
    {
        if (bulkCopied)
        {
            bulkCopied = false;
            // The frames committed while the thread copied are still unfolded, and SQLite starts the
            // WAL over only once every frame is in; folding in that handful here costs a fraction of a
            // millisecond. A failure leaves them for the next round.
            raw.sqlite3_step(finish);
            raw.sqlite3_reset(finish);
        }
        if (++commitsSince < Interval) return;
        commitsSince = 0;
        wake.Set();
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        connection.Dispose();
        finish.Dispose();
        wake.Dispose();
    }

    private void Loop()
    {
        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = Checkpoint;
        while (true)
        {
            wake.WaitOne();
            if (stopping) return;
            try
            {
                checkpoint.ExecuteNonQuery();
                Interlocked.Increment(ref checkpoints);
                bulkCopied = true;
            }
            catch (SqliteException)
            {
                // A failed checkpoint loses nothing: the frames stay in the WAL, the next wake tries
                // again, and past its own limit the main connection checkpoints by itself.
            }
        }
    }
}
