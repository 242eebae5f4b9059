using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Character creation: inside a concrete shelter under one warm bulb; the middle left open for the survivor.</summary>
internal static class ShelterBackdrop
{
    const float BackL = 300, BackR = 980, BackT = 120, BackB = 520;

    static readonly Color Wall = Ink.Mix(Ink.Mix(Ink.BoneDark, Ink.OchreDark, 0.3f), Ink.Slate, 0.4f);
    static readonly Color Side = Ink.Mix(Ink.Slate, Ink.SlateDark, 0.45f);
    static readonly Color Floor = Ink.Mix(Ink.Earth, Ink.SlateDark, 0.45f);
    static readonly Color Ceiling = Ink.Mix(Ink.SlateDark, Ink.Line, 0.5f);

    public static void Register(SpriteTable t) => t.Add("charcreate.backdrop", 1280, 720, Draw);

    static void Draw()
    {
        Pen.Stroke(2.5f);
        // the box of the room
        Pen.Quad(0, 0, 1280, 0, BackR, BackT, BackL, BackT, Ceiling);
        Pen.Quad(0, 0, BackL, BackT, BackL, BackB, 0, 720, Side);
        Pen.Quad(1280, 0, 1280, 720, BackR, BackB, BackR, BackT, Ink.Shade(Side, 0.9f));
        Pen.Quad(0, 720, BackL, BackB, BackR, BackB, 1280, 720, Floor);
        Pen.Rect(BackL, BackT, BackR - BackL, BackB - BackT, Wall);
        // concrete blocks on the back wall, seams on the floor
        for (int r = 0; r < 8; r++)
        {
            float y = BackT + 10 + r * 50;
            Pen.Line(BackL, y, BackR, y, 1.5f, Ink.Shade(Wall, 0.82f));
            for (float x = BackL + (r % 2) * 50 + 50; x < BackR; x += 100) Pen.Line(x, y, x, MathF.Min(y + 50, BackB), 1.5f, Ink.Shade(Wall, 0.82f));
        }
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f;
            Pen.Line(BackL + (BackR - BackL) * t, BackB, -200 + 1680 * t, 720, 1.5f, Ink.Shade(Floor, 0.82f));
        }
        Pen.Line(160, 620, 1120, 620, 1.5f, Ink.Shade(Floor, 0.82f));
        Pen.Line(240, 560, 1040, 560, 1.5f, Ink.Shade(Floor, 0.82f));
        // side wall ribs in perspective
        for (int i = 1; i < 4; i++)
        {
            float t = i / 4f;
            Pen.Line(BackL * t, BackT * t, BackL * t, 720 - (720 - BackB) * t, 3, Ink.Shade(Side, 0.8f));
            Pen.Line(1280 - (1280 - BackR) * t, BackT * t, 1280 - (1280 - BackR) * t, 720 - (720 - BackB) * t, 3, Ink.Shade(Side, 0.75f));
        }
        // hazard stripe along the foot of the back wall
        Pen.Rect(BackL, BackB - 22, BackR - BackL, 22, Ink.Mix(Ink.Ochre, Wall, 0.3f));
        for (float x = BackL; x < BackR - 10; x += 28) Pen.Quad(x, BackB, x + 14, BackB, x + 28, BackB - 22, x + 14, BackB - 22, Ink.Mix(Ink.Line, Wall, 0.3f));
        // pipes under the ceiling and down the left corner
        Pipe(BackL, BackT + 22, BackR, BackT + 22, 9);
        Pipe(BackL, BackT + 40, BackR - 180, BackT + 40, 6);
        Pen.LineO(BackL + 20, BackT + 22, BackL + 20, BackB - 22, 8, Ink.Mix(Ink.Rust, Ink.Slate, 0.4f));
        Pen.CircleO(BackL + 20, 300, 11, Ink.Rust);
        Pen.Circle(BackL + 20, 300, 4, Ink.RustDark);
        Shelves(BackL + 50, 200);
        VaultDoor(880, 330, 110);
        // a poster on the left wall, in perspective
        Pen.QuadO(120, 200, 220, 236, 220, 380, 120, 382, Ink.BoneDark);
        Pen.Quad(134, 220, 206, 246, 206, 300, 134, 290, Ink.Fade(Ink.Olive, 0.6f));
        Pen.Circle(170, 262, 16, Ink.Fade(Ink.Rust, 0.6f));
        Pen.Line(134, 320, 206, 332, 4, Ink.Fade(Ink.Line, 0.4f));
        Pen.Line(134, 340, 190, 348, 4, Ink.Fade(Ink.Line, 0.4f));
        // the bulb and its light
        Pen.Glow(640, 330, 640, 360, Ink.Fade(Ink.Lamp, 0.5f), Ink.Fade(Ink.Action, 0f));
        Pen.Glow(640, 240, 380, 220, Ink.Fade(Ink.Lamp, 0.35f), Ink.Fade(Ink.Lamp, 0f));
        Pen.Glow(640, 600, 420, 110, Ink.Fade(Ink.Lamp, 0.3f), Ink.Fade(Ink.Lamp, 0f));
        Pen.Line(640, 0, 640, 168, 2, Ink.Line);
        Pen.QuadO(626, 168, 654, 168, 660, 182, 620, 182, Ink.SlateDark);
        Pen.Glow(640, 196, 70, 70, Ink.Fade(Ink.SkinLit, 0.8f), Ink.Fade(Ink.Lamp, 0f));
        Pen.CircleO(640, 196, 14, Ink.Lamp);
        Pen.Circle(636, 192, 7, Ink.SkinLit);
        // a worn rug where the survivor stands
        Pen.EllipseO(640, 640, 250, 46, Ink.RustDark);
        Pen.Ellipse(640, 640, 226, 38, Ink.Rust);
        Pen.Ellipse(640, 640, 190, 30, Ink.RustDark);
        Pen.Ellipse(640, 640, 170, 25, Ink.Mix(Ink.Rust, Ink.Ochre, 0.35f));
        // foreground clutter: crates and a lantern on the left, a workbench on the right
        Crate(20, 720, 150);
        Crate(150, 720, 110);
        Crate(60, 570, 100);
        Lantern(110, 470);
        Bench(1000, 720);
        Scenery.Vignette(0.55f);
        Pen.GradV(0, 0, 1280, 120, Ink.Fade(Ink.Line, 0.5f), Ink.Fade(Ink.Line, 0f));
    }

    static void Pipe(float x0, float y0, float x1, float y1, float w)
    {
        Pen.LineO(x0, y0, x1, y1, w, Ink.Mix(Ink.Slate, Ink.Bone, 0.2f));
        Pen.Line(x0, y0 - w * 0.2f, x1, y1 - w * 0.2f, w * 0.25f, Ink.Mix(Ink.SlateLight, Ink.Bone, 0.4f));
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
                float cx = x + 14 + i * 31 + (s * 7) % 11;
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
        Pen.LineO(x + 12, y - 10, x + 12, y + 190, 3, Ink.Wood);
        Pen.LineO(x + 188, y - 10, x + 188, y + 190, 3, Ink.Wood);
        // a radio on top
        Pen.RoundO(x + 120, y - 60, 60, 40, 6, Ink.OliveDark);
        Pen.CircleO(x + 140, y - 40, 11, Ink.SlateDark);
        Pen.RectO(x + 156, y - 52, 16, 8, Ink.Lamp);
        Pen.LineO(x + 174, y - 60, x + 190, y - 100, 1.5f, Ink.SlateLight);
    }

    static void VaultDoor(float cx, float cy, float r)
    {
        Pen.CircleO(cx, cy, r + 14, Ink.SlateDark);
        Pen.CircleO(cx, cy, r, Ink.Slate);
        Pen.Circle(cx - 10, cy - 10, r * 0.8f, Ink.SlateLight);
        Pen.Circle(cx, cy, r * 0.72f, Ink.Slate);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            Pen.CircleO(cx + MathF.Cos(a) * (r + 7), cy + MathF.Sin(a) * (r + 7), 3.5f, Ink.BoneDark);
        }
        // the wheel
        Pen.Ring(cx, cy, r * 0.36f, r * 0.46f, 0, 360, Ink.Line);
        Pen.Ring(cx, cy, r * 0.38f, r * 0.44f, 0, 360, Ink.Rust);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3 + 0.3f;
            Pen.LineO(cx - MathF.Cos(a) * r * 0.42f, cy - MathF.Sin(a) * r * 0.42f, cx + MathF.Cos(a) * r * 0.42f, cy + MathF.Sin(a) * r * 0.42f, 5, Ink.Rust);
        }
        Pen.CircleO(cx, cy, 10, Ink.RustDark);
        // a number stencilled above
        Pen.RectO(cx - 30, cy - r - 50, 60, 24, Ink.Ochre);
        Pen.Rect(cx - 20, cy - r - 44, 8, 12, Ink.Line);
        Pen.Rect(cx - 4, cy - r - 44, 8, 12, Ink.Line);
        Pen.Rect(cx + 12, cy - r - 44, 8, 12, Ink.Line);
    }

    static void Crate(float x, float bottom, float s)
    {
        Pen.RectO(x, bottom - s, s, s, Ink.WoodLight);
        Pen.Rect(x + s * 0.7f, bottom - s, s * 0.3f, s, Ink.Fade(Ink.Wood, 0.5f));
        Pen.Line(x, bottom - s * 0.5f, x + s, bottom - s * 0.5f, 3, Ink.Wood);
        Pen.LineR(x + 6, bottom - 6, x + s - 6, bottom - s + 6, 5, Ink.Wood);
        Pen.RectO(x, bottom - s, s, 10, Ink.Wood);
    }

    static void Lantern(float x, float bottom)
    {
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
        Pen.RectO(x + 16, bottom - 160, 18, 160, Ink.Wood);
        Pen.RectO(x + 250, bottom - 160, 18, 160, Ink.Wood);
        Pen.RectO(x + 30, bottom - 80, 230, 12, Ink.Wood);
        // tools and parts on it
        Parts.Gear(x + 80, bottom - 200, 18, 8, Ink.Rust, Ink.RustLight);
        Pen.LineO(x + 120, bottom - 186, x + 190, bottom - 200, 6, Ink.SlateLight);
        Pen.RectO(x + 180, bottom - 212, 26, 28, Ink.SlateLight);
        Pen.RoundO(x + 220, bottom - 230, 44, 50, 6, Ink.Olive);
        Pen.CircleO(x + 242, bottom - 212, 10, Ink.OliveDark);
        BuildingParts.Barrel(x + 150, bottom - 84, 24, 60, Ink.Rust);
    }
}
