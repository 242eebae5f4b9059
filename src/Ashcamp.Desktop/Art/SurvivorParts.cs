using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// Pieces both survivor bodies share. Every part is laid out in the same 100 x 200 box so the scene can
/// stack them on one rectangle; skin parts are drawn in near-white greys for the tint to colour.
/// </summary>
internal static class SurvivorParts
{
    public const float W = 100, H = 200;

    /// <summary>One body's eight parts, all drawn in the same box, under "survivor.{body}.{part}".</summary>
    public static void Register(SpriteTable t, string body, Action legs, Action chest, Action shirt,
        Action larm, Action rarm, Action head, Action eyes, Action hair)
    {
        string p = "survivor." + body + ".";
        t.Add(p + "legs", W, H, legs);
        t.Add(p + "chest", W, H, chest);
        t.Add(p + "shirt", W, H, shirt);
        t.Add(p + "larm", W, H, larm);
        t.Add(p + "rarm", W, H, rarm);
        t.Add(p + "head", W, H, head);
        t.Add(p + "eyes", W, H, eyes);
        t.Add(p + "hair", W, H, hair);
    }

    public static void Begin() => Pen.Stroke(2.4f);

    /// <summary>A two-segment limb with rounded joints: ink casing first, then the fill, then a shade line.</summary>
    public static void Limb(float x1, float y1, float x2, float y2, float x3, float y3, float w1, float w2, float shadeSide)
    {
        float ink = Pen.StrokePx / Pen.Px * 2f;
        Pen.LineR(x1, y1, x2, y2, w1 + ink, Ink.Line);
        Pen.LineR(x2, y2, x3, y3, w2 + ink, Ink.Line);
        Pen.LineR(x1, y1, x2, y2, w1, Ink.Skin);
        Pen.LineR(x2, y2, x3, y3, w2, Ink.Skin);
        float o = shadeSide * w1 * 0.28f;
        Pen.LineR(x1 + o, y1 + 2, x2 + o, y2, w1 * 0.36f, Ink.SkinShade);
        Pen.LineR(x2 + o * 0.9f, y2, x3 + o * 0.9f, y3 - 2, w2 * 0.34f, Ink.SkinShade);
        Pen.LineR(x1 - o * 1.1f, y1 + 3, x2 - o, y2 - 4, w1 * 0.2f, Ink.SkinLit);
    }

    /// <summary>A hand hanging at the side: a mitten with a thumb toward the body.</summary>
    public static void Hand(float x, float y, float r, float thumbSide)
    {
        Pen.EllipseO(x, y, r, r * 1.15f, Ink.Skin);
        Pen.EllipseO(x + thumbSide * r * 0.8f, y - r * 0.35f, r * 0.38f, r * 0.6f, Ink.Skin);
        Pen.Ellipse(x, y, r, r * 1.15f, Ink.Skin);
        Pen.Ellipse(x - thumbSide * r * 0.35f, y + r * 0.2f, r * 0.45f, r * 0.7f, Ink.SkinShade);
        Pen.Line(x - r * 0.3f, y + r * 0.5f, x - r * 0.3f, y + r * 1.05f, 0.7f, Ink.SkinDeep);
        Pen.Line(x + r * 0.2f, y + r * 0.5f, x + r * 0.2f, y + r * 1.1f, 0.7f, Ink.SkinDeep);
    }

    /// <summary>A scuffed boot seen from the front; toe turned out a little.</summary>
    public static void Boot(float cx, float top, float w, float outward, Color c)
    {
        Pen.RoundO(cx - w * 0.5f, top, w, 16, 4, c);
        Pen.EllipseO(cx + outward * 2f, top + 15, w * 0.62f, 4.5f, c);
        Pen.RectO(cx - w * 0.62f + outward * 2f, top + 17, w * 1.24f, 3, Ink.Line);
        Pen.Round(cx - w * 0.42f, top + 2, w * 0.3f, 11, 2, Ink.Mix(c, Ink.Bone, 0.22f));
        Pen.Line(cx - w * 0.3f, top + 5, cx + w * 0.3f, top + 5, 0.9f, Ink.Shade(c, 0.6f));
        Pen.Line(cx - w * 0.3f, top + 9, cx + w * 0.3f, top + 9, 0.9f, Ink.Shade(c, 0.6f));
    }

    /// <summary>Ground shadow under the feet.</summary>
    public static void FeetShadow() => Pen.Ellipse(53, 195, 30, 4, Ink.Shadow);

