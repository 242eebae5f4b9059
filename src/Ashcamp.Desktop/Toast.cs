/*
 * Show starts a countdown that Tick runs down, and Draw paints the message while time is left,
 * sizing its box from the TextPainter's wrapped layout.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>A short message over the game's lower edge that fades out after a few seconds.</summary>
internal sealed class Toast
{
    private const float Fade = 0.8f;
    private const float Width = 960, Padding = 20, Size = 20;
    private string message = "";
    private float left;

    public void Show(string text, float seconds = 8f)
    {
        message = text;
        left = seconds;
    }

    public bool Showing => left > 0;

    public void Tick(float dt) => left = MathF.Max(0, left - dt);

    public void Draw(TextPainter text)
    {
        if (left <= 0) return;
        // Stays at 1 until the last 0.8 seconds, then falls linearly: 0.4 seconds left gives 0.5.
        float alpha = MathF.Min(1, left / Fade);
        // The box grows upwards from the bottom edge to fit the message.
        var block = text.Layout(this, message, Width - 2 * Padding, 0, Size, bold: false, wrap: true);
        // Two lines at size 20 take 20 + 24 + 40 = 84 pixels.
        float height = block.Size + block.Size * TextPainter.LineSpacing * (block.Lines.Count - 1) + 2 * Padding;
        var box = new Rectangle((GameHost.CanvasWidth - Width) / 2, GameHost.CanvasHeight - 36 - height, Width, height);
        Shapes.Round(Shapes.Move(box, 0, 4), 16, Colors.Fade(Colors.Ink, 0.3f * alpha));
        Shapes.Round(box, 16, Colors.Fade(Colors.SlateDark, 0.94f * alpha));
        Shapes.RoundLines(box, 16, 2, Colors.Fade(Colors.Action, alpha));
        // The width and zero height match the Layout call above, so DrawInBox reuses that cached
        // block instead of breaking the lines again.
        var inner = new Rectangle(box.X + Padding, box.Y + Padding, Width - 2 * Padding, 0);
        text.DrawInBox(this, message, inner, Size, TextAlign.Left, bold: false, wrap: true, Colors.Fade(Colors.Bone, alpha));
    }
}
