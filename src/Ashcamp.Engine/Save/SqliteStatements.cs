using System.Buffers;
using System.Text;
using SQLitePCL;

namespace Ashcamp.Engine.Save;

/// <summary>
/// The statements a commit runs, prepared once and bound through SQLite's own calls, so a frame's
/// commit boxes no parameter and allocates nothing.
/// </summary>
internal sealed class SqliteStatements : IDisposable
{
    // Upserts of 16, 4 and 1 rows: one statement step per row costs about twice as much as a row in
    // a batch, and a busy frame changes dozens of keys.
    private static readonly int[] BatchSizes = { 16, 4, 1 };

    private readonly sqlite3 db;
    private readonly string path;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollback;
    private readonly sqlite3_stmt deleteAll;
    private readonly sqlite3_stmt[] upserts;

    public SqliteStatements(sqlite3 db, string path)
    {
        this.db = db;
        this.path = path;
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
        deleteAll = Prepare(PrefsFormat.DeleteAll);
        upserts = Array.ConvertAll(BatchSizes, rows => Prepare(PrefsFormat.Upsert(rows)));
    }

    public void Begin() => Run(begin);
    public void Commit() => Run(commit);
    public void DeleteAll() => Run(deleteAll);

    /// <summary>Undoes an open transaction after a failed write; a failure here changes nothing more.</summary>
    public void Rollback()
    {
        if (raw.sqlite3_get_autocommit(db) != 0) return;
        raw.sqlite3_step(rollback);
        raw.sqlite3_reset(rollback);
    }

    /// <summary>Writes every change; the keys are distinct, as one statement may not touch a row twice.</summary>
    public void UpsertAll(IReadOnlyList<KeyValuePair<string, SaveValue>> changes)
    {
        int next = 0;
        for (int b = 0; b < BatchSizes.Length; b++)
        {
            int rows = BatchSizes[b];
            var statement = upserts[b];
            while (changes.Count - next >= rows)
            {
                for (int row = 0; row < rows; row++)
                {
                    var change = changes[next + row];
                    BindRow(statement, row * 3, change.Key, change.Value);
                }
                Run(statement);
                next += rows;
            }
        }
    }

    public void Dispose()
    {
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
        deleteAll.Dispose();
        foreach (var statement in upserts) statement.Dispose();
    }

    private void BindRow(sqlite3_stmt statement, int offset, string key, in SaveValue value)
    {
        BindText(statement, offset + 1, key);
        switch (value.Kind)
        {
            case SaveKind.Int:
                Bind(raw.sqlite3_bind_text(statement, offset + 2, PrefsFormat.IntKind));
                Bind(raw.sqlite3_bind_int(statement, offset + 3, value.Int));
                break;
            case SaveKind.Float:
                Bind(raw.sqlite3_bind_text(statement, offset + 2, PrefsFormat.FloatKind));
                // Widening is exact, so the REAL read back narrows to the very same float.
                Bind(float.IsNaN(value.Float)
                    ? raw.sqlite3_bind_text(statement, offset + 3, PrefsFormat.NaNText)
                    : raw.sqlite3_bind_double(statement, offset + 3, value.Float));
                break;
            default:
                Bind(raw.sqlite3_bind_text(statement, offset + 2, PrefsFormat.StringKind));
                Span<byte> digits = stackalloc byte[24];
                if (value.TryWriteDecimal(digits, out int written))
                    Bind(raw.sqlite3_bind_text(statement, offset + 3, digits[..written]));
                else
                    BindText(statement, offset + 3, value.String ?? "");
                break;
        }
    }

    /// <summary>
    /// Keys and texts go in as UTF-8, the file's own encoding. Bound as UTF-16, a text starting with
    /// U+FEFF or U+FFFE would be taken for a byte-order mark: dropped, or the rest byte-swapped.
    /// </summary>
    private void BindText(sqlite3_stmt statement, int index, string text)
    {
        if (text.Length == 0)
        {
            // An empty span binds a null pointer, which SQLite stores as NULL, not as "".
            Bind(raw.sqlite3_bind_text(statement, index, ""));
            return;
        }
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (most <= 256)
        {
            Span<byte> small = stackalloc byte[256];
            int length = Encoding.UTF8.GetBytes(text, small);
            // SQLite copies the bytes before this returns, so the buffer may go.
            Bind(raw.sqlite3_bind_text(statement, index, small[..length]));
            return;
        }
        byte[] rented = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        try
        {
            int length = Encoding.UTF8.GetBytes(text, rented);
            Bind(raw.sqlite3_bind_text(statement, index, rented.AsSpan(0, length)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>
    /// Runs a pragma afresh: "PRAGMA synchronous" does its work while it is compiled, so a prepared one
    /// stepped again changes nothing. The text is UTF-8 ending in a zero, so a frame allocates nothing.
    /// </summary>
    public void Pragma(ReadOnlySpan<byte> sql, bool quietly = false)
    {
        // A ref to a blittable byte is pinned for the call.
        int rc = sqlite3_exec(db.DangerousGetHandle(), ref System.Runtime.InteropServices.MemoryMarshal.GetReference(sql),
            IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        if (rc != raw.SQLITE_OK && !quietly) throw Failure(rc);
    }

    [System.Runtime.InteropServices.DllImport("e_sqlite3")]
    private static extern int sqlite3_exec(IntPtr db, ref byte sql, IntPtr callback, IntPtr argument, IntPtr error);

    /// <summary>Steps a statement that returns no row; a failure throws with the save's words.</summary>
    public void Run(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW) throw Failure(rc);
    }

    private const int ReadOnlyFileSystem = 30; // EROFS

    private int SystemErrno()
    {
        try { return sqlite3_system_errno(db.DangerousGetHandle()); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return 0; }
    }

    [System.Runtime.InteropServices.DllImport("e_sqlite3")]
    private static extern int sqlite3_system_errno(IntPtr db);

    private sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v3(db, sql, raw.SQLITE_PREPARE_PERSISTENT, out var statement);
        if (rc != raw.SQLITE_OK) throw Failure(rc);
        return statement;
    }

    private void Bind(int rc)
    {
        if (rc != raw.SQLITE_OK) throw Failure(rc);
    }

    private SaveException Failure(int rc)
    {
        if ((rc & 0xFF) == raw.SQLITE_FULL || ((rc & 0xFF) == raw.SQLITE_IOERR && SqliteSaveBackend.DiskIsFull(path)))
            return new SaveDiskFullException(path);
        if (SystemErrno() == ReadOnlyFileSystem || (rc & 0xFF) == raw.SQLITE_READONLY)
            return new(new Phrase("The disk holding the save {0} no longer takes writes (it turned read-only); Ashcamp stopped. Progress up to the last thing you did is on the disk.", path));
        return new(new Phrase("Ashcamp could not write its save {0}: {1} (SQLite code {2}).", path, Phrase.Plain(raw.sqlite3_errmsg(db).utf8_to_string()), rc));
    }
}
