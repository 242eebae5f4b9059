using Ashcamp.Engine;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Desktop;

/// <summary>
/// The keyboard's place among the buttons and fields the player can use now: those shown and
/// interactable on the top card (or the top modal shade), or on the screen when no card is open.
/// Tab moves it on, Shift+Tab back; a field that gets it also gets the typing focus.
/// </summary>
internal sealed class KeyFocus
{
    private readonly GameHost host;
    private readonly TextFocus text;

    public KeyFocus(GameHost host, TextFocus text)
    {
        this.host = host;
        this.text = text;
    }

    /// <summary>The focused button or field; null until Tab is pressed, or once it is gone.</summary>
    public Node? Current { get; private set; }

    public Button? Button => Current as Button;

    public void Move(int step)
    {
        var list = Candidates();
        if (list.Count == 0)
        {
            Current = null;
            return;
        }
        // From the field being typed in, when the keyboard has not moved yet.
        var from = Current ?? text.Field;
        int at = from == null ? -1 : list.IndexOf(from);
        int next = at < 0 ? (step > 0 ? 0 : list.Count - 1) : ((at + step) % list.Count + list.Count) % list.Count;
        Current = list[next];
        if (Current is TextInput field) text.Set(field);
    }

    /// <summary>Once a frame: a focus that went out of reach (hidden, disabled, covered by a new card) is dropped.</summary>
    public void Refresh()
    {
        if (Current != null && !Candidates().Contains(Current)) Current = null;
    }

    public void Clear() => Current = null;

    /// <summary>In drawing order, within the top layer.</summary>
    public List<Node> Candidates()
    {
        var list = new List<Node>();
        if (host.Scene?.Root is { Active: true } root) Collect(TopLayer(root), list);
        return list;
    }

    private static void Collect(Node node, List<Node> list)
    {
        switch (node)
        {
            case Button button when button.Interactable && button.OnClick != null:
                list.Add(button);
                break;
            case TextInput field:
                list.Add(field);
                break;
        }
        foreach (var child in node.Children)
            if (child.Active) Collect(child, list);
    }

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
