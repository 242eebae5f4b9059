using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// The camp wall as a corner of the defences seen from the front left: a run with a gate and a
/// return going back on the right. A is a palisade of logs and scrap; B is a taller plated wall
/// with spikes that covers A when drawn over it; C, over B at the top level, adds two watchtowers
/// and razor wire along the top.
/// </summary>
internal static class WallArt
{
    const float Base = 174, FrontL = 8, FrontR = 150, BackX = 194, BackY = 146;
    const float GateL = 62, GateR = 100;

    public static void Register(SpriteTable t)
    {
        t.Add("wall.A", 200, 200, A);
        t.Add("wall.B", 200, 200, B);
        t.Add("wall.C", 200, 200, C);
    }

    static void A()
    {
        BuildingParts.Begin();
        BuildingParts.Yard(100, 176, 96, 16);
        Pen.Poly([FrontL, Base + 2, FrontR + 4, Base + 2, BackX + 4, BackY + 2, BackX, BackY + 8, FrontR + 8, Base + 8, FrontL + 6, Base + 8], Ink.Shadow);
        // the return going back, in shade
        Logs(FrontR, Base, BackX, BackY, 5, 58, 46, 0.72f, 11);
        // the front run, split by the gate
        Logs(FrontL, Base, GateL - 4, Base, 5, 60, 60, 1f, 3);
        Logs(GateR + 4, Base, FrontR, Base, 5, 60, 60, 1f, 29);
        Pen.RectO(FrontL, Base - 44, GateL - 4 - FrontL, 4, Ink.Wood);
        Pen.RectO(GateR + 4, Base - 44, FrontR - GateR - 4, 4, Ink.Wood);
        Pen.RectO(FrontL, Base - 20, GateL - 4 - FrontL, 4, Ink.WoodLight);
        Pen.RectO(GateR + 4, Base - 20, FrontR - GateR - 4, 4, Ink.WoodLight);
        BuildingParts.Patch(20, Base - 38, 16, 20, Ink.Slate);
        BuildingParts.Patch(118, Base - 42, 14, 18, Ink.Rust);
        // gate: posts, a lintel log, plank doors standing a little open
        Pen.Rect(GateL, Base - 54, GateR - GateL, 54, Ink.Mix(Ink.EarthDark, Ink.Line, 0.3f));
        Pen.QuadO(GateL + 1, Base, GateL + 16, Base + 3, GateL + 16, Base - 48, GateL + 1, Base - 52, Ink.WoodLight);
        Pen.QuadO(GateR - 1, Base, GateR - 14, Base + 3, GateR - 14, Base - 47, GateR - 1, Base - 52, Ink.Wood);
        Pen.Line(GateL + 2, Base - 12, GateL + 15, Base - 10, 1.4f, Ink.Wood);
        Pen.Line(GateL + 2, Base - 38, GateL + 15, Base - 36, 1.4f, Ink.Wood);
        Pen.Line(GateR - 2, Base - 12, GateR - 13, Base - 10, 1.4f, Ink.Shade(Ink.Wood, 0.7f));
        Pen.Line(GateR - 2, Base - 38, GateR - 13, Base - 36, 1.4f, Ink.Shade(Ink.Wood, 0.7f));
        Post(GateL - 4, 78);
        Post(GateR + 4, 78);
        Pen.LineO(GateL - 10, Base - 72, GateR + 10, Base - 74, 5, Ink.WoodLight);
        Pen.Line(GateL - 8, Base - 73.5f, GateR + 8, Base - 75.5f, 1.6f, Ink.Mix(Ink.WoodLight, Ink.Bone, 0.35f));
        // a torch on the left post and a skull of a warning on the lintel
        Pen.Glow(GateL - 4, Base - 92, 18, 18, Ink.Fade(Ink.Lamp, 0.5f), Ink.Fade(Ink.Action, 0f));
        Pen.TriO(GateL - 4, Base - 100, GateL - 8, Base - 86, GateL, Base - 86, Ink.Action);
        Pen.Tri(GateL - 4, Base - 94, GateL - 6, Base - 87, GateL - 2, Base - 87, Ink.Lamp);
        Pen.CircleO(81, Base - 80, 5, Ink.Bone);
        Pen.Circle(79, Base - 80, 1.3f, Ink.Line);
        Pen.Circle(83, Base - 80, 1.3f, Ink.Line);
    }

