/*
 * Draws the resource icons, each on a 100 by 100 canvas through a callback that Register gives to
 * the sprite table. Each callback first calls Begin, because the pen's stroke is shared state and
 * another picture may have left a different one. Shapes are then stacked from back to front, with
 * paler patches set up and to the left to suggest the light. Some shapes are repainted without an
 * outline to merge overlapping pieces into one silhouette, so the order of calls matters.
 */
namespace Ashcamp.Desktop.Art;

/// <summary>Resource icons for the counters: square, lit from the upper left, bold enough for 32 px.</summary>
internal static class IconArt
{
    public static void Register(SpriteTable t)
    {
        t.Add("icon.scrap", 100, 100, Scrap);
        t.Add("icon.food", 100, 100, Food);
        t.Add("icon.water", 100, 100, Water);
        t.Add("icon.tech", 100, 100, Tech);
        t.Add("icon.medicine", 100, 100, Medicine);
        t.Add("icon.gasmasks", 100, 100, GasMasks);
        t.Add("icon.tools", 100, 100, Tools);
        t.Add("icon.weapons", 100, 100, Weapons);
        t.Add("icon.defense", 100, 100, Defense);
        t.Add("icon.bux", 100, 100, Bux);
        t.Add("icon.energy", 100, 100, Energy);
    }

    /// <summary>
    /// A stroke of 4.5 on a 100 px canvas comes to about 1.4 px when the icon is shown at 32 px, so
    /// the outlines survive shrinking.
    /// </summary>
    public static void Begin() => Pen.Stroke(4.5f);

    static void Scrap()
    {
        Begin();
        // bent sheet behind, gear in front, a bolt on top
        Pen.QuadO(10, 62, 56, 40, 72, 72, 22, 90, Ink.Slate);
        Pen.Quad(14, 63, 55, 44, 60, 54, 18, 72, Ink.SlateLight);
        Pen.Circle(26, 74, 3, Ink.SlateDark);
        Pen.Circle(56, 62, 3, Ink.SlateDark);
        Parts.Gear(64, 40, 26, 8, Ink.Rust, Ink.RustLight);
        Pen.LineO(20, 30, 42, 16, 7, Ink.BoneDark);
    }

    static void Food()
    {
        Begin();
        // a dented tin can with a wheat sprig
        Pen.EllipseO(46, 82, 26, 9, Ink.SlateDark);
        Pen.RectO(20, 36, 52, 46, Ink.Slate);
        Pen.Rect(20, 36, 52, 46, Ink.SlateLight);
        Pen.Rect(20, 46, 52, 26, Ink.Rust);
        Pen.Rect(20, 46, 14, 26, Ink.RustLight);
        // The see-through strip darkens the tin and its label together, so the shading needs no
        // second set of colours.
        Pen.Rect(60, 36, 12, 46, Ink.Fade(Ink.SlateDark, 0.45f));
        Pen.EllipseO(46, 36, 26, 9, Ink.BoneDark);
        Pen.Ellipse(46, 36, 19, 5.5f, Ink.SlateLight);
        // The stalk is drawn before the grains so that they sit over it. Each right-hand grain
        // hangs 4 px below its partner, which staggers the ear.
        Pen.LineO(80, 88, 84, 24, 3.5f, Ink.OchreDark);
        for (int i = 0; i < 4; i++)
        {
            float y = 22 + i * 11;
            Pen.EllipseO(78, y, 5, 7, Ink.Ochre);
            Pen.EllipseO(90, y + 4, 5, 7, Ink.Ochre);
        }
    }

    static void Water()
    {
        Begin();
        // a drop, lit from the upper left
        Pen.CircleO(50, 62, 28, Ink.Slate);
        Pen.TriO(50, 8, 25, 55, 75, 55, Ink.Slate);
        // Filling both shapes again without outlines covers the lines where they overlap, so
        // circle and triangle read as one drop. Change these together with the pair above.
        Pen.Circle(50, 62, 28, Ink.Slate);
        Pen.Tri(50, 8, 25, 55, 75, 55, Ink.Slate);
        Pen.Circle(46, 58, 21, Ink.SlateLight);
        Pen.Tri(49, 18, 30, 54, 60, 50, Ink.SlateLight);
        Pen.Ellipse(38, 56, 5, 10, Ink.Bone);
    }

