namespace Ashcamp.Engine.Platform;

/// <summary>The wall clock. Components read time only through this, never from the system.</summary>
public interface IClock
{
    /// <summary>The current local time (kind Local).</summary>
    DateTime Now { get; }
}
