/*
 * Paints the reusable pieces of the camp's buildings and props, from plain surfaces such as planks
 * up to whole tents, shacks and fires. The methods return nothing and draw straight through Pen,
 * so the order of calls decides what covers what. Larger pieces are put together from smaller
 * ones: Shack uses Shadow, Door and Window, and WaterTank uses Shadow and Barrel. Here y grows
 * downward and baseY is the ground line a piece stands on. The stroke width is Pen state that only
 * Begin sets in this class, so choose it before drawing outlined pieces.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// The pieces the camp buildings are built from. Everything is seen a little from the front left:
/// fronts face the viewer, right sides fall into shade, shadows fall to the lower right.
/// </summary>
internal static class BuildingParts
{
    public static void Begin() => Pen.Stroke(2.1f);

    /// <summary>
    /// The ellipse is moved right by 12% of halfW and widened to 108%, so a halfW of 50 reaches 48
    /// to the left of cx but 60 to the right.
    /// </summary>
    public static void Shadow(float cx, float baseY, float halfW) =>
        Pen.Ellipse(cx + halfW * 0.12f, baseY + 1.5f, halfW * 1.08f, halfW * 0.16f, Ink.Shadow);

    /// <summary>A patch of trodden earth the building stands on.</summary>
    public static void Yard(float cx, float cy, float rx, float ry)
    {
        // The second, smaller ellipse sits up and to the left of the first, so the darker earth is
        // left showing as a rim that is widest at the lower right.
        Pen.Ellipse(cx, cy, rx, ry, Ink.Fade(Ink.EarthDark, 0.35f));
        Pen.Ellipse(cx - rx * 0.05f, cy - ry * 0.1f, rx * 0.9f, ry * 0.8f, Ink.Fade(Ink.OchreDark, 0.35f));
    }

    /// <summary>
    /// Fills the sheet, then draws a dark groove per rib with a thin highlight to its left. The
    /// loop advances by rib, which must therefore be positive.
    /// </summary>
    public static void Corrugated(float x, float y, float w, float h, Color c, float rib = 5f)
    {
        Pen.Rect(x, y, w, h, c);
        var dark = Ink.Shade(c, 0.74f);
        var lit = Ink.Mix(c, Ink.Bone, 0.3f);
        // Stopping a fifth of a rib before the right edge keeps a groove from landing on it. With
        // w 20 and rib 5 the grooves fall at 3.5, 8.5, 13.5 and 18.5.
        for (float u = x + rib * 0.7f; u < x + w - rib * 0.2f; u += rib)
        {
            Pen.Line(u, y, u, y + h, rib * 0.26f, dark);
            Pen.Line(u - rib * 0.42f, y, u - rib * 0.42f, y + h, rib * 0.14f, lit);
        }
    }

    public static void Planks(float x, float y, float w, float h, Color c, float plank = 7f)
    {
        Pen.Rect(x, y, w, h, c);
        var dark = Ink.Shade(c, 0.7f);
        int i = 0;
        // Seams start one plank down and stop short of the bottom edge: h 21 with planks of 7
        // gives seams at 7 and 14, none at 21.
        for (float v = y + plank; v < y + h - 0.5f; v += plank, i++)
            Pen.Line(x, v, x + w, v, 0.9f, dark);
        // Nails sit at mid-plank height on every second plank, so with planks of 7 they come at
        // 3.5, 17.5 and so on. The step depends on plank being positive.
        for (float v = y + plank * 0.5f; v < y + h; v += plank * 2f)
        {
            Pen.Circle(x + 2.2f, v, 0.7f, dark);
            Pen.Circle(x + w - 2.2f, v, 0.7f, dark);
        }
    }

    /// <summary>A riveted sheet nailed over a hole.</summary>
    public static void Patch(float x, float y, float w, float h, Color c)
    {
        Pen.RectO(x, y, w, h, c);
        // The light strip goes on before the rivets, which would otherwise lose their left pair
        // under it. Rivets keep a fixed 1.6 inset whatever the size of the sheet.
        Pen.Rect(x, y, w * 0.35f, h, Ink.Mix(c, Ink.Bone, 0.2f));
        var rivet = Ink.Shade(c, 0.6f);
        Pen.Circle(x + 1.6f, y + 1.6f, 0.8f, rivet); Pen.Circle(x + w - 1.6f, y + 1.6f, 0.8f, rivet);
        Pen.Circle(x + 1.6f, y + h - 1.6f, 0.8f, rivet); Pen.Circle(x + w - 1.6f, y + h - 1.6f, 0.8f, rivet);
    }

    public static void Window(float x, float y, float w, float h, bool lit)
    {
        // The glow has to come first so that the frame and panes are painted over it.
        if (lit) Pen.Glow(x + w * 0.5f, y + h * 0.5f, w * 1.4f, h * 1.4f, Ink.Fade(Ink.Lamp, 0.45f), Ink.Fade(Ink.Lamp, 0f));
        Pen.RectO(x, y, w, h, Ink.Wood);
        // Frame thickness is 14% of the width but at least 1.2, so a window 6 wide still gets a
        // visible frame. The pane is what remains after taking f off each side.
        float f = MathF.Max(1.2f, w * 0.14f);
        if (lit) Pen.GradV(x + f, y + f, w - 2 * f, h - 2 * f, Ink.Lamp, Ink.Action);
        else Pen.GradV(x + f, y + f, w - 2 * f, h - 2 * f, Ink.SlateDark, Ink.Slate);
        Pen.Line(x + w * 0.5f, y + f, x + w * 0.5f, y + h - f, 1f, Ink.Wood);
        Pen.Line(x + f, y + h * 0.5f, x + w - f, y + h * 0.5f, 1f, Ink.Wood);
    }

    public static void Door(float x, float y, float w, float h, Color c)
    {
        Pen.RectO(x, y, w, h, c);
        var dark = Ink.Shade(c, 0.72f);
        Pen.Line(x + w * 0.33f, y, x + w * 0.33f, y + h, 0.9f, dark);
        Pen.Line(x + w * 0.66f, y, x + w * 0.66f, y + h, 0.9f, dark);
        Pen.Line(x, y + h * 0.25f, x + w, y + h * 0.25f, 1.6f, dark);
        Pen.Line(x, y + h * 0.75f, x + w, y + h * 0.75f, 1.6f, dark);
        // The knob never gets smaller than 0.9; the width only takes over above roughly 13.
        Pen.Circle(x + w * 0.8f, y + h * 0.55f, MathF.Max(0.9f, w * 0.07f), Ink.Bone);
    }

    /// <summary>A pole with a ragged flag flying to the right.</summary>
    public static void Flag(float px, float baseY, float topY, Color c)
    {
        // Cloth size follows the pole height: a pole 40 high carries a flag 22 long and 12 deep.
        // baseY must be below topY, or both come out negative.
        float len = (baseY - topY) * 0.55f, fh = (baseY - topY) * 0.3f;
        Pen.QuadO(px, topY + 2, px + len * 0.5f, topY + 4, px + len * 0.5f, topY + 4 + fh, px, topY + 2 + fh, c);
        // The outer half shares its left edge with the inner half's right edge, so the cloth folds
        // without a gap. Its darker colour makes the ripple.
        Pen.QuadO(px + len * 0.5f, topY + 4, px + len, topY + 1, px + len * 0.92f, topY + 1 + fh * 0.9f, px + len * 0.5f, topY + 4 + fh, Ink.Shade(c, 0.85f));
        Pen.Quad(px + 1, topY + 2.5f, px + len * 0.5f, topY + 4.5f, px + len * 0.5f, topY + 4.5f + fh * 0.28f, px + 1, topY + 2.5f + fh * 0.28f, Ink.Mix(c, Ink.Bone, 0.35f));
        // The pole is drawn after the cloth to cover the edge where the two meet.
        Pen.LineO(px, baseY, px, topY - 1, 1.6f, Ink.SlateLight);
        Pen.CircleO(px, topY - 2, 1.6f, Ink.Action);
    }

    /// <summary>An A-frame tent: front triangle with an open flap, the long side in shade.</summary>
    public static void Tent(float x, float baseY, float w, float h, Color c)
    {
        // The front takes 62% of the width with its apex at half of that, and dx takes the other
        // 38%, so the far corner ends exactly at x + w. dy is negative, which lifts the far end to
        // suggest depth.
        float fx1 = x + w * 0.62f, ax = x + w * 0.31f, ay = baseY - h;
        float dx = w * 0.38f, dy = -h * 0.16f;
        Shadow(x + w * 0.5f, baseY, w * 0.55f);
        // guy ropes behind
        Pen.Line(ax + dx, ay + dy, x + w + w * 0.08f, baseY - 1, 0.7f, Ink.BoneDark);
        var side = Ink.Shade(c, 0.76f);
        // The long side goes down before the front triangle, whose outline then closes the edge
        // they share.
        Pen.QuadO(ax, ay, ax + dx, ay + dy, fx1 + dx, baseY + dy, fx1, baseY, side);
        Pen.Line(ax + dx * 0.5f, ay + dy * 0.5f, fx1 + dx * 0.5f, baseY + dy * 0.5f, 0.9f, Ink.Shade(c, 0.6f));
        Pen.TriO(ax, ay, x, baseY, fx1, baseY, c);
        Pen.Tri(ax, ay + 1.5f, x + 2, baseY - 0.5f, ax - w * 0.02f, baseY - 0.5f, Ink.Mix(c, Ink.Bone, 0.3f));
        // open flap
        Pen.Tri(ax, ay + h * 0.3f, ax - w * 0.1f, baseY, ax + w * 0.12f, baseY, Ink.SlateDark);
        Pen.Tri(ax, ay + h * 0.3f, ax + w * 0.12f, baseY, ax + w * 0.2f, baseY - h * 0.12f, Ink.Mix(c, Ink.Bone, 0.15f));
        Pen.Outline([ax, ay + h * 0.3f, ax + w * 0.2f, baseY - h * 0.12f, ax + w * 0.12f, baseY], false);
        Pen.Line(ax, ay - 2, ax, ay + 1, 1.3f, Ink.Wood);
        Pen.Line(x - w * 0.08f, baseY, x + w * 0.1f, baseY - h * 0.35f, 0.7f, Ink.BoneDark);
    }

    /// <summary>A lean-to shack: plank front, shaded side, corrugated roof sloping to the right.</summary>
    public static void Shack(float x, float baseY, float w, float h, Color wall, Color roof, bool lit)
    {
        // The right wall is 84% of the left, which gives the roof its slope; dx and dy carry the
        // front's corners to the back. For w 40 and h 30, hr is 25.2, dx 12 and dy -6.
        float x1 = x + w, hl = h, hr = h * 0.84f;
        float dx = w * 0.3f, dy = -w * 0.15f;
        Shadow(x + w * 0.6f, baseY, w * 0.62f);
        var side = Ink.Shade(wall, 0.7f);
        Pen.QuadO(x1, baseY, x1 + dx, baseY + dy, x1 + dx, baseY - hr + dy, x1, baseY - hr, side);
        Pen.Line(x1 + dx * 0.5f, baseY + dy * 0.5f, x1 + dx * 0.5f, baseY - hr + dy * 0.5f, 0.8f, Ink.Shade(wall, 0.5f));
        // front
        Pen.Quad(x, baseY, x1, baseY, x1, baseY - hr, x, baseY - hl, wall);
        var dark = Ink.Shade(wall, 0.72f);
        // Board seams stop below the lower right eave, so none sticks out above the sloping wall
        // top. The outline follows afterwards to cover their ends.
        for (float v = baseY - 6; v > baseY - hr; v -= 6) Pen.Line(x, v, x1, v, 0.8f, dark);
        Pen.Outline([x, baseY, x1, baseY, x1, baseY - hr, x, baseY - hl], true);
        Pen.Rect(x + 1, baseY - hl * 0.95f, w * 0.16f, hl * 0.93f, Ink.Fade(Ink.Bone, 0.18f));
        // door and window
        float dw = MathF.Max(7f, w * 0.26f), dh = MathF.Min(hr * 0.7f, 20f);
        Door(x + w * 0.12f, baseY - dh, dw, dh, Ink.Wood);
        float ww = MathF.Max(6f, w * 0.22f);
        // Shacks 26 wide or less get no window. Above that it starts at 56% of the width, clear of
        // the door, which ends at 38% or a little more.
        if (w > 26) Window(x + w * 0.56f, baseY - hr * 0.78f, ww, ww * 0.8f, lit);
        // roof: top face then the front lip
        float o = 3f;
        float fy0 = baseY - hl - 1.5f, fy1 = baseY - hr - 1.5f;
        Pen.QuadO(x - o, fy0, x1 + o, fy1, x1 + o + dx, fy1 + dy, x - o + dx, fy0 + dy, roof);
        var rib = Ink.Shade(roof, 0.72f);
        for (int i = 1; i < 8; i++)
        {
            float t = i / 8f;
            // Ribs start at evenly spaced points along the front eave, overhang included, and run
            // parallel to the roof's side edges. The two eaves themselves are skipped, as i goes
            // from 1 to 7.
            float ex = x - o + (w + 2 * o) * t, ey = fy0 + (fy1 - fy0) * t;
            Pen.Line(ex, ey, ex + dx, ey + dy, 0.8f, rib);
        }
        // Drawn last, the lip covers the front ends of the ribs.
        Pen.QuadO(x - o, fy0, x1 + o, fy1, x1 + o, fy1 + 2.2f, x - o, fy0 + 2.2f, Ink.Shade(roof, 0.62f));
    }

    public static void Barrel(float cx, float baseY, float r, float h, Color c)
    {
        Pen.RectO(cx - r, baseY - h, r * 2, h, c);
        Pen.Rect(cx - r, baseY - h, r * 0.7f, h, Ink.Mix(c, Ink.Bone, 0.25f));
        Pen.Rect(cx + r * 0.45f, baseY - h, r * 0.55f, h, Ink.Shade(c, 0.75f));
        Pen.Line(cx - r, baseY - h * 0.3f, cx + r, baseY - h * 0.3f, 1.1f, Ink.Shade(c, 0.6f));
        Pen.Line(cx - r, baseY - h * 0.7f, cx + r, baseY - h * 0.7f, 1.1f, Ink.Shade(c, 0.6f));
        // The lid is centred on the body's top edge and must follow the body to hide that edge.
        Pen.EllipseO(cx, baseY - h, r, r * 0.35f, Ink.Shade(c, 0.8f));
    }

    public static void Crate(float x, float baseY, float s, Color c)
    {
        float dx = s * 0.3f, dy = -s * 0.15f;
        // Side and top come before the front face, so its outline lies over the edges they share.
        Pen.QuadO(x + s, baseY, x + s + dx, baseY + dy, x + s + dx, baseY - s + dy, x + s, baseY - s, Ink.Shade(c, 0.72f));
        Pen.QuadO(x, baseY - s, x + s, baseY - s, x + s + dx, baseY - s + dy, x + dx, baseY - s + dy, Ink.Mix(c, Ink.Bone, 0.2f));
        Pen.RectO(x, baseY - s, s, s, c);
        Pen.Line(x + 1, baseY - 1, x + s - 1, baseY - s + 1, 1.2f, Ink.Shade(c, 0.7f));
    }

    /// <summary>A water tank on four legs.</summary>
    public static void WaterTank(float cx, float baseY, float w, float h)
    {
        float legTop = baseY - h * 0.5f;
        Shadow(cx, baseY, w * 0.6f);
        Pen.LineO(cx - w * 0.4f, baseY, cx - w * 0.32f, legTop, 1.6f, Ink.Wood);
        Pen.LineO(cx + w * 0.4f, baseY, cx + w * 0.32f, legTop, 1.6f, Ink.Wood);
        Pen.Line(cx - w * 0.38f, baseY - h * 0.1f, cx + w * 0.34f, legTop + 2, 1f, Ink.Wood);
        Pen.Line(cx + w * 0.38f, baseY - h * 0.1f, cx - w * 0.34f, legTop + 2, 1f, Ink.Wood);
        // The tank fills the upper half of h and, drawn after the legs, covers their tops. The
        // pipe then starts halfway up the tank and ends just above the ground.
        Barrel(cx, legTop, w * 0.45f, h * 0.5f, Ink.Slate);
        Pen.Line(cx + w * 0.2f, legTop - h * 0.25f, cx + w * 0.2f, baseY - 2, 1.2f, Ink.SlateDark);
    }

    /// <summary>A sagging string of little lit bulbs.</summary>
    public static void Bulbs(float x1, float y1, float x2, float y2, float sag, int n)
    {
        // my already holds one sag and the control point adds another, because a quadratic curve
        // passes only halfway to its control point. With both ends at 100 and sag 10, the control
        // is at 120 and the middle hangs at 110.
        float mx = (x1 + x2) * 0.5f, my = (y1 + y2) * 0.5f + sag;
        Pen.Curve(x1, y1, mx, my + sag, x2, y2, 0.7f, Ink.Line);
        // The ends carry no bulb, so n gives n - 1 of them: 5 places four, at t 0.2, 0.4, 0.6 and
        // 0.8.
        for (int i = 1; i < n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            float bx = u * u * x1 + 2 * u * t * mx + t * t * x2;
            float by = u * u * y1 + 2 * u * t * (my + sag) + t * t * y2;
            Pen.Glow(bx, by + 1, 4.5f, 4.5f, Ink.Fade(Ink.Lamp, 0.55f), Ink.Fade(Ink.Lamp, 0f));
            Pen.Circle(bx, by + 1, 1.3f, Ink.Lamp);
        }
    }

    /// <summary>A camp fire: ring of stones, crossed logs, layered flame and its glow.</summary>
    public static void Fire(float cx, float baseY, float s)
    {
        Pen.Glow(cx, baseY - s * 0.3f, s * 2.6f, s * 1.6f, Ink.Fade(Ink.Action, 0.4f), Ink.Fade(Ink.Action, 0f));
        Pen.EllipseO(cx, baseY, s, s * 0.35f, Ink.SlateDark);
        for (int i = 0; i < 6; i++)
        {
            // Stones stand 60 degrees apart, on a circle flattened to 35% to match the ash
            // ellipse.
            float a = i / 6f * MathF.Tau;
            Pen.EllipseO(cx + MathF.Cos(a) * s, baseY + MathF.Sin(a) * s * 0.35f, s * 0.22f, s * 0.15f, Ink.BoneDark);
        }
        Pen.LineO(cx - s * 0.6f, baseY + s * 0.05f, cx + s * 0.5f, baseY - s * 0.25f, s * 0.2f, Ink.Wood);
        Pen.LineO(cx + s * 0.6f, baseY + s * 0.05f, cx - s * 0.5f, baseY - s * 0.25f, s * 0.2f, Ink.Wood);
        // The three flames share a base line and shrink from 1.5 to 1.15 to 0.7 times s, so each
        // must follow the larger one to stay visible.
        Pen.Tri(cx, baseY - s * 1.5f, cx - s * 0.5f, baseY - s * 0.1f, cx + s * 0.5f, baseY - s * 0.1f, Ink.Rust);
        Pen.Tri(cx + s * 0.1f, baseY - s * 1.15f, cx - s * 0.35f, baseY - s * 0.1f, cx + s * 0.38f, baseY - s * 0.1f, Ink.Action);
        Pen.Tri(cx, baseY - s * 0.7f, cx - s * 0.18f, baseY - s * 0.1f, cx + s * 0.2f, baseY - s * 0.1f, Ink.Lamp);
    }

    public static void Sandbags(float x, float baseY, float w, int rows, Color c)
    {
        float bw = 9f, bh = 4.6f;
        for (int r = 0; r < rows; r++)
        {
            float y = baseY - bh * 0.5f - r * (bh - 0.8f);
            // Odd rows shift by half a bag to stagger the joints, and each row also steps in by a
            // quarter bag. For w 36 the first row holds four bags and the second, starting at
            // 6.75, holds three.
            float off = (r % 2) * bw * 0.5f + r * bw * 0.25f;
            // The extra 0.1 keeps rounding from dropping a last bag that fits exactly.
            for (float u = x + off; u + bw <= x + w - r * bw * 0.25f + 0.1f; u += bw)
            {
                Pen.RoundO(u + 0.3f, y - bh * 0.5f, bw - 0.6f, bh, bh * 0.5f, c);
                Pen.Round(u + 1.2f, y - bh * 0.4f, bw * 0.5f, bh * 0.4f, bh * 0.2f, Ink.Mix(c, Ink.Bone, 0.3f));
            }
        }
    }

    /// <summary>A short fence: posts with two rails.</summary>
    public static void Fence(float x1, float y1, float x2, float y2, float h, int posts, Color c)
    {
        // Rails and posts get their outline from a wide dark line under a narrow coloured one, so
        // each pair must stay in this order.
        Pen.Line(x1, y1 - h * 0.72f, x2, y2 - h * 0.72f, 2.2f, Ink.Line);
        Pen.Line(x1, y1 - h * 0.72f, x2, y2 - h * 0.72f, 0.9f, c);
        Pen.Line(x1, y1 - h * 0.32f, x2, y2 - h * 0.32f, 2.2f, Ink.Line);
        Pen.Line(x1, y1 - h * 0.32f, x2, y2 - h * 0.32f, 0.9f, c);
        // posts counts the gaps, not the posts: 4 draws five, at t 0 to 1 in quarters. It must be
        // at least 1 because t divides by it.
        for (int i = 0; i <= posts; i++)
        {
            float t = i / (float)posts;
            float px = x1 + (x2 - x1) * t, py = y1 + (y2 - y1) * t;
            Pen.Line(px, py, px, py - h, 3f, Ink.Line);
            Pen.Line(px, py, px, py - h + 0.6f, 1.5f, c);
        }
    }

    /// <summary>A lamp post with a glowing lantern.</summary>
    public static void LampPost(float x, float baseY, float h)
    {
        Pen.Glow(x + 3, baseY - h + 3, 12, 12, Ink.Fade(Ink.Lamp, 0.5f), Ink.Fade(Ink.Lamp, 0f));
        Pen.LineO(x, baseY, x, baseY - h, 1.4f, Ink.Wood);
        Pen.LineO(x, baseY - h, x + 4, baseY - h, 1.2f, Ink.Wood);
        Pen.RoundO(x + 2, baseY - h + 1, 3.5f, 4.5f, 1f, Ink.Lamp);
    }
}
