using Ashcamp.Engine;
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Draws the camp's notices in a lane of their own across the top of the screen, over the counters:
/// nothing there is pressed, and every card and the menu bar stay clear. Newest on the left.
/// </summary>
internal sealed class NoticeLane
{
    public const float Y = 4, Height = 48, Gap = 8, Size = 16;
    private const float Fade = 0.8f, Padding = 10;
    private readonly object[] owners = Enumerable.Range(0, NoticeStack.Most).Select(_ => new object()).ToArray();

    public NoticeStack Stack { get; } = new();

    public void Show(string line) => Stack.Show(line);
    public void Tick(float dt) => Stack.Tick(dt);
    public void Clear() => Stack.Clear();

    /// <summary>The box of slot <paramref name="i"/> (0 the newest), in canvas pixels.</summary>
    public static Rectangle Slot(int i)
    {
        float width = (GameHost.CanvasWidth - (NoticeStack.Most + 1) * Gap) / NoticeStack.Most;
        return new Rectangle(Gap + i * (width + Gap), Y, width, Height);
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

    public void Draw(TextPainter text)
    {
        var shown = Stack.Shown;
        for (int i = 0; i < shown.Count; i++)
        {
            var box = Slot(i);
            float alpha = MathF.Min(1, shown[i].Left / Fade);
            Shapes.Round(Shapes.Move(box, 0, 3), 12, Colors.Fade(Colors.Ink, 0.3f * alpha));
            Shapes.Round(box, 12, Colors.Fade(Colors.SlateDark, alpha));
            Shapes.RoundLines(box, 12, 2, Colors.Fade(Colors.Action, alpha));
            var inner = new Rectangle(box.X + Padding, box.Y + 5, box.Width - 2 * Padding, box.Height - 10);
            // One line is centred in the box; a longer one wraps into two and shrinks to fit.
            bool wrap = text.Measure(shown[i].Text, Size, bold: false) > inner.Width;
            text.DrawInBox(owners[i], shown[i].Text, inner, Size, TextAlign.Left, bold: false, wrap: wrap,
                Colors.Fade(Colors.Bone, alpha));
        }
    }
}
