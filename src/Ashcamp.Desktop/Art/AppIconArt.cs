using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>The game's own icon, for the window and the desktop's launcher: a tent by a fire under a dusty sky.</summary>
internal static class AppIconArt
{
    public const string Name = "app.icon";
    // 64 units a side: the review export draws it at 256 pixels, the launcher's size.

    public static void Register(SpriteTable t) => t.Add(Name, 64, 64, Draw);

    static void Draw()
    {
        Pen.Stroke(2.56f);
        // The tile: dusk going down into ochre dust.
        Pen.Round(1.28f, 1.28f, 61.44f, 61.44f, 12.8f, Ink.Line);
        Pen.GradV(3.84f, 3.84f, 56.32f, 38.4f, Ink.SlateDark, Ink.OchreDark);
        Pen.Round(3.84f, 32, 56.32f, 28.16f, 10.24f, Ink.EarthDark);
        Pen.Rect(3.84f, 32, 56.32f, 12.8f, Ink.EarthDark);
        Pen.Glow(32, 25.6f, 21.76f, 12.8f, Ink.Fade(Ink.Lamp, 0.45f), Ink.Fade(Ink.Lamp, 0f));
        // The tent, its door open.
        Pen.TriO(8.96f, 48.64f, 26.88f, 17.92f, 44.8f, 48.64f, Ink.Olive);
        Pen.Tri(26.88f, 20.48f, 42.24f, 47.36f, 33.28f, 47.36f, Ink.OliveDark);
        Pen.TriO(21.76f, 48.64f, 26.88f, 33.28f, 32, 48.64f, Ink.Line);
        // The fire: logs, then the flame.
        Pen.LineO(40.96f, 53.76f, 57.6f, 48.64f, 2.56f, Ink.Wood);
        Pen.LineO(40.96f, 48.64f, 57.6f, 53.76f, 2.56f, Ink.WoodLight);
        Pen.Glow(49.28f, 44.8f, 11.52f, 8.96f, Ink.Fade(Ink.Action, 0.55f), Ink.Fade(Ink.Action, 0f));
        Pen.Poly([44.8f, 51.2f, 43.52f, 43.52f, 47.36f, 38.4f, 48.64f, 33.28f, 52.48f, 39.68f, 55.04f, 44.8f, 53.76f, 51.2f], Ink.Action);
        Pen.Poly([46.72f, 51.2f, 46.08f, 46.08f, 49.28f, 40.96f, 51.84f, 46.08f, 51.2f, 51.2f], Ink.Lamp);
        // A few sparks.
        Pen.Circle(44.8f, 29.44f, 1.15f, Ink.Lamp);
        Pen.Circle(53.76f, 25.6f, 0.96f, Ink.Lamp);
        Pen.Circle(49.92f, 20.48f, 0.77f, Ink.Bone);
    }
}