    static void Post(float x, float h)
    {
        Pen.PolyO([x - 5, Base + 1, x + 5, Base + 1, x + 5, Base - h + 5, x, Base - h, x - 5, Base - h + 5], Ink.Wood);
        Pen.Rect(x - 4, Base - h + 5, 3, h - 5, Ink.Mix(Ink.Wood, Ink.Bone, 0.22f));
    }

    /// <summary>Sharpened logs standing along a base line; the far ones shorter, narrower and shaded.</summary>
    static void Logs(float x0, float y0, float x1, float y1, int n, float h0, float h1, float light, int seed)
    {
        for (int i = 0; i < n; i++)
        {
            float t0 = i / (float)n, t1 = (i + 1) / (float)n;
            float ax = x0 + (x1 - x0) * t0, bx = x0 + (x1 - x0) * t1 - 0.5f;
            float ay = y0 + (y1 - y0) * t0, by = y0 + (y1 - y0) * t1;
            float h = h0 + (h1 - h0) * (t0 + t1) * 0.5f + (Pen.Hash(seed + i) - 0.5f) * 10;
            var c = (seed + i) % 3 == 0 ? Ink.WoodLight : (seed + i) % 3 == 1 ? Ink.Wood : Ink.Mix(Ink.Wood, Ink.OchreDark, 0.5f);
            c = Ink.Shade(c, light);
            float mx = (ax + bx) * 0.5f, top = (ay + by) * 0.5f - h;
            Pen.PolyO([ax, ay, bx, by, bx, by - h + 7, mx, top, ax, ay - h + 7], c);
            Pen.Quad(ax + 1, ay - 1, ax + (bx - ax) * 0.35f, ay - 1, ax + (bx - ax) * 0.35f, top + 7, ax + 1, ay - h + 7.5f, Ink.Mix(c, Ink.Bone, 0.22f));
            if ((seed + i) % 4 == 1) Pen.EllipseO(mx, (ay + by) * 0.5f - h * 0.55f, 1.6f, 2.4f, Ink.Shade(c, 0.7f));
        }
    }

