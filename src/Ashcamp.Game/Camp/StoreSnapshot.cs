using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>The watched keys of the store at one moment, read as int and as float.</summary>
public sealed class StoreSnapshot
{
    private readonly Dictionary<string, (int Int, float Float)> values = new();

    private StoreSnapshot() { }

    /// <summary>Every key the table names, the stocks a strike takes, and whether the camp is named.</summary>
    public static IReadOnlyList<string> Keys(IEnumerable<Watch> table) =>
        table.SelectMany(w => new[] { w.Key, w.Other })
            .Concat(NoticeTable.Losses.Select(l => l.Key))
            .Append(SaveKeys.Named)
            .Where(k => k.Length > 0).Distinct().ToArray();

    public static StoreSnapshot Take(SaveStore store, IReadOnlyList<string> keys) => new StoreSnapshot().Fill(store, keys);

    /// <summary>Reads the keys again into this snapshot (the watcher keeps two and swaps them every frame).</summary>
    public StoreSnapshot Fill(SaveStore store, IReadOnlyList<string> keys)
    {
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < keys.Count; i++) values[keys[i]] = (store.GetInt(keys[i]), store.GetFloat(keys[i]));
        return this;
    }

    public int Int(string key) => values.TryGetValue(key, out var v) ? v.Int : 0;

    /// <summary>A countdown stored as a float; one stored as an int reads as that int.</summary>
    public float Float(string key) => values.TryGetValue(key, out var v) ? (v.Float != 0 ? v.Float : v.Int) : 0;
}
