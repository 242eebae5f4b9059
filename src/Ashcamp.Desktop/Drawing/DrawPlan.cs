using Ashcamp.Engine;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Image = Ashcamp.Engine.Ui.Image;

namespace Ashcamp.Desktop;

/// <summary>
/// What a frame draws, in order, and which parts of the still layer must be drawn again: the nodes of
/// the shown tree that draw something, less those wholly under an opaque card drawn after them, each
/// with a number for how it looks and the rectangle it may paint; and the patches, where a node
/// appeared, went, moved or changed its look since the last frame. The layer holds the whole picture;
/// a frame mends only its patches, so a countdown's digits or a moving fighter redraw only their own
/// ground, and whatever lies under or over them there. No drawing here, so it runs headless.
/// </summary>
internal sealed class DrawPlan
{
    /// <summary>How far a node may paint past its rectangle: a card's shadow and rim, a button's shadow, text's overhang.</summary>
    public const float PanelReach = 20, Reach = 10;

    /// <summary>Past this share of the canvas, patches cost more than drawing the layer whole.</summary>
    public const float WholeShare = 0.5f;

    public readonly struct Item(Node node, Placement at, int look, Rect reach)
    {
        public readonly Node Node = node;
        public readonly Placement At = at;
        public readonly int Look = look;
        /// <summary>Where the node may paint, in canvas pixels.</summary>
        public readonly Rect Reach = reach;
    }

    /// <summary>A rectangle in canvas pixels.</summary>
    public readonly record struct Rect(float X, float Y, float Right, float Bottom)
    {
        public float Area => MathF.Max(0, Right - X) * MathF.Max(0, Bottom - Y);

        public bool Overlaps(in Rect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

        public Rect Union(in Rect o) => new(MathF.Min(X, o.X), MathF.Min(Y, o.Y), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));
    }

    private sealed class Seen
    {
        public int Look;
        public Rect Reach;
        public long Frame;
    }

    private readonly PointerInput pointer;
    private readonly TextFocus focus;
    private readonly List<Item> items = new();
    private readonly List<int> cards = new();
    private readonly List<Rect> patches = new();
    private readonly Dictionary<Node, Seen> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<Seen> spare = new();
    private Scene? scene;
    private float zoom = 1;
    private long frame;

    public DrawPlan(PointerInput pointer, TextFocus focus)
    {
        this.pointer = pointer;
        this.focus = focus;
    }

    public IReadOnlyList<Item> Items => items;

    /// <summary>Where the layer must be drawn again this frame, merged so no two overlap; empty when nothing changed.</summary>
    public IReadOnlyList<Rect> Patches => patches;

    /// <summary>True when the layer is best drawn whole: a new scene, or patches over much of the canvas.</summary>
    public bool Whole { get; private set; }

    /// <summary>Whether the focused field's caret is in its shown half this frame, as planned.</summary>
    public bool CaretShown { get; private set; }

    /// <summary>True when this plan is the first for its scene.</summary>
    public bool NewScene { get; private set; }

    /// <summary>Plans the next frame of the scene at this zoom (window pixels per canvas pixel).</summary>
    public void Make(Scene scene, float zoom)
    {
        frame++;
        NewScene = !ReferenceEquals(scene, this.scene);
        bool rezoomed = zoom != this.zoom;
        this.zoom = zoom;
        if (NewScene)
        {
            this.scene = scene;
            foreach (var memo in seen.Values) spare.Push(memo);
            seen.Clear();
        }
        Collect(scene);
        HideCovered();
        patches.Clear();
        for (int i = 0; i < items.Count; i++) Compare(items[i]);
        foreach (var (node, memo) in seen)
        {
            if (memo.Frame == frame) continue;
            Patch(memo.Reach);   // gone, or now under a card
            seen.Remove(node);
            spare.Push(memo);
        }
        float area = 0;
        foreach (var patch in patches) area += patch.Area;
        Whole = NewScene || rezoomed || area > WholeShare * GameHost.CanvasWidth * GameHost.CanvasHeight;
        if (Whole) patches.Clear();
    }

    private void Compare(in Item item)
    {
        if (!seen.TryGetValue(item.Node, out var memo))
        {
            memo = spare.Count > 0 ? spare.Pop() : new Seen();
            memo.Look = item.Look;
            memo.Reach = item.Reach;
            seen[item.Node] = memo;
            Patch(item.Reach);
        }
        else if (memo.Look != item.Look)
        {
            Patch(memo.Reach.Union(item.Reach));
            memo.Look = item.Look;
            memo.Reach = item.Reach;
        }
        memo.Frame = frame;
    }

    /// <summary>Adds a patch, merged with every one it touches.</summary>
    private void Patch(Rect patch)
    {
        for (int i = patches.Count - 1; i >= 0; i--)
        {
            if (!patches[i].Overlaps(patch)) continue;
            patch = patch.Union(patches[i]);
            patches.RemoveAt(i);
            i = patches.Count;   // the grown patch may now touch one already passed
        }
        patches.Add(patch);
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
            float reach = node is Panel ? PanelReach : Reach;
            items.Add(new Item(node, at, Look(node, at), new Rect(at.X - reach, at.Y - reach, at.X + at.Width + reach, at.Y + at.Height + reach)));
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
                // Its characters, not its string: a label holding a timer makes none.
                h.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(label.Chars));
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
                // The caret blinks on its own clock: the field is drawn again each time it shows or hides.
                bool focused = ReferenceEquals(focus.Field, field);
                h.Add(focused);
                if (focused) CaretShown = focus.CaretShown;
                h.Add(focused && CaretShown);
                // The caret's place and the selection are part of the look too.
                h.Add(focused ? field.Caret : -1);
                h.Add(focused ? field.Anchor : -1);
                break;
        }
        return h.ToHashCode();
    }

}
