namespace Ashcamp.Desktop;

/// <summary>
/// A text laid out for one box: its lines and the size it fits at. Kept per node and rebuilt only
/// when the text, the box or the size changes, so a still screen lays out nothing.
/// </summary>
internal sealed class TextBlock
{
    public string Text = "";
    public float BoxWidth, BoxHeight, RequestedSize;
    public bool Bold, Wrap;

    public float Size;
    public readonly List<(int Start, int Length, float Width)> Lines = new();

    public bool Matches(string text, float width, float height, float size, bool bold, bool wrap) =>
        BoxWidth == width && BoxHeight == height && RequestedSize == size && Bold == bold && Wrap == wrap &&
        string.Equals(Text, text, StringComparison.Ordinal);
}
