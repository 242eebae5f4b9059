/*
 * Hands clipboard reads and writes to Raylib, turning a null read into an empty string.
 */
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>The window system's clipboard.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string Get() => Raylib.GetClipboardText_() ?? "";

    public void Set(string text) => Raylib.SetClipboardText(text);
}
