using System.Text;
using Ashcamp.Engine;
using Ashcamp.Engine.Scripting;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Settings;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Keys for the focused text field (caret, selection, cut, copy and paste); Tab, Shift+Tab and the
/// arrows over the buttons and fields in reach, Enter or Space to press the focused one; Enter in a
/// field confirms it, and with nothing focused presses the top card's default button, or taps (the
/// title starts); Esc for the top card, or the settings when no card is open (or to skip a running
/// advert); Ctrl+Q quits.
/// A script's <c>type</c> and <c>key</c> lines go through the same calls as the real keys.
/// </summary>
internal sealed class Keyboard
{
    private readonly GameHost host;
    private readonly TextFocus focus;
    private readonly LocalAdverts adverts;
    private readonly Action? quit;
    private readonly IClipboard clipboard;
    private readonly IKeyReader reader;
    private readonly Action? fullscreen;

    /// <param name="fullscreen">What F11 does.</param>
    public Keyboard(GameHost host, TextFocus focus, LocalAdverts adverts, KeyFocus? keys = null, Action? quit = null,
        IClipboard? clipboard = null, IKeyReader? reader = null, Action? fullscreen = null)
    {
        this.reader = reader ?? new WindowKeys();
        this.fullscreen = fullscreen;
        this.host = host;
        this.focus = focus;
        this.adverts = adverts;
        this.quit = quit;
        this.clipboard = clipboard ?? new WindowClipboard();
        Focus = keys ?? new KeyFocus(host, focus);
    }

    public KeyFocus Focus { get; }

    /// <summary>The field typed text goes into, if any.</summary>
    public TextInput? TypingTarget => focus.Field;

    // Keys read from the window, with the name a script uses for them.
    private static readonly (KeyboardKey Key, string Name, bool Repeats)[] Keys =
    [
        (KeyboardKey.Backspace, "BACKSPACE", true), (KeyboardKey.Delete, "DELETE", true),
        (KeyboardKey.Enter, "ENTER", false), (KeyboardKey.KpEnter, "ENTER", false), (KeyboardKey.Escape, "ESCAPE", false),
        (KeyboardKey.Tab, "TAB", true), (KeyboardKey.Left, "LEFT", true), (KeyboardKey.Right, "RIGHT", true),
        (KeyboardKey.Up, "UP", true), (KeyboardKey.Down, "DOWN", true), (KeyboardKey.Home, "HOME", false),
        (KeyboardKey.End, "END", false), (KeyboardKey.A, "A", false), (KeyboardKey.C, "C", false),
        (KeyboardKey.X, "X", false), (KeyboardKey.V, "V", false), (KeyboardKey.Q, "Q", false),
    ];

    /// <summary>
    /// Every key pressed since the last frame, in the order pressed: a tap shorter than a frame counts
    /// once like any other, and ten quick taps are ten. Typed text comes first, then the keys.
    /// </summary>
    public void Poll()
    {
        for (int c = reader.NextChar(); c > 0; c = reader.NextChar())
        {
            // Space presses a focused button rather than typing into a field somewhere else.
            if (c == ' ' && Focus.Button != null) Press("SPACE");
            else if (Rune.IsValid(c)) Type(char.ConvertFromUtf32(c));
        }
        // A modifier counts for a key when it is held now, was held until just now, or went down
        // before that key in this frame's queue: a quick Ctrl+Q may be down and up again by the frame.
        bool shift = Held(KeyboardKey.LeftShift) || Held(KeyboardKey.RightShift);
        bool ctrl = Held(KeyboardKey.LeftControl) || Held(KeyboardKey.RightControl);
        for (var key = reader.NextPressed(); key != KeyboardKey.Null; key = reader.NextPressed())
        {
            if (key is KeyboardKey.LeftShift or KeyboardKey.RightShift) shift = true;
            else if (key is KeyboardKey.LeftControl or KeyboardKey.RightControl) ctrl = true;
            else if (key == KeyboardKey.F11) fullscreen?.Invoke();
            else if (IndexOf(key) is int at and >= 0) Chord(Keys[at].Name, shift, ctrl);
        }
        // Held keys repeat at the system's pace; a repeat is no press, so it comes only from here.
        foreach (var (key, name, repeats) in Keys)
            if (repeats && reader.Repeated(key)) Chord(name, shift, ctrl);
    }

    private bool Held(KeyboardKey key) => reader.Down(key) || reader.Released(key);

    // A plain loop: a lambda over the loop's key would make its closure every frame, pressed or not.
    private static int IndexOf(KeyboardKey key)
    {
        for (int i = 0; i < Keys.Length; i++)
            if (Keys[i].Key == key) return i;
        return -1;
    }

    private void Chord(string name, bool shift, bool ctrl)
    {
        bool letter = name.Length == 1;
        if (letter && !ctrl) return;   // letters as such arrive as typed text
        string chord = (ctrl ? "CTRL+" : "") + (shift && !letter ? "SHIFT+" : "") + name;
        if (ScriptParser.KeyNames.Contains(chord)) Press(chord);
        else if (ScriptParser.KeyNames.Contains(name)) Press(name);
    }

