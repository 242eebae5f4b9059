using Ashcamp.Desktop.Art;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The window's icon, drawn by the game from its own art once the window is open, and given through the
/// window layer: on X11 it becomes the window's _NET_WM_ICON, on Windows its small and large icons.
/// </summary>
internal static class WindowIcon
{
    /// <summary>The icon sizes the packages carry: the icon theme's usual ones, and the Mac's 512 and 1024.</summary>
    public static readonly int[] PackageSizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    public static void Set()
    {
        // A Mac window has no icon of its own: the Dock shows the bundle's (Ashcamp.app's ashcamp.icns).
        if (OperatingSystem.IsMacOS()) return;
        var image = SpriteExport.Render(AppIconArt.Name, 128, 128);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
