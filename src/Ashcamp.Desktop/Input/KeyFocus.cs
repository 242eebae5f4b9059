using System.Numerics;
using Ashcamp.Engine;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Desktop;

/// <summary>
/// The keyboard's place among the buttons and fields the player can use now: those shown and
/// interactable on the top card (or the top modal shade), or on the screen when no card is open.
/// Tab moves it on in reading order, Shift+Tab back, the arrows to the nearest one that way; a field
/// that gets it also gets the typing focus. A card that opens takes the focus and gives it back
/// to the button that opened it when it closes; a button that goes away for a moment (Attack during
/// the enemy's turn) gets it back when it returns.
/// </summary>
internal sealed class KeyFocus
{
    private readonly GameHost host;
    private readonly TextFocus text;
    // The cards open over each other, with what had the focus when each opened.
    private readonly List<(Node Layer, Node? Opener)> opened = new();
    private Node? layer;
    private Node? away;
    private Engine.Scenes.Scene? scene;

    public KeyFocus(GameHost host, TextFocus text)
    {
        this.host = host;
        this.text = text;
    }

    /// <summary>The focused button or field; null until a key moves it, or once it is gone.</summary>
    public Node? Current { get; private set; }

    public Button? Button => Current as Button;

    public void Move(int step)
    {
        var list = Candidates();
        away = null;
        if (list.Count == 0)
        {
            Current = null;
            return;
        }
        // From the field being typed in, when the keyboard has not moved yet.
        var from = Current ?? text.Field;
        int at = from == null ? -1 : list.IndexOf(from);
        int next = at < 0 ? (step > 0 ? 0 : list.Count - 1) : ((at + step) % list.Count + list.Count) % list.Count;
        Set(list[next]);
    }

