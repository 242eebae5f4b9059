using Ashcamp.Desktop.Art;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Desktop;

/// <summary>
/// Draws a scene's tree in order, parents before children, skipping hidden branches. Bodies,
/// animators and sounds draw nothing themselves; their children draw as usual.
/// </summary>
internal sealed class Renderer
{
    private readonly TextPainter text;
    private readonly PanelPainter panels;
    private readonly ButtonPainter buttons;
    private readonly FieldPainter fields;
    private readonly PointerInput pointer;
    private readonly TextFocus focus;
    private float zoom = 1;

    public Renderer(TextPainter text, PointerInput pointer, TextFocus focus)
    {
        this.text = text;
        this.pointer = pointer;
        this.focus = focus;
        panels = new PanelPainter(text);
        buttons = new ButtonPainter(text);
        fields = new FieldPainter(text);
    }

    public void Draw(Scene scene, float canvasZoom)
    {
        zoom = canvasZoom;
        var root = scene.Root;
        if (root.Active) Draw(root, Placement.Canvas(root));
    }

    private void Draw(Node node, in Placement at)
    {
        switch (node)
        {
            case Panel panel:
                panels.Draw(panel, at);
                break;
            case Label label:
                text.DrawInBox(label, label.Text, at.Rect, label.FontSize, label.Align, label.Bold, label.Wrap,
                    Colors.From(label.Color));
                break;
            case Button button:
                buttons.Draw(button, at, ReferenceEquals(pointer.Hovered, button),
                    ReferenceEquals(pointer.Pressed, button) && ReferenceEquals(pointer.Hovered, button));
                break;
            case Bar bar:
                BarPainter.Draw(bar, at);
                break;
            case Image image when image.Sprite.Length > 0:
                SpriteArt.Draw(image.Sprite, at.Rect, Colors.From(image.Tint), at.Flip);
                break;
            case TextInput field:
                fields.Draw(field, at, ReferenceEquals(focus.Field, field), focus.Since, zoom);
                break;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Active) Draw(child, at.Child(child));
        }
    }
}
