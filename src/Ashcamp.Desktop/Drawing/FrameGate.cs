namespace Ashcamp.Desktop;

/// <summary>What a frame brings that could change the picture on screen.</summary>
/// <param name="Picture">The scene's picture differs from the one shown (a patch, the layer anew, the cover).</param>
/// <param name="Overlays">A number for what is drawn over the scene (<see cref="Overlays.Look"/>).</param>
/// <param name="Input">A key, button, pad or pointer moved this frame.</param>
/// <param name="Window">The window was resized, gained or lost the focus, or was minimised or restored.</param>
internal readonly record struct FrameSignals(bool Picture, int Overlays, bool Input, bool Window);

/// <summary>
/// Whether a frame is drawn and presented. A frame that changes nothing on screen is neither: the rules
/// still step, but the picture already shown stands, and the main thread rests until the next tick.
/// Anything that may change it draws that same frame, so a press still shows in the next frame; and a
/// frame is drawn at least once a second whatever, for anything the window does not tell (an expose).
/// </summary>
internal sealed class FrameGate
{
    /// <summary>The longest a shown picture stands without being drawn again, in seconds.</summary>
    public const float Net = 1f;

    private float since;
    private int overlays;
    private bool shown;

    /// <summary>Frames decided, and frames presented.</summary>
    public long Frames { get; private set; }

    public long Presents { get; private set; }

    /// <summary>Whether this frame, <paramref name="dt"/> seconds after the last, is drawn.</summary>
    public bool Decide(in FrameSignals signals, float dt)
    {
        Frames++;
        since += dt;
        bool overlaid = signals.Overlays != overlays;
        overlays = signals.Overlays;
        return !shown || signals.Picture || overlaid || signals.Input || signals.Window || since >= Net;
    }

    /// <summary>A drawn frame reached the screen (by the gate's choice, or drawn for a screenshot).</summary>
    public void Presented()
    {
        Presents++;
        since = 0;
        shown = true;
    }
}
