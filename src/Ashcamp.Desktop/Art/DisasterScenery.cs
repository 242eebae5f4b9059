/*
 * Paints two 1280 by 720 overlays, a dust storm and a night raid, as translucent layers that leave
 * the scene beneath readable. Register hands Storm and Raid to the sprite table as drawing
 * callbacks, and each one sets the pen's stroke before calling its helpers. Later calls paint over
 * earlier ones, so the order runs from broad tints to haze or smoke and then to solid figures.
 * Scatter comes from Pen.Hash with seeds built from loop counters, so changing a seed or a count
 * rearranges the picture.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Full-screen overlays for a disaster: see-through so the camp stays visible under them.</summary>
internal static class DisasterScenery
{
    public static void Register(SpriteTable t)
    {
        // Storm and Raid use literal coordinates for this canvas, such as right-hand bands
        // starting at 1020 or 960, so a new size here means reworking them too.
        t.Add("scenery.storm", 1280, 720, Storm);
        t.Add("scenery.raid", 1280, 720, Raid);
    }

    static void Storm()
    {
        Pen.Stroke(2.5f);
        // a dust veil, thicker up high and at the edges
        Pen.Rect(0, 0, 1280, 720, Ink.Fade(Ink.Ochre, 0.22f));
        Pen.GradV(0, 0, 1280, 330, Ink.Fade(Ink.OchreDark, 0.6f), Ink.Fade(Ink.OchreDark, 0.1f));
        // The side bands fade to the same colour at zero alpha, so they melt into the veil without
        // a visible inner edge or a shift in hue.
        Pen.GradH(0, 0, 260, 720, Ink.Fade(Ink.OchreDark, 0.45f), Ink.Fade(Ink.OchreDark, 0f));
        Pen.GradH(1020, 0, 260, 720, Ink.Fade(Ink.OchreDark, 0f), Ink.Fade(Ink.OchreDark, 0.45f));
        // haze bands blown from the left, slightly falling
        for (int i = 0; i < 14; i++)
        {
            // Each band takes five seeds in a row, 400 to 404 for the first and 405 to 409 for the
            // next, so its place, size and strength vary independently.
            float y = 40 + Pen.Hash(i * 5 + 400) * 640;
            float x = Pen.Hash(i * 5 + 401) * 900 - 60;
            float w = 240 + Pen.Hash(i * 5 + 402) * 420;
            // Trimming the width as x moves to 0 keeps the right end in place: x = -40 with w =
            // 300 becomes x = 0 with w = 260. The next line trims the other side at 1280.
            if (x < 0) { w += x; x = 0; }
            if (x + w > 1280) w = 1280 - x;
            float h = 14 + Pen.Hash(i * 5 + 403) * 30;
            var c = Ink.Fade(i % 3 == 0 ? Ink.OchreLight : Ink.Ochre, 0.3f + Pen.Hash(i * 5 + 404) * 0.2f);
            Pen.Glow(x + w * 0.5f, y + h * 0.5f, w * 0.5f, h * 1.2f, c, Ink.Fade(c, 0f));
        }
        // wind streaks
        for (int i = 0; i < 90; i++)
        {
            float x = Pen.Hash(i * 3 + 700) * 1180, y = Pen.Hash(i * 3 + 701) * 700;
            float len = 30 + Pen.Hash(i * 3 + 702) * 130;
            // Shortening the streak instead of moving it keeps its start scattered. The fall is 8%
            // of the final length, so a streak of 100 px drops 8 px.
            if (x + len > 1280) len = 1280 - x;
            Pen.Line(x, y, x + len, y + len * 0.08f, 1.2f + Pen.Hash(i) * 1.4f, Ink.Fade(Ink.Bone, 0.18f + Pen.Hash(i + 3) * 0.3f));
        }
        // grit
        for (int i = 0; i < 160; i++)
        {
            float x = Pen.Hash(i * 2 + 1500) * 1280, y = Pen.Hash(i * 2 + 1501) * 720;
            Pen.Circle(x, y, 1 + Pen.Hash(i + 9) * 1.6f, Ink.Fade(Ink.OchreDark, 0.6f));
        }
        // debris in flight: scrap, a plank, a sheet of tin, rags, a tumbleweed
        Scrap(180, 150, 14, 0.4f, Ink.Slate);
        Scrap(1030, 90, 10, 1.2f, Ink.Rust);
        Scrap(620, 60, 8, 2.2f, Ink.SlateLight);
        Scrap(1180, 420, 12, 0.9f, Ink.Wood);
        Scrap(90, 520, 9, 2.8f, Ink.Bone);
        Pen.QuadO(820, 170, 900, 150, 906, 170, 826, 192, Ink.WoodLight);
        Pen.QuadO(300, 260, 360, 236, 372, 270, 312, 296, Ink.Fade(Ink.SlateLight, 0.9f));
        // Ridges on the tin sheet step 10 px right and 4 px up, the same slope as the sheet's top
        // edge, which rises 24 px over 60.
        for (int k = 1; k < 6; k++) Pen.Line(300 + k * 10, 256 - k * 4, 312 + k * 10, 292 - k * 4, 1.2f, Ink.Slate);
        Rag(480, 120, Ink.Action);
        Rag(960, 300, Ink.Bone);
        Tumbleweed(1100, 600, 34);
        Tumbleweed(220, 650, 24);
    }

    static void Scrap(float x, float y, float s, float turn, Color c)
    {
        // The half-length vector of a turned rectangle. The corners add or subtract it along with
        // half its perpendicular, giving a piece 2s long and s wide; turn is in radians, and 0
        // lays the piece flat.
        float ca = MathF.Cos(turn) * s, sa = MathF.Sin(turn) * s;
        Pen.QuadO(x - ca + sa * 0.5f, y - sa - ca * 0.5f, x + ca + sa * 0.5f, y + sa - ca * 0.5f,
            x + ca - sa * 0.5f, y + sa + ca * 0.5f, x - ca - sa * 0.5f, y - sa + ca * 0.5f, c);
        // The trail stops 1.4s left of the centre. The corners lie about 1.12s out, so it clears
        // the piece at any turn.
        Pen.Line(x - 60, y - 2, x - s * 1.4f, y, 1.2f, Ink.Fade(Ink.Bone, 0.4f));
    }

    static void Rag(float x, float y, Color c)
    {
        Pen.PolyO([x, y, x + 26, y + 6, x + 36, y + 2, x + 30, y + 18, x + 6, y + 16], Ink.Fade(c, 0.9f));
        Pen.Line(x - 50, y + 8, x - 6, y + 8, 1.2f, Ink.Fade(Ink.Bone, 0.4f));
    }

    static void Tumbleweed(float x, float y, float r)
    {
        Pen.Ellipse(x + r * 0.3f, y + r + 4, r * 0.9f, r * 0.2f, Ink.Shadow);
        var c = Ink.Mix(Ink.OchreDark, Ink.Wood, 0.5f);
        // Two arcs with gaps between them, 160 to 200 and 330 to 20 degrees, keep the outline from
        // reading as a solid wheel.
        Pen.Ring(x, y, r - 2, r, 20, 160, c);
        Pen.Ring(x, y, r - 2, r, 200, 330, c);
        for (int i = 0; i < 12; i++)
        {
            // A step of 1.37 radians does not divide the circle evenly, so the twelve strands fall
            // at different angles and look tangled.
            float a = i * 1.37f;
            Pen.Curve(x + MathF.Cos(a) * r * 0.9f, y + MathF.Sin(a) * r * 0.9f, x + MathF.Cos(a + 1.3f) * r * 1.1f, y + MathF.Sin(a + 1.3f) * r * 1.1f,
                x + MathF.Cos(a + 2.2f) * r * 0.5f, y + MathF.Sin(a + 2.2f) * r * 0.5f, 1.6f, c);
        }
        Pen.Line(x - r - 70, y, x - r - 10, y + 2, 1.4f, Ink.Fade(Ink.Bone, 0.35f));
    }

    static void Raid()
    {
        Pen.Stroke(2.5f);
        // a red night: glow rising from the edges
        Pen.Rect(0, 0, 1280, 720, Ink.Fade(Ink.Danger, 0.08f));
        Pen.GradH(0, 0, 320, 720, Ink.Fade(Ink.Danger, 0.4f), Ink.Fade(Ink.Danger, 0f));
        Pen.GradH(960, 0, 320, 720, Ink.Fade(Ink.Danger, 0f), Ink.Fade(Ink.Danger, 0.4f));
        Pen.GradV(0, 560, 1280, 160, Ink.Fade(Ink.RustDark, 0f), Ink.Fade(Ink.RustDark, 0.45f));
        Pen.GradV(0, 0, 1280, 200, Ink.Fade(Ink.Line, 0.45f), Ink.Fade(Ink.Line, 0f));
        // smoke rolling up from the fires and leaning away with the wind
        Smoke(90, 560, 9);
        Smoke(1190, 600, 10);
        Smoke(300, 330, 6);
        Smoke(1010, 320, 6);
        Fire(90, 610, 40);
        Fire(1190, 650, 46);
        Fire(300, 350, 18);
        Fire(1010, 340, 20);
        Fire(40, 700, 26);
        // raiders with torches at both edges
        Raider(190, 706, 1.05f, false);
        Raider(56, 640, 0.85f, false);
        Raider(1120, 706, 1.1f, true);
        Raider(1240, 628, 0.8f, true);
        Raider(980, 380, 0.5f, true);
        Raider(350, 370, 0.5f, false);
        // embers
        for (int i = 0; i < 70; i++)
        {
            // Even embers go to the left 300 px and odd ones to the right 300 px, keeping the
            // centre clear.
            float side = i % 2 == 0 ? 0 : 1;
            float x = side * 980 + Pen.Hash(i * 2 + 60) * 300, y = 200 + Pen.Hash(i * 2 + 61) * 500;
            Pen.Circle(x, y, 1.2f + Pen.Hash(i) * 1.6f, Ink.Fade(i % 3 == 0 ? Ink.Lamp : Ink.Action, 0.5f + Pen.Hash(i + 1) * 0.5f));
        }
    }

    static void Smoke(float x, float y, int puffs)
    {
        for (int i = 0; i < puffs; i++)
        {
            // The cast matters: integer division would make t zero for each puff and pile them in
            // one spot.
            float t = i / (float)puffs;
            float r = 18 + t * 46;
            // Squaring t makes the plume rise straight at first and bend later. Plumes in the left
            // half drift right by up to 160 px, those in the right half left by up to 96 px.
            float px = x + t * t * 160 * (x < 640 ? 1 : -0.6f), py = y - t * 420;
            // Puffs only get higher and larger, so once one would cross the top the rest would
            // too. With six puffs, a base of 330 draws five and a base of 320 draws four.
            if (py - r < 0) break;
            // The radius stays below 64, so the lower bound is below the upper one; Math.Clamp
            // throws if they cross.
            px = Math.Clamp(px, r, 1280 - r);
            var smoke = Ink.Mix(Ink.SlateDark, Ink.Line, 0.4f);
            Pen.Glow(px, py, r * 1.3f, r * 1.2f, Ink.Fade(smoke, 0.85f - t * 0.4f), Ink.Fade(smoke, 0f));
            Pen.Glow(px - r * 0.3f, py - r * 0.3f, r * 0.6f, r * 0.55f, Ink.Fade(Ink.Slate, 0.35f - t * 0.2f), Ink.Fade(Ink.Slate, 0f));
        }
    }

    static void Fire(float x, float baseY, float s)
    {
        // Capping the glow's half-width at x stops it at the left edge: the fire at x = 40 with s
        // = 26 gets 40 instead of 104.
        Pen.Glow(x, baseY - s * 0.6f, MathF.Min(s * 4, x), s * 2.6f, Ink.Fade(Ink.Action, 0.55f), Ink.Fade(Ink.Danger, 0f));
        Pen.LineO(x - s * 0.8f, baseY, x + s * 0.6f, baseY - s * 0.3f, s * 0.2f, Ink.Wood);
        Pen.LineO(x + s * 0.8f, baseY, x - s * 0.6f, baseY - s * 0.3f, s * 0.2f, Ink.Wood);
        // Flames go from tall and dark to short and bright, so each later tongue leaves a rim of
        // the earlier ones showing.
        Pen.Tri(x - s * 0.2f, baseY - s * 2f, x - s * 0.75f, baseY - s * 0.1f, x + s * 0.5f, baseY - s * 0.1f, Ink.Rust);
        Pen.Tri(x + s * 0.35f, baseY - s * 1.5f, x - s * 0.2f, baseY - s * 0.1f, x + s * 0.8f, baseY - s * 0.1f, Ink.Rust);
        Pen.Tri(x, baseY - s * 1.5f, x - s * 0.5f, baseY - s * 0.1f, x + s * 0.5f, baseY - s * 0.1f, Ink.Action);
        Pen.Tri(x + s * 0.05f, baseY - s * 0.9f, x - s * 0.25f, baseY - s * 0.1f, x + s * 0.3f, baseY - s * 0.1f, Ink.Lamp);
    }

    /// <summary>A raider's dark outline: mohawk, ragged long coat, a torch held high and a club.</summary>
    static void Raider(float x, float feet, float s, bool facingLeft)
    {
        var c = Ink.Mix(Ink.Line, Ink.RustDark, 0.25f);
        // Multiplying an x offset by d mirrors the arms, torch, club and lit edge. Legs, coat and
        // hair carry no d and look the same both ways.
        float d = facingLeft ? -1 : 1;
        Pen.Ellipse(x, feet, 22 * s, 4 * s, Ink.Fade(Ink.Line, 0.4f));
        Pen.Quad(x - 9 * s, feet, x - 3 * s, feet, x - 2 * s, feet - 44 * s, x - 9 * s, feet - 44 * s, c);
        Pen.Quad(x + 3 * s, feet, x + 9 * s, feet, x + 9 * s, feet - 44 * s, x + 2 * s, feet - 44 * s, c);
        Pen.Poly([x - 16 * s, feet - 26 * s, x + 16 * s, feet - 26 * s, x + 13 * s, feet - 80 * s, x - 13 * s, feet - 80 * s], c);
        Pen.Tri(x - 16 * s, feet - 26 * s, x - 9 * s, feet - 26 * s, x - 14 * s, feet - 18 * s, c);
        Pen.Tri(x + 4 * s, feet - 26 * s, x + 16 * s, feet - 26 * s, x + 12 * s, feet - 16 * s, c);
        Pen.Ellipse(x - d * 8 * s, feet - 80 * s, 9 * s, 5 * s, c);
        Pen.Ellipse(x + d * 8 * s, feet - 80 * s, 9 * s, 5 * s, c);
        Pen.Rect(x - 4 * s, feet - 88 * s, 8 * s, 8 * s, c);
        Pen.Circle(x, feet - 96 * s, 9 * s, c);
        for (int k = 0; k < 4; k++)
            Pen.Tri(x - 6 * s + k * 3.5f * s, feet - 102 * s - k * 0.5f * s, x - 2 * s + k * 3.5f * s, feet - 103 * s, x - 4.5f * s + k * 3.5f * s, feet - 112 * s, c);
        // torch arm up, the other arm with a club
        float hx = x + d * 26 * s, hy = feet - 118 * s;
        Pen.LineR(x + d * 12 * s, feet - 78 * s, hx, hy + 10 * s, 6 * s, c);
        Pen.LineR(hx, hy + 16 * s, hx + d * 2 * s, hy - 6 * s, 3 * s, Ink.Wood);
        Pen.Glow(hx + d * 2 * s, hy - 14 * s, 30 * s, 30 * s, Ink.Fade(Ink.Lamp, 0.6f), Ink.Fade(Ink.Action, 0f));
        Pen.Tri(hx + d * 2 * s, hy - 28 * s, hx - 5 * s, hy - 4 * s, hx + 8 * s, hy - 4 * s, Ink.Action);
        Pen.Tri(hx + d * 2 * s, hy - 18 * s, hx - 2 * s, hy - 5 * s, hx + 5 * s, hy - 5 * s, Ink.Lamp);
        Pen.LineR(x - d * 12 * s, feet - 78 * s, x - d * 22 * s, feet - 50 * s, 6 * s, c);
        Pen.LineR(x - d * 22 * s, feet - 50 * s, x - d * 34 * s, feet - 30 * s, 5 * s, c);
        // torch light on the edge facing the fire
        Pen.Line(x + d * 14 * s, feet - 82 * s, x + d * 14 * s, feet - 42 * s, MathF.Max(1, 1.5f * s), Ink.Fade(Ink.Action, 0.8f));
        Pen.Circle(x + d * 4 * s, feet - 97 * s, 1.6f * s, Ink.Fade(Ink.Lamp, 0.9f));
    }
}
