/*
 * Draws a standing man as eight sprites in the same 100 by 200 box, registered under
 * "survivor.male." names and painted only when their delegates are invoked. Later shapes cover
 * earlier ones within a method, so the order of calls is part of the picture. Across methods only
 * the coordinates tie things together: the vest in Shirt leaves a gap over the belly lines of
 * Chest, and the arms begin at its shoulders. SurvivorPoses redraws the legs and arms for the
 * fight poses with matching colours and sizes.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>The male survivor as stacked parts in one box: cargo trousers, bare chest, a torn leather vest.</summary>
internal static class SurvivorMale
{
    /// <summary>
    /// Shared with SurvivorPoses, which shades it to 0.82 for the far leg of its poses.
    /// </summary>
    internal static readonly Color Trousers = Ink.Mix(Ink.Olive, Ink.Slate, 0.35f);
    static readonly Color Vest = Ink.Mix(Ink.RustDark, Ink.Wood, 0.5f);
    static readonly Color Hair = Ink.Mix(Ink.Line, Ink.RustDark, 0.35f);

    /// <summary>
    /// The order must follow the parameters of SurvivorParts.Register, which takes the left arm
    /// before the right and the eyes before the hair.
    /// </summary>
    public static void Register(SpriteTable t) =>
        SurvivorParts.Register(t, "male", Legs, Chest, Shirt, LeftArm, RightArm, Head, Eyes, HairPart);

    static void Legs()
    {
        SurvivorParts.Begin();
        SurvivorParts.FeetShadow();
        // trousers: two legs from a wide waist
        Pen.PolyO([32, 108, 51, 108, 50, 182, 34, 182, 31, 140], Trousers);
        // The right leg overlaps the left by two units, from 49 to 51, so no gap shows at the
        // crotch; the line at x = 50 then marks the seam.
        Pen.PolyO([49, 108, 68, 108, 69, 140, 66, 182, 50, 182], Ink.Shade(Trousers, 0.86f));
        Pen.Poly([33, 112, 40, 112, 38, 180, 35, 180, 32, 140], Ink.Mix(Trousers, Ink.Bone, 0.18f));
        Pen.Line(50, 124, 50, 182, 1.2f, Ink.Line);
        // cargo pockets and a knee patch
        Pen.RectO(33, 136, 9, 12, Ink.Shade(Trousers, 0.9f));
        Pen.Line(33, 139, 42, 139, 0.9f, Ink.Shade(Trousers, 0.6f));
        Pen.RectO(58, 134, 9, 12, Ink.Shade(Trousers, 0.78f));
        BuildingParts.Patch(52, 154, 10, 9, Ink.OchreDark);
        Pen.Line(36, 160, 46, 162, 0.9f, Ink.Shade(Trousers, 0.6f));
        // belt with a buckle
        Pen.RectO(31, 104, 38, 6, Ink.Mix(Ink.Wood, Ink.Line, 0.4f));
        Pen.RectO(46, 103.5f, 8, 7, Ink.OchreDark);
        Pen.Rect(48, 105.5f, 4, 3, Ink.Mix(Ink.Wood, Ink.Line, 0.4f));
        // The fifth argument pushes the toe and sole two units outward, -1 to the left and 1 to
        // the right. The 0.45 in the colour is repeated in SurvivorPoses.
        SurvivorParts.Boot(42, 176, 17, -1, Ink.Mix(Ink.Wood, Ink.Line, 0.45f));
        SurvivorParts.Boot(58, 176, 17, 1, Ink.Mix(Ink.Wood, Ink.Line, 0.45f));
    }

    static void Chest()
    {
        SurvivorParts.Begin();
        // neck
        Pen.RectO(43, 36, 14, 18, Ink.Skin);
        Pen.Rect(51, 36, 6, 18, Ink.SkinShade);
        // torso, broad shoulders
        Pen.CircleO(31, 58, 7, Ink.Skin);
        Pen.CircleO(69, 58, 7, Ink.Skin);
        Pen.PolyO([27, 56, 40, 50, 60, 50, 73, 56, 67, 108, 33, 108], Ink.Skin);
        // These plain circles hide the torso's ink across the shoulders, so they have to follow
        // the polygon; the right one is also the shaded side.
        Pen.Circle(31, 58, 7, Ink.Skin);
        Pen.Circle(69, 58, 7, Ink.SkinShade);
        Pen.Poly([56, 52, 69, 56, 65, 106, 55, 106], Ink.SkinShade);
        // collarbones, chest and belly lines
        Pen.Curve(38, 55, 44, 57, 48, 56, 1, Ink.SkinDeep);
        Pen.Curve(52, 56, 56, 57, 62, 55, 1, Ink.SkinDeep);
        Pen.Curve(36, 72, 43, 78, 49, 73, 1.1f, Ink.SkinDeep);
        Pen.Curve(51, 73, 57, 78, 64, 72, 1.1f, Ink.SkinDeep);
        Pen.Line(50, 80, 50, 98, 0.9f, Ink.SkinDeep);
        Pen.Circle(50, 100, 1, Ink.SkinDeep);
        Pen.Ellipse(40, 64, 5, 3, Ink.SkinLit);
    }

    static void Shirt()
    {
        SurvivorParts.Begin();
        // open leather vest: two panels, torn at the hem
        Pen.PolyO([26, 55, 40, 49, 46, 78, 45, 110, 32, 110, 28, 80], Vest);
        // The panels' inner edges stay apart, 46 and 54 at y = 78, so the chest drawing shows
        // between them.
        Pen.PolyO([60, 49, 74, 55, 72, 80, 68, 110, 55, 110, 54, 78], Ink.Shade(Vest, 0.84f));
        Pen.Poly([28, 57, 36, 53, 38, 108, 33, 108, 30, 80], Ink.Mix(Vest, Ink.Ochre, 0.3f));
        // The torn points start at 109, one unit above the hem at 110, so they overlap the panel
        // and leave no gap.
        Pen.TriO(33, 109, 38, 109, 35, 116, Vest);
        Pen.TriO(40, 109, 45, 109, 44, 114, Vest);
        Pen.TriO(58, 109, 64, 109, 62, 117, Ink.Shade(Vest, 0.84f));
        // lapels
        Pen.TriO(40, 49, 46, 66, 44, 50, Ink.Mix(Vest, Ink.Ochre, 0.45f));
        Pen.TriO(60, 49, 56, 50, 54, 66, Ink.Shade(Vest, 0.95f));
        // stitching, a pocket, a patch and a tear
        for (int i = 0; i < 6; i++) Pen.Line(43.5f, 70 + i * 6, 43.2f, 73 + i * 6, 0.8f, Ink.Bone);
        Pen.RectO(58, 82, 9, 8, Ink.Shade(Vest, 0.72f));
        Pen.Circle(62.5f, 84, 0.9f, Ink.OchreDark);
        BuildingParts.Patch(31, 88, 8, 7, Ink.OliveDark);
        Pen.Line(64, 96, 60, 104, 1, Ink.Line);
        Pen.Line(60, 104, 63, 106, 1, Ink.Line);
        // a strap across to a pouch at the hip
        Pen.LineO(30, 58, 64, 106, 2, Ink.Mix(Ink.Wood, Ink.Line, 0.3f));
    }

    static void LeftArm()
    {
        SurvivorParts.Begin();
        // The shoulder x, both widths and the hand size match the male Build in SurvivorPoses, and
        // need changing together.
        SurvivorParts.Limb(29, 59, 23, 88, 22, 114, 11, 9.5f, 1);
        SurvivorParts.Hand(22, 121, 5.6f, 1);
        // a wrist wrap of rag
        Pen.RoundO(16.5f, 108, 11, 5, 1.5f, Ink.BoneDark);
    }

    static void RightArm()
    {
        SurvivorParts.Begin();
        SurvivorParts.Limb(71, 59, 77, 88, 78, 114, 11, 9.5f, 1);
        SurvivorParts.Hand(78, 121, 5.6f, -1);
    }

    static void Head()
    {
        SurvivorParts.Begin();
        // A chin power above 2 gives an exponent of 2 / 3.2 = 0.625, which pushes the jaw outward
        // into a squarer shape; the last argument adds the stubble.
        SurvivorParts.Head(14, 17, 3.2f, 1.02f, true);
    }

    static void Eyes()
    {
        SurvivorParts.Begin();
        // The positive tilt lowers the outer ends of the brows.
        SurvivorParts.Eyes(27, 6, 0.8f, false);
    }

    static void HairPart()
    {
        SurvivorParts.Begin();
        // short crop: a cap, spiky tufts on the crown, a ragged fringe and sideburns
        Pen.TriO(41, 13, 45, 5, 49, 11, Hair);
        Pen.TriO(48, 11, 54, 3.5f, 57, 11, Hair);
        Pen.TriO(55, 12, 62.5f, 7.5f, 62, 16, Hair);
        // Drawn after the tufts so that it covers their bases. With these radii and a hairline at
        // 20 the cap ends near x = 35.5 and 64.5, which is where the fringe below begins and ends.
        SurvivorParts.HairCap(15.6f, 18.8f, 20, Hair);
        Pen.Poly([35.5f, 19.5f, 64.5f, 19.5f, 63, 22, 37, 22], Hair);
        Pen.Tri(37, 21, 45, 21, 40, 25, Hair);
        Pen.Tri(44, 21, 53, 21, 47.5f, 24.5f, Hair);
        Pen.Tri(52, 21, 63, 21, 59, 24, Hair);
        Pen.Outline([36, 22, 40, 25, 44.5f, 21.5f, 47.5f, 24.5f, 52.5f, 21.5f, 59, 24, 63, 21.5f], false);
        Pen.Quad(35.2f, 19.5f, 38.6f, 19.5f, 38.3f, 30, 36, 29, Hair);
        Pen.Quad(61.4f, 19.5f, 64.8f, 19.5f, 64, 29, 61.7f, 30, Hair);
        Pen.Outline([38.6f, 22, 38.3f, 30, 36, 29], false);
        Pen.Outline([61.4f, 22, 61.7f, 30, 64, 29], false);
    }
}
