using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// Draws another drawing inside the current sprite, in a box of the sprite's design units, turned
/// about the box's centre: the poses of the fighters reuse their standing drawings this way.
/// </summary>
internal static class Posing
{
    /// <param name="draw">A drawing laid out in its own <paramref name="w"/> x <paramref name="h"/> box.</param>
    /// <param name="degrees">Clockwise on screen for a drawing that looks right; a mirrored sprite turns the other way.</param>
    public static void Turned(Action draw, float w, float h, float bx, float by, float bw, float bh, float degrees)
    {
        float x0 = Pen.X(bx), x1 = Pen.X(bx + bw), y0 = Pen.Y(by), y1 = Pen.Y(by + bh);
        bool mirrored = x1 < x0;
        var box = new Rectangle(MathF.Min(x0, x1), y0, MathF.Abs(x1 - x0), y1 - y0);
        // The tint of the sprite under way: white through the current tint.
        var tint = Pen.T(Color.White);
        float cx = box.X + box.Width / 2, cy = box.Y + box.Height / 2;
        Rlgl.PushMatrix();
        Rlgl.Translatef(cx, cy, 0);
        Rlgl.Rotatef(mirrored ? -degrees : degrees, 0, 0, 1);
        Rlgl.Translatef(-cx, -cy, 0);
        Pen.Begin(box, w, h, tint, mirrored);
        draw();
        Rlgl.PopMatrix();
    }
}
