using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>Cards, rounded fills and shades.</summary>
internal sealed class PanelPainter
{
    public const float TitleBarHeight = 52;
    private readonly TextPainter text;

    private readonly Action<Panel, Rectangle> drawCard;

    public PanelPainter(TextPainter text)
    {
        this.text = text;
        drawCard = DrawCard;
    }

    /// <summary>Draws a panel; a card's chrome comes from the card cache when one is given.</summary>
    public void Draw(Panel panel, in Placement at, CardCache? cards = null)
    {
        var rect = at.Rect;
        switch (panel.Style)
        {
            case PanelStyle.Card when cards != null:
                cards.Draw(panel, rect, Colors.From(panel.Color), panel.Radius, panel.Title, drawCard);
                break;
            case PanelStyle.Card:
                DrawCard(panel, rect);
                break;
            case PanelStyle.Fill:
                Shapes.Round(rect, panel.Radius, Colors.From(panel.Color));
                break;
            case PanelStyle.Shade:
                // A shade is always dark and see-through, whatever colour it was given.
                var shade = Colors.From(panel.Color);
                Raylib.DrawRectangleRec(rect, shade.A < 255 ? shade : Colors.Fade(Colors.Ink, 0.55f));
                break;
        }
    }

    private void DrawCard(Panel card, Rectangle rect)
    {
        var body = Colors.From(card.Color);
        float radius = card.Radius;
        Shapes.Shadow(rect, radius, 6);
        Shapes.Round(Shapes.Grow(rect, 2), radius + 2, Colors.Darker(body, 0.35f));
        Shapes.Round(rect, radius, body);
        if (card.Title.Length == 0) return;

        float bar = MathF.Min(TitleBarHeight, rect.Height);
        var strip = new Rectangle(rect.X, rect.Y, rect.Width, bar);
        var stripColor = Colors.Darker(body, 0.1f);
        Shapes.Round(strip, radius, stripColor);
        // Square off the strip's lower corners so it meets the body in a straight line.
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y + bar - radius, rect.Width, radius), stripColor);
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y + bar - 2, rect.Width, 2), Colors.Darker(body, 0.28f));

        float margin = MathF.Min(60, rect.Width / 4);
        var titleBox = new Rectangle(rect.X + margin, rect.Y, rect.Width - 2 * margin, bar);
        text.DrawInBox(card, card.Title, titleBox, 26, TextAlign.Center, bold: true, wrap: false, Colors.Ink);
    }
}
