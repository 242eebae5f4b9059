/*
 * Paints a bar in layers, the track, then the tinted fill, then a pale shine, with the fill
 * growing from the right when the placement is flipped.
 */
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>A rounded track with a rounded fill from the left.</summary>
internal static class BarPainter
{
    public static void Draw(Bar bar, in Placement at)
    {
        var rect = at.Rect;
        float radius = rect.Height / 2;
        Shapes.Round(rect, radius, Colors.From(bar.Background));
        float width = rect.Width * bar.Fill;
        if (width < 0.5f) return;
        float x = at.Flip ? rect.X + rect.Width - width : rect.X;
        var fill = new Rectangle(x, rect.Y, width, rect.Height);
        var tint = Colors.From(bar.Tint);
        // A short fill gets a smaller radius: 6 wide in a 20-high bar rounds by 3, not 10.
        Shapes.Round(fill, MathF.Min(radius, width / 2), tint);
        var shine = new Rectangle(fill.X + 2, fill.Y + 2, MathF.Max(0, fill.Width - 4), fill.Height * 0.35f);
        Shapes.Round(shine, shine.Height / 2, Colors.Fade(Colors.Lighter(tint, 0.5f), 0.35f));
    }
}
