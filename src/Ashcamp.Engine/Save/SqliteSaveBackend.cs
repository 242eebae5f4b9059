namespace Ashcamp.Engine.Save;

// Stand-in until the SQLite backend lands; the store helper replaces this file.
public sealed class SqliteSaveBackend : ISaveBackend
{
    public string? Notice => null;
    public static SqliteSaveBackend Open(string path) => throw new NotImplementedException();
    public IEnumerable<KeyValuePair<string, SaveValue>> LoadAll() => throw new NotImplementedException();
    public void Write(bool wipe, IReadOnlyCollection<KeyValuePair<string, SaveValue>> changes) => throw new NotImplementedException();
    public void Dispose() { }
}
