/*
 * Paints the empty plot on a 200 by 200 design area. Lot lays the scene from the ground up, so the
 * order of calls decides what hides what. Rope, Peg, Stone and Tuft take points on the ground and
 * build their shapes around them. The scatter of clods comes from Pen.Hash, so it is the same on
 * each draw.
 */
namespace Ashcamp.Desktop.Art;

/// <summary>The empty building plot: pegged rope on bare earth, stones, a shovel and a sign.</summary>
internal static class LotArt
{
    public static void Register(SpriteTable t) => t.Add("lot.empty", 200, 200, Lot);

    static void Lot()
    {
        BuildingParts.Begin();
        // bare earth in perspective
        Pen.Poly([22, 176, 152, 178, 184, 132, 58, 128], Ink.Fade(Ink.EarthDark, 0.55f));
        Pen.Poly([30, 172, 148, 173, 176, 135, 62, 132], Ink.Fade(Ink.OchreDark, 0.85f));
        Pen.Poly([34, 170, 90, 171, 108, 134, 64, 133], Ink.Fade(Ink.Ochre, 0.35f));
        // clods and furrows
        for (int i = 0; i < 14; i++)
        {
            float u = Pen.Hash(i * 3 + 1), v = Pen.Hash(i * 3 + 2);
            // Rows shift left as they come nearer, to follow the plot's slanted left edge: v = 0.5
            // gives y 153 and x from 48 to 148.
            float y = 136 + v * 34, x = 64 - (y - 133) * 0.8f + u * 100;
            Pen.Ellipse(x, y, 2.4f + Pen.Hash(i * 7) * 1.5f, 1.2f, Ink.Fade(Ink.EarthDark, 0.55f));
        }
        // rope between pegs, sagging a touch
        Rope(34, 168, 146, 169);
        Rope(146, 169, 172, 137);
        Rope(172, 137, 62, 134);
        Rope(62, 134, 34, 168);
        // Pegs stand on the ropes' corner points and come after them, so they cover the joins;
        // move both together.
        Peg(62, 134); Peg(172, 137); Peg(34, 168); Peg(146, 169);
        // stones
        Stone(120, 150, 6); Stone(129, 154, 4); Stone(80, 160, 3.5f); Stone(160, 176, 5); Stone(20, 150, 4);
        // dirt pile and shovel
        Pen.EllipseO(104, 160, 14, 6, Ink.OchreDark);
        Pen.Ellipse(100, 158, 9, 3.5f, Ink.Ochre);
        Pen.LineO(110, 158, 124, 118, 2.2f, Ink.Wood);
        Pen.LineO(121, 119, 129, 122, 1.6f, Ink.Wood);
        Pen.QuadO(106, 158, 114, 161, 111, 170, 103, 167, Ink.SlateLight);
        // sign post
        BuildingParts.Shadow(30, 182, 10);
        Pen.LineO(28, 184, 28, 118, 3f, Ink.Wood);
        Pen.Poly([10, 112, 50, 108, 52, 132, 12, 136], Ink.Line);
        Pen.QuadO(12, 114, 48, 110, 50, 130, 14, 134, Ink.WoodLight);
        // Ends a quarter of the way down the board's slanted sides, hence the half-unit shift in
        // x.
        Pen.Quad(12, 114, 48, 110, 48.5f, 115, 12.5f, 119, Ink.Mix(Ink.WoodLight, Ink.Bone, 0.35f));
        // a hammer drawn on the board
        Pen.LineR(22, 128, 36, 117, 2.4f, Ink.Line);
        Pen.LineR(31, 113, 40, 122, 4f, Ink.Line);
        // grass tufts at the rim
        Tuft(16, 178); Tuft(178, 150); Tuft(190, 136); Tuft(140, 184); Tuft(70, 124);
    }

    static void Rope(float x1, float y1, float x2, float y2)
    {
        // A quadratic curve gets only halfway to its control point, so 2.5 here sags the rope by
        // 1.25.
        float mx = (x1 + x2) * 0.5f, my = (y1 + y2) * 0.5f + 2.5f;
        // Wide ink goes first and the pale core over it; both are lifted 5 units to meet the pegs,
        // which rise 8.
        Pen.Curve(x1, y1 - 5, mx, my - 5, x2, y2 - 5, 1.8f, Ink.Line);
        Pen.Curve(x1, y1 - 5, mx, my - 5, x2, y2 - 5, 0.9f, Ink.Bone);
    }

    static void Peg(float x, float y)
    {
        Pen.Ellipse(x + 2, y + 1, 3, 1.2f, Ink.Shadow);
        Pen.QuadO(x - 1.6f, y - 8, x + 1.6f, y - 8, x + 1, y + 1, x - 1, y + 1, Ink.WoodLight);
        Pen.Rect(x - 1.6f, y - 8, 3.2f, 1.6f, Ink.Action);
    }

    static void Stone(float x, float y, float r)
    {
        // Offsets scale with r and put the shadow to the lower right, opposite the highlight.
        Pen.Ellipse(x + r * 0.4f, y + r * 0.3f, r * 1.1f, r * 0.5f, Ink.Shadow);
        Pen.EllipseO(x, y - r * 0.3f, r, r * 0.7f, Ink.Slate);
        Pen.Ellipse(x - r * 0.3f, y - r * 0.5f, r * 0.5f, r * 0.35f, Ink.SlateLight);
    }

    public static void Tuft(float x, float y)
    {
        Pen.Line(x, y, x - 3, y - 6, 1.1f, Ink.OliveDark);
        Pen.Line(x, y, x + 0.5f, y - 7, 1.1f, Ink.Olive);
        Pen.Line(x, y, x + 3.5f, y - 5, 1.1f, Ink.OliveDark);
    }
}
