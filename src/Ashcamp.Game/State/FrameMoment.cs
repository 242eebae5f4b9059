using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Game.State;

/// <summary>
/// The saved moment of the frame under way. Every timed component saves it each frame; formatting it
/// once per frame keeps the camp from building a new string for each of them. One per host
/// (<c>GameHost.State</c>), so two games in one process never hand each other their moment.
/// </summary>
internal sealed class FrameMoment
{
    private long frame = -1;
    private string text = "";

    public string Text(FrameTime time, IClock clock)
    {
        if (frame != time.FrameCount)
        {
            frame = time.FrameCount;
            text = SavedMoment.Format(clock.Now);
        }
        return text;
    }
}
