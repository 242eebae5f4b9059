using System.Numerics;
using Ashcamp.Engine;
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Mouse and touch. Any press outside a modal card is a tap for the game; a press and release on the same top-most
/// button is a click. A card, fill or shade under the pointer stops it from reaching what lies below.
/// </summary>
internal sealed class PointerInput
{
    private readonly GameHost host;
    private readonly TextFocus focus;

    public PointerInput(GameHost host, TextFocus focus)
    {
        this.host = host;
        this.focus = focus;
    }

    /// <summary>The top-most button or field under the pointer, or null.</summary>
    public Node? Hovered { get; private set; }

    /// <summary>The top-most node with a hint under the pointer, unless something without one covers it.</summary>
    public Node? Hinted { get; private set; }

    /// <summary>What the pointer went down on, until it comes up.</summary>
    public Node? Pressed { get; private set; }

    /// <summary>Reads this frame's pointer; <paramref name="captured"/> means something over the game (an advert) has it.</summary>
    public void Poll(Vector2 canvasPoint, bool down, bool up, bool captured)
    {
        if (captured)
        {
            Hovered = Pressed = Hinted = null;
            return;
        }
        var root = host.Scene?.Root;
        bool live = root != null && root.Active;
        Hovered = live ? HitTest(root!, Placement.Canvas(root!), canvasPoint) : null;
        Hinted = live && HintHit(root!, Placement.Canvas(root!), canvasPoint, out var hinted) ? hinted : null;
        if (down)
        {
            // A modal card swallows the press: a tap on the settings must not start the title.
            if (!KeyFocus.ModalShown(root)) host.Tap();
            Pressed = Hovered;
            if (Hovered is TextInput field) focus.Set(field);
        }
        if (up)
        {
            if (Pressed is Button button && ReferenceEquals(Pressed, Hovered)) host.QueueClick(button);
            Pressed = null;
        }
    }

    /// <summary>
    /// The left button went down or up this frame. A first finger on a touch screen arrives as the
    /// left button (the window system and Raylib both map it so), so a touch taps and clicks too.
    /// </summary>
    public static (bool Down, bool Up, Vector2 Screen) ReadDevice() =>
        (Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.GetMousePosition());

    public void SceneLoaded() => Hovered = Pressed = Hinted = null;

    /// <summary>Reverse drawing order: children last drawn first, then the node itself.</summary>
    public static Node? HitTest(Node root, in Placement at, Vector2 p)
    {
        Hit(root, at, p, out var found);
        return found;
    }

    private static bool Hit(Node node, in Placement at, Vector2 p, out Node? found)
    {
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.Active && Hit(child, at.Child(child), p, out found)) return true;
        }
        found = null;
        if (!at.Contains(p.X, p.Y)) return false;
        switch (node)
        {
            case Button or TextInput:
                found = node;
                return true;
            case Panel panel when panel.BlocksPointer:
                return true;
            default:
                return false;
        }
    }

    // The same walk as the hit test, stopping at the first node with a hint or at anything that takes the pointer.
    private static bool HintHit(Node node, in Placement at, Vector2 p, out Node? hinted)
    {
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.Active && HintHit(child, at.Child(child), p, out hinted)) return true;
        }
        hinted = null;
        if (!at.Contains(p.X, p.Y)) return false;
        if (Tooltip.HintOf(node).Length > 0)
        {
            hinted = node;
            return true;
        }
        return node is Button or TextInput || node is Panel { BlocksPointer: true };
    }
}
