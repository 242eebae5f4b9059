namespace Ashcamp.Desktop.Art;

/// <summary>Pictures of the crafting cards: the padlock over a recipe that is still locked.</summary>
internal static class CraftingArt
{
    public static void Register(SpriteTable t)
    {
        t.Add("icon.lock", 100, 110, Padlock);
    }

    static void Padlock()
    {
        IconArt.Begin();
        // a worn steel shackle over a brass body with a keyhole
        Pen.Ring(50, 46, 20, 34, 180, 360, Ink.Line);
        Pen.Ring(50, 46, 22, 32, 180, 360, Ink.Slate);
        Pen.RectO(18, 44, 10, 10, Ink.Slate);
        Pen.RectO(72, 44, 10, 10, Ink.Slate);
        Pen.Ring(50, 46, 24, 28, 200, 260, Ink.SlateLight);
        Pen.RoundO(10, 52, 80, 54, 10, Ink.OchreDark);
        Pen.Round(14, 56, 72, 22, 8, Ink.Ochre);
        Pen.Rect(14, 92, 72, 8, Ink.Fade(Ink.RustDark, 0.35f));
        Pen.Circle(50, 74, 8, Ink.Line);
        Pen.Tri(45, 76, 55, 76, 50, 94, Ink.Line);
        Pen.Circle(20, 62, 2.5f, Ink.RustDark);
        Pen.Circle(80, 62, 2.5f, Ink.RustDark);
    }
}
