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
/// one that keeps changing are drawn once into the canvas's still layer, and each frame shows that
/// layer and draws only the rest. A node counts as changing when it looked different twice within
/// <see cref="RestlessFrames"/> frames; a countdown that ticks once a second renews the layer once a
/// second. A node wholly under an opaque card drawn after it is not drawn at all.
/// </para>
/// </summary>
internal sealed class Renderer
{
    private const int RestlessFrames = 30;
    private const long Never = long.MinValue / 4;

    private readonly struct Item(Node node, Placement at, int look)
    {
        public readonly Node Node = node;
        public readonly Placement At = at;
        public readonly int Look = look;
    }

    private sealed class Seen
    {
        public int Look;
        public long Changed = Never, ChangedBefore = Never;
    }

    private readonly TextPainter text;
    private readonly PanelPainter panels;
    private readonly ButtonPainter buttons;
    private readonly FieldPainter fields;
    private readonly PointerInput pointer;
    private readonly TextFocus focus;
    private readonly List<Item> items = new();
    private readonly List<int> cards = new();
    private readonly Dictionary<Node, Seen> seen = new(ReferenceEqualityComparer.Instance);
    private Scene? scene;
    private Canvas canvas = null!;
    private float zoom = 1;
    private long frame;
    private int layerCut = -1, layerLook, layerGeneration = -1;

    public Renderer(TextPainter text, PointerInput pointer, TextFocus focus)
    {
        this.text = text;
        this.pointer = pointer;
        this.focus = focus;
        panels = new PanelPainter(text);
        buttons = new ButtonPainter(text);
        fields = new FieldPainter(text);
    }

    /// <summary>Nodes drawn from the still layer in the last frame (for the benchmark and tests).</summary>
    public int StillNodes => Math.Max(0, layerCut);

    /// <summary>How many times the still layer was drawn afresh.</summary>
    public int LayerBuilds { get; private set; }

    /// <summary>Nodes drawn in the last frame, from the layer or afresh.</summary>
    public int DrawnNodes => items.Count;

    public void Draw(Scene scene, Canvas canvas)
    {
        this.canvas = canvas;
        zoom = canvas.Zoom;
        frame++;
        if (!ReferenceEquals(scene, this.scene))
        {
            this.scene = scene;
            seen.Clear();
            layerCut = -1;
            // Pictures of the last scene are rarely needed again soon; freeing them first keeps the peak down.
            canvas.Sprites.Clear();
            canvas.Cards.Clear();
        }
        canvas.Sprites.NextFrame();
        canvas.Cards.NextFrame();

        Collect(scene);
        HideCovered();
        int cut = items.Count, look = 17;
        for (int i = 0; i < items.Count; i++)
        {
            if (Restless(items[i]))
            {
                cut = i;
                break;
            }
            look = HashCode.Combine(look, items[i].Look);
        }

        if (cut > 0 && (cut != layerCut || look != layerLook || layerGeneration != canvas.LayerGeneration))
        {
            canvas.OnTarget(canvas.Layer, Colors.Letterbox);
            for (int i = 0; i < cut; i++) DrawItem(items[i]);
            canvas.OnScreen();
            layerCut = cut;
            layerLook = look;
            layerGeneration = canvas.LayerGeneration;
            LayerBuilds++;
        }
        else if (cut == 0) layerCut = 0;

        if (cut > 0) canvas.DrawLayer();
        for (int i = cut; i < items.Count; i++) DrawItem(items[i]);
    }

    private void Collect(Scene scene)
    {
        items.Clear();
        cards.Clear();
        var root = scene.Root;
        if (root.Active) Collect(root, Placement.Canvas(root));
    }

    private void Collect(Node node, in Placement at)
    {
        if (Draws(node))
        {
            if (node is Panel { Style: PanelStyle.Card } card && card.Color.A >= 1f) cards.Add(items.Count);
            items.Add(new Item(node, at, Look(node, at)));
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Active) Collect(child, at.Child(child));
        }
    }

    private static bool Draws(Node node) => node switch
    {
        Panel panel => panel.Style is PanelStyle.Card or PanelStyle.Fill or PanelStyle.Shade,
        Button button => button.Style != ButtonStyle.Invisible,
        Image image => image.Sprite.Length > 0,
        Label or Bar or TextInput => true,
        _ => false,
    };

    /// <summary>Drops every node drawn before an opaque card and lying wholly inside it, clear of its round corners.</summary>
    private void HideCovered()
    {
        if (cards.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            bool covered = false;
            foreach (int c in cards)
            {
                if (c <= i) continue;
                var card = items[c];
                float inset = ((Panel)card.Node).Radius * 0.3f;
                var a = item.At;
                var b = card.At;
                if (a.X >= b.X + inset && a.Y >= b.Y + inset &&
                    a.X + a.Width <= b.X + b.Width - inset && a.Y + a.Height <= b.Y + b.Height - inset)
                {
                    covered = true;
                    break;
                }
            }
            if (covered) continue;
            // Cards keep their place in the list, so their indices are moved down with them.
            if (kept != i)
                for (int c = 0; c < cards.Count; c++)
                    if (cards[c] == i) cards[c] = kept;
            items[kept++] = item;
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    private bool Restless(in Item item)
    {
        if (item.Node is TextInput field && ReferenceEquals(focus.Field, field)) return true;   // the caret blinks
        if (!seen.TryGetValue(item.Node, out var memo))
        {
            seen[item.Node] = new Seen { Look = item.Look };
            return false;
        }
        if (memo.Look != item.Look)
        {
            memo.Look = item.Look;
            memo.ChangedBefore = memo.Changed;
            memo.Changed = frame;
        }
        return frame - memo.ChangedBefore < RestlessFrames;
    }

    /// <summary>Everything that decides how a node looks, folded into one number.</summary>
    private int Look(Node node, in Placement at)
    {
        var h = new HashCode();
        h.Add(at.X);
        h.Add(at.Y);
        h.Add(at.Width);
        h.Add(at.Height);
        h.Add(at.Flip);
        switch (node)
        {
            case Panel panel:
                h.Add(panel.Style);
                h.Add(panel.Color);
                h.Add(panel.Radius);
                h.Add(panel.Title);
                break;
            case Label label:
                h.Add(label.Text);
                h.Add(label.FontSize);
                h.Add(label.Color);
                h.Add(label.Align);
                h.Add(label.Bold);
                h.Add(label.Wrap);
                break;
            case Button button:
                h.Add(button.Style);
                h.Add(button.Interactable);
                h.Add(button.OnClick != null);
                h.Add(button.Text);
                h.Add(button.Icon);
                h.Add(button.FontSize);
                h.Add(ReferenceEquals(pointer.Hovered, button));
                h.Add(ReferenceEquals(pointer.Pressed, button));
                break;
            case Bar bar:
                h.Add(bar.Background);
                h.Add(bar.Tint);
                // A bar that creeps is redrawn when its end moves by half a window pixel, not every frame.
                h.Add((int)MathF.Round(bar.Fill * at.Width * zoom * 2));
                break;
            case Image image:
                h.Add(image.Sprite);
                h.Add(image.Tint);
                break;
            case TextInput field:
                h.Add(field.Text);
                h.Add(field.Placeholder);
                h.Add(field.FontSize);
                break;
        }
        return h.ToHashCode();
    }

    private void DrawItem(in Item item)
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
