using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>The camp wall: a palisade of logs and scrap, then a taller plated wall with spikes drawn over it.</summary>
internal static class WallArt
{
    const float W = 400, Ground = 132;

    public static void Register(SpriteTable t)
    {
        t.Add("wall.A", W, 140, A);
        t.Add("wall.B", W, 140, B);
    }

    static void A()
    {
        BuildingParts.Begin();
        Pen.Rect(0, Ground - 2, W, 6, Ink.Shadow);
        // back rail
        Pen.RectO(0, 82, W, 5, Ink.Wood);
        int n = 0;
        for (float x = 2; x < W - 8; n++)
        {
            float h = 52 + Pen.Hash(n * 5 + 1) * 14;
            float w = 9 + Pen.Hash(n * 5 + 2) * 3;
            if (n % 6 == 3)
            {
                // a sheet of scrap filling a gap between logs
                float sw = 26;
                var c = n % 12 == 3 ? Ink.Rust : Ink.Slate;
                Pen.QuadO(x, Ground, x + sw, Ground, x + sw - 1, Ground - 46, x + 1, Ground - 42, c);
                for (float u = x + 4; u < x + sw - 2; u += 4) Pen.Line(u, Ground - 1, u, Ground - 42 - (u - x) * 0.12f, 0.9f, Ink.Shade(c, 0.75f));
                Pen.Circle(x + 4, Ground - 36, 1, Ink.Line); Pen.Circle(x + sw - 4, Ground - 36, 1, Ink.Line);
                x += sw + 1;
                continue;
            }
            Log(x, w, h, n);
            x += w + 0.6f;
        }
        // front rails lashed on
        Pen.RectO(0, 96, W, 4.5f, Ink.WoodLight);
        Pen.RectO(0, 118, W, 4.5f, Ink.Wood);
        for (float x = 20; x < W; x += 46)
        {
            Pen.Line(x, 95, x + 4, 101, 1.2f, Ink.BoneDark);
            Pen.Line(x + 4, 95, x, 101, 1.2f, Ink.BoneDark);
        }
    }

    static void Log(float x, float w, float h, int n)
    {
        float top = Ground - h;
        var c = n % 3 == 0 ? Ink.WoodLight : n % 3 == 1 ? Ink.Wood : Ink.Mix(Ink.Wood, Ink.OchreDark, 0.5f);
        Pen.PolyO([x, Ground, x + w, Ground, x + w, top + 6, x + w * 0.5f, top, x, top + 6], c);
        Pen.Rect(x + 1.2f, top + 6, w * 0.3f, h - 7, Ink.Mix(c, Ink.Bone, 0.25f));
        Pen.Rect(x + w * 0.72f, top + 6, w * 0.26f, h - 7, Ink.Shade(c, 0.78f));
        Pen.Tri(x + w * 0.5f, top + 1.5f, x + 1.4f, top + 6.5f, x + w * 0.5f, top + 6.5f, Ink.Mix(c, Ink.Bone, 0.35f));
        if (n % 4 == 1) Pen.EllipseO(x + w * 0.5f, top + h * 0.45f, 1.6f, 2.4f, Ink.Shade(c, 0.7f));
    }

