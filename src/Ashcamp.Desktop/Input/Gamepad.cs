using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Reads the first gamepad each frame and hands its presses to <see cref="PadControl"/>: the face and
/// Start buttons, the d-pad, and the left stick, which repeats while it is held over.
/// </summary>
internal sealed class Gamepad
{
    private const float DeadZone = 0.5f, FirstRepeat = 0.4f, Repeat = 0.16f;
    private readonly PadControl control;
    private string? held;
    private float heldFor;

    public Gamepad(PadControl control) => this.control = control;

    private static readonly (GamepadButton Button, string Name)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, "UP"), (GamepadButton.LeftFaceDown, "DOWN"),
        (GamepadButton.LeftFaceLeft, "LEFT"), (GamepadButton.LeftFaceRight, "RIGHT"),
        (GamepadButton.RightFaceDown, "A"), (GamepadButton.RightFaceRight, "B"), (GamepadButton.MiddleRight, "START"),
    ];

    public void Poll(float dt)
    {
        int pad = FirstPad();
        if (pad < 0)
        {
            held = null;
            return;
        }
        foreach (var (button, name) in Buttons)
            if (Raylib.IsGamepadButtonPressed(pad, button)) control.Press(name);

        string? way = StickWay(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        if (way != held)
        {
            held = way;
            heldFor = 0;
            if (way != null) control.Press(way);
            return;
        }
        if (way == null) return;
        float before = heldFor;
        heldFor += dt;
        // Held over: once after a pause, then steadily.
        if (before < FirstRepeat && heldFor >= FirstRepeat || before >= FirstRepeat && (int)((heldFor - FirstRepeat) / Repeat) > (int)((before - FirstRepeat) / Repeat))
            control.Press(way);
    }

    /// <summary>The direction the stick is pushed, the stronger axis winning; null inside the dead zone.</summary>
    public static string? StickWay(float x, float y)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < DeadZone) return null;
        return MathF.Abs(x) > MathF.Abs(y) ? (x > 0 ? "RIGHT" : "LEFT") : (y > 0 ? "DOWN" : "UP");
    }

    private static int FirstPad()
    {
        for (int i = 0; i < 4; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }
}
