namespace Ashcamp.Desktop.Art;

/// <summary>Icons of the game's own controls: the settings gear.</summary>
internal static class IconArtComforts
{
    public static void Register(SpriteTable t)
    {
        t.Add("icon.settings", 100, 100, Settings);
    }

    static void Settings()
    {
        IconArt.Begin();
        // a worn cog with a bolt through its middle
        Parts.Gear(50, 50, 32, 8, Ink.Slate, Ink.SlateLight);
        Pen.CircleO(50, 50, 20, Ink.SlateLight);
        Pen.CircleO(50, 50, 9, Ink.BoneDark);
        Pen.Circle(47, 47, 3, Ink.Bone);
    }
}
