using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// The storage's own pictures: the bare fists and the bare face for its first slots. Square, like the
/// items beside them.
/// </summary>
internal static class EquipmentArt
{
    // A sun-browned hand; these are pictures of things, not tinted body parts.
    static readonly Color Hand = Ink.Mix(Ink.Bone, Ink.Ochre, 0.45f);
    static readonly Color HandShade = Ink.Mix(Ink.Ochre, Ink.Wood, 0.35f);

    public static void Register(SpriteTable t)
    {
        t.Add("weapon.fists", 100, 100, Fists);
        t.Add("mask.none", 100, 100, BareFace);
    }

    static void Fists()
    {
        Pen.Stroke(3.6f);
        Fist(32, 50, -1);
        Fist(68, 44, 1);
    }

    // A clenched fist seen from the front, knuckles up, a rag wound round the wrist.
    static void Fist(float cx, float cy, float side)
    {
        Pen.RoundO(cx - 12, cy + 18, 24, 22, 4, Ink.BoneDark);
        Pen.Line(cx - 12, cy + 26, cx + 12, cy + 24, 1.6f, Ink.Shade(Ink.BoneDark, 0.7f));
        Pen.Line(cx - 12, cy + 33, cx + 12, cy + 31, 1.6f, Ink.Shade(Ink.BoneDark, 0.7f));
        Pen.RoundO(cx - 18, cy - 14, 36, 36, 10, Hand);
        for (int i = 0; i < 4; i++)
        {
            float x = cx - 13.5f + i * 9;
            Pen.CircleO(x, cy - 12, 5.2f, Hand);
        }
        for (int i = 0; i < 4; i++)
        {
            float x = cx - 13.5f + i * 9;
            Pen.Circle(x, cy - 12, 5.2f, Hand);
            Pen.Circle(x - 1.2f, cy - 13.5f, 1.8f, Ink.Mix(Hand, Ink.Bone, 0.6f));
            if (i > 0) Pen.Line(x - 4.5f, cy - 8, x - 4.5f, cy + 2, 1.4f, HandShade);
        }
        // the thumb folded across the fingers
        Pen.RoundO(cx - 16 * side - (side > 0 ? 20 : 0), cy + 2, 20, 10, 5, Hand);
        Pen.Rect(cx - 14, cy + 14, 28, 5, Ink.Fade(HandShade, 0.7f));
    }

    static void BareFace()
    {
        Pen.Stroke(3.6f);
        // the face as it is: no strap, no filter, just a grin under the grime
        Pen.EllipseO(50, 52, 30, 36, Hand);
        Pen.Ellipse(60, 56, 14, 28, Ink.Fade(HandShade, 0.55f));
        Pen.Ellipse(40, 36, 12, 8, Ink.Mix(Hand, Ink.Bone, 0.5f));
        Pen.Ellipse(38, 48, 4, 4.5f, Ink.Line);
        Pen.Ellipse(62, 48, 4, 4.5f, Ink.Line);
        Pen.Line(31, 39, 44, 40, 2.4f, Ink.Line);
        Pen.Line(56, 40, 69, 39, 2.4f, Ink.Line);
        Pen.Curve(49, 52, 54, 62, 48, 64, 2, Ink.Shade(HandShade, 0.8f));
        Pen.Curve(38, 72, 50, 80, 62, 72, 2.6f, Ink.Line);
        Pen.Ellipse(34, 64, 5, 3, Ink.Fade(Ink.Rust, 0.35f));
        Pen.Ellipse(66, 64, 5, 3, Ink.Fade(Ink.Rust, 0.35f));
    }
}
