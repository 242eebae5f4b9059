namespace Ashcamp.Engine.Ui;

public enum PanelStyle
{
    /// <summary>Groups children; draws nothing.</summary>
    Group,
    /// <summary>A rounded card with an optional title bar.</summary>
    Card,
    /// <summary>A plain rounded rectangle in <see cref="Panel.Color"/>.</summary>
    Fill,
    /// <summary>Darkens everything below it and swallows the pointer.</summary>
    Shade,
}

/// <summary>An object shown or hidden: a card, a backdrop, or just a group of children.</summary>
public class Panel : Node
{
    public Panel(string name, PanelStyle style = PanelStyle.Group) : base(name) => Style = style;

    public PanelStyle Style { get; set; }
    public string Title { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.Hex(0xE8DCC2);
    public float Radius { get; set; } = 14;

    /// <summary>The button that closes this panel; Esc presses it when this is the top panel.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>The button Enter presses on this card when no other has the keyboard's focus (Done, Confirm).</summary>
    public Button? DefaultButton { get; set; }

    /// <summary>Whether the pointer stops here instead of reaching buttons below.</summary>
    public bool BlocksPointer => Style is PanelStyle.Card or PanelStyle.Shade or PanelStyle.Fill;
}
