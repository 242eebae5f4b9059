namespace Ashcamp.Engine.Scenes;

/// <summary>Yielded by a timer sequence: resume once this many seconds of frame time have passed.</summary>
public sealed class Wait
{
    public Wait(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
