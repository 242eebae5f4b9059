/*
 * Paints the four loot sprites in design units through Pen. Register gives the sprite table a
 * name, a design size and a painter method for each. The painters rely on Pen's static mapping, so
 * Pen.Begin must have run before one draws. Each sets its outline width first, then lays its
 * shapes from back to front, so a later shape covers an earlier one. Water also calls Jug for its
 * three jugs.
 */
namespace Ashcamp.Desktop.Art;

/// <summary>The loot spots of a scavenge run: a scrap pile, a water cache, a wrecked car and its loose tyre.</summary>
internal static class LootArt
{
    public static void Register(SpriteTable t)
    {
        // The two numbers are the area the painter's fixed coordinates are laid out for: Tyre, for
        // one, centres on x 32 of 64.
        t.Add("loot.scrap", 140, 96, Scrap);
        t.Add("loot.water", 120, 96, Water);
        t.Add("loot.car", 300, 150, Car);
        t.Add("loot.tyre", 64, 64, Tyre);
    }

    static void Scrap()
    {
        // Must come before the inked shapes, which read the width as they draw. Pen.Begin's own
        // choice is 0.016 of the shorter side, about 1.5 units for 96.
        Pen.Stroke(2.2f);
        Pen.Ellipse(70, 88, 64, 7, Ink.Shadow);
        // a heap of sheet metal, pipes and gears
        Pen.PolyO([10, 86, 30, 52, 58, 40, 92, 46, 120, 60, 132, 86], Ink.Mix(Ink.Slate, Ink.Rust, 0.35f));
        Pen.PolyO([22, 86, 36, 62, 66, 54, 70, 86], Ink.Rust);
        Pen.Poly([26, 84, 38, 64, 50, 60, 44, 84], Ink.RustLight);
        Pen.QuadO(64, 86, 80, 56, 112, 62, 118, 86, Ink.SlateLight);
        Pen.Line(84, 62, 90, 86, 1.2f, Ink.Slate);
        Pen.Line(98, 62, 104, 86, 1.2f, Ink.Slate);
        Pen.LineO(30, 50, 104, 34, 6, Ink.SlateLight);
        Pen.Circle(104, 34, 2.4f, Ink.SlateDark);
        Parts.Gear(56, 44, 12, 8, Ink.OchreDark, Ink.Ochre);
        Pen.RoundO(92, 70, 22, 10, 3, Ink.OliveDark);
        for (int i = 0; i < 4; i++) Pen.Circle(20 + i * 30, 84 - (i % 2) * 3, 2, Ink.Ochre);
    }

    static void Water()
    {
        Pen.Stroke(2.2f);
        Pen.Ellipse(60, 90, 54, 6, Ink.Shadow);
        // a wooden crate with plastic jugs on and beside it
        Pen.RectO(14, 46, 62, 44, Ink.Wood);
        Pen.Line(14, 60, 76, 60, 1.4f, Ink.Line);
        Pen.Line(14, 75, 76, 75, 1.4f, Ink.Line);
        Pen.Line(18, 50, 72, 86, 2, Ink.Shade(Ink.Wood, 0.75f));
        var jug = Ink.Mix(Ink.SlateLight, Ink.Bone, 0.5f);
        var water = Ink.Mix(Ink.Slate, Ink.Sky, 0.25f);
        // Drawn after the crate so the jugs stand in front: this body ends at y 52, 6 below the
        // crate's top edge at 46.
        Jug(26, 14, jug, water);
        Jug(52, 18, jug, water);
        Jug(84, 46, jug, water);
        Pen.RoundO(96, 76, 18, 12, 3, Ink.SlateDark);
    }

    /// <summary>
    /// x and y are the top left of a 24 by 38 box. The cap reaches 1 unit into the body, so no gap
    /// shows between them.
    /// </summary>
    static void Jug(float x, float y, Raylib_cs.Color body, Raylib_cs.Color water)
    {
        Pen.RoundO(x, y + 6, 24, 32, 6, body);
        Pen.Round(x + 3, y + 18, 18, 18, 4, water);
        Pen.RectO(x + 8, y, 8, 7, Ink.Action);
        Pen.Line(x + 5, y + 12, x + 5, y + 34, 1.4f, Ink.Fade(Ink.Bone, 0.8f));
    }

    static void Car()
    {
        Pen.Stroke(2.6f);
        Pen.Ellipse(150, 138, 140, 10, Ink.Shadow);
        var paint = Ink.Mix(Ink.Olive, Ink.Slate, 0.4f);
        // body and cabin, rust patches, no wheels on the near side but rims
        Pen.PolyO([12, 118, 18, 84, 70, 74, 104, 40, 200, 40, 236, 74, 286, 82, 292, 118], paint);
        Pen.Poly([18, 88, 70, 78, 286, 86, 288, 96, 16, 96], Ink.Mix(paint, Ink.Bone, 0.2f));
        Pen.QuadO(110, 48, 150, 48, 150, 74, 84, 74, Ink.SlateDark);
        Pen.QuadO(158, 48, 196, 48, 222, 74, 158, 74, Ink.SlateDark);
        Pen.Tri(114, 50, 132, 50, 100, 70, Ink.Fade(Ink.SlateLight, 0.6f));
        // Path takes its width in pixels, not design units, hence Pen.W.
        Pen.Path([170, 50, 182, 62, 176, 72], false, Pen.W(1.4f), Ink.Bone);
        // Runs down the middle of the 8-unit pillar left between the windows, x 150 to 158.
        Pen.Line(154, 76, 154, 116, 1.4f, Ink.Line);
        Pen.RoundO(120, 84, 20, 5, 2, Ink.SlateLight);
        Pen.RoundO(176, 84, 20, 5, 2, Ink.SlateLight);
        BuildingParts.Patch(36, 98, 26, 14, Ink.Rust);
        BuildingParts.Patch(222, 92, 30, 16, Ink.RustDark);
        Pen.RectO(278, 90, 12, 10, Ink.Lamp);
        Pen.RectO(12, 92, 10, 10, Ink.Danger);
        // wheels
        foreach (float wx in new float[] { 68, 232 })
        {
            Pen.CircleO(wx, 118, 24, Ink.Line);
            Pen.CircleO(wx, 118, 12, Ink.SlateLight);
            Pen.Circle(wx, 118, 4, Ink.SlateDark);
        }
        // the bonnet sprung open
        Pen.QuadO(236, 74, 286, 82, 276, 62, 232, 58, Ink.Shade(paint, 0.85f));
    }

    static void Tyre()
    {
        Pen.Stroke(2f);
        Pen.Ellipse(32, 58, 28, 5, Ink.Shadow);
        Pen.EllipseO(32, 40, 28, 18, Ink.Mix(Ink.Line, Ink.SlateDark, 0.4f));
        Pen.EllipseO(32, 38, 12, 7, Ink.SlateLight);
        Pen.Ellipse(32, 38, 6, 3, Ink.SlateDark);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            // Marks sit every 45 degrees between two flattened ellipses, clear of the hole and the
            // rim: i = 2 runs from (32, 52) to (32, 56.5).
            Pen.Line(32 + MathF.Cos(a) * 18, 40 + MathF.Sin(a) * 12, 32 + MathF.Cos(a) * 26, 40 + MathF.Sin(a) * 16.5f, 1.2f, Ink.Slate);
        }
    }
}
