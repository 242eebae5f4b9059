using Ashcamp.Engine.Save;

namespace Ashcamp.Engine.Recording;

/// <summary>What a frame changed in the store: each key's new value, or null for a key that went.</summary>
public sealed class StoreChanges
{
    private readonly SaveStore store;
    private Dictionary<string, SaveValue> last = new(StringComparer.Ordinal);
    private Dictionary<string, SaveValue> spare = new(StringComparer.Ordinal);

    public StoreChanges(SaveStore store)
    {
        this.store = store;
        Take(last);
    }

    /// <summary>The changes since the last call (or since made), in the store's order, then the keys gone.</summary>
    public List<KeyValuePair<string, SaveValue?>> Since()
    {
        var changes = new List<KeyValuePair<string, SaveValue?>>();
        Take(spare);
        foreach (var (key, value) in spare)
            if (!last.TryGetValue(key, out var before) || !before.SameAs(value)) changes.Add(new(key, value));
        foreach (var key in last.Keys)
            if (!spare.ContainsKey(key)) changes.Add(new(key, null));
        (last, spare) = (spare, last);
        return changes;
    }

    private void Take(Dictionary<string, SaveValue> into)
    {
        into.Clear();
        foreach (string key in store.Keys)
            if (store.TryGet(key, out var value)) into[key] = value;
    }
}