    /// <summary>Eyes and brows: light almonds, dark pupils with a glint, an inked lid and brow, so the tint only shades them.</summary>
    public static void Eyes(float y, float gap, float browTilt, bool lashes)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            float x = 50 + s * gap;
            Pen.Ellipse(x, y + 0.3f, 3.3f, 2.3f, Ink.SkinLit);
            Pen.Circle(x + 0.6f, y + 0.3f, 1.9f, new Color(110, 100, 94, 255));
            Pen.Circle(x + 0.7f, y + 0.4f, 1.15f, Ink.Line);
            Pen.Circle(x + 0.1f, y - 0.4f, 0.5f, Ink.SkinLit);
            Pen.Curve(x - 3.6f, y - 0.2f, x, y - 3.2f, x + 3.6f, y - 0.4f, 1.2f, Ink.Line);
            if (lashes) Pen.LineR(x + s * 3.3f, y - 0.4f, x + s * 4.8f, y - 1.8f, 0.9f, Ink.Line);
            float by0 = y - 5.6f + (s < 0 ? browTilt : 0), by1 = y - 5.6f + (s > 0 ? browTilt : 0);
            Pen.LineR(x - 3.8f, by0 + 0.4f, x + 3.8f, by1, 1.9f, new Color(84, 78, 72, 255));
        }
    }

    /// <summary>Head outline as a polygon: an oval crown over a squarer (square above 2) or softer chin.</summary>
    static void FaceShape(Span<float> pts, float cx, float cy, float rx, float ry, float chinPower, float chinDrop)
    {
        int n = pts.Length / 2;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            float x, y;
            if (s <= 0f) { x = c * rx; y = s * ry; }
            else
            {
                float e = 2f / chinPower;
                x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e) * rx;
                y = MathF.Pow(s, e) * ry * chinDrop;
            }
            pts[i * 2] = cx + x; pts[i * 2 + 1] = cy + y;
        }
    }

    /// <summary>The face: ears, the head shape shaded on the right, nose and mouth.</summary>
    public static void Head(float rx, float ry, float chinPower, float chinDrop, bool stubble)
    {
        const float cx = 50, cy = 27;
        Pen.EllipseO(cx - rx + 0.5f, cy + 3, 3.2f, 4.8f, Ink.Skin);
        Pen.EllipseO(cx + rx - 0.5f, cy + 3, 3.2f, 4.8f, Ink.SkinShade);
        Pen.Ellipse(cx - rx, cy + 3, 1.3f, 2.5f, Ink.SkinShade);
        Span<float> face = stackalloc float[64];
        FaceShape(face, cx, cy, rx, ry, chinPower, chinDrop);
        Pen.PolyO(face, Ink.Skin);
        Span<float> shade = stackalloc float[64];
        FaceShape(shade, cx + rx * 0.7f, cy + 0.5f, rx * 0.28f, ry * 0.9f, chinPower, chinDrop);
        Pen.Poly(shade, Ink.Mix(Ink.Skin, Ink.SkinShade, 0.6f));
        Pen.Ellipse(cx - rx * 0.45f, cy - ry * 0.45f, rx * 0.28f, ry * 0.18f, Ink.SkinLit);
        Pen.Curve(cx + 0.5f, cy + 1, cx + 3.5f, cy + 7, cx, cy + 8, 1.1f, Ink.SkinDeep);
        Pen.Ellipse(cx + 0.5f, cy + 8.2f, 2.4f, 1.1f, Ink.SkinShade);
        Pen.Curve(cx - 4, cy + 12.2f, cx, cy + 13.6f, cx + 4, cy + 12f, 1.2f, Ink.Line);
        Pen.Ellipse(cx - rx * 0.55f, cy + 8, 2.6f, 1.6f, Ink.Fade(Ink.SkinShade, 0.6f));
        if (stubble)
            for (int i = 0; i < 16; i++)
            {
                float u = Pen.Hash(i * 2) * 2 - 1, v = Pen.Hash(i * 2 + 1);
                Pen.Circle(cx + u * rx * 0.62f, cy + 9.5f + v * (ry * chinDrop - 11) * (1 - MathF.Abs(u) * 0.4f), 0.5f, Ink.SkinDeep);
            }
    }

    /// <summary>A hair cap: the top of a slightly larger oval, cut straight at the hairline.</summary>
    public static void HairCap(float rx, float ry, float hairline, Color c)
    {
        const float cx = 50, cy = 27;
        Span<float> pts = stackalloc float[2 * 26];
        int n = 0;
        float t0 = MathF.Asin(Math.Clamp((hairline - cy) / ry, -1f, 1f));
        // from the right end of the hairline over the top to the left end
        for (int i = 0; i < 26; i++)
        {
            float a = t0 - i * (MathF.PI + 2 * t0) / 25f;
            pts[n++] = cx + MathF.Cos(a) * rx;
            pts[n++] = cy + MathF.Sin(a) * ry;
        }
        Pen.Poly(pts, c);
        Pen.Outline(pts, false);
        Pen.Curve(cx - rx * 0.6f, cy - ry * 0.62f, cx - rx * 0.1f, cy - ry * 0.95f, cx + rx * 0.35f, cy - ry * 0.86f, 1.4f, Ink.Mix(c, Ink.Bone, 0.25f));
    }
}
