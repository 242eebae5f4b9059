using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>Rounded rectangles by corner radius in pixels, the way the scenes give them.</summary>
internal static class Shapes
{
    private const int Segments = 16;

    public static void Round(Rectangle r, float radius, Color color)
    {
        float m = MathF.Min(r.Width, r.Height);
        if (m <= 0 || color.A == 0) return;
        Raylib.DrawRectangleRounded(r, Math.Clamp(2 * radius / m, 0, 1), Segments, color);
    }

    public static void RoundLines(Rectangle r, float radius, float thickness, Color color)
    {
        float m = MathF.Min(r.Width, r.Height);
        if (m <= 0 || color.A == 0) return;
        Raylib.DrawRectangleRoundedLinesEx(r, Math.Clamp(2 * radius / m, 0, 1), Segments, thickness, color);
    }

    /// <summary>
    /// Clips drawing to a rectangle in canvas pixels until the scissor ends. Scissors work in target
    /// pixels, so the rectangle goes through the current 2D transform (zoom and offset) first.
    /// </summary>
    public static void BeginClip(Rectangle r)
    {
        var m = Rlgl.GetMatrixModelview();
        float zx = m.M11, zy = m.M22, tx = m.M41 + m.M14, ty = m.M42 + m.M24;
        int x0 = (int)MathF.Floor(r.X * zx + tx), y0 = (int)MathF.Floor(r.Y * zy + ty);
        int x1 = (int)MathF.Ceiling((r.X + r.Width) * zx + tx), y1 = (int)MathF.Ceiling((r.Y + r.Height) * zy + ty);
        Clip.Begin(x0, y0, x1 - x0, y1 - y0);
    }

    public static void EndClip() => Clip.End();

    public static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public static Rectangle Move(Rectangle r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);

    /// <summary>A soft drop shadow: a few widening, fading layers below the shape.</summary>
    public static void Shadow(Rectangle r, float radius, float depth)
    {
        for (int i = 4; i >= 1; i--)
            Round(Move(Grow(r, i * 2.5f), 0, depth), radius + i * 2.5f, Colors.Fade(Colors.Ink, 0.07f));
    }
}
