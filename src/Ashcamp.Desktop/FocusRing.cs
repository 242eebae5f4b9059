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

    public void Draw(Node? root, Node? focused, Node? hovered)
    {
        if (root == null) return;
        if (hovered is Button { Style: ButtonStyle.Invisible } area && Clickable(area) && Place(root, area) is { } spot)
        {
            var r = spot.Rect;
            Shapes.Round(r, 18, Colors.Fade(Colors.Paper, 0.16f));
            Shapes.RoundLines(r, 18, 2.5f, Colors.Fade(Colors.Bone, 0.85f));
        }
        if (focused != null && focused.ActiveInHierarchy && Place(root, focused) is { } at)
        {
            var r = Shapes.Grow(at.Rect, 4);
            float radius = focused is Button { Style: ButtonStyle.Close } ? r.Height / 2 : 14;
            // Dark on the light cards, with a light edge for the dark bars.
            Shapes.RoundLines(Shapes.Grow(r, 3), radius + 3, 2, Colors.Paper);
            Shapes.RoundLines(r, radius, 3.5f, Colors.Ink);
        }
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
        var chain = new Stack<Node>();
        Node? n = node;
        for (; n != null && !ReferenceEquals(n, root); n = n.Parent) chain.Push(n);
        if (n == null) return null;
        var at = Placement.Canvas(root);
        foreach (var child in chain) at = at.Child(child);
        return at;
    }
}
