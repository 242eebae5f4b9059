using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>A short message over the game's lower edge that fades out after a few seconds.</summary>
internal sealed class Toast
{
    private const float Fade = 0.8f;
    private static readonly Rectangle Box = new(160, 560, 960, 120);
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
        float alpha = MathF.Min(1, left / Fade);
        Shapes.Round(Shapes.Move(Box, 0, 4), 16, Colors.Fade(Colors.Ink, 0.3f * alpha));
        Shapes.Round(Box, 16, Colors.Fade(Colors.SlateDark, 0.94f * alpha));
        Shapes.RoundLines(Box, 16, 2, Colors.Fade(Colors.Action, alpha));
        var inner = new Rectangle(Box.X + 24, Box.Y + 16, Box.Width - 48, Box.Height - 32);
        text.DrawInBox(this, message, inner, 20, TextAlign.Left, bold: false, wrap: true, Colors.Fade(Colors.Bone, alpha));
    }
}
