using Ashcamp.Engine;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Desktop;

/// <summary>
/// Which text field the keyboard types into. A scene starts with its first field focused; when the
/// focused field is hidden, focus moves to the first field that is shown.
/// </summary>
internal sealed class TextFocus
{
    private readonly GameHost host;
    private readonly Func<double> now;

    /// <param name="now">Seconds for the caret's blink; the window's clock unless a test gives one.</param>
    public TextFocus(GameHost host, Func<double>? now = null)
    {
        this.host = host;
        this.now = now ?? Raylib_cs.Raylib.GetTime;
    }

    public TextInput? Field { get; private set; }

    /// <summary>When the focus last changed or the field last took a key; the caret blinks from there.</summary>
    public double Since { get; private set; }

    public void SceneLoaded(Scene scene) => Set(FirstField(scene.Root, shownOnly: false));

    public void Set(TextInput? field)
    {
        Field = field;
        Touch();
    }

    public void Touch() => Since = now();

    /// <summary>The caret shows for half a second, then hides for half a second, starting on at every key.</summary>
    public bool CaretShown => (now() - Since) % 1.0 < 0.5;

    /// <summary>Once a frame: keep the focus on a field the player can see.</summary>
    public void Refresh()
    {
        if (Field != null && Field.ActiveInHierarchy) return;
        var root = host.Scene?.Root;
        var next = root == null ? null : FirstField(root, shownOnly: true);
        if (!ReferenceEquals(next, Field)) Set(next);
    }

    /// <summary>The next shown field after the focused one, wrapping round.</summary>
    public void Next()
    {
        var root = host.Scene?.Root;
        if (root == null) return;
        TextInput? first = null, next = null;
        bool passed = Field == null;
        Walk(root, ref first, ref next, ref passed);
        Set(next ?? first);
    }

    private void Walk(Node node, ref TextInput? first, ref TextInput? next, ref bool passed)
    {
        if (!node.Active || next != null) return;
        if (node is TextInput field)
        {
            first ??= field;
            if (passed && !ReferenceEquals(field, Field)) next = field;
            if (ReferenceEquals(field, Field)) passed = true;
        }
        foreach (var child in node.Children) Walk(child, ref first, ref next, ref passed);
    }

    private static TextInput? FirstField(Node node, bool shownOnly)
    {
        if (shownOnly && !node.Active) return null;
        if (node is TextInput field) return field;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (FirstField(children[i], shownOnly) is { } found) return found;
        return null;
    }
}
