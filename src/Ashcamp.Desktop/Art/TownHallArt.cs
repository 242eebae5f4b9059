/*
 * Draws the two town hall pictures, each as a fixed list of shapes in the coordinates of a 200 by
 * 200 sprite, with y growing downward and the walls standing on y = 184. Register hands both
 * drawing methods to the sprite table under their keys, and they share no state with each other.
 * Within a method the order of calls is the depth: later shapes cover earlier ones, so walls come
 * before the roof, fills before their outlines and clutter last. Depth is faked by shifting the
 * far edges right and up by half as much.
 */
namespace Ashcamp.Desktop.Art;

/// <summary>The town hall: a patched tin hall for the first levels, a two-storey hall with a tower at the top.</summary>
internal static class TownHallArt
{
    public static void Register(SpriteTable t)
    {
        t.Add("townhall.A", 200, 200, HallA);
        t.Add("townhall.B", 200, 200, HallB);
    }

    /// <summary>
    /// The front gable spans x 42 to 134 with its apex at (88, 100). The side wall and roof go back
    /// from it by 42 right and 21 up, so moving one of these corners means moving the matching
    /// numbers in the others.
    /// </summary>
    static void HallA()
    {
        BuildingParts.Begin();
        BuildingParts.Yard(100, 184, 92, 12);
        BuildingParts.Shadow(104, 184, 80);

        // lean-to annex on the left
        Pen.QuadO(12, 184, 44, 184, 44, 144, 12, 154, Ink.Wood);
        BuildingParts.Planks(13, 155, 30, 29, Ink.WoodLight, 6);
        Pen.QuadO(8, 152, 46, 140, 46, 144, 8, 156, Ink.Rust);
        BuildingParts.Window(20, 162, 11, 9, false);

        // right side wall in shade, with a lit window
        Pen.QuadO(134, 184, 176, 163, 176, 115, 134, 136, Ink.SlateDark);
        // The ribs keep to the wall's slant by rising 0.5 for each unit right of x = 134: at u =
        // 138 the rib runs from y = 182 up to 134.
        for (float u = 138; u < 176; u += 5) Pen.Line(u, 184 - (u - 134) * 0.5f, u, 136 - (u - 134) * 0.5f, 0.8f, Ink.Shade(Ink.SlateDark, 1.3f));
        BuildingParts.Patch(152, 140, 12, 14, Ink.RustDark);
        Pen.Glow(148, 146, 10, 10, Ink.Fade(Ink.Lamp, 0.4f), Ink.Fade(Ink.Lamp, 0f));
        Pen.QuadO(142, 150, 150, 146, 150, 136, 142, 140, Ink.Lamp);

        // roof slope to the right, corrugated rust
        Pen.QuadO(87, 98, 138, 136, 180, 115, 129, 77, Ink.Rust);
        // Starts at 1 and stops at 8 because ninths 0 and 9 are the roof's own outlined edges.
        // Each seam starts on the front edge and runs 42 right and 21 up, parallel to the sides; i
        // = 3 goes from about (104, 110.7) to (146, 89.7).
        for (int i = 1; i < 9; i++)
        {
            float t = i / 9f;
            float ax = 87 + 51 * t, ay = 98 + 38 * t;
            Pen.Line(ax, ay, ax + 42, ay - 21, 1f, Ink.RustDark);
        }
        Pen.Quad(96, 96, 102, 100, 142, 80, 136, 76, Ink.RustLight);
        Pen.QuadO(87, 98, 138, 136, 138, 139, 87, 101, Ink.RustDark);

        // front gable: corrugated sheets with plank patches
        Pen.Poly([42, 184, 134, 184, 134, 136, 88, 100, 42, 136], Ink.Line);
        BuildingParts.Corrugated(44, 136, 88, 48, Ink.Slate, 5);
        Pen.Tri(88, 103, 44, 136, 132, 136, Ink.SlateLight);
        // Each rib is shortened by its distance from the centre at x = 88, so it ends near the
        // sloping edge: about 33 high at u = 88, but only 3 at u = 48.
        for (float u = 48; u < 130; u += 5) Pen.Line(u, 136, u, 136 - (44 - MathF.Abs(u - 88)) * 0.76f, 0.8f, Ink.Slate);
        Pen.Outline([42, 184, 134, 184, 134, 136, 88, 100, 42, 136], true);
        BuildingParts.Planks(46, 140, 18, 24, Ink.WoodLight, 6);
        Pen.Outline([46, 140, 64, 140, 64, 164, 46, 164], true);
        BuildingParts.Patch(112, 142, 16, 12, Ink.Rust);
        // sign over the door
        Pen.QuadO(70, 124, 106, 122, 107, 134, 71, 136, Ink.Ochre);
        Pen.Quad(71, 124.5f, 105.5f, 122.5f, 105.7f, 125.5f, 71.2f, 127.5f, Ink.OchreLight);
        Parts.Gear(88, 129, 4.2f, 6, Ink.RustDark, Ink.Rust);
        // double door
        BuildingParts.Door(72, 146, 16, 38, Ink.Wood);
        BuildingParts.Door(88, 146, 16, 38, Ink.Shade(Ink.Wood, 0.9f));
        Pen.Glow(88, 112, 12, 12, Ink.Fade(Ink.Lamp, 0.5f), Ink.Fade(Ink.Lamp, 0f));
        BuildingParts.Window(82, 108, 12, 10, true);

        // flag on the apex
        BuildingParts.Flag(88, 99, 46, Ink.Action);

        // clutter in front
        BuildingParts.Barrel(124, 190, 5, 12, Ink.Rust);
        BuildingParts.Crate(138, 192, 10, Ink.WoodLight);
        BuildingParts.Crate(30, 192, 9, Ink.Wood);
        Pen.LineO(58, 192, 66, 176, 1.2f, Ink.Wood);
    }

