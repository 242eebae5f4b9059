using System.Text;
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Measures, wraps and draws text. A line too wide for its box shrinks a little (to 60 %, never below a
/// readable floor) before it spills; wrapped text breaks at spaces, or inside a word longer than the box.
/// </summary>
internal sealed class TextPainter
{
    public const float LineSpacing = 1.2f;
    private const float SmallestFit = 0.6f;
    /// <summary>Text never shrinks below this size (in canvas pixels) to fit: past it, it is no longer read.</summary>
    public const float ReadableFloor = 12;

    private readonly Func<bool, IGlyphFace> pick;
    private readonly Dictionary<object, TextBlock> blocks = new(ReferenceEqualityComparer.Instance);

    public TextPainter(Typeface faces) => pick = faces.Pick;

    /// <summary>A painter over other faces: the measured ones of a headless layout check.</summary>
    public TextPainter(IGlyphFace regular, IGlyphFace bold) => pick = b => b ? bold : regular;

    /// <summary>The smallest size a text asked at this size may shrink to.</summary>
    public static float Floor(float size) => MathF.Min(size, MathF.Max(size * SmallestFit, ReadableFloor));

    /// <summary>Drops the layouts of the previous scene's nodes.</summary>
    public void Forget() => blocks.Clear();

    public float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        var face = pick(bold);
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
            width += face.Advance(face.Glyph(rune.Value), size);
        return width;
    }

    public void DrawLine(ReadOnlySpan<char> text, float x, float y, float size, bool bold, Color color)
    {
        var face = pick(bold);
        foreach (var rune in text.EnumerateRunes())
        {
            int glyph = face.Glyph(rune.Value);
            face.Draw(glyph, x, y, size, color);
            x += face.Advance(glyph, size);
        }
    }

    /// <summary>
    /// Draws text in a box. One-line text is centred vertically; wrapped text starts at the top.
    /// <paramref name="owner"/> keys the cached layout (the node being drawn). The text is read as
    /// characters, so a label holding its text in its own buffer is drawn without a string.
    /// </summary>
    public void DrawInBox(object owner, ReadOnlySpan<char> text, Rectangle box, float size, TextAlign align, bool bold,
        bool wrap, Color color)
    {
        if (text.IsEmpty || size <= 0) return;
        var block = Layout(owner, text, box.Width, box.Height, size, bold, wrap);
        float lineHeight = block.Size * LineSpacing;
        float blockHeight = block.Size + lineHeight * (block.Lines.Count - 1);
        float y = wrap ? box.Y : box.Y + (box.Height - blockHeight) / 2;
        foreach (var (start, length, width) in block.Lines)
        {
            float x = align switch
            {
                TextAlign.Center => box.X + (box.Width - width) / 2,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X,
            };
            DrawLine(text.Slice(start, length), x, y, block.Size, bold, color);
            y += lineHeight;
        }
    }

    public TextBlock Layout(object owner, ReadOnlySpan<char> text, float width, float height, float size, bool bold, bool wrap)
    {
        if (!blocks.TryGetValue(owner, out var block))
            blocks[owner] = block = new TextBlock();
        if (block.Matches(text, width, height, size, bold, wrap)) return block;

        block.SetText(text); block.BoxWidth = width; block.BoxHeight = height;
        block.RequestedSize = size; block.Bold = bold; block.Wrap = wrap;
        float floor = Floor(size);
        for (float fit = size; ; fit = MathF.Max(fit * 0.92f, floor))
        {
            block.Size = fit;
            Break(text, wrap && width > 0 ? width : float.PositiveInfinity, fit, bold, block.Lines);
            if (fit <= floor || Fits(block, width, height)) break;
        }
        return block;
    }

    private static bool Fits(TextBlock block, float width, float height)
    {
        if (width > 0)
            foreach (var line in block.Lines)
                if (line.Width > width + 0.5f) return false;
        if (block.Wrap && height > 0)
            return block.Size + block.Size * LineSpacing * (block.Lines.Count - 1) <= height + 0.5f;
        return true;
    }

    /// <summary>Greedy line breaking: explicit line breaks always, spaces where the width runs out.</summary>
    public void Break(ReadOnlySpan<char> text, float width, float size, bool bold, List<(int Start, int Length, float Width)> lines)
    {
        lines.Clear();
        int paragraph = 0;
        while (paragraph <= text.Length)
        {
            int end = text[paragraph..].IndexOf('\n');
            end = end < 0 ? text.Length : paragraph + end;
            BreakParagraph(text, paragraph, end, width, size, bold, lines);
            paragraph = end + 1;
        }
    }

    private void BreakParagraph(ReadOnlySpan<char> text, int start, int end, float width, float size, bool bold,
        List<(int, int, float)> lines)
    {
        var face = pick(bold);
        int lineStart = start, lastSpace = -1;
        float lineWidth = 0, widthAtSpace = 0;
        int i = start;
        while (i < end)
        {
            Rune.DecodeFromUtf16(text[i..end], out var rune, out int used);
            float advance = face.Advance(face.Glyph(rune.Value), size);
            if (rune.Value == ' ')
            {
                lastSpace = i;
                widthAtSpace = lineWidth;
            }
            else if (lineWidth + advance > width && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    lines.Add((lineStart, lastSpace - lineStart, widthAtSpace));
                    lineStart = lastSpace + 1;
                    while (lineStart < end && text[lineStart] == ' ') lineStart++;
                    i = lineStart;
                }
                else
                {
                    // A word longer than the box breaks where it must.
                    lines.Add((lineStart, i - lineStart, lineWidth));
                    lineStart = i;
                }
                lastSpace = -1;
                lineWidth = 0;
                continue;
            }
            lineWidth += advance;
            i += used;
        }
        int length = end - lineStart;
        lines.Add((lineStart, length, Measure(text.Slice(lineStart, length), size, bold)));
    }
}
