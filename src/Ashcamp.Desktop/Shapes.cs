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

    public static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public static Rectangle Move(Rectangle r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);

    /// <summary>A soft drop shadow: a few widening, fading layers below the shape.</summary>
    public static void Shadow(Rectangle r, float radius, float depth)
    {
        for (int i = 4; i >= 1; i--)
            Round(Move(Grow(r, i * 2.5f), 0, depth), radius + i * 2.5f, Colors.Fade(Colors.Ink, 0.07f));
    }
}
