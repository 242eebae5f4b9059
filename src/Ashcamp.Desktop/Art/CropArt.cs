namespace Ashcamp.Desktop.Art;

/// <summary>
/// The farm's crop, ready to harvest: carrots with their tops up in a mound of soil; and the harvest,
/// a crate heaped with carrots.
/// </summary>
internal static class CropArt
{
    public static void Register(SpriteTable t)
    {
        t.Add("crop.carrot", 100, 100, Ready);
        t.Add("crop.harvest", 100, 100, Harvest);
    }

    static void Ready()
    {
        BuildingParts.Begin();
        Pen.Ellipse(52, 88, 40, 8, Ink.Shadow);
        Pen.EllipseO(50, 80, 38, 13, Ink.Earth);
        Pen.Ellipse(44, 76, 24, 6, Ink.Mix(Ink.Earth, Ink.Ochre, 0.3f));
        // three carrots showing their shoulders, greens waving above
        Carrot(30, 74, 0.9f, -8);
        Carrot(52, 70, 1.1f, 4);
        Carrot(72, 76, 0.85f, 12);
        for (int i = 0; i < 6; i++)
            Pen.Ellipse(20 + i * 12 + Pen.Hash(i) * 4, 84 + Pen.Hash(i + 9) * 4, 2.2f, 1.1f, Ink.EarthDark);
    }

    static void Carrot(float x, float soil, float s, float lean)
    {
        // the greens: three fronds
        for (int k = -1; k <= 1; k++)
        {
            float tipX = x + lean * 0.6f + k * 11 * s, tipY = soil - 44 * s + MathF.Abs(k) * 8 * s;
            Pen.CurveO(x, soil - 10 * s, x + k * 4 * s + lean * 0.3f, soil - 28 * s, tipX, tipY, 2.2f * s, k == 0 ? Ink.OliveLight : Ink.Olive);
            Pen.EllipseO(tipX, tipY, 4.2f * s, 2.4f * s, k == 0 ? Ink.Olive : Ink.OliveLight);
        }
        // the orange shoulder above the soil
        Pen.PolyO([x - 9 * s, soil - 12 * s, x + 9 * s, soil - 12 * s, x + 7 * s, soil + 4 * s, x - 7 * s, soil + 4 * s], Ink.Action);
        Pen.Rect(x - 6 * s, soil - 11 * s, 4 * s, 12 * s, Ink.Mix(Ink.Action, Ink.Bone, 0.35f));
        Pen.Line(x - 4 * s, soil - 4 * s, x + 3 * s, soil - 4 * s, 1, Ink.ActionDark);
    }

    static void Harvest()
    {
        BuildingParts.Begin();
        Pen.Ellipse(52, 90, 40, 7, Ink.Shadow);
        // carrots heaped over the rim, drawn first so the crate's front covers their ends
        for (int i = 0; i < 7; i++)
        {
            float x = 22 + i * 9.5f, y = 50 - MathF.Sin(i / 6f * MathF.PI) * 12;
            float a = (Pen.Hash(i + 3) - 0.5f) * 0.9f;
            float dx = MathF.Sin(a) * 26, dy = MathF.Cos(a) * 26;
            Pen.TriO(x - 5, y, x + 5, y, x + dx * 0.2f, y + dy, Ink.Action);
            Pen.CurveO(x, y, x - 6, y - 10, x - 10 + Pen.Hash(i) * 8, y - 20, 2, Ink.Olive);
            Pen.CurveO(x, y, x + 5, y - 12, x + 8, y - 18, 2, Ink.OliveLight);
        }
        // the crate
        Pen.QuadO(12, 56, 90, 56, 86, 90, 16, 90, Ink.WoodLight);
        Pen.Line(14, 67, 88, 67, 1.6f, Ink.Wood);
        Pen.Line(15, 78, 87, 78, 1.6f, Ink.Wood);
        Pen.RectO(12, 54, 78, 5, Ink.Wood);
        Pen.LineO(24, 59, 24, 89, 2, Ink.Wood);
        Pen.LineO(78, 59, 78, 89, 2, Ink.Wood);
    }
}