    static void B()
    {
        BuildingParts.Begin();
        Pen.Poly([FrontL - 6, Base + 4, FrontR + 6, Base + 4, BackX + 6, BackY + 4, BackX, BackY + 10, FrontR + 8, Base + 10, FrontL, Base + 10], Ink.Shadow);
        const float top = 64, backTop = 50;
        // spikes along the top of both runs, behind the beam
        for (int i = 0; i < 13; i++)
        {
            float x = 4 + i * 11.6f, h = 12 + Pen.Hash(i + 70) * 8, lean = (Pen.Hash(i + 71) - 0.5f) * 4;
            Pen.TriO(x, top, x + 4.5f + lean, top - h, x + 9, top, Ink.BoneDark);
            Pen.Tri(x + 1.4f, top - 1, x + 4.5f + lean, top + 2 - h, x + 4.5f, top - 1, Ink.Bone);
        }
        for (int i = 0; i < 4; i++)
        {
            float t = (i + 0.5f) / 4f;
            float x = 156 + (BackX + 2 - 156) * t, y = top + (backTop - top) * t;
            Pen.TriO(x - 3.5f, y + 1, x, y - 12, x + 3.5f, y, Ink.Shade(Ink.BoneDark, 0.8f));
        }
        // the return, plated, in shade, held by a strut
        var side = Ink.Shade(Ink.Slate, 0.85f);
        Pen.QuadO(154, Base + 2, BackX + 2, BackY + 4, BackX + 2, backTop, 154, top, side);
        for (int i = 1; i < 3; i++)
        {
            float t = i / 3f, x = 154 + (BackX + 2 - 154) * t;
            Pen.Line(x, Base + 2 + (BackY + 2 - Base) * t, x, top + (backTop - top) * t, 1.4f, Ink.SlateDark);
            for (int k = 0; k < 5; k++) Pen.Circle(x - 2.5f, top + (backTop - top) * t + 10 + k * 18, 0.9f, Ink.SlateDark);
        }
        Pen.Quad(154, 112, BackX + 2, 100, BackX + 2, 106, 154, 118, Ink.Shade(Ink.SlateLight, 0.8f));
        Pen.LineO(184, BackY + 12, 168, 90, 3, Ink.Wood);
        // the front: plates of mixed metal with ragged tops
        Pen.RectO(4, top, 150, Base + 2 - top, Ink.SlateDark);
        ReadOnlySpan<float> seams = [4, 32, 58, 104, 130, 154];
        for (int i = 0; i < seams.Length - 1; i++)
        {
            if (i == 2) continue;
            float x0 = seams[i] + 1, x1 = seams[i + 1] - 1;
            Color c = (i % 3) switch { 0 => Ink.Slate, 1 => Ink.Mix(Ink.Rust, Ink.Slate, 0.35f), _ => Ink.Mix(Ink.Olive, Ink.Slate, 0.45f) };
            float a = Pen.Hash(i + 80) * 6, b = Pen.Hash(i + 81) * 6;
            Pen.Quad(x0, Base, x1, Base, x1, top + 2 + b, x0, top + 2 + a, c);
            Pen.Quad(x0, Base, x0 + 5, Base, x0 + 5, top + 2 + a, x0, top + 2 + a, Ink.Mix(c, Ink.Bone, 0.2f));
            Pen.Line(x0 + 8, top + 20 + a * 3, x0 + 16, top + 30 + a * 3, 0.9f, Ink.Mix(c, Ink.Bone, 0.4f));
            Pen.Ellipse((x0 + x1) * 0.5f + 2, top + 76 + b * 3, 3.4f, 2.2f, Ink.Shade(c, 0.75f));
        }
        BuildingParts.Patch(108, Base - 64, 14, 12, Ink.OchreDark);
        BuildingParts.Patch(12, top + 14, 12, 10, Ink.Rust);
        // a riveted band across the middle
        Pen.RectO(4, 108, 150, 7, Ink.SlateLight);
        for (float x = 9; x < 152; x += 9) Pen.Circle(x, 111.5f, 1, Ink.SlateDark);
        // steel gate with a slit and hazard stripes
        Pen.RectO(GateL - 4, top + 20, GateR - GateL + 8, Base - top - 20, Ink.SlateLight);
        Pen.Rect(GateL - 4, top + 20, 8, Base - top - 20, Ink.Mix(Ink.SlateLight, Ink.Bone, 0.3f));
        Pen.Line(81, top + 22, 81, Base, 1.6f, Ink.Line);
        Pen.RectO(70, top + 30, 22, 4, Ink.Line);
        for (float x = GateL - 2; x < GateR + 2; x += 9)
            Pen.Quad(x, Base - 14, x + 4.5f, Base - 14, x + 1.5f, Base - 4, x - 3, Base - 4, Ink.Action);
        Pen.Line(GateL - 4, Base - 14, GateR + 4, Base - 14, 1.2f, Ink.Line);
        Pen.CircleO(76, top + 62, 2.4f, Ink.SlateDark);
        Pen.CircleO(86, top + 62, 2.4f, Ink.SlateDark);
        // posts and the top beam
        foreach (float x in seams) Pen.RectO(x - 2.5f, top - 2, 5, Base - top + 4, Ink.SlateDark);
        Pen.RectO(2, top - 4, 154, 5, Ink.Slate);
        Pen.Rect(2, top - 4, 154, 1.6f, Ink.SlateLight);
        // a searchlight on the corner post
        Pen.Quad(158, top - 12, 200, top - 40, 200, top - 20, 160, top - 6, Ink.Fade(Ink.Lamp, 0.25f));
        Pen.RoundO(148, top - 16, 14, 10, 3, Ink.SlateDark);
        Pen.CircleO(160, top - 11, 3.4f, Ink.Lamp);
        Pen.LineO(155, top - 6, 155, top - 2, 2, Ink.SlateDark);
        // footing and sandbags
        Pen.RectO(2, Base - 2, 154, 6, Ink.BoneDark);
        Pen.Rect(2, Base - 2, 154, 1.6f, Ink.Bone);
        BuildingParts.Sandbags(6, Base + 12, 50, 2, Ink.BoneDark);
        BuildingParts.Sandbags(108, Base + 12, 44, 2, Ink.OchreLight);
    }

