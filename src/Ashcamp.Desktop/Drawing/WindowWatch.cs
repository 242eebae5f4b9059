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
    private Vector2 pointer = new(float.NaN);
    private bool focused, minimised, seen;

    /// <summary>True when a key was pressed or let go, a pad button pressed, the wheel turned or the pointer moved or clicked.</summary>
    public bool Input(Vector2 screen, bool down, bool up)
    {
        bool moved = screen != pointer;
        pointer = screen;
        if (moved || down || up || Raylib.GetMouseWheelMove() != 0) return true;
        if (Raylib.GetGamepadButtonPressed() != (int)GamepadButton.Unknown) return true;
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
