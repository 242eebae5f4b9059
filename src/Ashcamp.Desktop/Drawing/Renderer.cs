using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Raylib_cs;
using Image = Ashcamp.Engine.Ui.Image;

namespace Ashcamp.Desktop;

/// <summary>
/// Draws a scene's tree in order, parents before children, skipping hidden branches. Bodies,
/// animators and sounds draw nothing themselves; their children draw as usual.
/// <para>
/// The picture is kept in the canvas's still layer and each drawn frame copies it to the screen whole. Only where
/// something changed (<see cref="DrawPlan.Patches"/>) is the layer drawn again, clipped to the patch
/// and with every node that reaches into it, in order: a countdown that ticks once a second redraws its
/// digits once a second, whatever lies over or under them. A node wholly under an opaque card drawn
/// after it is not drawn at all. While a cover (the advert) hides the scene, the scene and the cover's
/// still parts are drawn into the layer once and left there. Planning and drawing are apart, so a frame
/// whose plan changes nothing need not be drawn at all (<see cref="FrameGate"/>).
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
    private int layerGeneration = -1, coverShown = -1;
    private bool layerWhole;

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

    /// <summary>Something drawn over the whole scene that hides it, such as the advert; null for none.</summary>
    public ICover? Cover { get; set; }

    /// <summary>How many times the still layer was drawn whole.</summary>
    public int LayerBuilds { get; private set; }

    /// <summary>Patches mended in the last frame (for the benchmark and tests).</summary>
    public int Patches { get; private set; }

    /// <summary>Nodes drawn in the last frame's picture.</summary>
    public int DrawnNodes => plan.Items.Count;

    /// <summary>
    /// Plans the next frame of the scene, drawing nothing; true when its picture differs from the one on
    /// screen (a patch to mend, the layer to draw whole, the cover's still parts to draw again).
    /// </summary>
    public bool Plan(Scene scene, Canvas canvas)
    {
        this.canvas = canvas;
        plan.Make(scene, canvas.Zoom);
        if (plan.NewScene)
        {
            // Pictures of the last scene are rarely needed again soon; freeing them first keeps the peak down.
            canvas.Sprites.Clear();
            canvas.Cards.Clear();
            NativeTrim.Now();
        }
        // Counted in ticks, drawn or not, so a trim after a burst of new pictures still comes soon.
        NativeTrim.NextFrame();
        if (layerGeneration != canvas.LayerGeneration) layerWhole = false;
        if (Cover is { } cover && cover.Covering(out int shown))
            return shown != coverShown || layerGeneration != canvas.LayerGeneration;
        return coverShown != -1 || plan.Whole || !layerWhole || plan.Patches.Count > 0;
    }

    /// <summary>Plans and draws the next frame of the scene.</summary>
    public void Draw(Scene scene, Canvas canvas)
    {
        Plan(scene, canvas);
        Draw();
    }

    /// <summary>Draws the frame last planned: the patches mended in the layer, and the layer on screen.</summary>
    public void Draw()
    {
        canvas.Sprites.NextFrame();
        canvas.Cards.NextFrame();

        var items = plan.Items;
        Patches = 0;
        if (Cover is { } cover && cover.Covering(out int shown))
        {
            if (shown != coverShown || layerGeneration != canvas.LayerGeneration)
            {
                DrawWhole(items);
                cover.DrawStill(text);
                canvas.OnScreen();
                coverShown = shown;
            }
            canvas.DrawLayer();
            // Once the cover goes, the layer holds it: draw the scene whole again.
            layerWhole = false;
            return;
        }
        coverShown = -1;

        if (plan.Whole || !layerWhole)
        {
            if (canvas.NewView)
            {
                // Straight to the screen, so the view shows sooner; the layer is made and filled on the next frame.
                canvas.OnScreen();
                for (int i = 0; i < items.Count; i++) DrawItem(items[i]);
                return;
            }
            DrawWhole(items);
            layerWhole = true;
        }
        else if (plan.Patches.Count > 0)
        {
            canvas.OnTarget(canvas.Layer, clear: null);
            var patches = plan.Patches;
            for (int i = 0; i < patches.Count; i++) Mend(items, patches[i]);
            Clip.SetPatch(null);
            canvas.Leave();
            Patches = plan.Patches.Count;
        }
        canvas.OnScreen();
        canvas.DrawLayer();
    }

    private void DrawWhole(IReadOnlyList<DrawPlan.Item> items)
    {
        canvas.OnTarget(canvas.Layer, Colors.Letterbox);
        for (int i = 0; i < items.Count; i++) DrawItem(items[i]);
        layerGeneration = canvas.LayerGeneration;
        LayerBuilds++;
    }

    /// <summary>Draws one patch of the layer again, on whole layer pixels, with every node that reaches into them.</summary>
    private void Mend(IReadOnlyList<DrawPlan.Item> items, in DrawPlan.Rect patch)
    {
        float zoom = canvas.Zoom;
        int x0 = Math.Max(0, (int)MathF.Floor(patch.X * zoom)), y0 = Math.Max(0, (int)MathF.Floor(patch.Y * zoom));
        int x1 = Math.Min(canvas.Layer.Texture.Width, (int)MathF.Ceiling(patch.Right * zoom));
        int y1 = Math.Min(canvas.Layer.Texture.Height, (int)MathF.Ceiling(patch.Bottom * zoom));
        if (x1 <= x0 || y1 <= y0) return;
        Clip.SetPatch((x0, y0, x1 - x0, y1 - y0));
        Clip.Entered(layer: true);
        Raylib.ClearBackground(Colors.Letterbox);
        var pixels = new DrawPlan.Rect(x0 / zoom, y0 / zoom, x1 / zoom, y1 / zoom);
        for (int i = 0; i < items.Count; i++)
            if (items[i].Reach.Overlaps(pixels)) DrawItem(items[i]);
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
                text.DrawInBox(label, label.Chars, at.Rect, label.FontSize, label.Align, label.Bold, label.Wrap,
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
                fields.Draw(field, at, ReferenceEquals(focus.Field, field), plan.CaretShown);
                break;
        }
    }
}
