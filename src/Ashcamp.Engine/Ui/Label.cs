namespace Ashcamp.Engine.Ui;

public enum TextAlign { Left, Center, Right }

public class Label : Node
{
    private string? text;
    // A text set as characters (SetChars), kept in the label's own buffer; the string is made only
    // when somebody reads Text, so a countdown or a timer changing every frame builds none.
    private char[] chars = [];
    private int length;
    private bool ofChars;

    public Label(string name, string text = "") : base(name) => Text = text;

    public string Text
    {
        get => ofChars ? text ??= new string(chars, 0, length) : text!;
        set
        {
            text = value;
            ofChars = false;
        }
    }

    /// <summary>The text as it stands, read without making a string: what drawing reads every frame.</summary>
    public ReadOnlySpan<char> Chars => ofChars ? chars.AsSpan(0, length) : text;

    /// <summary>
    /// Sets the text to <paramref name="value"/>, copied into the label; the same as setting
    /// <see cref="Text"/> to that string, but without one.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (ofChars && value.SequenceEqual(chars.AsSpan(0, length))) return;
        if (value.Length > chars.Length) chars = new char[Math.Max(value.Length, 2 * chars.Length)];
        value.CopyTo(chars);
        length = value.Length;
        text = null;
        ofChars = true;
    }

    public float FontSize { get; set; } = 20;
    public Rgba Color { get; set; } = Rgba.Hex(0x2E2A24);
    public TextAlign Align { get; set; } = TextAlign.Left;
    public bool Bold { get; set; }
    /// <summary>Break lines at word boundaries to fit the width.</summary>
    public bool Wrap { get; set; }
}
