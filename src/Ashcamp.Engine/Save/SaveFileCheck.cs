using Microsoft.Data.Sqlite;

namespace Ashcamp.Engine.Save;

/// <summary>Decides, before anything is written, whether an opened file is a save we can use.</summary>
internal static class SaveFileCheck
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// A save from a newer version throws <see cref="SaveVersionException"/> and is not touched: moving it
    /// aside would hide the player's progress from the very version that can read it.
    /// </summary>
    public static SaveFileState Inspect(SqliteConnection connection, string path, out Phrase? reason)
    {
        reason = null;
        try
        {
            long version = Scalar<long>(connection, "PRAGMA user_version");
            if (version > PrefsFormat.Version)
                throw new SaveVersionException(path, (int)Math.Min(version, int.MaxValue), PrefsFormat.Version);

            string check = Scalar<string>(connection, "PRAGMA integrity_check");
            if (check != "ok")
            {
                reason = new Phrase("its contents are damaged");
                return SaveFileState.Damaged;
            }

            long tables = Scalar<long>(connection, "SELECT count(*) FROM sqlite_schema WHERE type = $type", ("$type", "table"));
            if (version == 0 && tables == 0) return SaveFileState.Fresh;

            if (version != PrefsFormat.Version)
            {
                reason = new Phrase("it is not an Ashcamp save");
                return SaveFileState.Damaged;
            }
            if (!PrefsTableIsRight(connection))
            {
                reason = new Phrase("its table is not the one Ashcamp writes");
                return SaveFileState.Damaged;
            }
            if (HasMoreThanPrefs(connection))
            {
                // A trigger or view would run inside every commit: one that deletes on update wipes the save.
                reason = new Phrase("it holds more than Ashcamp's table (a trigger, view, index or other table)");
                return SaveFileState.Damaged;
            }
            return SaveFileState.Ready;
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase)
        {
            reason = (e.SqliteErrorCode & 0xFF) == SqliteNotADatabase ? new Phrase("it is not a database") : new Phrase("its contents are damaged");
            return SaveFileState.Damaged;
        }
    }

    /// <summary>Three columns of the right names, types and constraints, keyed by name, without rowid.</summary>
    private static bool PrefsTableIsRight(SqliteConnection connection)
    {
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT type, ncol, wr FROM pragma_table_list WHERE schema = $schema AND name = $name";
            list.Parameters.AddWithValue("$schema", "main");
            list.Parameters.AddWithValue("$name", "prefs");
            using var row = list.ExecuteReader();
            if (!row.Read() || row.GetString(0) != "table" || row.GetInt64(1) != 3 || row.GetInt64(2) != 1)
                return false;
        }

        var expected = new (string Name, string Type, bool PrimaryKey)[]
        {
            ("key", "TEXT", true), ("kind", "TEXT", false), ("value", "", false),
        };
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info($name) ORDER BY cid";
        info.Parameters.AddWithValue("$name", "prefs");
        using var columns = info.ExecuteReader();
        foreach (var column in expected)
        {
            if (!columns.Read()) return false;
            if (columns.GetString(0) != column.Name
                || !string.Equals(columns.GetString(1), column.Type, StringComparison.OrdinalIgnoreCase)
                || columns.GetInt64(2) != 1
                || (columns.GetInt64(3) != 0) != column.PrimaryKey)
                return false;
        }
        return !columns.Read();
    }

    /// <summary>A column of the table with a default: the game's table has none, and a default is an expression SQLite would run.</summary>
    public static bool HasDefaults(SqliteConnection connection) =>
        Scalar<long>(connection, "SELECT count(*) FROM pragma_table_info($name) WHERE dflt_value IS NOT NULL", ("$name", "prefs")) > 0;

    /// <summary>
    /// Anything in the schema but the prefs table. SQLite's own statistics tables (from ANALYZE) are
    /// left alone: they change no value and run nothing.
    /// </summary>
    private static bool HasMoreThanPrefs(SqliteConnection connection) =>
        Scalar<long>(connection,
            "SELECT count(*) FROM sqlite_schema WHERE NOT (type = $table AND (name = $prefs OR substr(name, 1, 11) = $stats))",
            ("$table", "table"), ("$prefs", "prefs"), ("$stats", "sqlite_stat")) > 0;

    private static T Scalar<T>(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        object? result = command.ExecuteScalar();
        return (T)Convert.ChangeType(result ?? throw new SqliteException("no result", SqliteCorrupt), typeof(T));
    }
}
