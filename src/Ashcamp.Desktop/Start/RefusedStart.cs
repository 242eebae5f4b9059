using Ashcamp.Engine.Platform;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// A start the save refuses (another copy on it, a save that cannot be used) says why in one line on
/// standard error and exits 1. A player who started the game from the launcher has no terminal to
/// read, so where there is a display the same line also comes in a small window of the game's own,
/// with one button; a start a script or a frame count drives (tests, benchmarks) gets only the line.
/// </summary>
internal static class RefusedStart
{
    public const int Width = 600, Height = 260;
    private const float Margin = 28, ButtonWidth = 160, ButtonHeight = 52, Size = 19;

    /// <param name="fonts">The game's fonts on their way, where the start got that far; else they are loaded here.</param>
    /// <returns><paramref name="code"/>, as the start would have returned it.</returns>
    public static int Tell(int code, string message, Options options, Task<Typeface.Pending>? fonts = null)
    {
        LateError.Instance.WriteLine($"ashcamp: {message}");
        bool driven = options.Script != null || options.Frames != null || options.Export != null || options.Import != null || options.Replay != null;
        if (driven || (!Raylib.IsWindowReady() && DisplayProbe.WhyNoDisplay() != null))
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            return code;
        }
        Show(message, options, fonts);
        return code;
    }

    private static void Show(string message, Options options, Task<Typeface.Pending>? fonts)
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.SetWindowMinSize(Width, Height);
            Raylib.SetWindowSize(Width, Height);
            Raylib.SetWindowTitle("Ashcamp");
        }
        else
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
            Raylib.InitWindow(Width, Height, "Ashcamp");
            if (!Raylib.IsWindowReady()) return;
        }
        int monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowPosition((Raylib.GetMonitorWidth(monitor) - Width) / 2, (Raylib.GetMonitorHeight(monitor) - Height) / 2);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        using var faces = (fonts ?? Typeface.Begin(Cache(options))).GetAwaiter().GetResult().Finish(NullLog.Instance);
        var text = new TextPainter(faces);
        var button = new Rectangle(Width - Margin - ButtonWidth, Height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        var lines = new List<(int Start, int Length, float Width)>();
        text.Break(message, Width - 2 * Margin, Size, bold: false, lines);
        bool held = false;
        while (!Raylib.WindowShouldClose())
        {
            var mouse = Raylib.GetMousePosition();
            bool over = Raylib.CheckCollisionPointRec(mouse, button);
            if (Raylib.IsMouseButtonPressed(MouseButton.Left) && over) held = true;
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                if (held && over) break;
                held = false;
            }
            if (KeyDismisses()) break;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Colors.Bone);
            Raylib.DrawRectangle(0, 0, Width, 56, Colors.BoneDark);
            text.DrawLine("Ashcamp cannot start", Margin, 16, 22, bold: true, Colors.Ink);
            float y = 76;
            foreach (var (start, length, _) in lines)
            {
                text.DrawLine(message.AsSpan(start, length), Margin, y, Size, bold: false, Colors.Ink);
                y += Size * TextPainter.LineSpacing;
            }
            DrawButton(button, over, held && over, text);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    // A single-file program writes its fonts out into the cache; where even the folders are refused, the built-in font reads.
    private static string? Cache(Options options)
    {
        try
        {
            return GameFolders.Resolve(options.SaveDir).Cache;
        }
        catch (Engine.Save.SaveException)
        {
            return null;
        }
    }

    // Enter, Space or Esc, read from the key queue, so a tap quicker than a frame still counts.
    private static bool KeyDismisses()
    {
        bool dismissed = false;
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            dismissed |= k is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space or KeyboardKey.Escape;
        return dismissed;
    }

    private static void DrawButton(Rectangle at, bool hovered, bool pressed, TextPainter text)
    {
        const float lip = 4;
        var face = at with { Height = at.Height - lip, Y = at.Y + (pressed ? lip : 0) };
        Raylib.DrawRectangleRounded(at with { Y = at.Y + lip, Height = at.Height - lip }, 0.3f, 8, Colors.ActionDark);
        Raylib.DrawRectangleRounded(face, 0.3f, 8, hovered ? Colors.Lighter(Colors.Action, 0.12f) : Colors.Action);
        const string caption = "Close";
        float width = text.Measure(caption, 20, bold: true);
        text.DrawLine(caption, face.X + (face.Width - width) / 2, face.Y + (face.Height - 20) / 2, 20, bold: true, Colors.Paper);
    }
}
