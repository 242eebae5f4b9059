/*
 * Paints the character creation room as one 1280 x 720 picture, registered under a single name.
 * Draw works strictly from back to front: the shell of the room, its seams and ribs, the fittings
 * on the walls, the light, the rug, then the clutter nearest the viewer and the shading over it
 * all. The shell is built in one-point perspective from the constants for the back wall and the
 * vanishing point, with EdgeY carrying its corners out to the canvas edge. The helpers each draw
 * one prop at the place they are given and keep no state.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Character creation: inside a concrete shelter under one warm bulb; the middle left open for the survivor.</summary>
internal static class ShelterBackdrop
{
    // The room is seen from a little left of centre: character creation stands the survivor on
    // the left and puts its card on the right, so the far wall and the light sit over the survivor.
    const float BackL = 160, BackR = 780, BackT = 120, BackB = 520;
    /// <summary>
    /// With this point the left wall's edges run exactly into the canvas corners: seen from (360,
    /// 270), the lines through (160, 120) and (160, 520) reach x = 0 at y = 0 and y = 720. Draw
    /// writes those corners as plain numbers, so moving the point or the back wall means working
    /// them out again.
    /// </summary>
    const float VpX = 360, VpY = 270, HeroX = 310;

    /// <summary>
    /// Seams, blocks and ribs are shaded from these tones, so changing one changes the lines on
    /// that surface with it.
    /// </summary>
    static readonly Color Wall = Ink.Mix(Ink.Mix(Ink.BoneDark, Ink.OchreDark, 0.3f), Ink.Slate, 0.4f);
    static readonly Color Side = Ink.Mix(Ink.Slate, Ink.SlateDark, 0.45f);
    static readonly Color Floor = Ink.Mix(Ink.Earth, Ink.SlateDark, 0.45f);
    static readonly Color Ceiling = Ink.Mix(Ink.SlateDark, Ink.Line, 0.5f);

    public static void Register(SpriteTable t) => t.Add("charcreate.backdrop", 1280, 720, Draw);

    /// <summary>Where the line from the vanishing point through (x, y) meets the vertical line at edgeX.</summary>
    static float EdgeY(float x, float y, float edgeX) => VpY + (y - VpY) * (edgeX - VpX) / (x - VpX);

    static void Draw()
    {
        Pen.Stroke(2.5f);
        // The right wall's corners, the bench and the glows reach past the canvas, and the clip
        // cuts them off. It has to be closed by EndClip at the bottom, so an early return must not
        // skip that.
        Pen.BeginClip();
        // The right wall meets the canvas edge outside the picture: rt = 270 - 150 * 920 / 420,
        // about -59, and rb is about 818.
        float rt = EdgeY(BackR, BackT, 1280), rb = EdgeY(BackR, BackB, 1280);
        // the box of the room
        Pen.Quad(0, 0, 1280, 0, 1280, rt, BackR, BackT, Ceiling);
        // A triangle written as a quad, with its first corner repeated. It fills the ceiling left
        // over beneath the line from the top left corner to the back wall's right corner.
        Pen.Quad(0, 0, BackR, BackT, BackL, BackT, 0, 0, Ceiling);
        Pen.Quad(0, 0, BackL, BackT, BackL, BackB, 0, 720, Side);
        Pen.Quad(1280, rt, 1280, rb, BackR, BackB, BackR, BackT, Ink.Shade(Side, 0.9f));
        Pen.Quad(0, 720, BackL, BackB, BackR, BackB, 1280, rb, Floor);
        Pen.Rect(0, 719, 1280, 1, Floor);
        Pen.Tri(0, 720, 1280, rb, 1280, 720, Floor);
        Pen.Rect(BackL, BackT, BackR - BackL, BackB - BackT, Wall);
        // concrete blocks on the back wall, seams on the floor
        for (int r = 0; r < 8; r++)
        {
            // Eight courses, 50 high, start at y = 130, 180 and so on to 480.
            float y = BackT + 10 + r * 50;
            Pen.Line(BackL, y, BackR, y, 1.5f, Ink.Shade(Wall, 0.82f));
            // Even courses have their first joint at x = 210 and odd ones at 260, so the joints
            // are staggered by half a block. The minimum stops the last course at the foot of the
            // wall, 520 instead of 530.
            for (float x = BackL + (r % 2) * 50 + 50; x < BackR; x += 100) Pen.Line(x, y, x, MathF.Min(y + 50, BackB), 1.5f, Ink.Shade(Wall, 0.82f));
        }
        for (int i = 0; i <= 10; i++)
        {
            float px = BackL + (BackR - BackL) * i / 10f;
            // Carries the seam on from the vanishing point to the bottom edge, a factor of 450 /
            // 250 = 1.8: the seam at 160 ends at x = 0 and the one at 780 ends at 1116.
            float bx = VpX + (px - VpX) * (720 - VpY) / (BackB - VpY);
            Pen.Line(px, BackB, bx, 720, 1.5f, Ink.Shade(Floor, 0.82f));
        }
        Pen.Line(0, 640, 1280, 640, 1.5f, Ink.Shade(Floor, 0.82f));
        // With the line at 640, the floor rows are 54, 66 and 80 deep, growing towards the viewer.
        Pen.Line(0, 574, 1280, 574, 1.5f, Ink.Shade(Floor, 0.82f));
        // ribs on the side walls
        for (int i = 1; i < 4; i++)
        {
            float t = i / 4f;
            float lx = BackL * t;
            // The left wall's edges are straight between known corners, so t alone places the rib:
            // t = 0.5 puts it at x = 80, from y = 60 to 620. The right wall has to ask EdgeY
            // instead.
            Pen.Line(lx, BackT * t, lx, 720 - (720 - BackB) * t, 3, Ink.Shade(Side, 0.8f));
            float rx = BackR + (1280 - BackR) * (1 - t);
            Pen.Line(rx, EdgeY(BackR, BackT, rx), rx, EdgeY(BackR, BackB, rx), 3, Ink.Shade(Side, 0.75f));
        }
        // hazard stripe along the foot of the back wall
        Pen.Rect(BackL, BackB - 22, BackR - BackL, 22, Ink.Mix(Ink.Ochre, Wall, 0.3f));
        // Each slanted bar is 14 wide and leaves a gap of 14. The limit of BackR - 10 makes the
        // bar at 748 the last; its top ends at 776, just inside the wall's 780.
        for (float x = BackL; x < BackR - 10; x += 28) Pen.Quad(x, BackB, x + 14, BackB, x + 28, BackB - 22, x + 14, BackB - 22, Ink.Mix(Ink.Line, Wall, 0.3f));
        // pipes under the ceiling and down the right corner
        Pipe(BackL, BackT + 22, BackR, BackT + 22, 9);
        Pipe(BackL + 120, BackT + 40, BackR, BackT + 40, 6);
        // Starts at the height of the upper pipe and stops at the top of the hazard stripe, so it
        // depends on both.
        Pen.LineO(BackR - 20, BackT + 22, BackR - 20, BackB - 22, 8, Ink.Mix(Ink.Rust, Ink.Slate, 0.4f));
        Pen.CircleO(BackR - 20, 300, 11, Ink.Rust);
        Pen.Circle(BackR - 20, 300, 4, Ink.RustDark);
        Shelves(446, 210);
        VaultDoor(84, 360, 62);
        // a faded poster beside the survivor's head
        Pen.RoundO(190, 170, 80, 104, 4, Ink.BoneDark);
        Pen.Rect(200, 182, 60, 44, Ink.Fade(Ink.Olive, 0.6f));
        Pen.Circle(230, 204, 14, Ink.Fade(Ink.Rust, 0.6f));
        Pen.Line(200, 240, 260, 240, 4, Ink.Fade(Ink.Line, 0.4f));
        Pen.Line(200, 254, 248, 254, 4, Ink.Fade(Ink.Line, 0.4f));
        // the bulb over the survivor and its warm light
        Pen.Glow(HeroX + 60, 330, 640, 380, Ink.Fade(Ink.Lamp, 0.5f), Ink.Fade(Ink.Action, 0f));
        // The light goes on after the walls and fittings so that it warms them, and before the rug
        // and the clutter, which keep their own colours. It follows HeroX, as the bulb and rug do;
        // the poster has fixed coordinates.
        Pen.Glow(HeroX, 240, 360, 220, Ink.Fade(Ink.Lamp, 0.35f), Ink.Fade(Ink.Lamp, 0f));
        Pen.Glow(HeroX, 650, 330, 90, Ink.Fade(Ink.Lamp, 0.3f), Ink.Fade(Ink.Lamp, 0f));
        Pen.Line(HeroX + 120, 0, HeroX + 120, 70, 2, Ink.Line);
        Pen.QuadO(HeroX + 106, 70, HeroX + 134, 70, HeroX + 140, 84, HeroX + 100, 84, Ink.SlateDark);
        Pen.Glow(HeroX + 120, 98, 70, 70, Ink.Fade(Ink.SkinLit, 0.8f), Ink.Fade(Ink.Lamp, 0f));
        Pen.CircleO(HeroX + 120, 98, 14, Ink.Lamp);
        Pen.Circle(HeroX + 116, 94, 7, Ink.SkinLit);
        // a worn rug where the survivor stands
        Pen.EllipseO(HeroX, 654, 190, 40, Ink.RustDark);
        // Each smaller ellipse covers the middle of the one before, leaving the rings of the
        // border.
        Pen.Ellipse(HeroX, 654, 170, 33, Ink.Rust);
        Pen.Ellipse(HeroX, 654, 140, 26, Ink.RustDark);
        Pen.Ellipse(HeroX, 654, 124, 21, Ink.Mix(Ink.Rust, Ink.Ochre, 0.35f));
        // clutter at the edges: crates and a lantern on the left, a bench on the right
        Crate(0, 720, 120);
        // Overlaps the first crate by 24 units and stands in front because it is drawn later.
        Crate(96, 720, 80);
        // 600 is the top of the larger crate, 720 - 120, so the lantern stands on it.
        Lantern(54, 600);
        Bench(1000, 720);
        Scenery.Vignette(0.55f);
        // The vignette shades the sides and the foot only, so the top gets its own band.
        Pen.GradV(0, 0, 1280, 120, Ink.Fade(Ink.Line, 0.45f), Ink.Fade(Ink.Line, 0f));
        Pen.EndClip();
    }

    static void Pipe(float x0, float y0, float x1, float y1, float w)
    {
        Pen.LineO(x0, y0, x1, y1, w, Ink.Mix(Ink.Slate, Ink.Bone, 0.2f));
        Pen.Line(x0, y0 - w * 0.2f, x1, y1 - w * 0.2f, w * 0.25f, Ink.Mix(Ink.SlateLight, Ink.Bone, 0.4f));
        // The collars take their height from y0 alone, so the pipe has to be level and run from
        // left to right. The first sits 60 units in, the rest 120 apart.
        for (float x = x0 + 60; x < x1; x += 120) Pen.RectO(x - 3, y0 - w * 0.7f, 6, w * 1.4f, Ink.SlateDark);
    }

    static void Shelves(float x, float y)
    {
        for (int s = 0; s < 3; s++)
        {
            float sy = y + s * 90;
            Pen.RectO(x, sy, 200, 8, Ink.Wood);
            Pen.Rect(x, sy, 200, 3, Ink.WoodLight);
            // cans, jars and a box on each board
            for (int i = 0; i < 6; i++)
            {
                // The offset differs by board, 0, 7 and 3, so the items do not line up in columns.
                // The furthest item, a box on the middle board, ends exactly at the board's 200.
                float cx = x + 14 + i * 31 + (s * 7) % 11;
                // The hash depends only on board and place, so the stock is the same on every
                // redraw. From 0.85 up nothing is drawn, which leaves a gap.
                float k = Pen.Hash(s * 13 + i);
                if (k < 0.4f)
                {
                    Pen.RectO(cx, sy - 30, 20, 30, Ink.Slate);
                    Pen.Rect(cx, sy - 24, 20, 14, k < 0.2f ? Ink.Rust : Ink.Olive);
                    Pen.Rect(cx, sy - 30, 6, 30, Ink.Fade(Ink.Bone, 0.25f));
                }
                else if (k < 0.7f)
                {
                    Pen.RoundO(cx, sy - 36, 20, 36, 6, Ink.Fade(Ink.Ochre, 0.8f));
                    Pen.RectO(cx + 2, sy - 42, 16, 7, Ink.RustDark);
                }
                else if (k < 0.85f) Pen.RectO(cx - 2, sy - 24, 26, 24, Ink.OchreDark);
            }
        }
        // The uprights come after the stock so that they pass in front of it.
        Pen.LineO(x + 12, y - 10, x + 12, y + 190, 3, Ink.Wood);
        Pen.LineO(x + 188, y - 10, x + 188, y + 190, 3, Ink.Wood);
        // a radio on top
        Pen.RoundO(x + 120, y - 60, 60, 40, 6, Ink.OliveDark);
        Pen.CircleO(x + 140, y - 40, 11, Ink.SlateDark);
        Pen.RectO(x + 156, y - 52, 16, 8, Ink.Lamp);
        Pen.LineO(x + 174, y - 60, x + 190, y - 100, 1.5f, Ink.SlateLight);
    }

    /// <summary>A round vault door set in the left wall, seen at a slant.</summary>
    static void VaultDoor(float cx, float cy, float r)
    {
        // Narrows the horizontal distances and leaves the vertical ones, which turns the circles
        // into the ellipses of a door seen from the side. A new part of the door needs the same
        // factor on its x.
        const float k = 0.55f;
        Pen.EllipseO(cx, cy, (r + 12) * k, r + 16, Ink.SlateDark);
        Pen.EllipseO(cx + 3, cy, r * k, r, Ink.Slate);
        Pen.Ellipse(cx, cy - 8, r * k * 0.8f, r * 0.8f, Ink.SlateLight);
        Pen.Ellipse(cx + 3, cy, r * k * 0.72f, r * 0.72f, Ink.Slate);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            // The bolts sit at r + 6, between the door's edge at r and the frame's at r + 12.
            Pen.CircleO(cx + 3 + MathF.Cos(a) * (r + 6) * k, cy + MathF.Sin(a) * (r + 6), 3, Ink.BoneDark);
        }
        for (int i = 0; i < 3; i++)
        {
            // Each bar runs right through the hub, so three bars 60 degrees apart make six spokes.
            float a = i * MathF.PI / 3 + 0.3f;
            Pen.LineO(cx + 3 - MathF.Cos(a) * r * 0.42f * k, cy - MathF.Sin(a) * r * 0.42f, cx + 3 + MathF.Cos(a) * r * 0.42f * k, cy + MathF.Sin(a) * r * 0.42f, 4, Ink.Rust);
        }
        Pen.EllipseO(cx + 3, cy, 8 * k, 8, Ink.RustDark);
    }

    static void Crate(float x, float bottom, float s)
    {
        // x is the left side and bottom the floor line; s is the length of a side, but the top
        // board is 10 high whatever the size.
        Pen.RectO(x, bottom - s, s, s, Ink.WoodLight);
        Pen.Rect(x + s * 0.7f, bottom - s, s * 0.3f, s, Ink.Fade(Ink.Wood, 0.5f));
        Pen.Line(x, bottom - s * 0.5f, x + s, bottom - s * 0.5f, 3, Ink.Wood);
        Pen.LineR(x + 6, bottom - 6, x + s - 6, bottom - s + 6, 5, Ink.Wood);
        Pen.RectO(x, bottom - s, s, 10, Ink.Wood);
    }

    static void Lantern(float x, float bottom)
    {
        // The glow goes first so that the lantern's body stays crisp on top of it.
        Pen.Glow(x, bottom - 30, 120, 90, Ink.Fade(Ink.Lamp, 0.45f), Ink.Fade(Ink.Lamp, 0f));
        Pen.RoundO(x - 16, bottom - 50, 32, 46, 8, Ink.Lamp);
        Pen.RectO(x - 18, bottom - 8, 36, 8, Ink.SlateDark);
        Pen.RectO(x - 14, bottom - 58, 28, 8, Ink.SlateDark);
        Pen.Ring(x, bottom - 62, 8, 11, 180, 360, Ink.SlateDark);
        Pen.Circle(x, bottom - 28, 8, Ink.SkinLit);
    }

    static void Bench(float x, float bottom)
    {
        Pen.RectO(x, bottom - 180, 300, 20, Ink.Wood);
        Pen.Rect(x, bottom - 180, 300, 6, Ink.WoodLight);
        // The legs are 160 high and meet the underside of the 20 thick top at bottom - 160. With x
        // = 1000 the top ends at 1300, past the canvas, where the clip in Draw cuts it.
        Pen.RectO(x + 16, bottom - 160, 18, 160, Ink.Wood);
        Pen.RectO(x + 250, bottom - 160, 18, 160, Ink.Wood);
        Pen.RectO(x + 30, bottom - 80, 230, 12, Ink.Wood);
        // tools and parts on it
        Parts.Gear(x + 80, bottom - 200, 18, 8, Ink.Rust, Ink.RustLight);
        Pen.LineO(x + 120, bottom - 186, x + 190, bottom - 200, 6, Ink.SlateLight);
        Pen.RectO(x + 180, bottom - 212, 26, 28, Ink.SlateLight);
        Pen.RoundO(x + 220, bottom - 230, 44, 50, 6, Ink.Olive);
        Pen.CircleO(x + 242, bottom - 212, 10, Ink.OliveDark);
        // Drawn after the legs and the lower board, so it stands in front of them.
        BuildingParts.Barrel(x + 150, bottom - 84, 24, 60, Ink.Rust);
    }
}
