using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ashcamp.Engine.Save;

/// <summary>
/// The whole game state: int, float and string values under case-sensitive keys. Reads come from
/// memory; writes collect until <see cref="Commit"/>, which the host calls once at the end of every frame.
/// </summary>
public sealed class SaveStore : IDisposable
{
    private readonly Dictionary<string, SaveValue> values = new(StringComparer.Ordinal);
    // The frame's changes in first-write order, and where each key sits in that list; both are
    // cleared, not reallocated, so a steady frame allocates nothing here.
    private readonly List<KeyValuePair<string, SaveValue>> pending = new();
    private readonly Dictionary<string, int> pendingIndex = new(StringComparer.Ordinal);
    private readonly ISaveBackend? backend;
    private readonly HashSet<string> unhurried = new(StringComparer.Ordinal);
    private bool wipePending;
    private bool disposed;

    private SaveStore(ISaveBackend? backend)
    {
        this.backend = backend;
        if (backend == null) return;
        try
        {
            foreach (var (key, value) in backend.LoadAll())
                values[key] = value;
        }
        catch
        {
            backend.Dispose();
            throw;
        }
    }

    public static SaveStore InMemory() => new(null);

    /// <summary>Opens (or creates) the SQLite save at <paramref name="path"/>; see <see cref="SqliteSaveBackend.Open"/>.</summary>
    public static SaveStore Open(string path) => new(SqliteSaveBackend.Open(path));

    public static SaveStore With(ISaveBackend backend) => new(backend);

    /// <summary>Copies the save as last committed into <paramref name="target"/>; false for a store kept only in memory.</summary>
    public bool CopyTo(Microsoft.Data.Sqlite.SqliteConnection target) => backend?.CopyTo(target) ?? false;

    /// <summary>Trouble the backend met since the last call (its checkpoints failing), in a sentence for the player; told once.</summary>
    public Phrase? TakeTrouble() => (backend as SqliteSaveBackend)?.TakeTrouble();

    /// <summary>What the backend reported on opening (a damaged file moved aside), or null.</summary>
    public Phrase? OpenNotice => (backend as SqliteSaveBackend)?.Notice;

    /// <summary>Raised by <see cref="DeleteAll"/>: what anyone held from the old values is void.</summary>
    public event Action? Wiped;

    /// <summary>
    /// Keys whose changes alone need not reach the disk at once (countdowns, the saved moment): a commit
    /// that changes only these may wait up to a second for its fsync. Any other change, and a wipe, is
    /// fsynced before <see cref="Commit"/> returns.
    /// </summary>
    public void SetUnhurried(IEnumerable<string> keys)
    {
        unhurried.Clear();
        unhurried.UnionWith(keys);
    }

    /// <summary>True when the changes waiting for <see cref="Commit"/> must be fsynced at once.</summary>
    public bool PendingIsDurable
    {
        get
        {
            if (wipePending) return true;
            for (int i = 0; i < pending.Count; i++)
                if (!unhurried.Contains(pending[i].Key)) return true;
            return false;
        }
    }

    /// <summary>
    /// Keys whose stored row could not be read (a kind or value edited by hand) and so read as missing;
    /// handed out once, for the log.
    /// </summary>
    public IReadOnlyList<string> TakeUnreadable()
    {
        if (backend is not SqliteSaveBackend sqlite || unreadableTaken) return Array.Empty<string>();
        unreadableTaken = true;
        return sqlite.UnreadableKeys;
    }

    private bool unreadableTaken;

    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;
    public bool HasPendingWrites => wipePending || pending.Count > 0;

    /// <summary>How many wipes this store has seen, so a watcher can tell a wipe from a frame's changes.</summary>
    public int Wipes { get; private set; }

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == SaveKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == SaveKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "")
    {
        ref var stored = ref CollectionsMarshal.GetValueRefOrNullRef(values, key);
        if (Unsafe.IsNullRef(ref stored) || stored.Kind != SaveKind.String) return fallback;
        // A number kept as text is spelled once, on its first read, and kept so.
        if (stored.IsDecimal) stored = SaveValue.Of(stored.String!);
        return stored.String!;
    }

    /// <summary>The stored value with its kind, for a check of what a hand-edited save holds.</summary>
    public bool TryGetValue(string key, out SaveValue value) => values.TryGetValue(key, out value);

    public void SetInt(string key, int value) => Set(key, SaveValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, SaveValue.Of(value));
    public void SetString(string key, string value) => Set(key, SaveValue.Of(value ?? ""));

    /// <summary>
    /// Stores the invariant decimal text of <paramref name="number"/> as a string value, as
    /// <c>SetString(key, number.ToString())</c> would, without making that string: for a value written
    /// every frame. It is spelled when first read as a string; the disk gets it straight from the number.
    /// </summary>
    public void SetDecimalString(string key, long number) => Set(key, SaveValue.OfDecimal(number));

    /// <summary>Raised before a wipe, while the disk still holds the camp (backups are taken then).</summary>
    public event Action? Wiping;

    /// <summary>The stored value and its kind.</summary>
    public bool TryGet(string key, out SaveValue value) => values.TryGetValue(key, out value);

    /// <summary>Removes every key, as on a fresh install.</summary>
    public void DeleteAll()
    {
        Wiping?.Invoke();
        values.Clear();
        pending.Clear();
        pendingIndex.Clear();
        wipePending = true;
        Wipes++;
        Wiped?.Invoke();
    }

    /// <summary>
    /// Raised by <see cref="Commit"/> with what it writes: whether it wipes first, and the keys set since
    /// the last commit with their values, in the order first written. For a recorder: no snapshot needed.
    /// </summary>
    public event Action<bool, IReadOnlyList<KeyValuePair<string, SaveValue>>>? Committing;

    /// <summary>Writes everything changed since the last commit in one transaction.</summary>
    public void Commit()
    {
        if (!HasPendingWrites) return;
        Committing?.Invoke(wipePending, pending);
        // On a failed write the changes stay queued, so the next commit tries them again.
        backend?.Write(wipePending, pending, PendingIsDurable);
        pending.Clear();
        pendingIndex.Clear();
        wipePending = false;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try { Commit(); }
        finally { backend?.Dispose(); }
    }

    /// <summary>
    /// Closes without writing what changed since the last commit, as a hard stop would: for a frame
    /// that failed half-way, whose writes may not belong together.
    /// </summary>
    public void Abandon()
    {
        if (disposed) return;
        disposed = true;
        pending.Clear();
        pendingIndex.Clear();
        wipePending = false;
        backend?.Dispose();
    }

    private void Set(string key, SaveValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out bool exists);
        if (exists && stored.SameAs(value)) return;
        stored = value;

        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(pendingIndex, key, out bool queued);
        if (queued)
        {
            pending[slot] = new(key, value);
        }
        else
        {
            slot = pending.Count;
            pending.Add(new(key, value));
        }
    }
}
