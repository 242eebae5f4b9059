using Ashcamp.Engine;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Settings;

namespace Ashcamp.Desktop;

/// <summary>
/// The game by gamepad: the stick and the pad move the focus to the nearest button, A presses it, B
/// closes the top card, Start opens (or closes) the settings. A name is spelt in place: A on a text
/// field starts spelling, up and down turn the letter at the caret, right adds a letter, left takes
/// one away, and A confirms the name (B stops spelling without it). A script's <c>pad</c> lines come
/// through <see cref="Press"/> as the real pad's buttons do.
/// </summary>
internal sealed class PadControl
{
    // The letters up and down turn through, in order; a name starts with a capital.
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789 -'";

    private readonly GameHost host;
    private readonly Keyboard keyboard;
    private readonly LocalAdverts adverts;

    public PadControl(GameHost host, Keyboard keyboard, LocalAdverts adverts)
    {
        this.host = host;
        this.keyboard = keyboard;
        this.adverts = adverts;
    }

    /// <summary>The field being spelt, or null.</summary>
    public TextInput? Spelling { get; private set; }

    public void Press(string name)
    {
        if (adverts.Showing)
        {
            if (name is "B" or "START") adverts.Skip();
            return;
        }
        var focus = keyboard.Focus;
        focus.Refresh();
        if (Spelling is { } field && !(field.ActiveInHierarchy && focus.Candidates().Contains(field))) Spelling = null;
        if (Spelling != null)
        {
            Spell(Spelling, name);
            return;
        }
        switch (name)
        {
            case "UP": focus.Step(0, -1); break;
            case "DOWN": focus.Step(0, 1); break;
            case "LEFT": focus.Step(-1, 0); break;
            case "RIGHT": focus.Step(1, 0); break;
            case "A" when (focus.Current ?? TypingField(focus)) is TextInput text:
                Spelling = text;
                focus.Take(text);
                text.MoveCaret(text.Length);
                if (text.Length == 0) keyboard.Type(Letters[..1]);
                break;
            case "A":
                keyboard.Press("ENTER");
                break;
            case "B":
                keyboard.CloseTop();
                break;
            case "START":
                if (host.Find<SettingsCard>() is { } settings)
                {
                    if (!settings.panel.ActiveInHierarchy) keyboard.OpenSettings();
                    else if (!keyboard.CloseTop()) host.FromOutside(settings.ONCLOSE);
                }
                break;
        }
    }

    // With nothing focused, the field being typed into, if it lies on the top card.
    private TextInput? TypingField(KeyFocus focus) =>
        focus.Current == null && keyboard.TypingTarget is { } field && focus.Candidates().Contains(field) ? field : null;

    private void Spell(TextInput field, string name)
    {
        switch (name)
        {
            case "UP" or "DOWN":
                if (field.Length == 0)
                {
                    keyboard.Type(Letters[..1]);
                    break;
                }
                string last = field.Before(field.Length)[field.Before(field.Length - 1).Length..];
                int at = Letters.IndexOf(last, StringComparison.Ordinal);
                int next = at < 0 ? 0 : (at + (name == "UP" ? 1 : -1) + Letters.Length) % Letters.Length;
                keyboard.Press("BACKSPACE");
                keyboard.Type(Letters[next].ToString());
                break;
            case "RIGHT":
                // The next letter starts small: a name is a capital, then small letters.
                keyboard.Type(field.Length == 0 ? "A" : "a");
                break;
            case "LEFT":
                keyboard.Press("BACKSPACE");
                break;
            case "A":
                Spelling = null;
                host.QueueSubmit(field);
                break;
            case "B":
                Spelling = null;
                break;
            case "START":
                Spelling = null;
                Press("START");
                break;
        }
    }
}
