namespace Ashcamp.Engine.Ui;

/// <summary>A picture in the world (a building, a body part); same state as an image.</summary>
public class SpriteRenderer : Image
{
    public SpriteRenderer(string name, string sprite = "") : base(name, sprite) { }
}
