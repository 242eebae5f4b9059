namespace Ashcamp.Engine.Scenes;

public sealed class FrameInput
{
    /// <summary>Whether the primary pointer went down on this frame.</summary>
    public bool PointerDown { get; internal set; }
}
