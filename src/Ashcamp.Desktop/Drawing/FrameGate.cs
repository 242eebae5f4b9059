using System.Globalization;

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
/// With ASHCAMP_FRAME_TRACE set, every presented frame and why it was drawn go to standard error at quit.
/// </summary>
internal sealed class FrameGate
{
    public const string Variable = "ASHCAMP_FRAME_TRACE";

    /// <summary>The longest a shown picture stands without being drawn again, in seconds.</summary>
    public const float Net = 1f;

    /// <summary>Why a frame is drawn; none: it is not.</summary>
    [Flags]
    public enum Why
    {
        None = 0,
        First = 1,
        Picture = 2,
        Overlays = 4,
        Input = 8,
        Window = 16,
        Net = 32,
    }

    private readonly List<(long Frame, double Time, Why Why)>? trace;
    private float since;
    private double time;
    private int overlays;
    private bool shown;
    private Why last;

    public FrameGate(bool trace = false) => this.trace = trace ? [] : null;

    /// <summary>A gate that traces when ASHCAMP_FRAME_TRACE is set.</summary>
    public static FrameGate FromEnvironment() => new(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)));

    /// <summary>Frames decided, and frames presented.</summary>
    public long Frames { get; private set; }

    public long Presents { get; private set; }

    /// <summary>Why this frame, <paramref name="dt"/> seconds after the last, is drawn; <see cref="Why.None"/> when it is not.</summary>
    public Why Decide(in FrameSignals signals, float dt)
    {
        Frames++;
        since += dt;
        time += dt;
        var why = Why.None;
        if (!shown) why |= Why.First;
        if (signals.Picture) why |= Why.Picture;
        if (signals.Overlays != overlays) why |= Why.Overlays;
        if (signals.Input) why |= Why.Input;
        if (signals.Window) why |= Why.Window;
        // Half a millisecond of slack: sixty ticks of a 60 Hz loop add up to a second, not a hair under it.
        if (since >= Net - 0.0005f) why |= Why.Net;
        overlays = signals.Overlays;
        last = why;
        return why;
    }

    /// <summary>A drawn frame reached the screen (by the gate's choice, or drawn for a screenshot).</summary>
    public void Presented()
    {
        Presents++;
        since = 0;
        shown = true;
        trace?.Add((Frames, time, last));
    }

    /// <summary>With the trace on: one line a presented frame (its number, its time in seconds, why), then the count.</summary>
    public void Report(TextWriter to)
    {
        if (trace == null) return;
        foreach (var (frame, at, why) in trace)
            to.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {frame} at {at:F3} s: {(why == Why.None ? "screenshot" : why.ToString())}"));
        to.WriteLine($"frames {Frames}, presented {Presents}");
    }
}
