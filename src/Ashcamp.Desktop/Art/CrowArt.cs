namespace Ashcamp.Desktop.Art;

/// <summary>The fight's crow, perched, with its beak shut and cawing.</summary>
internal static class CrowArt
{
    public static void Register(SpriteTable t)
    {
        t.Add("crow.idle", 90, 76, () => Crow(false));
        t.Add("crow.caw", 90, 76, () => Crow(true));
    }

    static void Crow(bool caw)
    {
        Pen.Stroke(1.8f);
        var feather = Ink.Mix(Ink.Line, Ink.SlateDark, 0.4f);
        var sheen = Ink.Mix(Ink.SlateDark, Ink.Slate, 0.5f);
        // the perch
        Pen.LineO(0, 66, 90, 70, 5, Ink.Wood);
        // tail, body, wing, head
        Pen.PolyO([18, 50, 2, 58, 6, 62, 26, 56], feather);
        Pen.EllipseO(38, 46, 22, 14, feather);
        Pen.PolyO([22, 40, 46, 36, 54, 46, 30, 54], sheen);
        float lift = caw ? -6 : 0;
        Pen.CircleO(58, 30 + lift, 11, feather);
        Pen.Circle(62, 27 + lift, 2.4f, Ink.Lamp);
        Pen.Circle(62.5f, 27 + lift, 1.1f, Ink.Line);
        if (caw)
        {
            // beak wide open, two lines of sound
            Pen.TriO(66, 22, 84, 18, 68, 28, Ink.SlateLight);
            Pen.TriO(66, 30, 82, 34, 68, 26, Ink.SlateLight);
            Pen.Curve(84, 12, 89, 24, 84, 36, 1.4f, Ink.Bone);
        }
        else
        {
            Pen.TriO(66, 27, 82, 31, 67, 33, Ink.SlateLight);
        }
        // legs gripping the perch
        Pen.Line(36, 58, 34, 67, 1.6f, Ink.SlateLight);
        Pen.Line(44, 58, 46, 67, 1.6f, Ink.SlateLight);
    }
}
