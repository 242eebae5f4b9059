using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Draws the camp's notices where <see cref="NoticePlace"/> puts them: a column at the right edge, clear
/// of the counters, the cards and the menu bar. Newest at the top.
/// </summary>
internal sealed class NoticeLane
{
    private const float Fade = 0.8f;
    private readonly object[] owners = Enumerable.Range(0, NoticeStack.Most).Select(_ => new object()).ToArray();
    private readonly (float Y, float Height)[] boxes = new (float, float)[NoticeStack.Most];
    private readonly float[] heights = new float[NoticeStack.Most];
    private readonly string[] texts = new string[NoticeStack.Most];

    public NoticeStack Stack { get; } = new();

    public void Show(string line) => Stack.Show(line);
    public void Tick(float dt) => Stack.Tick(dt);
    public void Clear() => Stack.Clear();

    /// <summary>The boxes of these lines (newest first) at this text scale, in canvas pixels; an empty one is left out for want of room.</summary>
    public Rectangle[] Boxes(TextPainter text, IReadOnlyList<string> lines, float textScale)
    {
        int count = Math.Min(lines.Count, NoticeStack.Most);
        for (int i = 0; i < count; i++) texts[i] = lines[i];
        Place(text, count, textScale);
        return Enumerable.Range(0, count).Select(Box).ToArray();
    }

    /// <summary>A number for what <see cref="Draw"/> would draw now: the notices and, while one fades, its fade.</summary>
    public int Look()
    {
        var shown = Stack.Shown;
        var h = new HashCode();
        h.Add(shown.Count);
        for (int i = 0; i < shown.Count; i++)
        {
            h.Add(shown[i].Text);
            h.Add(MathF.Min(1, shown[i].Left / Fade));
        }
        return h.ToHashCode();
    }

    public void Draw(TextPainter text, float textScale)
    {
        var shown = Stack.Shown;
        if (shown.Count == 0) return;
        float size = NoticePlace.TextSize(textScale);
        for (int i = 0; i < shown.Count; i++) texts[i] = shown[i].Text;
        Place(text, shown.Count, textScale);
        for (int i = 0; i < shown.Count; i++)
        {
            var box = Box(i);
            if (box.Height <= 0) continue;
            float alpha = MathF.Min(1, shown[i].Left / Fade);
            Shapes.Round(Shapes.Move(box, 0, 3), 12, Colors.Fade(Colors.Ink, 0.3f * alpha));
            Shapes.Round(box, 12, Colors.Fade(Colors.SlateDark, alpha));
            Shapes.RoundLines(box, 12, 2, Colors.Fade(Colors.Action, alpha));
            var inner = new Rectangle(box.X + NoticePlace.Padding, box.Y + NoticePlace.Padding, NoticePlace.TextWidth, 0);
            text.DrawInBox(owners[i], shown[i].Text, inner, size, TextAlign.Left, bold: false, wrap: true,
                Colors.Fade(Colors.Bone, alpha));
        }
    }

    private void Place(TextPainter text, int count, float textScale)
    {
        float size = NoticePlace.TextSize(textScale);
        for (int i = 0; i < count; i++)
        {
            var block = text.Layout(owners[i], texts[i], NoticePlace.TextWidth, 0, size, bold: false, wrap: true);
            heights[i] = block.Size + block.Size * TextPainter.LineSpacing * (block.Lines.Count - 1);
        }
        NoticePlace.Stack(heights.AsSpan(0, count), boxes);
    }

    private Rectangle Box(int i) => new(NoticePlace.Left, boxes[i].Y, NoticePlace.Width, boxes[i].Height);
}
