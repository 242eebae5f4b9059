using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>The science lab: a caravan with an antenna, a workshop with a dish, and a dome lab.</summary>
internal static class LabArt
{
    public static void Register(SpriteTable t)
    {
        t.Add("lab.A", 200, 200, A);
        t.Add("lab.B", 200, 200, B);
        t.Add("lab.C", 200, 200, C);
    }

    static void A()
    {
        BuildingParts.Begin();
        BuildingParts.Yard(100, 180, 82, 13);
        BuildingParts.Shadow(104, 178, 70);
        // antenna mast behind, with a red light
        Pen.LineO(130, 132, 138, 54, 1.4f, Ink.SlateLight);
        for (int i = 0; i < 4; i++) Pen.LineO(131 + i * 2, 118 - i * 18, 143 + i * 1.2f, 114 - i * 18, 1f, Ink.SlateLight);
        Pen.Glow(138, 52, 8, 8, Ink.Fade(Ink.Danger, 0.6f), Ink.Fade(Ink.Danger, 0f));
        Pen.CircleO(138, 52, 2.2f, Ink.Danger);
        // caravan body: rounded, a rust stripe, lit window
        float x = 36, y = 118, w = 120, h = 52;
        Pen.RoundO(x, y, w, h, 16, Ink.Bone);
        Pen.Round(x + 2, y + 2, w - 4, 16, 10, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.5f));
        Pen.Round(x + w * 0.7f, y + 2, w * 0.3f - 2, h - 4, 14, Ink.Fade(Ink.BoneDark, 0.8f));
        Pen.Rect(x, y + 30, w, 7, Ink.Rust);
        Pen.Rect(x, y + 37, w, 2, Ink.RustDark);
        BuildingParts.Window(x + 12, y + 10, 26, 15, true);
        BuildingParts.Window(x + 82, y + 10, 20, 15, false);
        BuildingParts.Door(x + 48, y + 12, 16, 38, Ink.SlateLight);
        BuildingParts.Patch(x + 70, y + 40, 10, 8, Ink.Slate);
        // roof vent
        Pen.RectO(x + 26, y - 6, 18, 6, Ink.SlateLight);
        // wheel and tow bar
        Pen.Rect(x + 10, y + h - 2, w - 20, 5, Ink.SlateDark);
        Pen.CircleO(x + 86, y + h + 2, 8, Ink.SlateDark);
        Pen.Circle(x + 86, y + h + 2, 3.5f, Ink.Slate);
        Pen.LineO(x, y + h - 4, x - 18, y + h + 6, 1.6f, Ink.SlateDark);
        Pen.RectO(x - 22, y + h + 4, 8, 4, Ink.SlateDark);
        // generator with a cable into the caravan
        Pen.Curve(170, 172, 166, 184, x + w - 4, y + h - 10, 1.2f, Ink.Line);
        BuildingParts.Crate(160, 180, 16, Ink.Olive);
        Pen.RectO(163, 158, 8, 3, Ink.Action);
        Pen.Circle(167, 168, 2.2f, Ink.OliveDark);
        // steps
        Pen.RectO(x + 46, y + h + 3, 20, 3, Ink.Wood);
    }

    static void B()
    {
        BuildingParts.Begin();
        BuildingParts.Yard(100, 180, 88, 14);
        BuildingParts.Shadow(104, 182, 78);
        // workshop: corrugated shed with a big roll door, a dish on the roof
        float x0 = 30, x1 = 126, b = 182, top = 118, dx = 44, dy = -22;
        Pen.QuadO(x1, b, x1 + dx, b + dy, x1 + dx, top + dy - 6, x1, top - 6, Ink.Shade(Ink.Slate, 0.72f));
        BuildingParts.Window(x1 + 12, 140, 12, 12, true);
        Pen.Poly([x0, b, x1, b, x1, top - 6, x0, top], Ink.Line);
        BuildingParts.Corrugated(x0 + 1, top - 4, x1 - x0 - 2, b - top + 4, Ink.SlateLight, 5);
        Pen.Outline([x0, b, x1, b, x1, top - 6, x0, top], true);
        // roll door half open, light inside
        Pen.RectO(x0 + 12, 142, 46, 40, Ink.SlateDark);
        Pen.GradV(x0 + 12, 160, 46, 22, Ink.Fade(Ink.Lamp, 0.5f), Ink.Lamp);
        Pen.RectO(x0 + 12, 142, 46, 18, Ink.Slate);
        for (int i = 1; i < 4; i++) Pen.Line(x0 + 12, 142 + i * 4.5f, x0 + 58, 142 + i * 4.5f, 0.9f, Ink.SlateDark);
        // a bench and a tinkerer's lamp inside
        Pen.RectO(x0 + 18, 170, 34, 4, Ink.Wood);
        Parts.Gear(x0 + 44, 166, 4.5f, 7, Ink.Rust, Ink.RustLight);
        BuildingParts.Window(x0 + 70, 140, 16, 14, true);
        // roof
        Pen.QuadO(x0 - 4, top + 1, x1 + 4, top - 6, x1 + 4 + dx, top - 6 + dy, x0 - 4 + dx, top + 1 + dy, Ink.Rust);
        for (int i = 1; i < 10; i++)
        {
            float t = i / 10f;
            float ex = x0 - 4 + (x1 - x0 + 8) * t, ey = top + 1 - 7 * t;
            Pen.Line(ex, ey, ex + dx, ey + dy, 0.9f, Ink.RustDark);
        }
        // dish on a stub mast
        Pen.LineO(96, 100, 100, 78, 2f, Ink.SlateDark);
        Dish(100, 66, 20);
        // vent pipe with a wisp of steam
        Pen.RectO(56, 90, 7, 20, Ink.SlateDark);
        Pen.CircleO(60, 84, 4.5f, Ink.Fade(Ink.Bone, 0.7f));
        Pen.Circle(64, 76, 3.5f, Ink.Fade(Ink.Bone, 0.5f));
        // parts outside
        BuildingParts.Barrel(150, 194, 6, 14, Ink.Olive);
        BuildingParts.Crate(160, 198, 11, Ink.WoodLight);
    }

    static void C()
    {
        BuildingParts.Begin();
        BuildingParts.Yard(100, 180, 92, 15);
        BuildingParts.Shadow(100, 182, 84);
        // annex and antenna behind the dome
        Pen.LineO(150, 120, 156, 30, 1.6f, Ink.SlateLight);
        Pen.LineO(148, 52, 164, 50, 1.2f, Ink.SlateLight);
        Pen.LineO(150, 68, 162, 67, 1.2f, Ink.SlateLight);
        Pen.Glow(156, 28, 9, 9, Ink.Fade(Ink.Danger, 0.6f), Ink.Fade(Ink.Danger, 0f));
        Pen.CircleO(156, 28, 2.4f, Ink.Danger);
        BuildingParts.Shack(128, 176, 40, 28, Ink.SlateLight, Ink.Slate, true);
        // the dome: half disc, panel lines, lit band
        float cx = 84, cy = 176, r = 64;
        Pen.Sector(cx, cy, r + Pen.StrokePx / Pen.Px, 180, 360, Ink.Line);
        Pen.Sector(cx, cy, r, 180, 360, Ink.BoneDark);
        Pen.Sector(cx - 6, cy, r - 10, 180, 300, Ink.Bone);
        Pen.Sector(cx, cy, r, 300, 360, Ink.Fade(Ink.SlateDark, 0.25f));
        for (int i = 1; i < 6; i++)
        {
            float a = MathF.PI + i * MathF.PI / 6;
            Pen.Curve(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, cx + MathF.Cos(a) * r * 0.5f, cy - r * 0.9f, cx, cy - r, 0.9f, Ink.OchreDark);
        }
        Pen.Ring(cx, cy, r * 0.62f - 0.5f, r * 0.62f + 0.5f, 180, 360, Ink.OchreDark);
        Pen.Ring(cx, cy, r * 0.3f - 0.5f, r * 0.3f + 0.5f, 180, 360, Ink.OchreDark);
        // glowing window band and a round hatch
        Pen.Glow(cx, cy - 26, 60, 18, Ink.Fade(Ink.Lamp, 0.35f), Ink.Fade(Ink.Lamp, 0f));
        for (int i = 0; i < 5; i++)
        {
            float wx = cx - 44 + i * 20;
            Pen.RoundO(wx, cy - 34, 12, 9, 3, i == 3 ? Ink.SlateDark : Ink.Lamp);
        }
        Pen.CircleO(cx, cy - r + 10, 6, Ink.Slate);
        Pen.Circle(cx - 1.5f, cy - r + 8.5f, 3, Ink.SlateLight);
        // door in a short tunnel
        Pen.RoundO(cx - 12, cy - 22, 24, 22, 10, Ink.SlateLight);
        Pen.RoundO(cx - 8, cy - 18, 16, 18, 7, Ink.SlateDark);
        Pen.Rect(cx - 7, cy - 8, 14, 7, Ink.Fade(Ink.Lamp, 0.6f));
        Pen.Line(cx - 24, cy, cx + 24, cy, 2, Ink.Line);
        // small dish on the ground and a solar panel
        Pen.LineO(26, 184, 30, 168, 1.6f, Ink.SlateDark);
        Dish(30, 160, 12);
        Pen.QuadO(150, 196, 186, 196, 180, 184, 156, 184, Ink.SlateDark);
        for (int i = 1; i < 4; i++) Pen.Line(150 + i * 9, 196, 156 + i * 6, 184, 0.8f, Ink.SlateLight);
        Pen.Line(153, 190, 183, 190, 0.8f, Ink.SlateLight);
    }

    /// <summary>A dish tilted up and to the left, with its feed arm.</summary>
    static void Dish(float cx, float cy, float r)
    {
        Pen.EllipseO(cx, cy, r, r * 0.55f, Ink.Bone);
        Pen.Ellipse(cx + r * 0.12f, cy + r * 0.06f, r * 0.8f, r * 0.4f, Ink.BoneDark);
        Pen.LineO(cx + r * 0.1f, cy, cx - r * 0.5f, cy - r * 0.8f, 1.2f, Ink.SlateDark);
        Pen.CircleO(cx - r * 0.5f, cy - r * 0.8f, r * 0.12f + 1, Ink.Action);
    }
}
