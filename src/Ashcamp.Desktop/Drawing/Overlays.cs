using System.Numerics;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Desktop;

/// <summary>
/// What is drawn over the scene each drawn frame, outside the still layer: the focus ring and hover cue,
/// the camp's notices, the tooltip, the advert's moving parts and the save's messages; and a number for
/// all of it, so a frame whose overlays look as before need not be drawn.
/// </summary>
internal sealed class Overlays
{
    private readonly TextPainter text;
    private readonly LocalAdverts adverts;
    private readonly Toast toast;
    private readonly NoticeLane notices;
    private readonly Tooltip tooltip;
    private readonly KeyFocus keys;
    private readonly PointerInput pointer;
    // The text scale the notices are drawn at, or null where the scene shows none (away from the camp).
    private readonly Func<float?> noticeScale;

    public Overlays(TextPainter text, LocalAdverts adverts, Toast toast, NoticeLane notices, Tooltip tooltip, KeyFocus keys,
        PointerInput pointer, Func<float?> noticeScale)
    {
        this.noticeScale = noticeScale;
        this.text = text;
        this.adverts = adverts;
        this.toast = toast;
        this.notices = notices;
        this.tooltip = tooltip;
        this.keys = keys;
        this.pointer = pointer;
    }

    /// <summary>A number for what <see cref="Draw"/> would draw now; it changes whenever the drawing would.</summary>
    public int Look(Node? root, Vector2 at)
    {
        var h = new HashCode();
        if (adverts.Showing)
        {
            // The sun, the bar and the seconds move with the advert's time; the skip button lights under the pointer.
            h.Add(adverts.Elapsed);
            h.Add(at.X);
            h.Add(at.Y);
        }
        else
        {
            h.Add(FocusRing.Look(root, keys.Current, pointer.Hovered));
            if (noticeScale() is float scale)
            {
                h.Add(scale);
                h.Add(notices.Look());
            }
            h.Add(tooltip.Look(at));
        }
        h.Add(toast.Look());
        return h.ToHashCode();
    }

    public void Draw(Node? root, Vector2 at)
    {
        if (!adverts.Showing)   // under the advert's dim they would hardly show: left out while it plays
        {
            FocusRing.Draw(root, keys.Current, pointer.Hovered);
            if (noticeScale() is float scale) notices.Draw(text, scale);
            tooltip.Draw(text, at);
        }
        adverts.Draw(text, at);
        toast.Draw(text);
    }
}
