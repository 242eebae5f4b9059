namespace Ashcamp.Desktop;

/// <summary>
/// A text laid out for one box: its lines and the size it fits at. Kept per node and rebuilt only
/// when the text, the box or the size changes, so a still screen lays out nothing. The text is kept as
/// a copy of its characters, so a text that changes every frame is compared and kept without a string.
/// </summary>
internal sealed class TextBlock
{
    private char[] chars = [];
    private int length;

    public float BoxWidth, BoxHeight, RequestedSize;
    public bool Bold, Wrap;

    public float Size;
    public readonly List<(int Start, int Length, float Width)> Lines = new();

    /// <summary>The text this block was laid out for.</summary>
    public ReadOnlySpan<char> Text => chars.AsSpan(0, length);

    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.Length > chars.Length) chars = new char[Math.Max(text.Length, 2 * chars.Length)];
        text.CopyTo(chars);
        length = text.Length;
    }

    public bool Matches(ReadOnlySpan<char> text, float width, float height, float size, bool bold, bool wrap) =>
        BoxWidth == width && BoxHeight == height && RequestedSize == size && Bold == bold && Wrap == wrap &&
        text.SequenceEqual(Text);
}
