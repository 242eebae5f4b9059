using Ashcamp.Engine.Platform;

namespace Ashcamp.Engine.Recording;

/// <summary>A clock that holds one time for a whole frame, set before the frame: what a recording keeps and a replay gives back.</summary>
public sealed class FrameClock : IClock
{
    public DateTime Now { get; set; }
}
