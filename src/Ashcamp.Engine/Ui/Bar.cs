namespace Ashcamp.Engine.Ui;

/// <summary>An image whose fill fraction is set. The fill is held to 0..1; NaN and infinities read as 0.</summary>
public class Bar : Node
{
    private float fill;

    public Bar(string name) : base(name) { }

    public float Fill
    {
        get => fill;
        set => fill = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public Rgba Tint { get; set; } = Rgba.Hex(0xE0782A);
    public Rgba Background { get; set; } = Rgba.Hex(0x3A352E, 0.55f);
}
