namespace Ashcamp.Engine.Ui;

/// <summary>A UI picture: a sprite name the backend knows how to draw, tinted.</summary>
public class Image : Node
{
    public Image(string name, string sprite = "") : base(name) => Sprite = sprite;

    public string Sprite { get; set; }
    public Rgba Tint { get; set; } = Rgba.White;
}
