/*
 * Builds a gear from stacked Pen shapes, where the order matters: ink teeth, inked disc, coloured
 * teeth, lit face and hub, each covering part of the one before.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Small pieces that several families draw: gears, bolts, lamps, flags.</summary>
internal static class Parts
{
    /// <summary>A toothed gear with an ink rim and a hub hole.</summary>
    public static void Gear(float cx, float cy, float r, int teeth, Color body, Color lit)
    {
        float step = MathF.Tau / teeth;
        // Half a tooth's angle, so a tooth fills 44% of its step: with 8 teeth, 19.8 of 45
        // degrees.
        float half = step * 0.22f;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * step;
            float ca0 = MathF.Cos(a - half), sa0 = MathF.Sin(a - half);
            float ca1 = MathF.Cos(a + half), sa1 = MathF.Sin(a + half);
            // Dividing by Px turns the outline from pixels into design units.
            float ro = r + Pen.StrokePx / Pen.Px, ri = r * 0.7f;
            Pen.Quad(cx + ca0 * ri, cy + sa0 * ri, cx + ca0 * ro * 1.02f, cy + sa0 * ro * 1.02f,
                     cx + ca1 * ro * 1.02f, cy + sa1 * ro * 1.02f, cx + ca1 * ri, cy + sa1 * ri, Ink.Line);
        }
        Pen.CircleO(cx, cy, r * 0.8f, body);
        for (int i = 0; i < teeth; i++)
        {
            float a = i * step;
            float ca0 = MathF.Cos(a - half * 0.7f), sa0 = MathF.Sin(a - half * 0.7f);
            float ca1 = MathF.Cos(a + half * 0.7f), sa1 = MathF.Sin(a + half * 0.7f);
            float ri = r * 0.7f;
            // Narrower and shorter than the ink tooth, which leaves a rim; starting inside the 0.8
            // r disc, it also paints over the disc's outline at the root.
            Pen.Quad(cx + ca0 * ri, cy + sa0 * ri, cx + ca0 * r, cy + sa0 * r,
                     cx + ca1 * r, cy + sa1 * r, cx + ca1 * ri, cy + sa1 * ri, body);
        }
        Pen.Circle(cx - r * 0.12f, cy - r * 0.12f, r * 0.55f, lit);
        Pen.CircleO(cx, cy, r * 0.25f, Ink.SlateDark);
    }
}