    static void B()
    {
        BuildingParts.Begin();
        Pen.Rect(0, Ground - 2, W, 8, Ink.Shadow);
        // spikes and bent rebar along the top, uneven
        for (int k = 0; k < 30; k++)
        {
            float x = 4 + k * 13.4f + Pen.Hash(k * 7) * 4;
            float h = 10 + Pen.Hash(k * 7 + 1) * 10;
            float lean = (Pen.Hash(k * 7 + 2) - 0.5f) * 6;
            if (k % 5 == 2) { Pen.LineO(x + 4, 40, x + 4 + lean * 2, 40 - h - 4, 1.1f, Ink.RustDark); continue; }
            Pen.TriO(x, 41, x + 4.5f + lean, 41 - h, x + 9, 41, Ink.BoneDark);
            Pen.Tri(x + 1.5f, 40, x + 4.5f + lean, 43 - h, x + 4.5f, 40, Ink.Bone);
        }
        // back plate so no gap shows the palisade
        Pen.RectO(0, 40, W, Ground - 40, Ink.SlateDark);
        // plates of every size, bolted on
        float x0 = 0;
        for (int i = 0; x0 < W; i++)
        {
            float w = 34 + Pen.Hash(i * 11) * 30;
            if (x0 + w > W - 18) w = W - x0;
            float top = 43 + Pen.Hash(i * 11 + 1) * 8;
            Color c = (i % 4) switch
            {
                0 => Ink.Slate,
                1 => Ink.Mix(Ink.Rust, Ink.Slate, 0.3f),
                2 => Ink.Mix(Ink.SlateLight, Ink.OchreDark, 0.25f),
                _ => Ink.Mix(Ink.Olive, Ink.Slate, 0.4f),
            };
            float tilt = (Pen.Hash(i * 11 + 2) - 0.5f) * 4;
            Pen.QuadO(x0 + 1, Ground - 10, x0 + w - 1, Ground - 10, x0 + w - 1, top + tilt, x0 + 1, top - tilt, c);
            Pen.Quad(x0 + 1, Ground - 10, x0 + 8, Ground - 10, x0 + 8, top - tilt + 1, x0 + 1, top - tilt, Ink.Mix(c, Ink.Bone, 0.2f));
            Pen.Quad(x0 + w - 7, Ground - 10, x0 + w - 1, Ground - 10, x0 + w - 1, top + tilt, x0 + w - 7, top + tilt, Ink.Shade(c, 0.8f));
            for (float y = top + 5; y < Ground - 14; y += 13)
            {
                Pen.Circle(x0 + 4.5f, y, 1.1f, Ink.Shade(c, 0.55f));
                Pen.Circle(x0 + w - 4.5f, y, 1.1f, Ink.Shade(c, 0.55f));
            }
            // dents, scrapes and the odd patch
            Pen.Ellipse(x0 + w * (0.3f + Pen.Hash(i * 11 + 3) * 0.4f), top + 20 + Pen.Hash(i * 11 + 4) * 30, 4, 2.6f, Ink.Shade(c, 0.78f));
            Pen.Line(x0 + w * 0.5f, top + 14, x0 + w * 0.5f + 8, top + 22, 0.8f, Ink.Mix(c, Ink.Bone, 0.35f));
            if (i % 3 == 2) BuildingParts.Patch(x0 + w * 0.3f, top + 26, 14, 12, Ink.OchreDark);
            x0 += w;
        }
        // top beam and posts
        Pen.RectO(0, 36, W, 6, Ink.SlateDark);
        Pen.Rect(0, 36, W, 1.6f, Ink.SlateLight);
        for (float x = 40; x < W; x += 90)
        {
            Pen.QuadO(x - 5, Ground + 2, x + 9, Ground + 2, x + 6, 38, x - 2, 38, Ink.Wood);
            Pen.Rect(x - 2, 40, 3, Ground - 40, Ink.WoodLight);
            Pen.Line(x - 2, 70, x + 8, 76, 1.2f, Ink.BoneDark);
            Pen.Line(x + 8, 70, x - 2, 76, 1.2f, Ink.BoneDark);
        }
        // concrete footing with rubble
        Pen.RectO(0, Ground - 10, W, 10, Ink.BoneDark);
        Pen.Rect(0, Ground - 10, W, 2, Ink.Bone);
        for (int k = 0; k < 14; k++)
        {
            float x = Pen.Hash(k * 3 + 50) * W;
            Pen.Line(x, Ground - 9, x + 3, Ground - 3, 0.8f, Ink.Shade(Ink.BoneDark, 0.7f));
            Pen.EllipseO(x + 10, Ground + 1, 3 + Pen.Hash(k) * 2, 2, Ink.Slate);
        }
    }
}
