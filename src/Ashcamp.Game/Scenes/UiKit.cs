/*
 * Creates the interface nodes that scenes are composed of. Each builder makes one node, places it
 * with At in its parent's coordinates, adds it to the parent and returns it, so callers can nest
 * further nodes or keep it for a component. Card, Text and Button pass their wording through
 * Texts.Get, so callers give the source text; names and sprite keys go through unchanged.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;

namespace Ashcamp.Game.Scenes;

/// <summary>Small builders that give every scene the same cards, labels and buttons; their texts are looked up in the player's language.</summary>
public static class UiKit
{
    /// <summary>
    /// Matches the close button's band in Card: 8 above, 36 high, 8 below.
    /// </summary>
    public const float TitleBar = 52;

    /// <summary>
    /// Visible unless told otherwise, unlike Card and Shade, which start hidden.
    /// </summary>
    public static Panel Group(Node parent, string name, float x, float y, float w, float h, bool active = true)
    {
        var panel = parent.Add(new Panel(name, PanelStyle.Group).At(x, y, w, h));
        panel.Active = active;
        return panel;
    }

    /// <summary>A rounded card with a title and a close button in its corner; hidden until shown.</summary>
    public static Panel Card(Node parent, string name, string title, float x, float y, float w, float h,
        Action? onClose, bool active = false)
    {
        var card = parent.Add(new Panel(name, PanelStyle.Card) { Title = Texts.Get(title), Color = Palette.Bone, RaiseOnShow = true }.At(x, y, w, h));
        card.Active = active;
        if (onClose != null)
        {
            // Ends 10 from the right edge: on a card 580 wide it spans 534 to 570. With a null
            // onClose there is no button and CloseButton is left alone.
            var close = card.Add(new Button("close", "", onClose) { Style = ButtonStyle.Close }.At(w - 46, 8, 36, 36));
            card.CloseButton = close;
        }
        return card;
    }

    /// <summary>A full-screen shade that swallows the pointer, for modal cards.</summary>
    public static Panel Shade(Node parent, string name, bool active = false)
    {
        // Sized to the whole canvas at 0, 0, so it covers the screen only under a parent that
        // itself starts at the canvas origin.
        var shade = parent.Add(new Panel(name, PanelStyle.Shade) { Color = Palette.Ink.WithAlpha(0.55f), RaiseOnShow = true }
            .At(0, 0, Engine.GameHost.CanvasWidth, Engine.GameHost.CanvasHeight));
        shade.Active = active;
        return shade;
    }

    public static Panel Fill(Node parent, string name, Rgba color, float x, float y, float w, float h, float radius = 12)
    {
        return parent.Add(new Panel(name, PanelStyle.Fill) { Color = color, Radius = radius }.At(x, y, w, h));
    }

    /// <summary>
    /// A null color means Palette.Ink, as a default argument must be a compile-time constant. The
    /// text may be empty for labels filled later.
    /// </summary>
    public static Label Text(Node parent, string name, string text, float x, float y, float w, float h,
        float size = 20, TextAlign align = TextAlign.Left, Rgba? color = null, bool bold = false, bool wrap = false)
    {
        return parent.Add(new Label(name, Texts.Get(text))
        {
            FontSize = size, Align = align, Color = color ?? Palette.Ink, Bold = bold, Wrap = wrap,
        }.At(x, y, w, h));
    }

    /// <summary>
    /// onClick may be null, as for the upgrade button, which is created before it has an action.
    /// </summary>
    public static Button Button(Node parent, string name, string text, float x, float y, float w, float h,
        Action? onClick, ButtonStyle style = ButtonStyle.Action, float size = 20, string icon = "")
    {
        return parent.Add(new Button(name, Texts.Get(text), onClick) { Style = style, FontSize = size, Icon = icon }.At(x, y, w, h));
    }

    public static Image Picture(Node parent, string name, string sprite, float x, float y, float w, float h)
    {
        return parent.Add(new Image(name, sprite).At(x, y, w, h));
    }

    /// <summary>
    /// Gives a SpriteRenderer where Picture gives an Image; SurvivorFigure's body parts need this
    /// type.
    /// </summary>
    public static SpriteRenderer Sprite(Node parent, string name, string sprite, float x, float y, float w, float h)
    {
        return parent.Add(new SpriteRenderer(name, sprite).At(x, y, w, h));
    }

    public static Bar Bar(Node parent, string name, float x, float y, float w, float h, Rgba? tint = null)
    {
        var bar = parent.Add(new Bar(name).At(x, y, w, h));
        // Without a tint the bar keeps the colour it was constructed with.
        if (tint is Rgba t) bar.Tint = t;
        return bar;
    }
}
