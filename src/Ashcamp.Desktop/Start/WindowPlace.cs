using System.Globalization;
using Ashcamp.Engine.Platform;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The window's size and place at the last close, in window.txt beside the settings, so the game comes
/// back where the player left it. A missing or damaged file means the default size, placed by the desktop.
/// </summary>
internal sealed record WindowPlace(int Width, int Height, int X, int Y)
{
    /// <summary>The place written at the last close; a file that holds none is said in the log and read as no place.</summary>
    public static WindowPlace? Load(string path, ILog? log = null)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var values = new Dictionary<string, int>();
            foreach (string line in File.ReadLines(path))
            {
                int eq = line.IndexOf('=');
                if (eq > 0 && int.TryParse(line[(eq + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
                    values[line[..eq].Trim()] = v;
            }
            if (!values.TryGetValue("width", out int w) || !values.TryGetValue("height", out int h) ||
                w is < CommandLine.MinWindow or > CommandLine.MaxWindow || h is < CommandLine.MinWindow / 2 or > CommandLine.MaxWindow)
            {
                log?.Write($"window: {Path.GetFileName(path)} holds no window size the game can use, so the window opens at the default size");
                return null;
            }
            return new WindowPlace(w, h, values.GetValueOrDefault("x", int.MinValue), values.GetValueOrDefault("y", int.MinValue));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether the place was written (an old file may lack it).</summary>
    public bool HasPlace => X != int.MinValue && Y != int.MinValue;

    /// <summary>Puts the open window back where it was, if that place is still on the monitor.</summary>
    public void Restore()
    {
        if (!HasPlace) return;
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (X > -Width / 2 && X < mw - 64 && Y >= 0 && Y < mh - 64) Raylib.SetWindowPosition(X, Y);
    }

    /// <summary>Keeps the open window's size and place, unless it is full screen (whose size says nothing of the window's).</summary>
    public static void Remember(string path)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() || Raylib.IsWindowMaximized()
            || DesktopFullscreen.Asked) return;
        var at = Raylib.GetWindowPosition();
        new WindowPlace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y).Save(path);
    }

    /// <summary>Written whole beside the old file, then moved over it; a failure only means it is not remembered.</summary>
    public void Save(string path)
    {
        string temp = path + ".new";
        try
        {
            File.WriteAllText(temp, string.Create(CultureInfo.InvariantCulture,
                $"width = {Width}\nheight = {Height}\nx = {X}\ny = {Y}\n"));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not worth a word: the next start opens at the default size.
        }
    }
}
