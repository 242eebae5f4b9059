/*
 * Draws a standing woman as eight separate sprites that share one 100 by 200 box. Register only
 * stores delegates; the Pen calls run later, when an entry's Draw is invoked. The coordinates have
 * to agree across methods, since the arms start at Chest's shoulder circles and HairPart is shaped
 * round Head's oval. A part calls SurvivorParts.Begin first because the limb casing is worked out
 * from the current stroke.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>The female survivor as stacked parts in one box: slate cargo trousers, a torn tank top and scarf, hair tied back.</summary>
internal static class SurvivorFemale
{
    /// <summary>
    /// SurvivorPoses reads this colour for the walking and kicking legs, so a change here recolours
    /// those too.
    /// </summary>
    internal static readonly Color Trousers = Ink.Mix(Ink.Slate, Ink.Olive, 0.2f);
    static readonly Color Top = Ink.Mix(Ink.Olive, Ink.Ochre, 0.2f);
    static readonly Color Scarf = Ink.Rust;
    static readonly Color Hair = Ink.Mix(Ink.RustDark, Ink.Line, 0.45f);

    /// <summary>
    /// The eight delegates have the same type, so swapping two still compiles but files a drawing
    /// under the wrong key. A second call on the same table throws on the duplicate name.
    /// </summary>
    public static void Register(SpriteTable t) =>
        SurvivorParts.Register(t, "female", Legs, Chest, Shirt, LeftArm, RightArm, Head, Eyes, HairPart);

    static void Legs()
    {
        SurvivorParts.Begin();
        SurvivorParts.FeetShadow();
        Pen.PolyO([34, 106, 51, 106, 50, 182, 36, 182, 33, 138], Trousers);
        Pen.PolyO([49, 106, 66, 106, 67, 138, 64, 182, 50, 182], Ink.Shade(Trousers, 0.86f));
        Pen.Poly([35, 110, 41, 110, 39, 180, 37, 180, 34, 138], Ink.Mix(Trousers, Ink.Bone, 0.2f));
        Pen.Line(50, 122, 50, 182, 1.2f, Ink.Line);
        Pen.RectO(56, 132, 9, 12, Ink.Shade(Trousers, 0.78f));
        Pen.Line(56, 135, 65, 135, 0.9f, Ink.Shade(Trousers, 0.55f));
        BuildingParts.Patch(37, 150, 9, 9, Ink.RustDark);
        Pen.Line(55, 160, 63, 158, 0.9f, Ink.Shade(Trousers, 0.6f));
        // rolled cuffs over the boots
        Pen.RectO(35, 172, 15, 5, Ink.Mix(Trousers, Ink.Bone, 0.3f));
        Pen.RectO(50, 172, 15, 5, Ink.Mix(Trousers, Ink.Bone, 0.2f));
        Pen.RectO(33, 103, 34, 5, Ink.Mix(Ink.Wood, Ink.Line, 0.4f));
        Pen.RectO(47, 102.5f, 6, 6, Ink.OchreDark);
        // The boots come last to cover the trouser hems: they start at 177 and the legs end at
        // 182. SurvivorPoses repeats the 0.3 in their colour for this body.
        SurvivorParts.Boot(43, 177, 15, -1, Ink.Mix(Ink.Wood, Ink.Line, 0.3f));
        SurvivorParts.Boot(57, 177, 15, 1, Ink.Mix(Ink.Wood, Ink.Line, 0.3f));
    }

    static void Chest()
    {
        SurvivorParts.Begin();
        Pen.RectO(44, 36, 12, 18, Ink.Skin);
        Pen.Rect(51, 36, 5, 18, Ink.SkinShade);
        Pen.CircleO(33, 58, 6, Ink.Skin);
        Pen.CircleO(67, 58, 6, Ink.Skin);
        Pen.PolyO([29, 57, 40, 51, 60, 51, 71, 57, 65, 82, 63, 106, 37, 106, 35, 82], Ink.Skin);
        // Filling the shoulders again without ink wipes out the torso outline where it cuts
        // through them.
        Pen.Circle(33, 58, 6, Ink.Skin);
        Pen.Circle(67, 58, 6, Ink.SkinShade);
        Pen.Poly([57, 53, 71, 57, 65, 82, 63, 104, 56, 104], Ink.SkinShade);
        Pen.Curve(39, 56, 44, 58, 48, 57, 1, Ink.SkinDeep);
        Pen.Curve(52, 57, 56, 58, 61, 56, 1, Ink.SkinDeep);
        Pen.Ellipse(41, 63, 4.5f, 2.6f, Ink.SkinLit);
        Pen.Circle(50, 98, 0.9f, Ink.SkinDeep);
    }

    static void Shirt()
    {
        SurvivorParts.Begin();
        // tank top with straps, ragged at the hem
        Pen.PolyO([34, 64, 42, 60, 58, 60, 66, 64, 64, 84, 62, 104, 38, 104, 36, 84], Top);
        Pen.Poly([36, 65, 43, 61, 44, 102, 39, 102, 37, 84], Ink.Mix(Top, Ink.Bone, 0.25f));
        Pen.Poly([56, 61, 66, 64, 64, 84, 62, 102, 55, 102], Ink.Shade(Top, 0.84f));
        Pen.LineO(38, 63, 38, 52, 2.4f, Top);
        Pen.LineO(62, 63, 62, 52, 2.4f, Ink.Shade(Top, 0.84f));
        Pen.TriO(40, 103, 46, 103, 42, 110, Top);
        Pen.TriO(54, 103, 60, 103, 58, 109, Ink.Shade(Top, 0.84f));
        Pen.Line(44, 80, 48, 86, 1, Ink.Line);
        BuildingParts.Patch(52, 88, 7, 6, Ink.OchreDark);
        // scarf knotted at the throat, one end hanging
        Pen.RoundO(40, 44, 20, 9, 4.5f, Scarf);
        Pen.Round(41, 45, 8, 4, 2, Ink.RustLight);
        Pen.PolyO([50, 50, 56, 51, 58, 66, 53, 68], Ink.Shade(Scarf, 0.85f));
        Pen.TriO(53, 68, 58, 66, 57, 71, Ink.Shade(Scarf, 0.85f));
        Pen.CircleO(51, 50, 3, Scarf);
    }

    static void LeftArm()
    {
        SurvivorParts.Begin();
        // Shoulder 31, widths 9.5 and 8.2 and hand size 5 are repeated in SurvivorPoses; keep them
        // equal or the arm changes build between poses.
        SurvivorParts.Limb(31, 59, 26, 87, 25, 112, 9.5f, 8.2f, 1);
        SurvivorParts.Hand(25, 119, 5f, 1);
    }

    static void RightArm()
    {
        SurvivorParts.Begin();
        // Mirrors the left arm about x = 50, so 31 becomes 69, but the shade side stays 1 and both
        // arms are dark on their right.
        SurvivorParts.Limb(69, 59, 74, 87, 75, 112, 9.5f, 8.2f, 1);
        SurvivorParts.Hand(75, 119, 5f, -1);
        // a leather band on the wrist
        Pen.RoundO(69.5f, 104, 11, 4.5f, 1.5f, Ink.Mix(Ink.Wood, Ink.Line, 0.35f));
    }

    static void Head()
    {
        SurvivorParts.Begin();
        // A chin power below 2 gives an exponent of 2 / 1.7, about 1.18, which narrows the jaw.
        // The chin ends at 27 + 16 * 1.08 = 44.3, just below the scarf's top edge at 44.
        SurvivorParts.Head(12.8f, 16, 1.7f, 1.08f, false);
    }

    static void Eyes()
    {
        SurvivorParts.Begin();
        // The negative tilt lifts the outer end of both brows, as y grows downward.
        SurvivorParts.Eyes(27, 5.6f, -0.6f, true);
    }

    static void HairPart()
    {
        SurvivorParts.Begin();
        // ponytail swung over the right shoulder, tied with a band
        Pen.CurveO(60, 18, 76, 32, 67, 58, 7.5f, Hair);
        Pen.CurveO(67, 56, 64, 64, 69, 72, 4, Hair);
        Pen.Curve(62, 21, 73, 33, 66.5f, 54, 1.4f, Ink.Mix(Hair, Ink.Bone, 0.2f));
        Pen.RoundO(59, 18, 8, 6, 2, Ink.Ochre);
        // crown, then a long fringe swept to the left with strands
        SurvivorParts.HairCap(14.4f, 18.2f, 19, Hair);
        Pen.Poly([36, 18, 60, 18, 57, 20.5f, 46, 23.5f, 38.2f, 31, 36.4f, 26], Hair);
        // Only the fringe's free lower edge is listed, leaving its join with the cap without ink.
        Pen.Outline([60, 19, 57, 20.5f, 46, 23.5f, 38.2f, 31], false);
        Pen.Line(46, 19.5f, 40, 27, 0.8f, Ink.Shade(Hair, 0.65f));
        Pen.Line(52, 19.5f, 45, 22.5f, 0.8f, Ink.Shade(Hair, 0.65f));
        Pen.Quad(60.5f, 18, 63.8f, 18, 63, 30, 61.5f, 31, Hair);
        Pen.Outline([60.6f, 20, 61.5f, 31, 63, 30], false);
    }
}
