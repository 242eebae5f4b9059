/*
 * Draws the nine stages of the residential lot, each in a method that lays out shared
 * BuildingParts shapes in a 200 x 200 design box. Register ties each method to its name, and
 * SpriteArt.Draw runs it once Pen.Begin has set the box. A drawing calls Ground first, then paints
 * mostly from the back of the yard to the front, so the order of calls decides what hides what.
 * Nothing carries over from one drawing to the next; they share just the tent colours.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// The residential area over nine levels: a couple of tents, a tent town, shacks among the tents,
/// and at the top a block of huts with a water tank and lights. Each level spreads wider than the last.
/// </summary>
internal static class ResidentialArt
{
    /// <summary>
    /// No drawing uses one of these twice, so tents side by side stay distinct. D puts up six
    /// tents, uses all five colours and takes Ink.OliveLight for the sixth.
    /// </summary>
    static readonly Color TentA = Ink.Olive, TentB = Ink.Ochre, TentC = Ink.Rust, TentD = Ink.SlateLight, TentE = Ink.BoneDark;

    public static void Register(SpriteTable t)
    {
        // Every coordinate below is measured in this 200 x 200 box, so changing a size here
        // without redrawing its method would squeeze or shift the picture.
        t.Add("res.A", 200, 200, A);
        t.Add("res.B", 200, 200, B);
        t.Add("res.C", 200, 200, C);
        t.Add("res.D", 200, 200, D);
        t.Add("res.E", 200, 200, E);
        t.Add("res.F", 200, 200, F);
        t.Add("res.G", 200, 200, G);
        t.Add("res.H", 200, 200, H);
        t.Add("res.I", 200, 200, I);
    }

    /// <summary>
    /// Has to be the first call of a drawing, since the yard would paint over whatever was there
    /// before it. The yard is centred on x = 100, and rx grows from 52 for A to 98 for I, which
    /// leaves 2 units at each side of the box; a wider yard would run out of it.
    /// </summary>
    static void Ground(float rx)
    {
        BuildingParts.Begin();
        BuildingParts.Yard(100, 176, rx, rx * 0.2f);
    }

    static void A()
    {
        Ground(52);
        BuildingParts.Tent(58, 176, 48, 36, TentA);
        BuildingParts.Tent(98, 184, 42, 30, TentB);
        BuildingParts.Crate(142, 186, 9, Ink.WoodLight);
    }

    static void B()
    {
        Ground(62);
        BuildingParts.Tent(100, 158, 42, 32, TentC);
        BuildingParts.Tent(42, 172, 46, 34, TentA);
        BuildingParts.Tent(80, 186, 46, 34, TentB);
        BuildingParts.Fire(142, 184, 6);
    }

    static void C()
    {
        Ground(72);
        BuildingParts.Tent(92, 148, 42, 30, TentD);
        BuildingParts.Tent(30, 162, 42, 32, TentC);
        BuildingParts.Tent(136, 166, 42, 32, TentB);
        BuildingParts.Tent(54, 186, 48, 36, TentA);
        BuildingParts.Fire(120, 186, 6);
        Laundry(14, 186, 34);
    }

    static void D()
    {
        Ground(82);
        BuildingParts.Tent(54, 140, 42, 30, TentC);
        BuildingParts.Tent(108, 138, 40, 30, TentE);
        BuildingParts.Tent(14, 160, 42, 32, TentD);
        BuildingParts.Tent(146, 160, 42, 32, TentB);
        // Spans x 68 to 108, between the tent that ends at 14 + 42 = 56 and the one that starts at
        // 146. It is drawn before the front tents so that they can cover its poles.
        Laundry(68, 160, 40);
        BuildingParts.Tent(30, 188, 48, 36, TentA);
        BuildingParts.Tent(122, 190, 44, 32, Ink.OliveLight);
        BuildingParts.Fire(96, 184, 6.5f);
    }

    static void E()
    {
        Ground(84);
        BuildingParts.Tent(20, 150, 40, 30, TentD);
        BuildingParts.Shack(72, 150, 46, 34, Ink.WoodLight, Ink.Rust, true);
        BuildingParts.Tent(146, 156, 42, 32, TentB);
        BuildingParts.Tent(30, 188, 48, 36, TentA);
        BuildingParts.Tent(120, 190, 44, 32, TentC);
        BuildingParts.Fire(96, 184, 6.5f);
        BuildingParts.Barrel(68, 188, 4.5f, 11, Ink.Slate);
    }

    static void F()
    {
        Ground(86);
        BuildingParts.Shack(34, 146, 44, 32, Ink.Ochre, Ink.Slate, false);
        BuildingParts.Shack(108, 142, 46, 34, Ink.WoodLight, Ink.Rust, true);
        BuildingParts.Tent(8, 182, 42, 32, TentD);
        BuildingParts.Tent(146, 178, 44, 32, TentB);
        BuildingParts.Tent(62, 192, 46, 34, TentA);
        BuildingParts.Fire(120, 186, 6.5f);
        // Drawn last although it stands further back than the tents: it reaches from x 88 to 118
        // and so crosses in front of the shack that starts at 108.
        Laundry(88, 160, 30);
    }

    static void G()
    {
        Ground(90);
        BuildingParts.Shack(20, 140, 42, 30, Ink.Ochre, Ink.Slate, true);
        BuildingParts.Shack(86, 132, 46, 34, Ink.SlateLight, Ink.Rust, false);
        BuildingParts.Shack(140, 158, 40, 30, Ink.WoodLight, Ink.RustDark, true);
        BuildingParts.Tent(10, 184, 44, 32, TentD);
        BuildingParts.Tent(104, 192, 46, 34, TentA);
        BuildingParts.Fire(72, 180, 6.5f);
        BuildingParts.LampPost(62, 166, 26);
        BuildingParts.Barrel(168, 190, 4.5f, 11, Ink.Olive);
    }

    static void H()
    {
        Ground(94);
        BuildingParts.Shack(10, 134, 40, 30, Ink.Ochre, Ink.Slate, true);
        BuildingParts.Shack(66, 124, 48, 40, Ink.SlateLight, Ink.Rust, true);
        BuildingParts.Shack(132, 136, 42, 32, Ink.WoodLight, Ink.RustDark, false);
        // Comes after the three back shacks and before the front pair, so the string hangs over
        // the first and behind the second.
        BuildingParts.Bulbs(30, 110, 100, 86, 5, 7);
        BuildingParts.Shack(24, 184, 44, 32, Ink.Rust, Ink.Slate, false);
        BuildingParts.Shack(118, 188, 46, 34, Ink.Ochre, Ink.RustDark, true);
        BuildingParts.Fire(94, 176, 6.5f);
        BuildingParts.LampPost(84, 150, 24);
        BuildingParts.Barrel(178, 194, 4.5f, 11, Ink.Slate);
        BuildingParts.Barrel(8, 192, 4.5f, 11, Ink.Olive);
    }

    static void I()
    {
        Ground(98);
        // the hut block: three joined huts, the middle one two storeys high
        BuildingParts.WaterTank(166, 128, 26, 64);
        BuildingParts.Shack(14, 132, 44, 34, Ink.Ochre, Ink.Slate, true);
        BuildingParts.Shack(112, 134, 44, 34, Ink.WoodLight, Ink.Rust, true);
        // The left hut ends at 14 + 44 = 58 and the right one starts at 112; this one fills 60 to
        // 110 between them.
        BuildingParts.Shack(60, 136, 50, 30, Ink.SlateLight, Ink.Rust, true);
        // The base of the upper storey is the lower hut's base less its height, 136 - 30 = 106.
        // Move or resize one and the other has to follow, as does the post below, which runs over
        // the same 106 to 136.
        BuildingParts.Shack(60, 106, 50, 32, Ink.Ochre, Ink.RustDark, true);
        Pen.LineO(58, 106, 58, 136, 1.2f, Ink.Wood);
        BuildingParts.Bulbs(16, 98, 60, 70, 6, 6);
        BuildingParts.Bulbs(112, 72, 154, 100, 6, 6);
        // front row
        BuildingParts.Shack(8, 186, 44, 34, Ink.Rust, Ink.Slate, true);
        BuildingParts.Shack(126, 190, 46, 34, Ink.Ochre, Ink.RustDark, true);
        BuildingParts.Fire(92, 178, 7);
        BuildingParts.LampPost(70, 160, 26);
        BuildingParts.LampPost(112, 166, 26);
        BuildingParts.Barrel(184, 196, 4.5f, 11, Ink.Olive);
        BuildingParts.Crate(62, 196, 9, Ink.WoodLight);
    }

    /// <summary>A line between two poles with rags drying on it.</summary>
    static void Laundry(float x, float baseY, float w)
    {
        // Works in the box of the sprite under way. Heights are fixed and only widths follow w, so
        // a longer line gets wider rags, not longer ones.
        Pen.LineO(x, baseY, x, baseY - 24, 1.1f, Ink.Wood);
        Pen.LineO(x + w, baseY, x + w, baseY - 24, 1.1f, Ink.Wood);
        // The middle point lies 4 units lower than the ends, which makes the line sag; the tops of
        // the rags, at 20 to 21 above the base, follow it.
        Pen.Curve(x, baseY - 22, x + w * 0.5f, baseY - 18, x + w, baseY - 22, 0.7f, Ink.Line);
        // Each rag takes roughly one of four shares of the width. With w = 40 a share is 10, and
        // the rags start 4, 16 and 28 from the left pole, the last ending at 36, short of the
        // right one.
        float cw = w / 4f;
        Pen.QuadO(x + cw * 0.4f, baseY - 21, x + cw * 1.3f, baseY - 20.2f, x + cw * 1.3f, baseY - 12, x + cw * 0.4f, baseY - 13, Ink.Bone);
        Pen.QuadO(x + cw * 1.6f, baseY - 20, x + cw * 2.5f, baseY - 20, x + cw * 2.6f, baseY - 9, x + cw * 1.6f, baseY - 10, Ink.Action);
        Pen.QuadO(x + cw * 2.8f, baseY - 20.4f, x + cw * 3.6f, baseY - 21, x + cw * 3.6f, baseY - 14, x + cw * 2.8f, baseY - 13, Ink.OliveLight);
    }
}
