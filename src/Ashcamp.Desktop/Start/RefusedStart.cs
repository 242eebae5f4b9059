using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Language;
using Ashcamp.Game.Settings;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// A start the save refuses (another copy on it, a save that cannot be used) says why in one line on
/// standard error and exits 1. A player who started the game from the launcher has no terminal to
/// read, so where there is a display the same line also comes in a small window of the game's own,
/// with one button; a start a script or a frame count drives (tests, benchmarks) gets only the line.
/// The terminal's line is English; the window speaks the player's language.
/// </summary>
internal static class RefusedStart
{
    public const int Width = 600, Height = 260;
    private const float Margin = 28, ButtonWidth = 160, ButtonHeight = 52, Size = 19, TextTop = 76;

    /// <param name="config">The settings' folder, where the start found it: the language is theirs, else the system's.</param>
    /// <param name="fonts">The game's fonts on their way, where the start got that far; else they are loaded here.</param>
    /// <returns><paramref name="code"/>, as the start would have returned it.</returns>
    public static int Tell(int code, Phrase message, Options options, string? config, Task<Typeface.Pending>? fonts = null)
    {
        LateError.Instance.WriteLine($"ashcamp: {message}");
        bool driven = options.Script != null || options.Frames != null || options.Export != null || options.Import != null || options.Replay != null;
        if (driven || (!Raylib.IsWindowReady() && DisplayProbe.WhyNoDisplay() != null))
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            return code;
        }
        Show(Words(message, config), options, fonts);
        return code;
    }

    /// <summary>The window's heading, message and button in the player's language.</summary>
    public static (string Title, string Message, string Close) Words(Phrase message, string? config)
    {
        string code = config == null ? "" : new SettingsFile(config, NullLog.Instance).Load().Get(SettingList.Language);
        // The start goes no further, so the language is this thread's for good.
        Texts.Use(code.Length > 0 ? code : SystemLanguage.Find());
        return (Texts.Get("Ashcamp cannot start"), Texts.Say(message), Texts.Get("Close"));
    }

    private static void Show((string Title, string Message, string Close) words, Options options, Task<Typeface.Pending>? fonts)
    {
        string message = words.Message;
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
        var lines = new List<(int Start, int Length, float Width)>();
        text.Break(message, Width - 2 * Margin, Size, bold: false, lines);
        // A longer message (a deep folder, a wordier language) makes the window taller, never cut.
        int height = Math.Max(Height, (int)MathF.Ceiling(TextTop + lines.Count * Size * TextPainter.LineSpacing + Margin + ButtonHeight + Margin));
        if (height > Height)
        {
            Raylib.SetWindowSize(Width, height);
            Raylib.SetWindowPosition((Raylib.GetMonitorWidth(monitor) - Width) / 2, (Raylib.GetMonitorHeight(monitor) - height) / 2);
        }
        var button = new Rectangle(Width - Margin - ButtonWidth, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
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
            text.DrawLine(words.Title, Margin, 16, 22, bold: true, Colors.Ink);
            float y = TextTop;
            foreach (var (start, length, _) in lines)
            {
                text.DrawLine(message.AsSpan(start, length), Margin, y, Size, bold: false, Colors.Ink);
                y += Size * TextPainter.LineSpacing;
            }
            DrawButton(button, over, held && over, text, words.Close);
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

    private static void DrawButton(Rectangle at, bool hovered, bool pressed, TextPainter text, string caption)
    {
        const float lip = 4;
        var face = at with { Height = at.Height - lip, Y = at.Y + (pressed ? lip : 0) };
        Raylib.DrawRectangleRounded(at with { Y = at.Y + lip, Height = at.Height - lip }, 0.3f, 8, Colors.ActionDark);
        Raylib.DrawRectangleRounded(face, 0.3f, 8, hovered ? Colors.Lighter(Colors.Action, 0.12f) : Colors.Action);
        float width = text.Measure(caption, 20, bold: true);
        text.DrawLine(caption, face.X + (face.Width - width) / 2, face.Y + (face.Height - 20) / 2, 20, bold: true, Colors.Paper);
    }
}
