using System.Text;
using SQLitePCL;

namespace Ashcamp.Engine.Save;

/// <summary>Reads every row of the save once, at opening.</summary>
internal static class PrefsReader
{
    /// <summary>The rows that fit their kind; a row that does not (edited by hand, say) is skipped and reads as missing.</summary>
    public static List<KeyValuePair<string, SaveValue>> ReadAll(sqlite3 db, out int skipped) => ReadAll(db, out skipped, null);

    /// <param name="unreadable">Gets the key of every skipped row whose key is a text, and a count of those too long to name.</param>
    /// <param name="maxRows">Rows beyond this many throw <see cref="TooManyRowsException"/>, before they are read.</param>
    public static List<KeyValuePair<string, SaveValue>> ReadAll(sqlite3 db, out int skipped, List<string>? unreadable,
        int maxRows = int.MaxValue)
    {
        skipped = 0;
        var rows = new List<KeyValuePair<string, SaveValue>>();
        Check(db, raw.sqlite3_prepare_v2(db, PrefsFormat.CountUnbounded, out var count));
        using (count)
        {
            int rc = raw.sqlite3_step(count);
            if (rc != raw.SQLITE_ROW) Check(db, rc);
            skipped = raw.sqlite3_column_int(count, 0);
        }
        if (skipped > 0) unreadable?.Add($"({skipped} rows longer than the game writes)");
        if (skipped >= maxRows) throw new TooManyRowsException();
        Check(db, raw.sqlite3_prepare_v2(db, PrefsFormat.SelectBounded, out var select));
        using (select)
        {
            int rc;
            while ((rc = raw.sqlite3_step(select)) == raw.SQLITE_ROW)
            {
                if (rows.Count + skipped >= maxRows) throw new TooManyRowsException();
                if (raw.sqlite3_column_type(select, 0) != raw.SQLITE_TEXT)
                {
                    skipped++;
                    continue;
                }
                // Through the bytes, not a C string, so a text holding U+0000 comes back whole.
                string key = Encoding.UTF8.GetString(raw.sqlite3_column_blob(select, 0));
                if (Decode(select, out var value)) rows.Add(new(key, value));
                else
                {
                    skipped++;
                    unreadable?.Add(key);
                }
            }
            if (rc != raw.SQLITE_DONE) Check(db, rc);
        }
        return rows;
    }

    private static bool Decode(sqlite3_stmt row, out SaveValue value)
    {
        value = default;
        var kind = raw.sqlite3_column_blob(row, 1);
        int type = raw.sqlite3_column_type(row, 2);
        if (kind.SequenceEqual(PrefsFormat.IntKind))
        {
            if (type != raw.SQLITE_INTEGER) return false;
            long v = raw.sqlite3_column_int64(row, 2);
            if (v < int.MinValue || v > int.MaxValue) return false;
            value = SaveValue.Of((int)v);
            return true;
        }
        if (kind.SequenceEqual(PrefsFormat.FloatKind))
        {
            if (type == raw.SQLITE_FLOAT || type == raw.SQLITE_INTEGER)
                value = SaveValue.Of((float)raw.sqlite3_column_double(row, 2));
            else if (type == raw.SQLITE_TEXT && raw.sqlite3_column_blob(row, 2).SequenceEqual(PrefsFormat.NaNText))
                value = SaveValue.Of(float.NaN);
            else
                return false;
            return true;
        }
        if (kind.SequenceEqual(PrefsFormat.StringKind))
        {
            if (type != raw.SQLITE_TEXT) return false;
            value = SaveValue.Of(Encoding.UTF8.GetString(raw.sqlite3_column_blob(row, 2)));
            return true;
        }
        return false;
    }

    /// <summary>The table holds more rows than the reader was given room for.</summary>
    public sealed class TooManyRowsException : Exception
    {
    }

    private static void Check(sqlite3 db, int rc)
    {
        if (rc != raw.SQLITE_OK)
            throw new Microsoft.Data.Sqlite.SqliteException(raw.sqlite3_errmsg(db).utf8_to_string(), rc);
    }
}
