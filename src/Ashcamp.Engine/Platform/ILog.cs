/*
 * A line-by-line log behind one interface; GameHost falls back to the shared NullLog, so its Log
 * is not null when none is given.
 */
namespace Ashcamp.Engine.Platform;

public interface ILog
{
    void Write(string line);
}

public sealed class NullLog : ILog
{
    public static readonly NullLog Instance = new();
    public void Write(string line) { }
}

/// <summary>Keeps every line; tests read it.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = new();
    public void Write(string line) => Lines.Add(line);
}
