using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Raylib_cs;
using Image = Ashcamp.Engine.Ui.Image;

namespace Ashcamp.Desktop;

/// <summary>
/// Draws a scene's tree in order, parents before children, skipping hidden branches. Bodies,
/// animators and sounds draw nothing themselves; their children draw as usual.
/// <para>
/// What does not change is not drawn again: the nodes from the start of the order up to the first
/// one that keeps changing (<see cref="DrawPlan"/>) are drawn once into the canvas's still layer, and
/// each frame shows that layer and draws only the rest; a countdown that ticks once a second renews
/// the layer once a second. A node wholly under an opaque card drawn after it is not drawn at all.
/// </para>
/// </summary>
internal sealed class Renderer
{
    private readonly TextPainter text;
    private readonly PanelPainter panels;
    private readonly ButtonPainter buttons;
    private readonly FieldPainter fields;
    private readonly PointerInput pointer;
    private readonly TextFocus focus;
    private readonly DrawPlan plan;
    private Canvas canvas = null!;
    private int layerCut = -1, layerLook, layerGeneration = -1;

    public Renderer(TextPainter text, PointerInput pointer, TextFocus focus)
    {
        this.text = text;
        this.pointer = pointer;
        this.focus = focus;
        panels = new PanelPainter(text);
        buttons = new ButtonPainter(text);
        fields = new FieldPainter(text);
        plan = new DrawPlan(pointer, focus);
    }

    /// <summary>Nodes drawn from the still layer in the last frame (for the benchmark and tests).</summary>
    public int StillNodes => Math.Max(0, layerCut);

    /// <summary>How many times the still layer was drawn afresh.</summary>
    public int LayerBuilds { get; private set; }

    /// <summary>Nodes drawn in the last frame, from the layer or afresh.</summary>
    public int DrawnNodes => plan.Items.Count;

    public void Draw(Scene scene, Canvas canvas)
    {
        this.canvas = canvas;
        plan.Make(scene, canvas.Zoom);
        if (plan.NewScene)
        {
            layerCut = -1;
            // Pictures of the last scene are rarely needed again soon; freeing them first keeps the peak down.
            canvas.Sprites.Clear();
            canvas.Cards.Clear();
        }
        canvas.Sprites.NextFrame();
        canvas.Cards.NextFrame();

        var items = plan.Items;
        int cut = plan.Cut;
        if (cut > 0 && (cut != layerCut || plan.StillLook != layerLook || layerGeneration != canvas.LayerGeneration))
        {
            canvas.OnTarget(canvas.Layer, Colors.Letterbox);
            for (int i = 0; i < cut; i++) DrawItem(items[i]);
            canvas.OnScreen();
            layerCut = cut;
            layerLook = plan.StillLook;
            layerGeneration = canvas.LayerGeneration;
            LayerBuilds++;
        }
        else if (cut == 0) layerCut = 0;

        if (cut > 0) canvas.DrawLayer();
        for (int i = cut; i < items.Count; i++) DrawItem(items[i]);
    }

    private void DrawItem(in DrawPlan.Item item)
    {
        var at = item.At;
        switch (item.Node)
        {
            case Panel panel:
                panels.Draw(panel, at, canvas.Cards);
                break;
            case Label label:
                text.DrawInBox(label, label.Text, at.Rect, label.FontSize, label.Align, label.Bold, label.Wrap,
                    Colors.From(label.Color));
                break;
            case Button button:
                buttons.Draw(button, at, ReferenceEquals(pointer.Hovered, button),
                    ReferenceEquals(pointer.Pressed, button) && ReferenceEquals(pointer.Hovered, button), canvas.Sprites);
                break;
            case Bar bar:
                BarPainter.Draw(bar, at);
                break;
            case Image image:
                canvas.Sprites.Draw(image.Sprite, at.Rect, Colors.From(image.Tint), at.Flip);
                break;
            case TextInput field:
                fields.Draw(field, at, ReferenceEquals(focus.Field, field), focus.Since);
                break;
        }
    }
}
