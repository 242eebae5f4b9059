using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>What the keyboard reads from the window each frame; a test gives its own.</summary>
internal interface IKeyReader
{
    /// <summary>The next character typed since the last frame, or 0.</summary>
    int NextChar();

    /// <summary>
    /// The next key pressed since the last frame, in the order they came, or <see cref="KeyboardKey.Null"/>:
    /// a press released again before the frame is here too.
    /// </summary>
    KeyboardKey NextPressed();

    bool Down(KeyboardKey key);

    /// <summary>Down at the last frame and up now: it was held when this frame's presses came.</summary>
    bool Released(KeyboardKey key);

    /// <summary>Held, and the system's key repeat fired since the last frame.</summary>
    bool Repeated(KeyboardKey key);
}

/// <summary>The window's own queues: raylib keeps every press between two frames, not only the state at each.</summary>
internal sealed class WindowKeys : IKeyReader
{
    public int NextChar() => Raylib.GetCharPressed();
    public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();
    public bool Down(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool Released(KeyboardKey key) => Raylib.IsKeyReleased(key);
    public bool Repeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
}
