namespace Ashcamp.Desktop.Art;

/// <summary>The expedition map: a worn sheet of the wastes with roads, a river to the docks and the camp at its heart.</summary>
internal static class MapArt
{
    public static void Register(SpriteTable t) => t.Add("map.wastes", 900, 380, Wastes);

    static void Wastes()
    {
        Pen.Stroke(2f);
        var paper = Ink.Mix(Ink.Bone, Ink.Ochre, 0.3f);
        Pen.GradV(0, 0, 900, 380, paper, Ink.Mix(paper, Ink.OchreDark, 0.3f));
        // stains and folds
        for (int i = 0; i < 9; i++)
            Pen.Ellipse(Pen.Hash(i * 5) * 900, Pen.Hash(i * 5 + 1) * 380, 30 + Pen.Hash(i * 5 + 2) * 60, 14 + Pen.Hash(i * 5 + 3) * 30,
                Ink.Fade(Ink.OchreDark, 0.18f));
        Pen.Line(300, 0, 300, 380, 1.5f, Ink.Fade(Ink.OchreDark, 0.5f));
        Pen.Line(600, 0, 600, 380, 1.5f, Ink.Fade(Ink.OchreDark, 0.5f));
        Pen.Line(0, 190, 900, 190, 1.5f, Ink.Fade(Ink.OchreDark, 0.5f));
        // the river down to the docks
        var river = Ink.Mix(Ink.Slate, Ink.Sky, 0.35f);
        Pen.Path([900, 120, 820, 160, 760, 240, 690, 300, 620, 380], false, Pen.W(18), Ink.Fade(river, 0.8f));
        Pen.Path([900, 120, 820, 160, 760, 240, 690, 300, 620, 380], false, Pen.W(4), Ink.Fade(Ink.Bone, 0.5f));
        // the forest, little trees
        for (int i = 0; i < 26; i++)
        {
            float x = 360 + Pen.Hash(i * 3 + 100) * 190, y = 20 + Pen.Hash(i * 3 + 101) * 130;
            Pen.TriO(x - 8, y + 16, x, y, x + 8, y + 16, Ink.OliveDark);
        }
        // hills and craters
        for (int i = 0; i < 6; i++)
        {
            float x = 40 + i * 150, y = 330 - (i % 2) * 20;
            Pen.Curve(x, y, x + 30, y - 26, x + 60, y, 2, Ink.Fade(Ink.EarthDark, 0.7f));
        }
        Pen.Circle(120, 200, 18, Ink.Fade(Ink.EarthDark, 0.25f));
        Pen.Circle(760, 60, 12, Ink.Fade(Ink.EarthDark, 0.25f));
        // dashed roads out from the camp
        float cx = 450, cy = 200;
        (float X, float Y)[] ends = [(150, 110), (450, 90), (750, 130), (290, 290), (640, 290)];
        foreach (var (ex, ey) in ends)
            for (int k = 0; k < 10; k += 2)
            {
                float a = k / 10f, b = (k + 1) / 10f;
                Pen.Line(cx + (ex - cx) * a, cy + (ey - cy) * a, cx + (ex - cx) * b, cy + (ey - cy) * b, 3, Ink.RustDark);
            }
        // the camp: a palisade ring and a flag
        Pen.CircleO(cx, cy, 20, Ink.Ochre);
        Pen.Circle(cx, cy, 12, Ink.Wood);
        Pen.Line(cx, cy - 6, cx, cy - 34, 2, Ink.Line);
        Pen.TriO(cx, cy - 34, cx + 18, cy - 28, cx, cy - 22, Ink.Action);
        // a compass rose
        Pen.CircleO(840, 320, 26, Ink.Fade(Ink.Bone, 0.8f));
        Pen.TriO(840, 290, 848, 320, 832, 320, Ink.Rust);
        Pen.TriO(840, 350, 848, 320, 832, 320, Ink.SlateDark);
    }
}
