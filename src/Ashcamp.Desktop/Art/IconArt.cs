namespace Ashcamp.Desktop.Art;

/// <summary>Resource icons for the counters: square, lit from the upper left, bold enough for 32 px.</summary>
internal static class IconArt
{
    public static void Register(SpriteTable t)
    {
        t.Add("icon.scrap", 100, 100, Scrap);
        t.Add("icon.food", 100, 100, Food);
        t.Add("icon.water", 100, 100, Water);
    }

    static void Scrap()
    {
        Pen.Stroke(4.5f);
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
        Pen.Stroke(4.5f);
        // a dented tin can with a wheat sprig
        Pen.EllipseO(46, 82, 26, 9, Ink.SlateDark);
        Pen.RectO(20, 36, 52, 46, Ink.Slate);
        Pen.Rect(20, 36, 52, 46, Ink.SlateLight);
        Pen.Rect(20, 46, 52, 26, Ink.Rust);
        Pen.Rect(20, 46, 14, 26, Ink.RustLight);
        Pen.Rect(60, 36, 12, 46, Ink.Fade(Ink.SlateDark, 0.45f));
        Pen.EllipseO(46, 36, 26, 9, Ink.BoneDark);
        Pen.Ellipse(46, 36, 19, 5.5f, Ink.SlateLight);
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
        Pen.Stroke(4.5f);
        // a drop, lit from the upper left
        Pen.CircleO(50, 62, 28, Ink.Slate);
        Pen.TriO(50, 8, 25, 55, 75, 55, Ink.Slate);
        Pen.Circle(50, 62, 28, Ink.Slate);
        Pen.Tri(50, 8, 25, 55, 75, 55, Ink.Slate);
        Pen.Circle(46, 58, 21, Ink.SlateLight);
        Pen.Tri(49, 18, 30, 54, 60, 50, Ink.SlateLight);
        Pen.Ellipse(38, 56, 5, 10, Ink.Bone);
    }
}
