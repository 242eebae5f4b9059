namespace Ashcamp.Engine.Recording;

/// <summary>A replay that cannot go on: the recording is damaged, or the game no longer does what it recorded. One line.</summary>
public sealed class ReplayException : Exception
{
    public ReplayException(long frame, string message, Exception? inner = null, bool reproduced = false) : base(message, inner)
    {
        Frame = frame;
        Reproduced = reproduced;
    }

    /// <summary>The frame it stopped at; 0 for the recording's first line.</summary>
    public long Frame { get; }

    /// <summary>The game failed at this frame just as it did in the recorded session: the fault is reproduced.</summary>
    public bool Reproduced { get; }
}
