namespace Ashcamp.Game.Camp;

/// <summary>
/// Where the camp's notices stand: a column at the right edge, under the disaster tracker and above the
/// menu bar. Every card ends left of it (the widest at x 1120) and the camp has no counter, label, bar
/// or button there, so a notice covers none of them, whatever card is open. Newest at the top; the
/// text grows with the player's text size, and a box grows with its lines.
/// </summary>
public static class NoticePlace
{
    public const float Left = 1128, Right = 1274, Top = 122, Bottom = 650;
    public const float Width = Right - Left;
    public const float Gap = 8, Padding = 8;
    /// <summary>Room for the text inside a box.</summary>
    public const float TextWidth = Width - 2 * Padding;
    /// <summary>The text's size at the normal text size.</summary>
    public const float Size = 15;

    public static float TextSize(float textScale) => Size * textScale;

    /// <summary>
    /// The top and height of each box, newest first, for texts of these heights; a box that would reach
    /// past the bottom is left out (height 0), with every older one: the column never runs under the menu bar.
    /// </summary>
    public static void Stack(ReadOnlySpan<float> textHeights, Span<(float Y, float Height)> boxes)
    {
        float y = Top;
        bool full = false;
        for (int i = 0; i < textHeights.Length; i++)
        {
            float height = textHeights[i] + 2 * Padding;
            full |= y + height > Bottom;
            boxes[i] = full ? (y, 0) : (y, height);
            if (!full) y += height + Gap;
        }
    }
}
