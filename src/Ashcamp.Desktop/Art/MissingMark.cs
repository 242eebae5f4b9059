/*
 * Draws the placeholder straight in destination coordinates with Raylib, so it needs none of Pen's
 * mapping state. Draw fills a faint backing, has Dashes run along the four sides, then adds the
 * cross on top.
 */
using System.Numerics;
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>What an unknown sprite name draws: a dashed orange frame with a small cross, easy to spot.</summary>
internal static class MissingMark
{
    public static void Draw(Rectangle dest, Color tint)
    {
        // Only the tint's alpha counts, so the mark keeps its colour but fades along: alpha 128
        // gives 100 here and 30 for the backing.
        var col = new Color(Ink.Action.R, Ink.Action.G, Ink.Action.B, (byte)(200 * tint.A / 255));
        var back = new Color(Ink.Line.R, Ink.Line.G, Ink.Line.B, (byte)(60 * tint.A / 255));
        Raylib.DrawRectangleRec(dest, back);
        // 4% of the shorter side, held to 1..3: a side of 50 gives thickness 2 and dashes of 8.
        float t = Math.Clamp(MathF.Min(dest.Width, dest.Height) * 0.04f, 1f, 3f);
        float dash = MathF.Max(4f, t * 4f);
        Dashes(dest.X, dest.Y, dest.X + dest.Width, dest.Y, dash, t, col);
        Dashes(dest.X + dest.Width, dest.Y, dest.X + dest.Width, dest.Y + dest.Height, dash, t, col);
        Dashes(dest.X + dest.Width, dest.Y + dest.Height, dest.X, dest.Y + dest.Height, dash, t, col);
        Dashes(dest.X, dest.Y + dest.Height, dest.X, dest.Y, dash, t, col);
        float cx = dest.X + dest.Width * 0.5f, cy = dest.Y + dest.Height * 0.5f;
        float k = MathF.Min(dest.Width, dest.Height) * 0.15f;
        Raylib.DrawLineEx(new Vector2(cx - k, cy - k), new Vector2(cx + k, cy + k), t, col);
        Raylib.DrawLineEx(new Vector2(cx - k, cy + k), new Vector2(cx + k, cy - k), t, col);
    }

    static void Dashes(float x0, float y0, float x1, float y1, float dash, float thick, Color col)
    {
        float len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        // Also keeps a zero length out of the division below.
        if (len < 1f) return;
        float ux = (x1 - x0) / len, uy = (y1 - y0) / len;
        for (float d = 0; d < len; d += dash * 2f)
        {
            // Cuts the last dash at the corner: length 20 with dash 8 draws 0 to 8 and 16 to 20.
            float e = MathF.Min(d + dash, len);
            Raylib.DrawLineEx(new Vector2(x0 + ux * d, y0 + uy * d), new Vector2(x0 + ux * e, y0 + uy * e), thick, col);
        }
    }
}
