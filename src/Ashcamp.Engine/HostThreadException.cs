namespace Ashcamp.Engine;

/// <summary>
/// A host was stepped from a thread that does not own it (Debug builds check this). The class-wide
/// slots and every component's copies belong to one thread at a time; a second thread in them meets
/// half-swapped slots, not an error of its own.
/// </summary>
public sealed class HostThreadException : InvalidOperationException
{
    public HostThreadException(string message) : base(message) { }
}
