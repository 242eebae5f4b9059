using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Game.State;

/// <summary>
/// The saved moment of the frame under way. Every timed component saves it each frame; formatting it
/// once per frame keeps the camp from building a new string for each of them.
/// </summary>
internal static class FrameMoment
{
    private static FrameTime? owner;
    private static long frame = -1;
    private static string text = "";

    public static string Text(FrameTime time, IClock clock)
    {
        if (!ReferenceEquals(owner, time) || frame != time.FrameCount)
        {
            owner = time;
            frame = time.FrameCount;
            text = SavedMoment.Format(clock.Now);
        }
        return text;
    }
}
