/*
 * Paints a text field back to front: focus glow, border, paper, then selection, text and caret. It
 * keeps no state of the field: focus and the caret's blink come in with each call, and the
 * TextPainter measures and draws the text. An empty field returns early, so scrolling and clipping
 * concern typed text only.
 */
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>A text field: paper inset, placeholder when empty, an orange ring and a blinking caret when focused.</summary>
internal sealed class FieldPainter
{
    private const float Padding = 14;
    private readonly TextPainter text;

    public FieldPainter(TextPainter text) => this.text = text;

    /// <param name="caret">The blinking caret is in its shown half (<see cref="TextFocus.CaretShown"/>).</param>
    public void Draw(TextInput field, in Placement at, bool focused, bool caret)
    {
        var rect = at.Rect;
        float radius = MathF.Min(10, rect.Height / 2);
        // The glow has to stay within DrawPlan.Reach, the margin patched around a field, or traces
        // of it could remain after focus leaves.
        if (focused) Shapes.Round(Shapes.Grow(rect, 4), radius + 4, Colors.Fade(Colors.Action, 0.35f));
        Shapes.Round(rect, radius, focused ? Colors.Action : Colors.Slate);
        Shapes.Round(Shapes.Grow(rect, focused ? -3 : -2), radius - 2, Colors.Paper);

        float size = field.FontSize;
        float innerWidth = rect.Width - 2 * Padding;
        float y = rect.Y + (rect.Height - size) / 2;
        if (field.Text.Length == 0)
        {
            if (field.Placeholder.Length > 0)
                text.DrawInBox(field, field.Placeholder, new Rectangle(rect.X + Padding, rect.Y, innerWidth, rect.Height),
                    size, TextAlign.Left, bold: false, wrap: false, Colors.Fade(Colors.Slate, 0.6f));
            if (focused && caret) DrawCaret(rect.X + Padding, y, size);
            return;
        }

        // Long text scrolls so the caret stays in view.
        float caretAt = text.Measure(field.BeforeCaret, size, bold: false);
        // With an inner width of 200 and the caret at 250, the text shifts left by 54, putting the
        // caret at 196; the 4 leaves room for its own width.
        float x = rect.X + Padding - MathF.Max(0, caretAt + 4 - innerWidth);
        Shapes.BeginClip(new Rectangle(rect.X + 3, rect.Y, rect.Width - 6, rect.Height));
        if (focused && field.HasSelection)
        {
            // The anchor may lie on either side of the caret, so the two ends are sorted before
            // drawing.
            float a = text.Measure(field.Before(field.Anchor), size, bold: false);
            float from = x + MathF.Min(a, caretAt), to = x + MathF.Max(a, caretAt);
            Raylib.DrawRectangleRec(new Rectangle(from, y, to - from, size * 1.05f), Colors.Fade(Colors.Action, 0.35f));
        }
        text.DrawLine(field.Text, x, y, size, bold: false, Colors.Ink);
        Shapes.EndClip();
        // Drawn outside the clip; the scroll above already keeps it within the padding.
        if (focused && caret) DrawCaret(x + caretAt + 1, y, size);
    }

    private static void DrawCaret(float x, float y, float size)
    {
        Raylib.DrawRectangleRec(new Rectangle(x, y + size * 0.08f, 2.5f, size * 0.9f), Colors.Ink);
    }
}