    static void Tech()
    {
        Begin();
        // a circuit board with a chip and a lit diode
        Pen.RoundO(10, 16, 80, 68, 8, Ink.Olive);
        Pen.Round(14, 20, 34, 24, 6, Ink.OliveLight);
        var trace = Ink.Mix(Ink.Ochre, Ink.Bone, 0.3f);
        Pen.LineR(20, 30, 32, 30, 3, trace); Pen.LineR(32, 30, 32, 42, 3, trace);
        Pen.LineR(68, 72, 80, 72, 3, trace); Pen.LineR(70, 26, 80, 26, 3, trace); Pen.LineR(20, 70, 30, 70, 3, trace);
        Pen.Circle(20, 30, 3.5f, trace); Pen.Circle(80, 72, 3.5f, trace); Pen.Circle(20, 70, 3.5f, trace);
        for (int i = 0; i < 4; i++)
        {
            // The pins are painted before the chip, which covers 2 px of each one and makes them
            // seem to come out from under it.
            Pen.Rect(38 + i * 7, 30, 3, 8, Ink.BoneDark);
            Pen.Rect(38 + i * 7, 62, 3, 8, Ink.BoneDark);
        }
        Pen.RoundO(34, 36, 32, 28, 3, Ink.SlateDark);
        Pen.Rect(37, 39, 10, 3, Ink.Slate);
        Pen.CircleO(74, 48, 6, Ink.Action);
        Pen.Circle(72.5f, 46.5f, 2, Ink.Lamp);
    }

