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
        BindKey(statement, offset + 1, key);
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
                Bind(raw.sqlite3_bind_text16(statement, offset + 3, (value.String ?? "").AsSpan()));
                break;
        }
    }

    /// <summary>Keys go in as UTF-8, the file's own encoding, so SQLite need not convert them again.</summary>
    private void BindKey(sqlite3_stmt statement, int index, string key)
    {
        if (key.Length > 80)
        {
            Bind(raw.sqlite3_bind_text16(statement, index, key.AsSpan()));
            return;
        }
        Span<byte> utf8 = stackalloc byte[240];
        int length = Encoding.UTF8.GetBytes(key, utf8);
        // SQLite copies the bytes before this returns, so the stack buffer may go.
        Bind(raw.sqlite3_bind_text(statement, index, utf8[..length]));
    }

    private sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v3(db, sql, raw.SQLITE_PREPARE_PERSISTENT, out var statement);
        if (rc != raw.SQLITE_OK) throw Failure(rc);
        return statement;
    }

    private void Run(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE) throw Failure(rc);
    }

    private void Bind(int rc)
    {
        if (rc != raw.SQLITE_OK) throw Failure(rc);
    }

    private SaveException Failure(int rc) =>
        new($"Ashcamp could not write its save {path}: {raw.sqlite3_errmsg(db).utf8_to_string()} (SQLite code {rc}).");
}
