using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Game.State;

/// <summary>
/// The saved moment of the frame under way, in its packed form. Every timed component saves it each
/// frame; taking it once per frame gives them all the same moment. One per host
/// (<c>GameHost.State</c>), so two games in one process never hand each other their moment.
/// </summary>
internal sealed class FrameMoment
{
    private long frame = -1;
    private long packed;

    public long Packed(FrameTime time, IClock clock)
    {
        if (frame != time.FrameCount)
        {
            frame = time.FrameCount;
            packed = SavedMoment.Pack(clock.Now);
        }
        return packed;
    }
}