    /// <summary>Asked to quit (Ctrl+Q).</summary>
    public bool QuitAsked { get; private set; }

    /// <summary>Text into the focused field at its caret; false when no field has the focus (or an advert covers the game).</summary>
    public bool Type(string text)
    {
        if (adverts.Showing || focus.Field is not { } field) return false;
        field.Insert(text);
        focus.Touch();
        // Typing puts the keys on the field: Enter now confirms it, whatever button was focused before.
        if (Focus.Current is not TextInput && Focus.Candidates().Contains(field)) Focus.Take(field);
        return true;
    }

    public void Press(string key)
    {
        if (adverts.Showing)
        {
            if (key == "ESCAPE") adverts.Skip();
            return;
        }
        if (key == "CTRL+Q")
        {
            QuitAsked = true;
            quit?.Invoke();
            return;
        }
        Focus.Refresh();
        var field = TypingField();
        var button = Focus.Button;
        bool select = key.Contains("SHIFT+", StringComparison.Ordinal) && key != "SHIFT+TAB";
        switch (key)
        {
            case "BACKSPACE" when field != null:
                field.Backspace();
                focus.Touch();
                break;
            case "DELETE" when field != null:
                field.Delete();
                focus.Touch();
                break;
            case "LEFT" or "SHIFT+LEFT" when field != null:
                field.MoveCaret(!select && field.HasSelection ? Math.Min(field.Caret, field.Anchor) : field.Caret - 1, select);
                focus.Touch();
                break;
            case "RIGHT" or "SHIFT+RIGHT" when field != null:
                field.MoveCaret(!select && field.HasSelection ? Math.Max(field.Caret, field.Anchor) : field.Caret + 1, select);
                focus.Touch();
                break;
            case "HOME" or "SHIFT+HOME" when field != null:
                field.MoveCaret(0, select);
                focus.Touch();
                break;
            case "END" or "SHIFT+END" when field != null:
                field.MoveCaret(field.Length, select);
                focus.Touch();
                break;
            case "CTRL+A" when field != null:
                field.SelectAll();
                focus.Touch();
                break;
            case "CTRL+C" or "CTRL+X" when field is { HasSelection: true }:
                clipboard.Set(field.Selected);
                if (key == "CTRL+X") field.Insert("");
                focus.Touch();
                break;
            case "CTRL+V" when field != null:
                // As typed text, so whatever watches the typing sees the paste too.
                if (clipboard.Get() is { Length: > 0 } pasted) Type(pasted);
                break;
            case "ENTER" or "SPACE" when button != null:
                host.QueueClick(button);
                break;
            case "ENTER" when field != null:
                host.QueueSubmit(field);
                break;
            case "ENTER" when Focus.DefaultButton() is { } main:
                host.QueueClick(main);
                break;
            case "ENTER" when !KeyFocus.ModalShown(host.Scene?.Root):
                host.Tap();
                break;
            case "SPACE":
                Type(" ");
                break;
            case "ESCAPE":
                if (!CloseTop()) OpenSettings();
                break;
            case "TAB":
                Focus.Move(+1);
                break;
            case "SHIFT+TAB":
                Focus.Move(-1);
                break;
            case "UP":
                Focus.Step(0, -1);
                break;
            case "DOWN":
                Focus.Step(0, 1);
                break;
            case "LEFT":
                Focus.Step(-1, 0);
                break;
            case "RIGHT":
                Focus.Step(1, 0);
                break;
        }
    }

    /// <summary>The field the keys edit: the focused one, or the typing field when no button has the focus.</summary>
    private TextInput? TypingField()
    {
        if (Focus.Current is TextInput focused) return focused;
        return Focus.Current == null ? focus.Field : null;
    }

    /// <summary>
    /// Opens the settings card: by its menu button where the scene shows one, so a recording sees a click;
    /// elsewhere straight through the host.
    /// </summary>
    public void OpenSettings()
    {
        if (host.Scene is { } scene && ScriptTargets.Find(scene, "SettingsCard.ONSETTINGS") is Button { ActiveInHierarchy: true } menu)
            host.QueueClick(menu);
        else
            host.FromOutside(() => host.Find<SettingsCard>()?.ONSETTINGS());
    }

    /// <summary>Presses the top card's close button; false when no card that closes is open.</summary>
    public bool CloseTop()
    {
        if (TopClosable(host.Scene?.Root) is not { CloseButton: { } close }) return false;
        host.QueueClick(close);
        return true;
    }

    /// <summary>The last shown panel in drawing order that has a close button: the one on top.</summary>
    private static Panel? TopClosable(Node? node)
    {
        if (node == null || !node.Active) return null;
        Panel? top = node is Panel { CloseButton: not null } panel ? panel : null;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (TopClosable(children[i]) is { } above) top = above;
        return top;
    }
}