    static void Medicine()
    {
        Begin();
        // a first-aid tin with a handle
        Pen.RoundO(36, 12, 28, 16, 5, Ink.Fade(Ink.Bone, 0f));
        Pen.RoundO(12, 24, 76, 62, 9, Ink.Bone);
        Pen.Round(16, 28, 68, 14, 6, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.6f));
        Pen.Rect(12, 70, 76, 6, Ink.BoneDark);
        Pen.Rect(70, 28, 14, 54, Ink.Fade(Ink.BoneDark, 0.6f));
        Pen.RectO(42, 36, 16, 40, Ink.Danger);
        Pen.RectO(30, 48, 40, 16, Ink.Danger);
        // The second bar's outline would cut across the first, so this square refills the
        // crossing, 42 to 58 by 48 to 64, and the two bars become one cross.
        Pen.Rect(42, 48, 16, 16, Ink.Danger);
        Pen.Rect(43, 37, 5, 12, Ink.Mix(Ink.Danger, Ink.Bone, 0.35f));
    }

    static void GasMasks()
    {
        Begin();
        // a gas mask from the front: rubber face, two lenses, a filter can
        Pen.LineO(14, 40, 30, 46, 4, Ink.SlateDark);
        Pen.LineO(86, 40, 70, 46, 4, Ink.SlateDark);
        Pen.EllipseO(50, 46, 34, 34, Ink.OliveDark);
        Pen.Ellipse(44, 40, 24, 24, Ink.Olive);
        Pen.CircleO(36, 40, 11, Ink.Slate);
        Pen.CircleO(64, 40, 11, Ink.Slate);
        Pen.Circle(36, 40, 7.5f, Ink.SlateLight);
        Pen.Circle(64, 40, 7.5f, Ink.SlateLight);
        // Both glints sit 3 px left of and above their lens centres. They are not mirrored like
        // the lenses, so the light keeps one direction.
        Pen.Ellipse(33, 37, 3, 2.2f, Ink.Bone);
        Pen.Ellipse(61, 37, 3, 2.2f, Ink.Bone);
        Pen.RoundO(38, 64, 24, 26, 6, Ink.SlateDark);
        Pen.Round(41, 67, 8, 20, 3, Ink.Slate);
        Pen.Line(38, 72, 62, 72, 2, Ink.Line);
        Pen.Line(38, 80, 62, 80, 2, Ink.Line);
    }

    static void Tools()
    {
        Begin();
        // wrench over hammer, crossed
        Pen.LineO(24, 80, 70, 30, 10, Ink.Wood);
        Pen.LineR(26, 76, 66, 32, 3, Ink.WoodLight);
        Pen.QuadO(56, 14, 84, 42, 76, 50, 48, 22, Ink.Slate);
        Pen.Quad(56, 16, 64, 24, 58, 30, 50, 22, Ink.SlateLight);
        Pen.LineO(76, 80, 32, 36, 9, Ink.SlateLight);
        Pen.CircleO(26, 30, 14, Ink.SlateLight);
        Pen.Quad(18, 16, 30, 22, 28, 32, 14, 28, Ink.Fade(Ink.Line, 0f));
        // The opening of the jaw is dark paint over the round head, not a hole, so it must follow
        // the head.
        Pen.Circle(22, 24, 6, Ink.Line);
        Pen.Circle(20, 22, 5, Ink.Fade(Ink.SlateDark, 1f));
        Pen.Line(38, 44, 72, 78, 2, Ink.Bone);
    }

    static void Weapons()
    {
        Begin();
        // a nail bat crossed with a machete
        Pen.LineO(20, 84, 78, 20, 5, Ink.Mix(Ink.Line, Ink.Wood, 0.4f));
        Pen.QuadO(34, 66, 78, 14, 88, 20, 46, 74, Ink.SlateLight);
        Pen.Quad(38, 64, 78, 18, 82, 20, 42, 68, Ink.Bone);
        Pen.LineO(18, 86, 30, 72, 7, Ink.RustDark);
        Pen.LineO(80, 86, 36, 30, 9, Ink.WoodLight);
        Pen.LineO(30, 24, 44, 38, 14, Ink.WoodLight);
        Pen.LineR(76, 82, 44, 40, 3, Ink.Mix(Ink.WoodLight, Ink.Bone, 0.4f));
        for (int i = 0; i < 4; i++)
        {
            float x = 28 + i * 6, y = 28 + i * 6;
            // Nail centres step down the diagonal from (28, 28) to (46, 46), and the two halves
            // stick out at right angles to it. Each half starts about 8.5 px from the centre, just
            // beyond the barrel's half-width of 7, so the wood looks pierced.
            Pen.LineR(x - 6, y + 6, x - 12, y + 12, 2.2f, Ink.SlateDark);
            Pen.LineR(x + 6, y - 6, x + 12, y - 12, 2.2f, Ink.SlateDark);
        }
        Pen.Round(72, 76, 12, 12, 3, Ink.Fade(Ink.Rust, 0.0f));
    }

    static void Defense()
    {
        Begin();
        // a riveted scrap shield with a chevron
        Pen.PolyO([16, 18, 50, 10, 84, 18, 80, 56, 50, 90, 20, 56], Ink.Rust);
        // The lighter left half and the darker right half share the edge x = 50, which reads as a
        // raised ridge. The chevron is split at the same x with the same light.
        Pen.Poly([22, 22, 50, 15, 50, 84, 25, 55], Ink.RustLight);
        Pen.Poly([50, 15, 78, 22, 75, 55, 50, 84], Ink.Rust);
        Pen.QuadO(28, 40, 50, 28, 50, 42, 30, 54, Ink.Bone);
        Pen.QuadO(50, 28, 72, 40, 70, 54, 50, 42, Ink.BoneDark);
        for (int i = 0; i < 5; i++)
        {
            // Rivets move inwards 1.5 px for each 8 px down to follow the tapering sides. The left
            // and right x values add up to 100, which keeps them symmetrical.
            Pen.Circle(22 + i * 1.5f, 24 + i * 8, 2, Ink.RustDark);
            Pen.Circle(78 - i * 1.5f, 24 + i * 8, 2, Ink.RustDark);
        }
    }

    static void Bux()
    {
        Begin();
        // a short stack of crimped caps, the currency of the wastes
        for (int i = 0; i < 3; i++)
        {
            // Caps are stacked from the bottom, at y = 74, 64 and 54, so each new one covers the
            // back of the one below.
            float y = 74 - i * 10;
            Pen.EllipseO(42, y, 30, 11, Ink.OchreDark);
            Pen.Rect(12, y - 5, 60, 5, Ink.OchreDark);
        }
        Parts.Gear(62, 40, 28, 14, Ink.Ochre, Ink.OchreLight);
        Pen.CircleO(62, 40, 17, Ink.Ochre);
        Pen.Circle(60, 38, 13, Ink.OchreLight);
        // The star shares the centre (62, 40) with the gear and the disc, so all three must move
        // together.
        BarracksArt.Star(62, 40, 0, Ink.RustDark);
    }

    static void Energy()
    {
        Begin();
        Pen.PolyO([58, 6, 20, 56, 46, 56], Ink.Action);
        Pen.PolyO([54, 44, 80, 44, 40, 94], Ink.Action);
        // This patch has no outline and hides the lines where the two triangles meet, turning them
        // into a single bolt. The highlight has to come after it.
        Pen.Quad(30, 50, 70, 44, 64, 54, 26, 58, Ink.Action);
        Pen.Tri(56, 12, 30, 50, 42, 50, Ink.Lamp);
    }
}
