namespace Ashcamp.Engine.Recording;

/// <summary>A replay that cannot go on: the recording is damaged, or the game no longer does what it recorded. One line.</summary>
public sealed class ReplayException : Exception
{
    public ReplayException(long frame, string message, Exception? inner = null) : base(message, inner) => Frame = frame;

    /// <summary>The frame it stopped at; 0 for the recording's first line.</summary>
    public long Frame { get; }
}
