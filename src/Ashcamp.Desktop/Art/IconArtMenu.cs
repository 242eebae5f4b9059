/*
 * Draws the menu button icons from flat shapes on a 100 by 100 area, and registers them in the
 * sprite table under the names the buttons use. A drawing method calls IconArt.Begin first and
 * then layers its shapes from back to front. Highlights are painted over shapes that already have
 * their ink, so where a highlight eats into a contour the outline is drawn again afterwards.
 * Nothing is stored between drawings, and the methods do not depend on one another except for the
 * spark helper.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Icons for the menu buttons: crafting, stats, storage, cosmetics, upgrade, situation, tutorial.</summary>
internal static class IconArtMenu
{
    public static void Register(SpriteTable t)
    {
        // The same method is registered again as "icon.crafting" below, so a change to the anvil
        // drawing shows under both names.
        t.Add("icon.craft", 100, 100, Craft);
        t.Add("icon.stats", 100, 100, Stats);
        t.Add("icon.storage", 100, 100, Storage);
        t.Add("icon.cosmetics", 100, 100, Cosmetics);
        t.Add("icon.upgrade", 100, 100, Upgrade);
        t.Add("icon.situation", 100, 100, Situation);
        t.Add("icon.tutorial", 100, 100, Tutorial);
        // the menu bar's names for its buttons
        t.Add("icon.crafting", 100, 100, Craft);
        t.Add("icon.build", 100, 100, Build);
        t.Add("icon.barracks", 100, 100, Barracks);
    }

    static void Build()
    {
        IconArt.Begin();
        // a house frame going up, a hammer leaning on it
        Pen.RectO(8, 84, 66, 8, Ink.SlateLight);
        Pen.LineO(16, 84, 16, 50, 6, Ink.WoodLight);
        Pen.LineO(66, 84, 66, 50, 6, Ink.WoodLight);
        Pen.LineO(16, 62, 66, 62, 5, Ink.WoodLight);
        // Both rafters end at (41, 20), midway between the posts at 16 and 66. Moving the ridge
        // means changing the two lines together.
        Pen.LineO(8, 52, 41, 20, 7, Ink.Wood);
        Pen.LineO(74, 52, 41, 20, 7, Ink.Wood);
        Pen.LineO(62, 94, 88, 46, 6, Ink.Wood);
        // The hammer head follows the handle so that it covers the handle's upper end at (88, 46).
        Pen.QuadO(76, 38, 98, 48, 94, 56, 72, 46, Ink.Slate);
        Pen.Quad(78, 40, 90, 45, 89, 47, 77, 42, Ink.SlateLight);
    }

    static void Barracks()
    {
        IconArt.Begin();
        // a soldier's helmet with a stencilled star
        Pen.EllipseO(50, 74, 42, 10, Ink.OliveDark);
        // The ink behind the dome is a larger sector. StrokePx divided by Px turns the stroke from
        // pixels into drawing units, which keeps the rim in step with the pen's stroke.
        Pen.Sector(50, 70, 36 + Pen.StrokePx / Pen.Px, 180, 360, Ink.Line);
        Pen.Sector(50, 70, 36, 180, 360, Ink.Olive);
        Pen.Sector(44, 70, 24, 190, 280, Ink.OliveLight);
        // The band covers y 66 to 72 and so hides the flat underside of the dome at y = 70.
        Pen.Rect(14, 66, 72, 6, Ink.OliveDark);
        Pen.Line(14, 66, 86, 66, 1.6f, Ink.Line);
        BarracksArt.Star(58, 52, 0, Ink.Bone);
        Pen.Line(20, 76, 80, 76, 2, Ink.Mix(Ink.OliveDark, Ink.Bone, 0.3f));
    }

    static void Craft()
    {
        IconArt.Begin();
        // an anvil with a hammer striking sparks
        Pen.PolyO([14, 46, 76, 46, 92, 40, 86, 52, 68, 62, 30, 62], Ink.Slate);
        Pen.Poly([16, 48, 72, 48, 70, 52, 24, 52], Ink.SlateLight);
        Pen.QuadO(38, 62, 62, 62, 66, 80, 34, 80, Ink.SlateDark);
        Pen.RectO(26, 80, 48, 10, Ink.Slate);
        Pen.LineO(58, 40, 84, 10, 5, Ink.Wood);
        Pen.QuadO(38, 30, 56, 20, 64, 32, 46, 42, Ink.SlateLight);
        Pen.Quad(40, 31, 55, 23, 58, 27, 43, 35, Ink.Bone);
        Spark(30, 30, 6); Spark(22, 40, 4); Spark(70, 30, 4);
    }

    /// <summary>
    /// Four thin triangles stand back to back on the centre. With r = 6 an arm reaches 6 units out
    /// and is 3.6 wide at its foot.
    /// </summary>
    static void Spark(float x, float y, float r)
    {
        Pen.Tri(x, y - r, x - r * 0.3f, y, x + r * 0.3f, y, Ink.Lamp);
        Pen.Tri(x, y + r, x - r * 0.3f, y, x + r * 0.3f, y, Ink.Lamp);
        Pen.Tri(x - r, y, x, y - r * 0.3f, x, y + r * 0.3f, Ink.Lamp);
        Pen.Tri(x + r, y, x, y - r * 0.3f, x, y + r * 0.3f, Ink.Lamp);
    }

    static void Stats()
    {
        IconArt.Begin();
        // a clipboard with rising bars
        Pen.RoundO(14, 12, 72, 82, 7, Ink.Wood);
        Pen.RectO(22, 20, 56, 66, Ink.Bone);
        Pen.RoundO(38, 6, 24, 12, 3, Ink.SlateLight);
        // The bars share a baseline at y = 80, so top and height must add up to that: 62 + 18, 48
        // + 32, 34 + 46. The lit strips further down repeat the same tops and heights.
        Pen.RectO(28, 62, 11, 18, Ink.Olive);
        Pen.RectO(45, 48, 11, 32, Ink.Ochre);
        Pen.RectO(62, 34, 11, 46, Ink.Rust);
        Pen.Rect(28, 62, 4, 18, Ink.OliveLight);
        Pen.Rect(45, 48, 4, 32, Ink.OchreLight);
        Pen.Rect(62, 34, 4, 46, Ink.RustLight);
        Pen.Path([26, 52, 44, 40, 54, 44, 74, 26], false, Pen.W(3), Ink.Line);
    }

    static void Storage()
    {
        IconArt.Begin();
        // a wooden crate bound with metal corners
        float x = 14, y = 32, s = 56, dx = 22, dy = -16;
        // The crate's back is its front moved by (dx, dy), here 22 right and 16 up. This side face
        // therefore runs from (70, 88) over (92, 72) and (92, 16) to (70, 32).
        Pen.QuadO(x + s, y + s, x + s + dx, y + s + dy, x + s + dx, y + dy, x + s, y, Ink.Wood);
        Pen.QuadO(x, y, x + s, y, x + s + dx, y + dy, x + dx, y + dy, Ink.Mix(Ink.WoodLight, Ink.Bone, 0.3f));
        Pen.RectO(x, y, s, s, Ink.WoodLight);
        // s is a float, so the division keeps its fraction: the two seams fall at about y = 50.7
        // and 69.3 and cut the front into three equal planks.
        for (int i = 1; i < 3; i++) Pen.Line(x, y + i * s / 3, x + s, y + i * s / 3, 2, Ink.Wood);
        Pen.LineR(x + 4, y + s - 4, x + s - 4, y + 4, 5, Ink.Wood);
        Pen.Rect(x, y, 10, 10, Ink.SlateLight); Pen.Rect(x + s - 10, y, 10, 10, Ink.SlateLight);
        Pen.Rect(x, y + s - 10, 10, 10, Ink.SlateLight); Pen.Rect(x + s - 10, y + s - 10, 10, 10, Ink.SlateLight);
        // The corner plates and plank seams reach the very edge of the front face and cover its
        // ink, so the square is outlined once more.
        Pen.Outline([x, y, x + s, y, x + s, y + s, x, y + s], true);
        Pen.Line(x + s * 0.5f, y + dy * 0.5f + 2, x + s * 0.5f + dx, y + dy * 0.5f - 6, 2, Ink.Wood);
    }

    static void Cosmetics()
    {
        IconArt.Begin();
        // a painted carnival mask on a stick
        Pen.LineO(70, 60, 88, 94, 4, Ink.Wood);
        // The mask is drawn over the top of the stick. Its points mirror around x = 50, for
        // instance 10 and 90 or 36 and 64, so a change on one side needs its twin on the other.
        Pen.PolyO([10, 36, 30, 24, 50, 30, 70, 24, 90, 36, 84, 56, 64, 64, 50, 56, 36, 64, 16, 56], Ink.Bone);
        Pen.Poly([12, 37, 30, 26, 50, 32, 50, 54, 36, 62, 17, 55], Ink.Mix(Ink.Bone, Ink.SkinLit, 0.5f));
        Pen.EllipseO(32, 44, 10, 6, Ink.Line);
        Pen.EllipseO(68, 44, 10, 6, Ink.Line);
        Pen.Tri(22, 34, 42, 34, 32, 24, Ink.Action);
        Pen.Tri(58, 34, 78, 34, 68, 24, Ink.Rust);
        Pen.CircleO(50, 46, 5, Ink.Danger);
        // feathers
        Pen.CurveO(84, 30, 92, 14, 82, 4, 4, Ink.Olive);
        Pen.CurveO(80, 30, 80, 14, 68, 8, 3.5f, Ink.Ochre);
    }

    static void Upgrade()
    {
        IconArt.Begin();
        // a bold arrow up over a base bar
        Pen.PolyO([50, 8, 88, 48, 64, 48, 64, 80, 36, 80, 36, 48, 12, 48], Ink.Action);
        Pen.Poly([50, 14, 18, 46, 40, 46, 40, 76, 46, 76, 46, 16], Ink.Lamp);
        // Repeats the seven points of the arrow, because the highlight may cover ink along the
        // left side. The two lists have to stay equal.
        Pen.Outline([50, 8, 88, 48, 64, 48, 64, 80, 36, 80, 36, 48, 12, 48], true);
        Pen.RoundO(20, 86, 60, 8, 4, Ink.SlateLight);
    }

    static void Situation()
    {
        IconArt.Begin();
        // a speech bubble with an exclamation mark
        Pen.TriO(26, 70, 22, 94, 48, 72, Ink.Bone);
        Pen.RoundO(8, 10, 84, 64, 18, Ink.Bone);
        // A plain fill laid over the joint removes the bubble's bottom outline between the tail's
        // sides, so tail and bubble read as one shape.
        Pen.Tri(27, 68, 24, 90, 46, 70, Ink.Bone);
        Pen.Round(12, 14, 60, 20, 10, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.6f));
        Pen.RoundO(44, 20, 12, 32, 6, Ink.Action);
        Pen.CircleO(50, 62, 6.5f, Ink.Action);
    }

    static void Tutorial()
    {
        IconArt.Begin();
        // an open field guide with a question mark
        Pen.QuadO(8, 22, 50, 30, 50, 90, 8, 82, Ink.Bone);
        Pen.QuadO(50, 30, 92, 22, 92, 82, 50, 90, Ink.BoneDark);
        Pen.Rect(46, 30, 8, 60, Ink.Fade(Ink.Line, 0.15f));
        // The text lines drop 4 units towards the fold, roughly following the slope of the left
        // page's top edge.
        for (int i = 0; i < 4; i++) Pen.Line(16, 40 + i * 10, 42, 44 + i * 10, 2, Ink.Fade(Ink.Slate, 0.6f));
        // The hook of the question mark is this dark ring with a coloured one over it, 2 units
        // narrower on either side. The sweep from 170 to 430 ends at 70 degrees, near (75, 52),
        // which is where the stem begins. The stem goes between the two rings so that the coloured
        // one covers its ink at the joint.
        Pen.Ring(71, 42, 6.5f, 15.5f, 170, 430, Ink.Line);
        Pen.LineO(75, 53, 71, 62, 5, Ink.Action);
        Pen.Ring(71, 42, 8.5f, 13.5f, 170, 430, Ink.Action);
        Pen.CircleO(71, 73, 4.5f, Ink.Action);
    }
}
