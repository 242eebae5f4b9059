using Ashcamp.Desktop.Art;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>The window's icon, drawn by the game from its own art once the window is open.</summary>
internal static class WindowIcon
{
    public static void Set()
    {
        var image = SpriteExport.Render(AppIconArt.Name, 128, 128);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
