using Ashcamp.Engine;
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Short messages in a stack, newest on top, each fading out after a few seconds. A message about the
/// save stands at the top, clear of the title's hint and the creation card's buttons; the camp's
/// notices have a lane of their own (<see cref="NoticeLane"/>).
/// </summary>
internal sealed class Toast
{
    private const float Fade = 0.8f, Gap = 8;
    private readonly List<(string Text, float Left)> items = new();   // newest first
    private readonly bool top;
    private readonly float width, size, padding, left;
    private readonly int most;
    // Layouts are cached per owner: one fixed owner for each place in the stack.
    private readonly object[] owners;

    /// <param name="top">Stack from the top edge down (else from above the menu bar up).</param>
    /// <param name="left">Where the boxes start; centred when null.</param>
    public Toast(bool top = false, float width = 620, float size = 20, float? left = null, int most = 4)
    {
        this.top = top;
        this.width = width;
        this.size = size;
        padding = MathF.Round(size * 0.7f);
        this.left = left ?? (GameHost.CanvasWidth - width) / 2;
        this.most = most;
        owners = Enumerable.Range(0, most).Select(_ => new object()).ToArray();
    }

    public void Show(string text, float seconds = 5f)
    {
        items.Insert(0, (text, seconds));
        if (items.Count > most) items.RemoveAt(items.Count - 1);
    }

    public bool Showing => items.Count > 0;

    public IReadOnlyList<string> Lines => items.Select(i => i.Text).ToArray();

    public void Tick(float dt)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            float left = items[i].Left - dt;
            if (left <= 0) items.RemoveAt(i);
            else items[i] = (items[i].Text, left);
        }
    }

    /// <summary>A number for what <see cref="Draw"/> would draw now: the messages and, while one fades, its fade.</summary>
    public int Look()
    {
        var h = new HashCode();
        h.Add(items.Count);
        foreach (var (line, left) in items)
        {
            h.Add(line);
            h.Add(MathF.Min(1, left / Fade));
        }
        return h.ToHashCode();
    }

    public void Draw(TextPainter text)
    {
        if (items.Count == 0) return;
        var boxes = new List<(Rectangle Box, int Index)>();
        // Heights first: the bottom stack grows upwards, so the newest (first) ends up highest.
        float edge = top ? 8 : GameHost.CanvasHeight - 64 - 12;
        float y = edge;
        var order = top ? Enumerable.Range(0, items.Count) : Enumerable.Range(0, items.Count).Reverse();
        foreach (int i in order)
        {
            var block = text.Layout(owners[i], items[i].Text, width - 2 * padding, 0, size, bold: false, wrap: true);
            float height = block.Size + block.Size * TextPainter.LineSpacing * (block.Lines.Count - 1) + 2 * padding;
            if (!top) y -= height;
            boxes.Add((new Rectangle(left, y, width, height), i));
            y += top ? height + Gap : -Gap;
        }
        foreach (var (box, i) in boxes)
        {
            float alpha = MathF.Min(1, items[i].Left / Fade);
            Shapes.Round(Shapes.Move(box, 0, 4), 14, Colors.Fade(Colors.Ink, 0.3f * alpha));
            Shapes.Round(box, 14, Colors.Fade(Colors.SlateDark, 0.94f * alpha));
            Shapes.RoundLines(box, 14, 2, Colors.Fade(Colors.Action, alpha));
            var inner = new Rectangle(box.X + padding, box.Y + padding, width - 2 * padding, 0);
            text.DrawInBox(owners[i], items[i].Text, inner, size, TextAlign.Left, bold: false, wrap: true,
                Colors.Fade(Colors.Bone, alpha));
        }
    }
}