    static void C()
    {
        BuildingParts.Begin();
        const float top = 64;
        // razor wire coiled along the top beam of the front run
        for (float x = 40; x < 142; x += 7)
            Pen.Ring(x, top - 9, 4.2f, 5.2f, 0, 360, Ink.SlateLight);
        Pen.Line(36, top - 4, 146, top - 4, 0.9f, Ink.SlateLight);
        for (float x = 43; x < 142; x += 14)
            Pen.Line(x - 1.5f, top - 15, x + 1.5f, top - 12, 1, Ink.Bone);
        Tower(18, 26, Ink.Mix(Ink.Wood, Ink.Slate, 0.25f), lit: false);
        Tower(168, 34, Ink.Wood, lit: true);
        // a banner on the gate
        Pen.RectO(72, top + 4, 18, 20, Ink.Rust);
        Pen.Tri(72, top + 24, 81, top + 18, 90, top + 24, Ink.Mix(Ink.SlateDark, Ink.Rust, 0.2f));
        Pen.CircleO(81, top + 12, 3.6f, Ink.Bone);
    }

    /// <summary>A lookout on stilts: legs crossed by braces, a planked cabin with a slit, a tin roof.</summary>
    static void Tower(float cx, float halfW, Color wood, bool lit)
    {
        float legTop = 40, cabinH = 24, roofY = legTop - cabinH;
        BuildingParts.Shadow(cx, Base + 6, halfW + 6);
        Pen.LineO(cx - halfW + 4, Base + 4, cx - halfW + 8, legTop, 3.2f, wood);
        Pen.LineO(cx + halfW - 4, Base + 4, cx + halfW - 8, legTop, 3.2f, wood);
        Pen.Line(cx - halfW + 6, Base - 20, cx + halfW - 6, legTop + 18, 1.8f, Ink.Shade(wood, 0.75f));
        Pen.Line(cx + halfW - 6, Base - 20, cx - halfW + 6, legTop + 18, 1.8f, Ink.Shade(wood, 0.75f));
        // platform and cabin
        Pen.RectO(cx - halfW, legTop, halfW * 2, 5, Ink.WoodLight);
        Pen.Rect(cx - halfW + 2, roofY + 1, halfW * 2 - 4, cabinH, Ink.Line);
        BuildingParts.Planks(cx - halfW + 3, roofY + 2, halfW * 2 - 6, cabinH - 2, Ink.Mix(wood, Ink.WoodLight, 0.5f));
        Pen.Rect(cx - halfW + 8, roofY + 9, halfW * 2 - 16, 5, lit ? Ink.Lamp : Ink.Line);
        // a lookout's rail in front of the cabin
        Pen.LineO(cx - halfW, roofY + cabinH - 6, cx + halfW, roofY + cabinH - 6, 1.6f, Ink.WoodLight);
        // tin roof with an overhang
        Pen.PolyO([cx - halfW - 5, roofY + 3, cx + halfW + 5, roofY + 3, cx + halfW - 2, roofY - 9, cx - halfW + 2, roofY - 9], Ink.SlateLight);
        Pen.Line(cx - halfW + 2, roofY - 9, cx + halfW - 2, roofY - 9, 1.2f, Ink.Mix(Ink.SlateLight, Ink.Bone, 0.4f));
        BuildingParts.Flag(cx, roofY - 9, roofY - 30, Ink.Action);
    }
}