    /// <summary>To the nearest button or field in that direction (x, y of -1, 0 or 1); the first one when nothing has the focus.</summary>
    public void Step(int dx, int dy)
    {
        var root = host.Scene?.Root;
        var list = Candidates();
        away = null;
        if (root == null || list.Count == 0) return;
        var from = Current ?? text.Field;
        if (from == null || !list.Contains(from) || FocusRing.Place(root, from) is not { } start)
        {
            Set(list[0]);
            return;
        }
        var origin = Center(start);
        var way = new Vector2(dx, dy);
        Node? best = null;
        float bestScore = float.MaxValue;
        foreach (var node in list)
        {
            if (ReferenceEquals(node, from) || FocusRing.Place(root, node) is not { } at) continue;
            var d = Center(at) - origin;
            float along = Vector2.Dot(d, way);
            if (along <= 1) continue;
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            // Straight ahead beats a shorter hop off to the side.
            float score = along + 2.5f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = node;
            }
        }
        if (best != null) Set(best);
    }

    /// <summary>
    /// Once a frame: a card that opened takes the focus, one that closed gives it back, and a focus that
    /// went out of reach (hidden, disabled) waits to come back.
    /// </summary>
    public void Refresh()
    {
        var root = host.Scene?.Root;
        var top = root is { Active: true } ? TopLayer(root) : null;
        if (!ReferenceEquals(host.Scene, scene))
        {
            // A new scene starts with nothing focused; a card it opens with is no news.
            scene = host.Scene;
            layer = top;
            opened.Clear();
            Current = away = null;
        }
        else if (!ReferenceEquals(top, layer)) LayerChanged(root, top);
        if (Current == null && away == null) return;
        // Asked every frame: one node's reach is checked in place, with no list of every candidate.
        if (Current != null && !Reachable(root, top, Current))
        {
            away = Current;
            Current = null;
        }
        else if (Current == null && away != null && Reachable(root, top, away))
        {
            Current = away;
            away = null;
        }
    }

    /// <summary>Whether <paramref name="node"/> is among <see cref="Candidates"/>: shown, pressable or a field, on the top layer.</summary>
    private static bool Reachable(Node? root, Node? top, Node node)
    {
        if (root is not { Active: true } || top == null || !node.ActiveInHierarchy) return false;
        if (node is Button button ? !button.Interactable || button.OnClick == null : node is not TextInput) return false;
        for (var n = node; n != null; n = n.Parent)
            if (ReferenceEquals(n, top)) return true;
        return false;
    }

    private void LayerChanged(Node? root, Node? top)
    {
        layer = top;
        if (root == null || top == null)
        {
            opened.Clear();
            return;
        }
        // Back to a card already open (or the screen): the one above it has closed.
        int back = opened.FindIndex(o => ReferenceEquals(o.Layer, top));
        if (back >= 0 || ReferenceEquals(top, root))
        {
            var opener = back >= 0 && back + 1 < opened.Count ? opened[back + 1].Opener
                : back < 0 && opened.Count > 0 ? opened[0].Opener : null;
            opened.RemoveRange(back + 1, opened.Count - back - 1);
            away = null;
            Current = opener != null && Candidates().Contains(opener) ? opener : null;
            return;
        }
        opened.Add((top, Current ?? away));
        away = null;
        Current = First(top);
        if (Current is TextInput field) text.Set(field);
    }

    /// <summary>
    /// Where the focus lands on a card that opens: its text field, to be filled in first; else its default
    /// button; else its first button that neither closes nor destroys; else its close button.
    /// </summary>
    private Node? First(Node top)
    {
        var list = Candidates();
        if (list.OfType<TextInput>().FirstOrDefault() is { } field) return field;
        if (DefaultButton() is { } main) return main;
        // Never straight onto a button that destroys (Delete camp): the close button is the safer landing.
        var close = (top as Panel)?.CloseButton;
        return list.FirstOrDefault(n => n is Button { Style: not (ButtonStyle.Close or ButtonStyle.Danger) } b && !ReferenceEquals(b, close))
               ?? list.FirstOrDefault(n => n is Button { Style: ButtonStyle.Close } || ReferenceEquals(n, close))
               ?? list.FirstOrDefault();
    }

    public void Clear()
    {
        Current = null;
        away = null;
    }

    /// <summary>Puts the focus on a field the player types into.</summary>
    public void Take(TextInput field)
    {
        away = null;
        Current = field;
    }

    private void Set(Node node)
    {
        Current = node;
        if (node is TextInput field) text.Set(field);
    }

    /// <summary>What Enter presses with nothing focused: the button the top card names as its default (Next, Confirm, Done), if it can be pressed.</summary>
    public Button? DefaultButton()
    {
        if (host.Scene?.Root is not { Active: true } root) return null;
        var top = TopLayer(root);
        foreach (var panel in top.Descendants().Prepend(top).OfType<Panel>())
            if (panel.DefaultButton is { } named && panel.ActiveInHierarchy && Candidates().Contains(named)) return named;
        return null;
    }

    /// <summary>Within the top layer, in reading order: top to bottom, and left to right along a row.</summary>
    public List<Node> Candidates()
    {
        var placed = new List<(Node Node, Placement At)>();
        if (host.Scene?.Root is { Active: true } root)
        {
            var top = TopLayer(root);
            if (FocusRing.Place(root, top) is { } at) Collect(top, at, placed);
        }
        return ReadingOrder(placed);
    }

    private static List<Node> ReadingOrder(List<(Node Node, Placement At)> placed)
    {
        // Stable: what shares a spot keeps its drawing order.
        var byTop = placed.Select((p, i) => (p.Node, p.At, i)).OrderBy(p => p.At.Y).ThenBy(p => p.i).ToList();
        var list = new List<Node>(byTop.Count);
        int start = 0;
        while (start < byTop.Count)
        {
            // A row: everything whose middle lies within the height of the row's first item.
            var first = byTop[start].At;
            int end = start + 1;
            while (end < byTop.Count && byTop[end].At.Y + byTop[end].At.Height / 2 < first.Y + first.Height) end++;
            list.AddRange(byTop.Skip(start).Take(end - start).OrderBy(p => p.At.X).ThenBy(p => p.i).Select(p => p.Node));
            start = end;
        }
        return list;
    }

    private static void Collect(Node node, in Placement at, List<(Node, Placement)> list)
    {
        switch (node)
        {
            case Button button when button.Interactable && button.OnClick != null:
                list.Add((button, at));
                break;
            case TextInput field:
                list.Add((field, at));
                break;
        }
        foreach (var child in node.Children)
            if (child.Active) Collect(child, at.Child(child), list);
    }

    private static Vector2 Center(in Placement at) => new(at.X + at.Width / 2, at.Y + at.Height / 2);

    /// <summary>Whether a shade (a modal card such as the settings) is shown: then a tap is the card's, not the game's.</summary>
    public static bool ModalShown(Node? root) =>
        root != null && root.Descendants().Any(n => n is Panel { Style: PanelStyle.Shade } && n.ActiveInHierarchy);

    /// <summary>The last shown card or shade in drawing order, or the whole screen; what lies inside one belongs to it.</summary>
    public static Node TopLayer(Node root)
    {
        Node top = root;
        Find(root, ref top);
        return top;
    }

    private static void Find(Node node, ref Node top)
    {
        foreach (var child in node.Children)
        {
            if (!child.Active) continue;
            if (child is Panel { Style: PanelStyle.Card or PanelStyle.Shade }) top = child;
            else Find(child, ref top);
        }
    }
}
