/*
 * Draws the loot chest, the masks and the weapons as layered flat shapes and registers them in the
 * sprite table by name. The chest uses an area of 160 by 120, the others 100 by 100. A drawing
 * sets its stroke width first and then works from back to front, so straps and handles come early
 * and the parts that hide their ends come later. Several shapes are painted twice, first with ink
 * and then plain, to remove seams inside a joined outline. Nothing is kept between drawings.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// Things the survivor finds or wears: the loot chest, three masks (square, sized to cover the face)
/// and five weapons (square, handle at the lower left, business end at the upper right).
/// </summary>
internal static class ItemArt
{
    /// <summary>
    /// The sizes belong to the coordinates inside the drawing methods, which are fixed numbers. The
    /// chest is the one entry that is not square.
    /// </summary>
    public static void Register(SpriteTable t)
    {
        t.Add("chest", 160, 120, Chest);
        t.Add("mask.gas", 100, 100, GasMask);
        t.Add("mask.skull", 100, 100, SkullMask);
        t.Add("mask.clown", 100, 100, ClownMask);
        t.Add("weapon.pole", 100, 100, Pole);
        t.Add("weapon.shiv", 100, 100, Shiv);
        t.Add("weapon.pickaxe", 100, 100, Pickaxe);
        t.Add("weapon.axe", 100, 100, Axe);
        t.Add("weapon.buzzsaw", 100, 100, Buzzsaw);
    }

    static void Chest()
    {
        Pen.Stroke(3f);
        // The shadow is first so that the box stands on it; drawn later it would darken the
        // chest's lower edge.
        Pen.Ellipse(84, 112, 70, 7, Ink.Shadow);
        // a battered army footlocker, lid ajar with light spilling out
        Pen.Glow(80, 46, 70, 26, Ink.Fade(Ink.Lamp, 0.65f), Ink.Fade(Ink.Lamp, 0f));
        Pen.QuadO(20, 44, 140, 44, 132, 20, 28, 20, Ink.Olive);
        Pen.Quad(28, 22, 80, 22, 80, 42, 22, 42, Ink.OliveLight);
        // The bright strip covers y 42 to 47 and bridges the lid, which ends at 44, and the box,
        // which starts at 46. The box is painted next and trims it.
        Pen.Rect(22, 42, 116, 5, Ink.Lamp);
        Pen.RoundO(14, 46, 132, 62, 6, Ink.Olive);
        Pen.Round(18, 50, 50, 54, 4, Ink.OliveLight);
        // A translucent dark band on the right answers the light one on the left and gives the
        // flat front some roundness. Straps and fittings go on top of both.
        Pen.Rect(110, 50, 32, 54, Ink.Fade(Ink.OliveDark, 0.6f));
        // straps, corners, a lock and a stencilled star
        Pen.RectO(38, 46, 10, 62, Ink.Wood);
        Pen.RectO(112, 46, 10, 62, Ink.Wood);
        Pen.RectO(14, 46, 14, 14, Ink.SlateLight); Pen.RectO(132, 46, 14, 14, Ink.SlateLight);
        Pen.RectO(14, 94, 14, 14, Ink.SlateLight); Pen.RectO(132, 94, 14, 14, Ink.SlateLight);
        Pen.RectO(72, 50, 16, 20, Ink.Ochre);
        // The upper half of a ring forms the shackle above the small keyhole bar.
        Pen.Ring(80, 50, 4, 6.5f, 180, 360, Ink.Line);
        Pen.Rect(78.5f, 58, 3, 6, Ink.Line);
        BarracksArt.Star(80, 86, 0, Ink.Bone);
        // Five specks of dust hang in the light at x 40 to 120, with the hash of their number
        // varying the height.
        for (int i = 0; i < 5; i++) Pen.Circle(40 + i * 20, 30 + Pen.Hash(i) * 6, 1.6f, Ink.Fade(Ink.SkinLit, 0.9f));
    }

    /// <summary>
    /// Draws the two strap ends at the sides of a mask. Call it before the face, which has to cover
    /// the inner ends at x = 16 and 84. The clown's face is the tightest fit: at y = 44 its edge is
    /// near x = 14.3, so a narrower face would expose them.
    /// </summary>
    static void Strap(float y)
    {
        Pen.LineO(4, y, 16, y + 2, 4, Ink.SlateDark);
        Pen.LineO(96, y, 84, y + 2, 4, Ink.SlateDark);
    }

    static void GasMask()
    {
        Pen.Stroke(3.6f);
        Strap(42);
        Pen.EllipseO(50, 50, 38, 44, Ink.Mix(Ink.OliveDark, Ink.SlateDark, 0.3f));
        Pen.Ellipse(44, 42, 26, 30, Ink.OliveDark);
        Pen.CircleO(34, 40, 13, Ink.SlateLight);
        Pen.CircleO(66, 40, 13, Ink.SlateLight);
        // Glass of radius 9 on a disc of 13 leaves a metal rim of 4 around the lens.
        Pen.Circle(34, 40, 9, Ink.Mix(Ink.Slate, Ink.Lamp, 0.25f));
        Pen.Circle(66, 40, 9, Ink.Mix(Ink.Slate, Ink.Lamp, 0.25f));
        Pen.Ellipse(30, 36, 3.5f, 2.6f, Ink.Bone);
        Pen.Ellipse(62, 36, 3.5f, 2.6f, Ink.Bone);
        // the filter can hanging off the snout
        Pen.RoundO(36, 64, 28, 18, 6, Ink.SlateDark);
        Pen.CircleO(50, 84, 13, Ink.Rust);
        Pen.Circle(47, 81, 7, Ink.RustLight);
        // The loop counter is used directly as an angle in radians, which puts the six holes about
        // 57 degrees apart on a circle of radius 6.
        for (int i = 0; i < 6; i++) Pen.Circle(50 + MathF.Cos(i) * 6, 84 + MathF.Sin(i) * 6, 1.3f, Ink.RustDark);
    }

    static void SkullMask()
    {
        Pen.Stroke(3.6f);
        Strap(38);
        Pen.EllipseO(50, 42, 38, 36, Ink.Bone);
        Pen.RoundO(28, 56, 44, 36, 10, Ink.Bone);
        // Cranium and jaw are repeated without ink to erase the outlines where they overlap. Both
        // passes need the same numbers.
        Pen.Ellipse(50, 42, 38, 36, Ink.Bone);
        Pen.Round(28, 56, 44, 36, 10, Ink.Bone);
        Pen.Ellipse(40, 32, 22, 18, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.6f));
        Pen.Ellipse(64, 50, 12, 26, Ink.BoneDark);
        // sockets, nose, teeth, cracks
        Pen.EllipseO(34, 48, 10, 11, Ink.Line);
        Pen.EllipseO(66, 48, 10, 11, Ink.Line);
        Pen.Circle(36, 50, 2.6f, Ink.Danger);
        Pen.Circle(68, 50, 2.6f, Ink.Danger);
        Pen.TriO(50, 60, 45, 70, 55, 70, Ink.Line);
        Pen.RectO(34, 76, 32, 12, Ink.Bone);
        // Three lines at x 42, 50 and 58 divide the 32 units of the mouth into four teeth of 8.
        // The line across at y = 82 then splits them into an upper and a lower row.
        for (int i = 1; i < 4; i++) Pen.Line(34 + i * 8, 76, 34 + i * 8, 88, 1.8f, Ink.Line);
        Pen.Line(34, 82, 66, 82, 1.4f, Ink.Line);
        Pen.Path([56, 8, 60, 18, 56, 24, 62, 32], false, Pen.W(1.8f), Ink.Shade(Ink.BoneDark, 0.7f));
        Pen.Path([20, 30, 28, 34, 26, 40], false, Pen.W(1.6f), Ink.Shade(Ink.BoneDark, 0.7f));
    }

    static void ClownMask()
    {
        Pen.Stroke(3.6f);
        Strap(44);
        // orange tufts, white face, a blue diamond on each eye, a red nose and grin
        Pen.CircleO(14, 34, 12, Ink.Action); Pen.CircleO(10, 50, 10, Ink.Action);
        Pen.CircleO(86, 34, 12, Ink.Action); Pen.CircleO(90, 50, 10, Ink.Action);
        // The face comes after the tufts and covers their inner parts, so they seem to stick out
        // from behind it.
        Pen.EllipseO(50, 50, 36, 44, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.5f));
        Pen.Ellipse(60, 56, 18, 30, Ink.Bone);
        Pen.PolyO([34, 28, 42, 40, 34, 52, 26, 40], Ink.SlateLight);
        Pen.PolyO([66, 28, 74, 40, 66, 52, 58, 40], Ink.SlateLight);
        Pen.Circle(34, 40, 4.5f, Ink.Line);
        Pen.Circle(66, 40, 4.5f, Ink.Line);
        // 0 to 180 is the lower half, since y points down. The red sector on top is 4 smaller and
        // leaves an ink rim around the grin.
        Pen.Sector(50, 66, 22, 0, 180, Ink.Line);
        Pen.Sector(50, 66, 18, 0, 180, Ink.Danger);
        // A half disc has no ink along its flat top, so this bar supplies it. The red bar that
        // follows starts one unit lower and leaves a thin dark upper lip.
        Pen.Rect(32, 64, 36, 4, Ink.Line);
        Pen.Rect(36, 65, 28, 3, Ink.Danger);
        Pen.Ellipse(50, 76, 8, 4, Ink.RustLight);
        Pen.CircleO(50, 56, 9, Ink.Danger);
        Pen.Circle(47, 53, 3, Ink.Mix(Ink.Danger, Ink.Bone, 0.5f));
    }

    static void Pole()
    {
        Pen.Stroke(3.6f);
        // a length of pipe, tape at the grip, a bent end
        Pen.LineO(14, 90, 78, 20, 8, Ink.SlateLight);
        // Starts at the point where the main pipe ends, (78, 20), which forms the bend. The cap at
        // (90, 16) then closes the open end.
        Pen.LineO(78, 20, 90, 16, 8, Ink.SlateLight);
        Pen.LineR(16, 86, 76, 22, 2.4f, Ink.Mix(Ink.SlateLight, Ink.Bone, 0.5f));
        for (int i = 0; i < 4; i++)
        {
            float t = 0.05f + i * 0.06f;
            // Walks along the pipe from (14, 90) towards (78, 20): 64 and 70 are the differences
            // between those ends. The first tape wrap, at t = 0.05, lands on (17.2, 86.5). If the
            // pipe moves, these numbers must follow.
            float x = 14 + 64 * t, y = 90 - 70 * t;
            Pen.LineR(x - 5, y - 4, x + 5, y + 5, 3.4f, i % 2 == 0 ? Ink.Olive : Ink.OliveDark);
        }
        Pen.CircleO(90, 16, 5, Ink.Slate);
        Pen.Circle(90, 16, 2.4f, Ink.SlateDark);
    }

    static void Shiv()
    {
        Pen.Stroke(3.6f);
        // a scrap blade ground to a point, its handle wrapped in rag
        Pen.PolyO([40, 62, 84, 10, 90, 14, 52, 72], Ink.SlateLight);
        Pen.Poly([42, 61, 84, 12, 86, 14, 46, 64], Ink.Bone);
        Pen.Line(56, 58, 80, 26, 1.2f, Ink.Slate);
        Pen.LineO(34, 58, 56, 78, 5, Ink.Wood);
        Pen.LineO(16, 90, 44, 64, 10, Ink.BoneDark);
        for (int i = 0; i < 4; i++)
        {
            // Steps of 6.5 and -6 keep close to the slope of the handle, which rises 26 over 28
            // units, so the rag's windings stay centred on it.
            float x = 20 + i * 6.5f, y = 86 - i * 6;
            Pen.Line(x - 4, y - 4, x + 4, y + 4, 1.4f, Ink.Shade(Ink.BoneDark, 0.7f));
        }
        Pen.LineO(16, 90, 10, 96, 2, Ink.Rust);
    }

    static void Pickaxe()
    {
        Pen.Stroke(3.6f);
        Pen.LineO(16, 92, 66, 30, 7, Ink.WoodLight);
        Pen.LineR(18, 88, 64, 32, 2, Ink.Mix(Ink.WoodLight, Ink.Bone, 0.35f));
        // the iron head, curved both ways
        Pen.CurveO(34, 12, 62, 18, 72, 30, 8, Ink.Slate);
        // Begins at (72, 30), the end of the first curve, so the two read as one bent head.
        Pen.CurveO(72, 30, 86, 46, 90, 74, 7, Ink.Slate);
        Pen.Curve(38, 13, 60, 17, 68, 26, 2, Ink.SlateLight);
        // The collar spans 60 to 76 across and 20 to 36 down. That hides both the joint of the
        // curves at (72, 30) and the top of the handle at (66, 30).
        Pen.RoundO(60, 20, 16, 16, 4, Ink.SlateDark);
        Pen.Circle(68, 28, 2.4f, Ink.SlateLight);
    }

    static void Axe()
    {
        Pen.Stroke(3.6f);
        Pen.LineO(16, 92, 70, 20, 7, Ink.Wood);
        Pen.LineR(18, 88, 68, 22, 2, Ink.WoodLight);
        // a fire axe head: red cheek, a steel edge, a spike behind
        Pen.PolyO([58, 18, 76, 30, 92, 20, 94, 56, 74, 44], Ink.Rust);
        Pen.Poly([62, 20, 74, 29, 74, 40, 64, 32], Ink.RustLight);
        // The steel edge is laid over the right side of the red cheek, so it has to follow it.
        Pen.QuadO(88, 22, 94, 20, 96, 56, 90, 54, Ink.Bone);
        Pen.TriO(60, 20, 44, 6, 54, 28, Ink.Slate);
        Pen.Circle(70, 30, 2.4f, Ink.RustDark);
    }

    static void Buzzsaw()
    {
        Pen.Stroke(3.6f);
        // a saw blade on a motor, bolted to a pipe handle
        Pen.LineO(12, 92, 50, 54, 8, Ink.SlateDark);
        Pen.LineO(20, 84, 12, 74, 5, Ink.SlateDark);
        Pen.RoundO(26, 56, 26, 22, 5, Ink.Olive);
        Pen.Rect(29, 59, 8, 16, Ink.OliveLight);
        Pen.LineO(44, 60, 58, 46, 4, Ink.SlateDark);
        float cx = 62, cy = 38, r = 25;
        // All ink teeth are drawn before any steel ones. A tooth spans 0.54 radians while the next
        // starts after about 0.45, so neighbours overlap, and inking them one at a time would
        // leave dark marks on finished teeth.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < 14; i++)
            {
                // the ink pass is a touch larger, then the steel goes on top
                float g = pass == 0 ? 2.2f : 0f;
                float a = i * MathF.Tau / 14;
                float ax = cx + MathF.Cos(a - 0.04f) * (r - 2), ay = cy + MathF.Sin(a - 0.04f) * (r - 2);
                // The tip lies at radius 32 for steel and 34.2 for ink. It sits past the middle of
                // the tooth, at 0.3 between -0.04 and 0.5, which makes the teeth lean clockwise.
                float bx = cx + MathF.Cos(a + 0.3f) * (r + 7 + g), by = cy + MathF.Sin(a + 0.3f) * (r + 7 + g);
                float ex = cx + MathF.Cos(a + 0.5f) * (r - 2), ey = cy + MathF.Sin(a + 0.5f) * (r - 2);
                Pen.Tri(ax, ay, bx, by, ex, ey, pass == 0 ? Ink.Line : Ink.SlateLight);
            }
        // The disc has radius 25 and the roots of the teeth lie at 23, so drawing it afterwards
        // hides them.
        Pen.CircleO(cx, cy, r, Ink.SlateLight);
        Pen.Circle(cx - 3, cy - 3, r * 0.75f, Ink.Mix(Ink.SlateLight, Ink.Bone, 0.4f));
        Pen.Ring(cx, cy, r * 0.55f, r * 0.6f, 200, 320, Ink.Bone);
        Pen.CircleO(cx, cy, 6, Ink.Action);
        Pen.Circle(cx, cy, 2, Ink.Line);
    }
}
