using System.Numerics;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// What the window reports between two frames that may call for a new picture: input of any kind, and
/// the window's own events (a resize, the focus coming or going, a minimise or restore). It only
/// looks: the keyboard and the pointer still read their input as before.
/// </summary>
internal sealed class WindowWatch
{
    private static readonly KeyboardKey[] Keys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();
    private const int Pads = 4;
    private Vector2 pointer = new(float.NaN);
    private bool focused, minimised, seen;

    /// <summary>True when a key was pressed or let go, a pad button pressed, the wheel turned or the pointer moved or clicked.</summary>
    public bool Input(Vector2 screen, bool down, bool up)
    {
        bool moved = screen != pointer;
        pointer = screen;
        if (moved || down || up || Raylib.GetMouseWheelMove() != 0) return true;
        for (int pad = 0; pad < Pads; pad++)
        {
            // A stick's tilt reaches the picture as the focus it moves; only the buttons are asked here.
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            foreach (var button in Buttons)
                if (Raylib.IsGamepadButtonPressed(pad, button) || Raylib.IsGamepadButtonReleased(pad, button)) return true;
        }
        foreach (var key in Keys)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyReleased(key) || Raylib.IsKeyPressedRepeat(key)) return true;
        return false;
    }

    /// <summary>True when the window was resized, focused or unfocused, minimised or restored since the last frame.</summary>
    public bool Changed()
    {
        bool nowFocused = Raylib.IsWindowFocused(), nowMinimised = Raylib.IsWindowMinimized();
        bool changed = !seen || Raylib.IsWindowResized() || nowFocused != focused || nowMinimised != minimised;
        (focused, minimised, seen) = (nowFocused, nowMinimised, true);
        return changed;
    }
}