    static void HallB()
    {
        BuildingParts.Begin();
        BuildingParts.Yard(104, 184, 94, 13);
        BuildingParts.Shadow(110, 184, 84);

        // main block: side in shade
        float x0 = 58, x1 = 150, b = 184, top = 92;
        // Added to a front corner, this gives the matching back corner; dy is negative because up
        // is smaller y.
        float dx = 34, dy = -17;
        Pen.QuadO(x1, b, x1 + dx, b + dy, x1 + dx, top + dy, x1, top, Ink.Shade(Ink.BoneDark, 0.62f));
        Pen.Line(x1, 140, x1 + dx, 140 + dy, 1.2f, Ink.Shade(Ink.BoneDark, 0.45f));
        BuildingParts.Window(x1 + 8, 152, 9, 11, true);
        // Set 13 right of its neighbour and 7 higher, to follow the slant of the side wall.
        BuildingParts.Window(x1 + 21, 145, 9, 11, false);
        BuildingParts.Window(x1 + 8, 108, 9, 11, true);
        BuildingParts.Window(x1 + 21, 101, 9, 11, true);

        // front: stone ground floor, plank upper floor
        Pen.RectO(x0, top, x1 - x0, b - top, Ink.BoneDark);
        // Six courses of 7.4 cover 44.4 units, just enough for the stone storey from 140 to 184.
        for (int r = 0; r < 6; r++)
        {
            float y = 140 + r * 7.4f;
            Pen.Line(x0, y, x1, y, 0.9f, Ink.Shade(Ink.BoneDark, 0.72f));
            // Odd courses shift by 6, half a block, so joints never line up with the course above:
            // row 0 starts at x = 64, row 1 at 70.
            for (float u = x0 + (r % 2) * 6 + 6; u < x1; u += 12) Pen.Line(u, y, u, y + 7.4f, 0.9f, Ink.Shade(Ink.BoneDark, 0.72f));
        }
        Pen.Rect(x0, 140, 14, 44, Ink.Fade(Ink.Bone, 0.35f));
        BuildingParts.Planks(x0, top, x1 - x0, 48, Ink.Ochre, 6);
        Pen.Rect(x0, top, 16, 48, Ink.Fade(Ink.Bone, 0.25f));
        // Covers the seam where the planks end and the stone begins, at y = 140.
        Pen.RectO(x0 - 2, 138, x1 - x0 + 4, 3, Ink.Wood);
        // upper windows, all lit
        BuildingParts.Window(x0 + 12, 104, 14, 16, true);
        BuildingParts.Window(x0 + 39, 104, 14, 16, true);
        BuildingParts.Window(x0 + 66, 104, 14, 16, false);
        // ground floor: door with a lamp each side, sign above
        Pen.QuadO(x0 + 24, 146, x0 + 68, 146, x0 + 68, 156, x0 + 24, 156, Ink.Rust);
        Pen.Rect(x0 + 25, 146.5f, 42, 3, Ink.RustLight);
        // Spaced 11 apart at x = 93, 104 and 115, which centres them on the sign.
        for (int i = 0; i < 3; i++) Parts.Gear(x0 + 35 + i * 11, 151, 3.2f, 6, Ink.Bone, Ink.Bone);
        BuildingParts.Door(x0 + 34, 160, 12, 24, Ink.Wood);
        BuildingParts.Door(x0 + 46, 160, 12, 24, Ink.Shade(Ink.Wood, 0.9f));
        BuildingParts.LampPost(x0 + 26, 184, 22);
        BuildingParts.Window(x0 + 6, 160, 12, 12, true);
        BuildingParts.Window(x0 + 74, 160, 12, 12, true);
        // steps
        Pen.RectO(x0 + 30, 184, 32, 3, Ink.SlateLight);
        // roof: low slate hip, top face
        Pen.QuadO(x0 - 5, top + 1, x1 + 5, top + 1, x1 + dx + 5, top + dy + 1, x0 + dx - 5, top + dy + 1, Ink.Slate);
        for (int i = 1; i < 12; i++)
        {
            // Divides the front edge, 102 long with its overhang of 5 at each end, into twelve
            // steps of 8.5.
            float ex = x0 - 5 + (x1 - x0 + 10) * i / 12f;
            Pen.Line(ex, top + 1, ex + dx, top + dy + 1, 0.9f, Ink.SlateDark);
        }
        Pen.QuadO(x0 - 5, top + 1, x1 + 5, top + 1, x1 + 5, top + 4, x0 - 5, top + 4, Ink.SlateDark);
        // string of lights along the eaves
        BuildingParts.Bulbs(x0 - 4, top + 5, x1 + 4, top + 5, 3, 9);

        // tower on the left
        float tx0 = 22, tx1 = 56, tdx = 8, tdy = -4, ttop = 56;
        Pen.QuadO(tx1, b, tx1 + tdx, b + tdy, tx1 + tdx, ttop + tdy, tx1, ttop, Ink.Shade(Ink.WoodLight, 0.68f));
        Pen.RectO(tx0, ttop, tx1 - tx0, b - ttop, Ink.Wood);
        BuildingParts.Planks(tx0, ttop, tx1 - tx0, b - ttop, Ink.WoodLight, 7);
        Pen.Rect(tx0, ttop, 8, b - ttop, Ink.Fade(Ink.Bone, 0.22f));
        Pen.Outline([tx0, b, tx1, b, tx1, ttop, tx0, ttop], true);
        // cross braces
        Pen.Line(tx0 + 2, 180, tx1 - 2, 150, 1.3f, Ink.Wood);
        Pen.Line(tx1 - 2, 180, tx0 + 2, 150, 1.3f, Ink.Wood);
        BuildingParts.Window(tx0 + 10, 118, 14, 14, true);
        // lookout with a searchlight glow
        Pen.Glow(39, 44, 26, 16, Ink.Fade(Ink.Lamp, 0.35f), Ink.Fade(Ink.Lamp, 0f));
        Pen.RectO(tx0 - 4, 48, tx1 - tx0 + 8, 10, Ink.WoodLight);
        Pen.RectO(tx0 - 2, 36, 4, 12, Ink.Wood);
        Pen.RectO(tx1 - 2, 36, 4, 12, Ink.Wood);
        // Fills just the gap between the two corner posts, x 24 to 54.
        Pen.GradV(tx0 + 2, 37, tx1 - tx0 - 4, 11, Ink.Lamp, Ink.Action);
        // The peak's x = 39 is the middle of tx0 and tx1 written out, as in the glow and the flag,
        // so all of them must move with the tower.
        Pen.TriO(tx0 - 8, 37, 39, 18, tx1 + 8, 37, Ink.Rust);
        Pen.Tri(tx0 - 5, 36, 39, 20.5f, 38, 36, Ink.RustLight);
        BuildingParts.Flag(39, 19, 2, Ink.Action);

        // crates and a barrel by the door
        BuildingParts.Barrel(166, 190, 5, 12, Ink.Olive);
        BuildingParts.Crate(172, 194, 10, Ink.WoodLight);
    }
}
