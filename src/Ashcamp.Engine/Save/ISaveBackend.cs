namespace Ashcamp.Engine.Save;

/// <summary>Where a <see cref="SaveStore"/> keeps its values between runs.</summary>
public interface ISaveBackend : IDisposable
{
    /// <summary>Every stored key and value, read once when the store opens.</summary>
    IEnumerable<KeyValuePair<string, SaveValue>> LoadAll();

    /// <summary>
    /// Writes these keys (upserts) and, when <paramref name="wipe"/> is set, first removes every key; one
    /// transaction. A list, so that a backend can walk it by index without boxing an enumerator every frame.
    /// </summary>
    void Write(bool wipe, IReadOnlyList<KeyValuePair<string, SaveValue>> changes);

    /// <summary>
    /// As <see cref="Write(bool, IReadOnlyList{KeyValuePair{string, SaveValue}})"/>; when
    /// <paramref name="durable"/> is false the write may reach the disk up to a second later (it still
    /// survives the program being killed at once).
    /// </summary>
    void Write(bool wipe, IReadOnlyList<KeyValuePair<string, SaveValue>> changes, bool durable) => Write(wipe, changes);

    /// <summary>
    /// Copies what was last committed into <paramref name="target"/> through SQLite's online backup, on the
    /// backend's own connection; false for a backend that keeps no database.
    /// </summary>
    bool CopyTo(Microsoft.Data.Sqlite.SqliteConnection target) => false;
}
