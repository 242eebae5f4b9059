using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Image = Ashcamp.Engine.Ui.Image;

namespace Ashcamp.Desktop;

/// <summary>
/// What a frame draws, in order, and how much of it stays still: the nodes of the shown tree that draw
/// something, less those wholly under an opaque card drawn after them, each with a number for how it
/// looks; and the cut, the first node that keeps changing (it looked different twice within
/// <see cref="RestlessFrames"/> frames). The nodes before the cut can come from a layer drawn earlier,
/// for as long as <see cref="StillLook"/> stays the same. No drawing here, so it runs headless.
/// </summary>
internal sealed class DrawPlan
{
    public const int RestlessFrames = 30;
    private const long Never = long.MinValue / 4;

    public readonly struct Item(Node node, Placement at, int look)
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

    private readonly PointerInput pointer;
    private readonly TextFocus focus;
    private readonly List<Item> items = new();
    private readonly List<int> cards = new();
    private readonly Dictionary<Node, Seen> seen = new(ReferenceEqualityComparer.Instance);
    private Scene? scene;
    private float zoom = 1;
    private long frame;

    public DrawPlan(PointerInput pointer, TextFocus focus)
    {
        this.pointer = pointer;
        this.focus = focus;
    }

    public IReadOnlyList<Item> Items => items;

    /// <summary>Index of the first node that keeps changing; the count of nodes when none does.</summary>
    public int Cut { get; private set; }

    /// <summary>How the nodes before the cut look, folded into one number.</summary>
    public int StillLook { get; private set; }

    /// <summary>True when this plan is the first for its scene.</summary>
    public bool NewScene { get; private set; }

    /// <summary>Plans the next frame of the scene at this zoom (window pixels per canvas pixel).</summary>
    public void Make(Scene scene, float zoom)
    {
        this.zoom = zoom;
        frame++;
        NewScene = !ReferenceEquals(scene, this.scene);
        if (NewScene)
        {
            this.scene = scene;
            seen.Clear();
        }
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
        Cut = cut;
        StillLook = look;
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

}
