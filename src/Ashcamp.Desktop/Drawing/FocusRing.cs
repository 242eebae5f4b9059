using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Drawn over the scene: a ring round the keyboard's focus, a soft cue over a hovered tap area that
/// draws nothing of its own (a building's plot), and the pointer's shape over anything tappable.
/// </summary>
internal sealed class FocusRing
{
    private MouseCursor cursor = MouseCursor.Default;

    // What the ring and the cue will draw: found once, so the frame's look and its drawing never part.
    private struct Marks
    {
        public bool Cue, CueTag, Ring, Pill;
        public Rectangle CueAt, TagAt, RingAt;
    }

    public static void Draw(Node? root, Node? focused, Node? hovered)
    {
        var m = Find(root, focused, hovered);
        if (m.Cue) DrawHoverCue(m);
        if (m.Ring)
        {
            var r = m.RingAt;
            float radius = m.Pill ? r.Height / 2 : 14;
            // Dark on the light cards, with a light edge for the dark bars.
            Shapes.RoundLines(Shapes.Grow(r, 3), radius + 3, 2, Colors.Paper);
            Shapes.RoundLines(r, radius, 3.5f, Colors.Ink);
        }
    }

    /// <summary>A number for what <see cref="Draw"/> would draw now: it changes when the ring or the cue moves, comes or goes.</summary>
    public static int Look(Node? root, Node? focused, Node? hovered)
    {
        var m = Find(root, focused, hovered);
        var h = new HashCode();
        h.Add(m.Cue);
        h.Add(m.CueTag);
        h.Add(m.Ring);
        h.Add(m.Pill);
        Add(ref h, m.CueAt);
        Add(ref h, m.TagAt);
        Add(ref h, m.RingAt);
        return h.ToHashCode();
    }

    private static void Add(ref HashCode h, Rectangle r)
    {
        h.Add(r.X);
        h.Add(r.Y);
        h.Add(r.Width);
        h.Add(r.Height);
    }

    private static Marks Find(Node? root, Node? focused, Node? hovered)
    {
        var m = new Marks();
        if (root == null) return m;
        if (hovered is Button { Style: ButtonStyle.Invisible } area && Clickable(area) && Place(root, area) is { } spot)
        {
            m.Cue = true;
            m.CueAt = spot.Rect;
            if (area.Parent?.Find("tag") is Panel { Active: true } tag && Place(root, tag) is { } at)
            {
                m.CueTag = true;
                m.TagAt = at.Rect;
            }
        }
        if (focused != null && focused.ActiveInHierarchy && Place(root, focused) is { } placed)
        {
            m.Ring = true;
            m.RingAt = Shapes.Grow(placed.Rect, 4);
            m.Pill = focused is Button { Style: ButtonStyle.Close };
            // A plot, which draws nothing of its own, wears the ring on its name tag: the pointer's orange
            // glow stays the pointer's, so the two never look alike.
            if (focused is Button { Style: ButtonStyle.Invisible } plot && plot.Parent?.Find("tag") is Panel { Active: true } tag &&
                Place(root, tag) is { } tagAt)
            {
                m.RingAt = Shapes.Grow(tagAt.Rect, 5);
                m.Pill = true;
            }
        }
        return m;
    }

    // A warm glow on the ground under the hovered spot, and its name tag (a plot's) lit up.
    private static void DrawHoverCue(in Marks m)
    {
        var r = m.CueAt;
        var ground = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height - 48);
        for (int i = 3; i >= 1; i--)
            Raylib.DrawEllipse((int)ground.X, (int)ground.Y, r.Width * (0.36f + i * 0.06f), 14 + i * 7,
                Colors.Fade(Colors.Paper, 0.09f));
        if (m.CueTag) Shapes.RoundLines(Shapes.Grow(m.TagAt, 2), m.TagAt.Height / 2 + 2, 2.5f, Colors.Action);
    }

    /// <summary>A hand over what can be tapped, a text bar over a field, the arrow elsewhere.</summary>
    public void Point(Node? hovered)
    {
        var want = hovered switch
        {
            Button button when Clickable(button) => MouseCursor.PointingHand,
            TextInput => MouseCursor.IBeam,
            _ => MouseCursor.Default,
        };
        if (want == cursor) return;
        cursor = want;
        Raylib.SetMouseCursor(want);
    }

    private static bool Clickable(Button button) => button.Interactable && button.OnClick != null;

    /// <summary>Where a node lands, placed through its parents the way drawing places it.</summary>
    public static Placement? Place(Node root, Node node)
    {
        // Up the parents by recursion rather than a list: the ring is placed every frame it shows.
        if (ReferenceEquals(node, root)) return Placement.Canvas(root);
        if (node.Parent is not { } parent) return null;
        return Place(root, parent) is { } at ? at.Child(node) : null;
    }
}
