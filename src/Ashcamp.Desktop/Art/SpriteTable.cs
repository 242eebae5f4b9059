namespace Ashcamp.Desktop.Art;

/// <summary>The name to drawing table that each family of drawings fills once at start-up.</summary>
internal sealed class SpriteTable
{
    readonly Dictionary<string, SpriteEntry> entries = new(StringComparer.Ordinal);

    public void Add(string name, float width, float height, Action draw) =>
        entries.Add(name, new SpriteEntry(draw, width, height));

    public bool TryGet(string name, out SpriteEntry entry) => entries.TryGetValue(name, out entry);

    public int Count => entries.Count;

    public IEnumerable<string> Names => entries.Keys;
}
