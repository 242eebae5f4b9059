namespace Ashcamp.Engine.Save;

/// <summary>
/// The save file's layout. Players and tools may read it with sqlite3, so the table and the format
/// number only ever change together with a migration.
/// </summary>
internal static class PrefsFormat
{
    public const int Version = 1;

    public const string CreateTable =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL CHECK (kind IN ('int','float','string')), value NOT NULL) WITHOUT ROWID";

    // PRAGMA takes no bound parameters, so the number sits in the text; it is a constant of the format.
    public const string SetVersion = "PRAGMA user_version = 1";

    // octet_length reads a value's size from its row's header, never the value itself: a row too long
    // is counted, and skipped, without SQLite loading it either.
    private const string WithinBounds = "octet_length(key) <= 16384 AND octet_length(kind) <= 8 AND octet_length(value) <= 16384";

    /// <summary>The rows within <see cref="MaxKeyBytes"/> and <see cref="MaxTextBytes"/>.</summary>
    public const string SelectBounded = "SELECT key, kind, value FROM prefs WHERE " + WithinBounds;

    /// <summary>How many rows are beyond them.</summary>
    public const string CountUnbounded = "SELECT count(*) FROM prefs WHERE NOT (" + WithinBounds + ")";

    /// <summary>An upsert of <paramref name="rows"/> rows; row r binds ?(3r+1) key, ?(3r+2) kind, ?(3r+3) value.</summary>
    public static string Upsert(int rows) =>
        "INSERT INTO prefs(key, kind, value) VALUES "
        + string.Join(", ", Enumerable.Range(0, rows).Select(r => $"(?{3 * r + 1}, ?{3 * r + 2}, ?{3 * r + 3})"))
        + " ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    public const string DeleteAll = "DELETE FROM prefs";

    /// <summary>
    /// The longest key and text value read, in bytes: far above any the game writes (its names are a
    /// few dozen characters), so that a file made by hand cannot make a read take gigabytes.
    /// </summary>
    public const int MaxKeyBytes = 16 * 1024;
    public const int MaxTextBytes = 16 * 1024;

    public static ReadOnlySpan<byte> IntKind => "int"u8;
    public static ReadOnlySpan<byte> FloatKind => "float"u8;
    public static ReadOnlySpan<byte> StringKind => "string"u8;

    // SQLite turns a bound NaN into NULL, which the table refuses; a NaN is the one float kept as text.
    public static ReadOnlySpan<byte> NaNText => "NaN"u8;
}
