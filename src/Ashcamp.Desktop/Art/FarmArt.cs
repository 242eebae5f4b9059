/*
 * Draws a farm as three separate 300 by 200 pictures that share one coordinate frame, so they line
 * up when laid over each other. A, B and C each pick a left edge x0, lay soil and outer fences
 * with Plot, plant rows from back to front, and close with FrontFence. That order is the only
 * depth sorting, so nearer things must be drawn later. Rows are placed by t, which runs from 0 at
 * the front edge to 1 at the back and drives height, sideways shift and plant size.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// The farm as three plots in one picture. Each part draws only its own plot, so A, then A+B, then
/// A+B+C read as a farm that grows: sprouts on the left, corn in the middle, a vegetable plot with a
/// scarecrow and a water tank on the right.
/// </summary>
internal static class FarmArt
{
    /// <summary>
    /// Front and Back are the y of the soil's near and far edges, and Depth is how far the far edge
    /// is shifted right. PlotW + Depth is 96, the step between the plots' x0 values 6, 102 and 198,
    /// so each plot's back right corner meets the line where the next begins.
    /// </summary>
    const float Front = 186, Back = 112, Depth = 22, PlotW = 74;

    public static void Register(SpriteTable t)
    {
        t.Add("farm.A", 300, 200, A);
        t.Add("farm.B", 300, 200, B);
        t.Add("farm.C", 300, 200, C);
    }

    static void A()
    {
        float x0 = 6;
        Plot(x0);
        for (int r = 0; r < 6; r++)
        {
            // Rows start at the back, t = 0.92, and end near the front, t = 0.095. This puts y at
            // about 118 and then 179, and the sprouts grow from about 0.94 to 1.31 in scale.
            float t = 0.92f - r * 0.165f;
            float y = Front - (Front - Back) * t, xs = x0 + Depth * t + 8;
            // Odd rows shift 4 px so the sprouts stagger. The last one starts at most 66 px from
            // the soil's slanted left edge, inside the 74 px width.
            for (int i = 0; i < 5; i++) Sprout(xs + i * 13.5f + (r % 2) * 4, y - 1, 0.9f + (1 - t) * 0.45f);
        }
        FrontFence(x0);
        // a watering can left by the rows
        Pen.RectO(x0 + 6, Front + 2, 9, 7, Ink.Slate);
        Pen.LineO(x0 + 15, Front + 4, x0 + 20, Front, 1, Ink.Slate);
    }

    static void B()
    {
        float x0 = 102;
        Plot(x0);
        for (int r = 0; r < 4; r++)
        {
            float t = 0.86f - r * 0.24f;
            float y = Front - (Front - Back) * t, xs = x0 + Depth * t + 9;
            // Seeds advance by 5 per row while a row has four plants, so no two stalks share a
            // seed. Height runs from about 35 at the back to 43 at the front.
            for (int i = 0; i < 4; i++) Corn(xs + i * 17f + (r % 2) * 6, y, 34 + (1 - t) * 10, i + r * 5);
        }
        FrontFence(x0);
    }

    static void C()
    {
        float x0 = 198;
        // The tank stands beyond the back edge, so it is drawn before the soil and fence, which
        // then cover it where they overlap.
        BuildingParts.WaterTank(x0 + 82, Back - 4, 22, 60);
        Plot(x0);
        for (int r = 0; r < 5; r++)
        {
            float t = 0.88f - r * 0.19f;
            float y = Front - (Front - Back) * t, xs = x0 + Depth * t + 9;
            // Drawn within row 3, after the rows behind it and before the row in front, so the
            // overlaps follow depth.
            if (r == 3) Scarecrow(x0 + Depth * t + 38, y + 2);
            for (int i = 0; i < 4; i++)
            {
                // The two middle places in the front two rows stay empty, leaving room around the
                // scarecrow and keeping nearer plants from hiding its post.
                if (r >= 3 && (i == 1 || i == 2)) continue;
                float s = 1.1f + (1 - t) * 0.35f;
                // Adding row and column makes the squashes run diagonally: columns 0 and 3 in row
                // 0, column 2 in row 1, column 1 in row 2.
                if ((i + r) % 3 == 0) Squash(xs + i * 17 + (r % 2) * 4, y, s);
                else Cabbage(xs + i * 17 + (r % 2) * 4, y, s);
            }
        }
        FrontFence(x0);
        // a hose from the tank down to the rows
        Pen.Curve(x0 + 86, Back - 10, x0 + 104, Front - 20, x0 + 72, Front - 6, 1.3f, Ink.OliveDark);
    }

    /// <summary>Tilled soil in perspective with the back and side fences.</summary>
    static void Plot(float x0)
    {
        BuildingParts.Begin();
        float x1 = x0 + PlotW;
        Pen.Poly([x0 - 3, Front + 4, x1 + 5, Front + 4, x1 + Depth + 5, Back - 3, x0 + Depth - 3, Back - 3], Ink.Fade(Ink.EarthDark, 0.4f));
        Pen.PolyO([x0, Front, x1, Front, x1 + Depth, Back, x0 + Depth, Back], Ink.Earth);
        for (int r = 0; r < 6; r++)
        {
            // The half step centres each furrow in its sixth of the depth, so the first sits at t
            // = 1/12, about 6 px behind the front edge, and none lies on a border.
            float t = (r + 0.5f) / 6f;
            float y = Front - (Front - Back) * t, xo = Depth * t;
            Pen.Line(x0 + xo + 2, y + 2, x1 + xo - 2, y + 2, 2.6f, Ink.EarthDark);
            Pen.Line(x0 + xo + 2, y - 1, x1 + xo - 2, y - 1, 1.6f, Ink.Mix(Ink.Earth, Ink.Ochre, 0.35f));
        }
        // back fence and sides
        BuildingParts.Fence(x0 + Depth, Back, x1 + Depth, Back, 12, 5, Ink.WoodLight);
        BuildingParts.Fence(x0 + Depth, Back, x0, Front, 12, 3, Ink.WoodLight);
        BuildingParts.Fence(x1 + Depth, Back, x1, Front, 12, 3, Ink.Wood);
    }

    static void FrontFence(float x0)
    {
        float x1 = x0 + PlotW;
        // The two runs cover the first and last 40% of the width, leaving a gate gap of 20%, or
        // 14.8 px.
        BuildingParts.Fence(x0, Front, x0 + PlotW * 0.4f, Front, 10, 2, Ink.WoodLight);
        BuildingParts.Fence(x0 + PlotW * 0.6f, Front, x1, Front, 10, 2, Ink.WoodLight);
        // open gate
        Pen.QuadO(x0 + PlotW * 0.4f, Front - 9, x0 + PlotW * 0.4f + 4, Front - 2, x0 + PlotW * 0.4f + 4, Front + 6, x0 + PlotW * 0.4f, Front, Ink.Wood);
    }

    static void Sprout(float x, float y, float s)
    {
        Pen.Ellipse(x, y + 0.5f, 3.2f * s, 1.1f * s, Ink.EarthDark);
        Pen.Line(x, y, x, y - 5 * s, 1.1f, Ink.OliveDark);
        Pen.EllipseO(x - 2.6f * s, y - 5 * s, 2.6f * s, 1.5f * s, Ink.OliveLight);
        Pen.EllipseO(x + 2.6f * s, y - 5.6f * s, 2.6f * s, 1.5f * s, Ink.Olive);
    }

    static void Corn(float x, float y, float h, int seed)
    {
        float lean = (Pen.Hash(seed) - 0.5f) * 4;
        Pen.Ellipse(x + 2, y + 1, 5, 1.5f, Ink.Shadow);
        Pen.LineO(x, y, x + lean, y - h, 1.6f, Ink.OliveLight);
        for (int k = 0; k < 2; k++)
        {
            // Using the same fraction for height and lean keeps each leaf's root on the slanted
            // stalk, at 35% and 65% of the way up.
            float ly = y - h * (0.35f + k * 0.3f), lx = x + lean * (0.35f + k * 0.3f);
            // The two leaves of a plant point opposite ways, and neighbouring seeds swap which
            // side comes first.
            float dir = (k + seed) % 2 == 0 ? 1 : -1;
            Pen.CurveO(lx, ly, lx + dir * 7, ly - 8, lx + dir * 12, ly - 2, 1.7f, k == 0 ? Ink.Olive : Ink.OliveLight);
        }
        Pen.EllipseO(x + lean * 0.55f + 2.6f, y - h * 0.52f, 2.6f, 5.2f, Ink.Ochre);
        Pen.Ellipse(x + lean * 0.55f + 1.9f, y - h * 0.55f, 1f, 3.2f, Ink.OchreLight);
        Pen.Tri(x + lean * 0.55f + 0.6f, y - h * 0.4f, x + lean * 0.55f + 5f, y - h * 0.4f, x + lean * 0.55f + 0.2f, y - h * 0.6f, Ink.Olive);
        Pen.LineR(x + lean, y - h, x + lean + 2, y - h - 4, 1f, Ink.OchreDark);
        Pen.LineR(x + lean, y - h, x + lean - 2, y - h - 3.5f, 1f, Ink.OchreDark);
    }

    static void Cabbage(float x, float y, float s)
    {
        // The point passed in is where the plant meets the ground. Body offsets scale with s and
        // go upwards from it, while the shadow's small offset stays fixed.
        Pen.Ellipse(x + 2, y + 1, 6 * s, 1.8f * s, Ink.Shadow);
        Pen.EllipseO(x, y - 3 * s, 5.5f * s, 4 * s, Ink.Olive);
        Pen.EllipseO(x - 0.5f * s, y - 4 * s, 3.4f * s, 2.8f * s, Ink.OliveLight);
        Pen.Line(x - 0.5f * s, y - 6 * s, x - 0.5f * s, y - 2 * s, 0.7f, Ink.Olive);
    }

    static void Squash(float x, float y, float s)
    {
        Pen.Ellipse(x + 2, y + 1, 6.5f * s, 1.8f * s, Ink.Shadow);
        Pen.EllipseO(x, y - 3.5f * s, 6 * s, 4.2f * s, Ink.Rust);
        Pen.Ellipse(x - 2 * s, y - 4.5f * s, 2.4f * s, 2 * s, Ink.RustLight);
        Pen.Line(x, y - 7.5f * s, x, y - 3 * s, 0.7f, Ink.RustDark);
        Pen.LineR(x, y - 7.5f * s, x + 1.5f * s, y - 10 * s, 1.2f, Ink.OliveDark);
        Pen.EllipseO(x - 5 * s, y - 8 * s, 2.5f * s, 1.4f * s, Ink.Olive);
    }

    static void Scarecrow(float x, float y)
    {
        // There is no scale here: the figure stands 53 px from foot to hat top, so placing it in
        // another row would not resize it.
        Pen.Ellipse(x + 6, y + 1, 9, 2, Ink.Shadow);
        Pen.LineO(x, y, x, y - 46, 1.8f, Ink.Wood);
        Pen.LineO(x - 15, y - 34, x + 15, y - 36, 1.6f, Ink.Wood);
        // ragged coat
        Pen.PolyO([x - 7, y - 38, x + 7, y - 38, x + 9, y - 18, x + 3, y - 20, x - 1, y - 16, x - 9, y - 19], Ink.Rust);
        Pen.Quad(x - 6, y - 37, x - 1, y - 37, x - 2, y - 19, x - 8, y - 20, Ink.RustLight);
        BuildingParts.Patch(x + 2, y - 30, 4, 4, Ink.Olive);
        // sleeves and straw hands
        Pen.QuadO(x - 7, y - 38, x - 15, y - 37, x - 14, y - 32, x - 7, y - 32, Ink.RustDark);
        Pen.QuadO(x + 7, y - 38, x + 15, y - 39, x + 15, y - 34, x + 7, y - 33, Ink.RustDark);
        Pen.LineR(x - 15, y - 35, x - 19, y - 32, 0.8f, Ink.Ochre);
        Pen.LineR(x + 15, y - 36, x + 19, y - 34, 0.8f, Ink.Ochre);
        // sack head and hat
        Pen.CircleO(x, y - 43, 5.2f, Ink.BoneDark);
        Pen.Circle(x - 1.5f, y - 44, 3, Ink.Bone);
        Pen.LineR(x - 2.5f, y - 43, x - 1.3f, y - 43, 0.9f, Ink.Line);
        Pen.LineR(x + 1.3f, y - 43, x + 2.5f, y - 43, 0.9f, Ink.Line);
        Pen.Line(x - 2, y - 40.5f, x + 2, y - 40.5f, 0.6f, Ink.Line);
        // The hat follows the head so that its brim covers the top of the sack.
        Pen.EllipseO(x, y - 47, 9, 2, Ink.OchreDark);
        Pen.QuadO(x - 4.5f, y - 47, x + 4.5f, y - 47, x + 3.5f, y - 53, x - 3.5f, y - 53, Ink.OchreDark);
        Pen.Rect(x - 4.4f, y - 49.5f, 8.8f, 1.6f, Ink.Rust);
        // a crow on the arm
        Pen.EllipseO(x + 12, y - 39.5f, 3, 2, Ink.SlateDark);
        Pen.CircleO(x + 14, y - 42, 1.6f, Ink.SlateDark);
        Pen.Tri(x + 15.2f, y - 42.6f, x + 17.6f, y - 41.8f, x + 15.2f, y - 41.3f, Ink.Ochre);
    }
}
