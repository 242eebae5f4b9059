using System.Text;
using Ashcamp.Engine;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Settings;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Keys for the focused text field; Tab and Shift+Tab over the buttons and fields in reach, Enter or
/// Space to press the focused one; Esc for the top card, or the settings when no card is open (or to
/// skip a running advert); Enter with nothing focused is a tap (the title starts).
/// A script's <c>type</c> and <c>key</c> lines go through the same calls as the real keys.
/// </summary>
internal sealed class Keyboard
{
    private readonly GameHost host;
    private readonly TextFocus focus;
    private readonly LocalAdverts adverts;

    public Keyboard(GameHost host, TextFocus focus, LocalAdverts adverts, KeyFocus? keys = null)
    {
        this.host = host;
        this.focus = focus;
        this.adverts = adverts;
        Focus = keys ?? new KeyFocus(host, focus);
    }

    public KeyFocus Focus { get; }

    public void Poll()
    {
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            // Space presses a focused button rather than typing into a field somewhere else.
            if (c == ' ' && Focus.Button != null) Press("SPACE");
            else if (Rune.IsValid(c)) Type(char.ConvertFromUtf32(c));
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Press("BACKSPACE");
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) Press("ENTER");
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) Press("ESCAPE");
        if (Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            Press(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? "SHIFT+TAB" : "TAB");
    }

    /// <summary>Text into the focused field; false when no field has the focus (or an advert covers the game).</summary>
    public bool Type(string text)
    {
        if (adverts.Showing || focus.Field is not { } field) return false;
        field.Append(text);
        focus.Touch();
        return true;
    }

    public void Press(string key)
    {
        if (adverts.Showing)
        {
            if (key == "ESCAPE") adverts.Skip();
            return;
        }
        Focus.Refresh();
        var field = focus.Field;
        var button = Focus.Button;
        switch (key)
        {
            case "BACKSPACE" when field != null:
                field.Backspace();
                focus.Touch();
                break;
            case "ENTER" or "SPACE" when button != null:
                host.QueueClick(button);
                break;
            case "ENTER" when field != null:
                host.QueueSubmit(field);
                break;
            case "ENTER" when !KeyFocus.ModalShown(host.Scene?.Root):
                host.Tap();
                break;
            case "SPACE":
                Type(" ");
                break;
            case "ESCAPE":
                if (TopClosable(host.Scene?.Root) is { CloseButton: { } close }) host.QueueClick(close);
                else host.FromOutside(() => host.Find<SettingsCard>()?.ONSETTINGS());
                break;
            case "TAB":
                Focus.Move(+1);
                break;
            case "SHIFT+TAB":
                Focus.Move(-1);
                break;
        }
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
