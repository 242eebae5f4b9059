namespace Ashcamp.Engine.Ui;

public enum TextAlign { Left, Center, Right }

public class Label : Node
{
    public Label(string name, string text = "") : base(name) => Text = text;

    public string Text { get; set; }
    public float FontSize { get; set; } = 20;
    public Rgba Color { get; set; } = Rgba.Hex(0x2E2A24);
    public TextAlign Align { get; set; } = TextAlign.Left;
    public bool Bold { get; set; }
    /// <summary>Break lines at word boundaries to fit the width.</summary>
    public bool Wrap { get; set; }
}
