using System.Text;
using Ashcamp.Engine;
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Keys for the focused text field, Esc for the top card (or a running advert), Tab between fields.
/// A script's <c>type</c> and <c>key</c> lines go through the same calls as the real keys.
/// </summary>
internal sealed class Keyboard
{
    private readonly GameHost host;
    private readonly TextFocus focus;
    private readonly LocalAdverts adverts;

    public Keyboard(GameHost host, TextFocus focus, LocalAdverts adverts)
    {
        this.host = host;
        this.focus = focus;
        this.adverts = adverts;
    }

    public void Poll()
    {
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) Type(char.ConvertFromUtf32(c));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Press("BACKSPACE");
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) Press("ENTER");
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) Press("ESCAPE");
        if (Raylib.IsKeyPressed(KeyboardKey.Tab)) Press("TAB");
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
        var field = focus.Field;
        switch (key)
        {
            case "BACKSPACE" when field != null:
                field.Backspace();
                focus.Touch();
                break;
            case "ENTER" when field != null:
                host.QueueSubmit(field);
                break;
            case "ESCAPE":
                if (TopClosable(host.Scene?.Root) is { CloseButton: { } close }) host.QueueClick(close);
                break;
            case "TAB":
                focus.Next();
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
