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

    public static void Draw(Node? root, Node? focused, Node? hovered)
    {
        if (root == null) return;
        if (hovered is Button { Style: ButtonStyle.Invisible } area && Clickable(area) && Place(root, area) is { } spot)
            DrawHoverCue(root, area, spot.Rect);
        if (focused != null && focused.ActiveInHierarchy && Place(root, focused) is { } at)
        {
            var r = Shapes.Grow(at.Rect, 4);
            bool pill = focused is Button { Style: ButtonStyle.Close };
            // A plot, which draws nothing of its own, wears the ring on its name tag: the pointer's orange
            // glow stays the pointer's, so the two never look alike.
            if (focused is Button { Style: ButtonStyle.Invisible } plot && plot.Parent?.Find("tag") is Panel { Active: true } tag &&
                Place(root, tag) is { } tagAt)
            {
                r = Shapes.Grow(tagAt.Rect, 5);
                pill = true;
            }
            float radius = pill ? r.Height / 2 : 14;
            // Dark on the light cards, with a light edge for the dark bars.
            Shapes.RoundLines(Shapes.Grow(r, 3), radius + 3, 2, Colors.Paper);
            Shapes.RoundLines(r, radius, 3.5f, Colors.Ink);
        }
    }

    // A warm glow on the ground under the hovered spot, and its name tag (a plot's) lit up.
    private static void DrawHoverCue(Node root, Button area, Rectangle r)
    {
        var ground = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height - 48);
        for (int i = 3; i >= 1; i--)
            Raylib.DrawEllipse((int)ground.X, (int)ground.Y, r.Width * (0.36f + i * 0.06f), 14 + i * 7,
                Colors.Fade(Colors.Paper, 0.09f));
        if (area.Parent?.Find("tag") is Panel { Active: true } tag && Place(root, tag) is { } at)
            Shapes.RoundLines(Shapes.Grow(at.Rect, 2), at.Rect.Height / 2 + 2, 2.5f, Colors.Action);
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
