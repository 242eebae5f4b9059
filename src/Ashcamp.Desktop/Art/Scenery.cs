/*
 * Paints reusable landscape layers straight into whatever box Pen currently has, so the caller
 * must have begun its drawing first and must call the layers from back to front. The sky, streaks
 * and vignette assume a canvas 1280 wide, the vignette also 720 high; the other pieces take their
 * place and size from their arguments. Scattered details come from Pen.Hash over a seed and an
 * index rather than from a running random state, so the same arguments give the same picture on
 * each redraw.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Landscape pieces the full-screen backdrops share: skies, ruined skylines, dead trees, dust.</summary>
internal static class Scenery
{
    /// <summary>A dusk sky from the top down to the horizon, with a haze band at the bottom.</summary>
    public static void DuskSky(float horizon, Color top, Color mid, Color low)
    {
        // The upper gradient takes 55% of the sky. The lower one starts a unit early and ends a
        // unit past the horizon, so no seam shows: for a horizon of 400 they cover 0 to 220 and
        // 219 to 401.
        float m = horizon * 0.55f;
        Pen.GradV(0, 0, 1280, m, top, mid);
        Pen.GradV(0, m - 1, 1280, horizon - m + 2, mid, low);
    }

    /// <summary>Long thin cloud streaks.</summary>
    public static void Streaks(float y0, float y1, int count, Color c, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            float y = y0 + Pen.Hash(seed + i * 3) * (y1 - y0);
            float x = Pen.Hash(seed + i * 3 + 1) * 1180;
            // Cuts the streak at the right edge of the canvas. As x stays within 1180, at least
            // 100 units are left for it.
            float w = MathF.Min(160 + Pen.Hash(seed + i * 3 + 2) * 320, 1280 - x);
            float h = 4 + Pen.Hash(seed + i * 5) * 7;
            Pen.Round(x, y, w, h, h * 0.5f, c);
            // A second, shorter bar raised by 0.6 of the height breaks up the even outline of the
            // first.
            Pen.Round(x + w * 0.15f, y - h * 0.6f, w * 0.5f, h * 0.8f, h * 0.4f, c);
        }
    }

    /// <summary>A low sun with its glow, sliced by haze.</summary>
    public static void Sun(float cx, float cy, float r, Color disc, Color glow, Color haze)
    {
        Pen.Glow(cx, cy, r * 5f, r * 3.2f, Ink.Fade(glow, 0.45f), Ink.Fade(glow, 0f));
        Pen.Glow(cx, cy, r * 2f, r * 2f, Ink.Fade(disc, 0.6f), Ink.Fade(glow, 0f));
        Pen.Circle(cx, cy, r, disc);
        // The bars thicken downwards and reach 0.4 r past the disc on both sides. For r = 50 they
        // start 7.5, 21.5 and 35.5 below the centre and are 2.5, 4 and 5.5 thick.
        for (int i = 0; i < 3; i++) Pen.Rect(cx - r * 1.4f, cy + r * (0.15f + i * 0.28f), r * 2.8f, r * (0.05f + i * 0.03f), haze);
    }

    /// <summary>A row of ruined towers between x0 and x1 standing on baseY: slanted broken tops, stubs, a few holes.</summary>
    public static void Skyline(float x0, float x1, float baseY, float minH, float maxH, Color c, Color holes, int seed)
    {
        float x = x0;
        for (int i = 0; x < x1; i++)
        {
            // One hash picks the tower's kind: above 0.9 a thin spire, below 0.3 a mast, between
            // 0.55 and 0.75 a leaning strut, otherwise a plain block.
            float k = Pen.Hash(seed + i * 7 + 2);
            float w = 18 + Pen.Hash(seed + i * 7) * 52;
            // The power of 1.4 pulls the heights towards minH, so tall towers are rarer.
            float h = minH + MathF.Pow(Pen.Hash(seed + i * 7 + 1), 1.4f) * (maxH - minH);
            if (k > 0.9f) { w *= 0.6f; h = maxH * (1.1f + Pen.Hash(seed + i) * 0.3f); }
            // The last tower is trimmed to end at x1, and a sliver under 4 units ends the row.
            // Every pass that goes on therefore moves x by at least 4.
            if (x + w > x1) w = x1 - x;
            if (w < 4) break;
            // The top 22% is the broken part, its two corners dropped by separate amounts within
            // cut. With baseY 300 and h 100, the solid body starts at 222 and each corner lies
            // between 200 and 222.
            float top = baseY - h, cut = h * 0.22f;
            float a = Pen.Hash(seed + i * 7 + 3) * cut, b = Pen.Hash(seed + i * 7 + 4) * cut;
            Pen.Rect(x, top + cut, w, h - cut + 1, c);
            Pen.Quad(x, top + a, x + w, top + b, x + w, top + cut + 0.5f, x, top + cut + 0.5f, c);
            if (k < 0.3f) Pen.Rect(x + w * 0.25f, top + a - h * 0.12f, 1.5f, h * 0.12f, c);
            if (k > 0.55f && k < 0.75f) Pen.Line(x + w * 0.6f, top + b, x + w * 0.75f, top + b - h * 0.1f, 1.2f, c);
            // A hole colour with zero alpha turns the holes off. The loop limits keep each 3 x 4
            // hole inside the walls, and about one grid place in five gets one.
            if (holes.A > 0 && h > 24)
            {
                for (float v = top + cut + 6; v < baseY - 6; v += 10)
                    for (float u = x + 4; u < x + w - 5; u += 8)
                        if (Pen.Hash(seed + (int)(u * 7 + v * 13)) < 0.2f) Pen.Rect(u, v, 3, 4, holes);
            }
            x += w + (Pen.Hash(seed + i * 7 + 6) < 0.3f ? 8 + Pen.Hash(seed + i) * 40 : 0);
        }
    }

    /// <summary>A dead, leafless tree; light from the left.</summary>
    public static void DeadTree(float x, float baseY, float h, Color c)
    {
        // Every length is a share of h and every limb's thickness a share of w, so the tree scales
        // as a whole: h = 200 gives a trunk 9 thick. Limbs start at points on the trunk or on an
        // earlier limb, so moving one means moving the twigs that grow from it.
        float w = h * 0.045f;
        Pen.Ellipse(x + h * 0.25f, baseY + 2, h * 0.35f, h * 0.04f, Ink.Shadow);
        Pen.LineR(x, baseY, x + h * 0.04f, baseY - h * 0.55f, w, c);
        Pen.LineR(x + h * 0.04f, baseY - h * 0.55f, x - h * 0.02f, baseY - h, w * 0.6f, c);
        Pen.LineR(x + h * 0.03f, baseY - h * 0.45f, x + h * 0.3f, baseY - h * 0.78f, w * 0.55f, c);
        Pen.LineR(x + h * 0.2f, baseY - h * 0.66f, x + h * 0.32f, baseY - h * 0.92f, w * 0.35f, c);
        Pen.LineR(x + h * 0.02f, baseY - h * 0.6f, x - h * 0.28f, baseY - h * 0.82f, w * 0.5f, c);
        Pen.LineR(x - h * 0.18f, baseY - h * 0.74f, x - h * 0.22f, baseY - h * 0.95f, w * 0.3f, c);
        Pen.LineR(x - h * 0.01f, baseY - h * 0.85f, x + h * 0.14f, baseY - h * 1.02f, w * 0.3f, c);
        Pen.LineR(x, baseY - h * 0.3f, x - h * 0.16f, baseY - h * 0.42f, w * 0.4f, c);
        Pen.LineR(x, baseY, x - w * 2.2f, baseY + w * 0.4f, w * 0.5f, c);
        Pen.LineR(x, baseY, x + w * 2.4f, baseY + w * 0.3f, w * 0.5f, c);
    }

    /// <summary>Pebbles, cracks and dry tufts scattered over a region, thinned out inside a calm ellipse.</summary>
    public static void Grit(float x0, float y0, float x1, float y1, int count, float calmX, float calmY, float calmRx, float calmRy, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            float u = Pen.Hash(seed + i * 4), v = Pen.Hash(seed + i * 4 + 1);
            // Squaring v crowds the pieces towards y0, the far side, while s below grows from 0.6
            // there to 1.8 at y1. That gives depth, and needs y1 to differ from y0.
            float x = x0 + u * (x1 - x0), y = y0 + v * v * (y1 - y0);
            float dx = (x - calmX) / calmRx, dy = (y - calmY) / calmRy;
            float d = dx * dx + dy * dy;
            // Inside the ellipse the chance to stay is 0.35 d: none at the centre, about 0.18 at d
            // = 0.5. Outside it everything stays, so count is an upper limit.
            if (d < 1f && Pen.Hash(seed + i * 4 + 2) > d * 0.35f) continue;
            float s = 0.6f + (y - y0) / (y1 - y0) * 1.2f;
            float kind = Pen.Hash(seed + i * 4 + 3);
            if (kind < 0.5f)
            {
                Pen.Ellipse(x + s, y + s * 0.6f, 2.8f * s, 1.1f * s, Ink.Fade(Ink.EarthDark, 0.5f));
                Pen.Ellipse(x, y, 2.4f * s, 1.4f * s, kind < 0.25f ? Ink.OchreDark : Ink.Mix(Ink.Ochre, Ink.Bone, 0.3f));
            }
            else if (kind < 0.75f)
            {
                Pen.Line(x, y, x + 8 * s, y + 1.5f * s, 0.9f * s, Ink.Fade(Ink.EarthDark, 0.45f));
                Pen.Line(x + 8 * s, y + 1.5f * s, x + 12 * s, y - 1 * s, 0.9f * s, Ink.Fade(Ink.EarthDark, 0.45f));
            }
            else
            {
                Pen.Line(x, y, x - 2.5f * s, y - 5 * s, 0.9f * s, Ink.OliveDark);
                Pen.Line(x, y, x + 0.5f * s, y - 6.5f * s, 0.9f * s, Ink.Mix(Ink.Olive, Ink.Ochre, 0.4f));
                Pen.Line(x, y, x + 3 * s, y - 4.5f * s, 0.9f * s, Ink.OliveDark);
            }
        }
    }

    /// <summary>Corners shaded so the eye stays on the middle.</summary>
    public static void Vignette(float strength)
    {
        var edge = Ink.Fade(Ink.Line, strength);
        // The same colour at zero alpha, so the shade fades out without changing hue. The bands
        // meet the canvas edges at 1100 + 180 and 600 + 120, and there is none along the top.
        var none = Ink.Fade(Ink.Line, 0f);
        Pen.GradH(0, 0, 180, 720, edge, none);
        Pen.GradH(1100, 0, 180, 720, none, edge);
        Pen.GradV(0, 600, 1280, 120, none, edge);
    }
}
