/*
 * Draws the three enemies in their standing poses and registers each under its sprite name.
 * CreaturePoses runs the same Bandit, Fish and Eagle methods through a rotation for walking,
 * striking and fallen sprites, so a change here shows in those as well. Each method sets its own
 * stroke width first and then paints from back to front inside a fixed box, 100 by 200 for the
 * bandit and 200 by 160 for the others. ArmO and Wing are helpers that draw one limb per call.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>The fight's opponents: a bandit (same tall box as the survivor), a mutant fish and a mutant eagle.</summary>
internal static class CreatureArt
{
    /// <summary>
    /// Mixed once and shared by Bandit and ArmO, so that arms, hands and face match.
    /// </summary>
    static readonly Color BanditSkin = Ink.Mix(Ink.Ochre, Ink.RustDark, 0.35f);
    static readonly Color Leather = Ink.Mix(Ink.RustDark, Ink.Line, 0.25f);

    public static void Register(SpriteTable t)
    {
        t.Add("enemy.bandit", 100, 200, Bandit);
        t.Add("enemy.fish", 200, 160, Fish);
        t.Add("enemy.eagle", 200, 160, Eagle);
    }

    internal static void Bandit()
    {
        Pen.Stroke(2.4f);
        // The shadow belongs to the drawing itself and therefore turns with the body in the
        // rotated poses.
        Pen.Ellipse(52, 195, 32, 4, Ink.Shadow);
        // legs and boots
        var pants = Ink.Mix(Ink.OliveDark, Ink.Slate, 0.3f);
        Pen.PolyO([32, 108, 51, 108, 49, 182, 35, 182, 31, 140], pants);
        // The legs overlap slightly at the middle, and the line drawn after them marks the split.
        Pen.PolyO([49, 108, 68, 108, 69, 140, 65, 182, 51, 182], Ink.Shade(pants, 0.85f));
        Pen.Line(50, 124, 50, 182, 1.2f, Ink.Line);
        BuildingParts.Patch(35, 146, 10, 10, Ink.Rust);
        SurvivorParts.Boot(42, 176, 17, -1, Ink.Mix(Ink.Line, Ink.SlateDark, 0.3f));
        SurvivorParts.Boot(58, 176, 17, 1, Ink.Mix(Ink.Line, Ink.SlateDark, 0.3f));
        // torso in a leather jerkin with an ammo belt across
        Pen.CircleO(30, 58, 7.5f, BanditSkin);
        Pen.CircleO(70, 58, 7.5f, BanditSkin);
        Pen.PolyO([26, 56, 40, 49, 60, 49, 74, 56, 68, 110, 32, 110], Leather);
        Pen.Poly([29, 57, 40, 51, 44, 108, 34, 108], Ink.Mix(Leather, Ink.Ochre, 0.25f));
        Pen.LineO(28, 60, 66, 104, 4, Ink.Wood);
        // The steps of 6 across and 7.2 down roughly follow the belt's slope, from (32, 64) for
        // the first cartridge to (62, 100) for the last.
        for (int i = 0; i < 6; i++) Pen.RoundO(32 + i * 6, 64 + i * 7.2f, 3, 6, 1, Ink.Ochre);
        Pen.RectO(30, 104, 40, 7, Ink.Mix(Ink.Wood, Ink.Line, 0.4f));
        Pen.RectO(46, 103, 8, 9, Ink.SlateLight);
        // spiked shoulder plate on the left
        Pen.EllipseO(27, 55, 13, 9, Ink.Slate);
        Pen.Ellipse(24, 52, 7, 4, Ink.SlateLight);
        // Each spike stands 8 further right and ends 2 higher than the one before, with tips at y
        // 38, 36 and 34.
        for (int i = 0; i < 3; i++) Pen.TriO(16 + i * 8, 50 - i, 19 + i * 8, 38 - i * 2, 22 + i * 8, 50 - i, Ink.BoneDark);
        // arms: the right raises a nail club
        SurvivorParts.Begin();
        ArmO(28, 60, 20, 88, 18, 114, 11, 9.5f);
        Pen.EllipseO(18, 121, 5.6f, 6.4f, BanditSkin);
        // The elbow at y 78 is lower than the wrist at 54, which raises the forearm.
        ArmO(72, 60, 84, 78, 84, 54, 11, 9.5f);
        Pen.LineO(86, 58, 92, 8, 5, Ink.WoodLight);
        Pen.LineO(89, 30, 95, 6, 8, Ink.Wood);
        for (int i = 0; i < 4; i++)
        {
            // Nails climb 6 per step and drift right with the club's lean, so they keep to its
            // head.
            Pen.LineR(87 + i * 1.6f, 28 - i * 6, 82 + i * 1.6f, 26 - i * 6, 1.6f, Ink.SlateLight);
            Pen.LineR(95 + i * 1.4f, 26 - i * 6, 99, 25 - i * 6, 1.6f, Ink.SlateLight);
        }
        // The fist follows the club so that it closes over the handle.
        Pen.EllipseO(85, 54, 6.4f, 5.6f, BanditSkin);
        // head: mohawk, goggles up, a bandana over the mouth, a scar
        Pen.EllipseO(36, 30, 3.2f, 4.8f, BanditSkin);
        Pen.EllipseO(64, 30, 3.2f, 4.8f, Ink.Shade(BanditSkin, 0.85f));
        Pen.EllipseO(50, 28, 14, 17, BanditSkin);
        Pen.Ellipse(58, 30, 5, 13, Ink.Shade(BanditSkin, 0.88f));
        // The i % 2 term alternates the tips between y 2 and 5. The goggle strap comes afterwards
        // and runs across the roots.
        for (int i = 0; i < 5; i++) Pen.TriO(43 + i * 3.5f, 14 - i * 0.3f, 46 + i * 3.5f, 2 + (i % 2) * 3, 49 + i * 3.5f, 14, Ink.Rust);
        Pen.RoundO(36, 14, 28, 6, 3, Ink.SlateDark);
        Pen.CircleO(43, 17, 4, Ink.Lamp);
        Pen.CircleO(57, 17, 4, Ink.Lamp);
        Pen.Circle(42, 16, 1.4f, Ink.SkinLit);
        Pen.Circle(56, 16, 1.4f, Ink.SkinLit);
        Pen.LineR(40, 25, 47, 27, 1.8f, Ink.Line);
        Pen.LineR(53, 27, 60, 25, 1.8f, Ink.Line);
        Pen.Circle(44, 29, 1.3f, Ink.Line);
        Pen.Circle(56, 29, 1.3f, Ink.Line);
        Pen.Line(58, 20, 62, 33, 1, Ink.RustDark);
        // Painted after the face and the scar, so the cloth covers the mouth area and the scar's
        // lower tip.
        Pen.PolyO([36, 33, 64, 33, 62, 42, 50, 47, 38, 42], Ink.Danger);
        Pen.Poly([38, 34, 50, 34, 50, 46, 39, 41], Ink.Mix(Ink.Danger, Ink.Bone, 0.25f));
        Pen.TriO(60, 40, 68, 48, 62, 46, Ink.Danger);
    }

    /// <summary>
    /// Draws an arm as two segments through shoulder, elbow and wrist, with w1 and w2 as the widths
    /// of the upper arm and forearm.
    /// </summary>
    static void ArmO(float x1, float y1, float x2, float y2, float x3, float y3, float w1, float w2)
    {
        // Turns the stroke from pixels into drawing units and doubles it, since the outline must
        // show on both sides. A stroke of 4 pixels at 2 pixels per unit makes the dark line under
        // an 11 wide arm 15 wide.
        float ink = Pen.StrokePx / Pen.Px * 2f;
        // Both dark segments go down before either skin segment; outlining them one at a time
        // would leave a dark line across the elbow.
        Pen.LineR(x1, y1, x2, y2, w1 + ink, Ink.Line);
        Pen.LineR(x2, y2, x3, y3, w2 + ink, Ink.Line);
        Pen.LineR(x1, y1, x2, y2, w1, BanditSkin);
        Pen.LineR(x2, y2, x3, y3, w2, BanditSkin);
        Pen.LineR(x1 + 2, y1 + 2, x2 + 2, y2, w1 * 0.3f, Ink.Shade(BanditSkin, 0.85f));
        // The cuff is centred on the forearm. Min and Abs let it work whichever way the forearm
        // leans: from x 20 to 18 it starts at 13 and is 12 wide.
        Pen.RoundO(MathF.Min(x2, x3) - 5, (y2 + y3) * 0.5f - 3, MathF.Abs(x3 - x2) + 10, 6, 2, Leather);
    }

    internal static void Fish()
    {
        Pen.Stroke(3f);
        // a splash under a leaping, three-eyed mutant
        var spray = Ink.Mix(Ink.SlateLight, Ink.Bone, 0.55f);
        Pen.Ellipse(100, 150, 84, 9, Ink.Fade(Ink.Slate, 0.6f));
        Pen.Ellipse(100, 148, 60, 5, Ink.Fade(spray, 0.6f));
        // s takes only -1 and 1, mirroring the splash about x 100.
        for (int s = -1; s <= 1; s += 2)
        {
            Pen.CurveO(100 + s * 30, 146, 100 + s * 56, 110, 100 + s * 84, 132, 4, spray);
            Pen.CurveO(100 + s * 44, 148, 100 + s * 70, 124, 100 + s * 92, 146, 3, spray);
            Pen.CircleO(100 + s * 90, 120, 2.6f, spray);
            Pen.CircleO(100 + s * 76, 104, 2f, spray);
        }
        var body = Ink.Mix(Ink.Olive, Ink.Slate, 0.35f);
        // tail
        Pen.PolyO([150, 78, 196, 44, 184, 86, 196, 126], Ink.Shade(body, 0.85f));
        Pen.Line(160, 80, 190, 56, 1.4f, Ink.Shade(body, 0.6f));
        Pen.Line(160, 84, 190, 114, 1.4f, Ink.Shade(body, 0.6f));
        // dorsal spines
        for (int i = 0; i < 6; i++)
        {
            // The spines are highest in the middle to follow the back: y is 56 at both ends and 48
            // for the middle two. Their feet reach into the body, which is drawn next and hides
            // them.
            float x = 70 + i * 14, y = 46 + MathF.Abs(i - 2.5f) * 4;
            Pen.TriO(x - 6, y + 6, x + 2, y - 18 + (i % 2) * 4, x + 6, y + 6, Ink.Rust);
        }
        // body, belly, scales
        Pen.EllipseO(100, 84, 64, 40, body);
        Pen.Ellipse(100, 104, 56, 20, Ink.Mix(Ink.Bone, body, 0.25f));
        Pen.Ellipse(92, 66, 40, 14, Ink.Mix(body, Ink.Bone, 0.2f));
        for (int r = 0; r < 3; r++)
            for (int i = 0; i < 5; i++)
                Pen.Ring(88 + i * 13 + r * 5, 72 + r * 11, 4, 5.4f, 0, 180, Ink.Shade(body, 0.7f));
        BuildingParts.Patch(116, 62, 10, 8, Ink.SlateLight);
        // the jaw: wide open, rows of teeth
        Pen.PolyO([36, 70, 66, 80, 40, 104], Ink.RustDark);
        Pen.Tri(40, 74, 62, 80, 42, 100, Ink.Mix(Ink.RustDark, Ink.Danger, 0.5f));
        for (int i = 0; i < 4; i++)
        {
            // The upper teeth descend 2 for every 6 across and the lower ones rise 5 for every 5,
            // so the rows close in towards the hinge of the jaw.
            Pen.TriO(40 + i * 6, 72 + i * 2, 44 + i * 6, 73.5f + i * 2, 43 + i * 6, 80 + i * 2, Ink.Bone);
            Pen.TriO(41 + i * 5, 102 - i * 5, 45 + i * 5, 99 - i * 5, 41.5f + i * 5, 94 - i * 5, Ink.Bone);
        }
        // eyes, one of them too many
        Pen.CircleO(60, 60, 7, Ink.Lamp);
        Pen.Circle(61, 60, 3.2f, Ink.Line);
        Pen.CircleO(76, 56, 5, Ink.Lamp);
        Pen.Circle(77, 56, 2.2f, Ink.Line);
        Pen.CircleO(70, 70, 4, Ink.Action);
        Pen.Circle(70.5f, 70, 1.6f, Ink.Line);
        // fins
        Pen.PolyO([98, 104, 124, 110, 116, 130, 104, 124], Ink.Shade(body, 0.8f));
        Pen.Line(104, 108, 116, 124, 1.2f, Ink.Shade(body, 0.55f));
        Pen.PolyO([110, 44, 132, 50, 124, 30], Ink.Rust);
    }

    internal static void Eagle()
    {
        Pen.Stroke(3f);
        var feather = Ink.Mix(Ink.Wood, Ink.RustDark, 0.4f);
        var light = Ink.Mix(feather, Ink.Ochre, 0.45f);
        // wings spread, ragged primaries
        Wing(100, 70, -1, feather, light);
        Wing(100, 70, 1, Ink.Shade(feather, 0.85f), Ink.Shade(light, 0.9f));
        // tail
        Pen.PolyO([88, 112, 112, 112, 122, 148, 100, 140, 78, 148], feather);
        Pen.Line(100, 116, 100, 140, 1.4f, Ink.Shade(feather, 0.6f));
        // body
        Pen.EllipseO(100, 88, 22, 32, feather);
        Pen.Ellipse(96, 92, 13, 22, light);
        for (int i = 0; i < 4; i++) Pen.Ring(98, 80 + i * 8, 5, 6.4f, 0, 180, Ink.Shade(feather, 0.7f));
        // talons out
        for (int s = -1; s <= 1; s += 2)
        {
            float x = 100 + s * 10;
            Pen.LineO(x, 114, x + s * 4, 128, 3, Ink.Ochre);
            // Three toes spread from the ankle at offsets of -5, 0 and 5.
            for (int k = -1; k <= 1; k++) Pen.LineO(x + s * 4, 128, x + s * 4 + k * 5, 136, 1.8f, Ink.OchreDark);
        }
        // bald, scarred head with a hooked beak and a mad eye
        Pen.CircleO(100, 50, 16, Ink.Bone);
        Pen.Circle(96, 46, 9, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.5f));
        // The collar hides the join of head and body, and the beak then overlaps it.
        Pen.PolyO([86, 56, 114, 56, 108, 66, 92, 66], feather);
        Pen.PolyO([96, 52, 108, 50, 104, 68, 98, 62], Ink.Ochre);
        Pen.Tri(98, 53, 106, 51, 100, 58, Ink.OchreLight);
        Pen.CircleO(92, 46, 4.6f, Ink.Action);
        Pen.Circle(92.5f, 46, 2, Ink.Line);
        Pen.CircleO(109, 46, 4, Ink.Action);
        Pen.Circle(109, 46, 1.8f, Ink.Line);
        Pen.LineR(86, 40, 96, 43, 2.4f, Ink.Line);
        Pen.LineR(104, 43, 114, 40, 2.4f, Ink.Line);
        Pen.Line(104, 36, 110, 42, 1, Ink.RustDark);
    }

    /// <summary>
    /// Draws one wing from the shoulder point (cx, cy). side is -1 for left or 1 for right and
    /// multiplies only horizontal offsets, so both wings share one shape.
    /// </summary>
    static void Wing(float cx, float cy, float side, Color c, Color lit)
    {
        float s = side;
        // long primaries fanning out from the wrist
        for (int i = 0; i < 6; i++)
        {
            // Angles run from -0.55 to 0.45 radians; with y downward, negative ones point up.
            float a = -0.55f + i * 0.2f;
            float x0 = cx + s * 62, y0 = cy - 26 + i * 4;
            // The second and third feathers are longest at 32.5 and the last is 23.5. They end
            // near x 194 on the right, so little of the 200 wide box is left for longer ones.
            float len = 34 - MathF.Abs(i - 1.5f) * 3;
            Pen.LineO(x0, y0, x0 + s * MathF.Cos(a) * len, y0 + MathF.Sin(a) * len, 7, i % 2 == 0 ? c : Ink.Shade(c, 0.85f));
        }
        // The wing panel covers the roots of the primaries and has to follow them.
        Pen.PolyO([cx + s * 12, cy - 6, cx + s * 56, cy - 40, cx + s * 74, cy - 32, cx + s * 70, cy + 2, cx + s * 14, cy + 22], c);
        Pen.Poly([cx + s * 14, cy - 4, cx + s * 56, cy - 36, cx + s * 68, cy - 30, cx + s * 40, cy - 2], lit);
        // covert feathers as a scalloped edge
        for (int i = 0; i < 4; i++)
        {
            float t = i / 3f;
            // The half rings move outward by 40 and up by 12 over the four steps.
            Pen.Ring(cx + s * (24 + t * 40), cy + 8 - t * 12, 5, 6.6f, 0, 180, Ink.Shade(c, 0.65f));
        }
    }
}
