using System.Numerics;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The left button as the game sees it each frame: the window layer's edges, and a press and release
/// that both fell between two frames counted as one click where the pointer is.
/// </summary>
internal sealed class MouseDevice : IDisposable
{
    private readonly IRawClicks? raw;
    private readonly ClickMerge merge = new();

    /// <param name="raw">The clicks as the system counts them; null for the window layer's view alone.</param>
    public MouseDevice(IRawClicks? raw) => this.raw = raw;

    public (bool Down, bool Up, Vector2 Screen) Read()
    {
        var (presses, releases) = raw?.Drain() ?? (0, 0);
        var (down, up) = merge.Next(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen(), presses, releases);
        return (down, up, Raylib.GetMousePosition());
    }

    public void Dispose() => raw?.Dispose();
}
