namespace Ashcamp.Engine.Scenes;

public sealed class FrameTime
{
    /// <summary>Seconds since the previous frame: real time, never clamped.</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Frames run since the host was made.</summary>
    public long FrameCount { get; internal set; }
}
