/*
 * Drives the camp-naming field through a KeyPlayer and compares its text, caret and selection with
 * what the keys should leave. The rows write the result as one string, which Show makes from the
 * field; the paste test checks the length limit directly.
 */
namespace Ashcamp.Tests.Desktop;

public class FieldKeysTests
{
    // Keys on the camp-naming field, which starts with "Keyhold" typed; "|" marks the caret in the result,
    // "[..]" the selection. "type:" types, "paste" pastes "Ash".
    [Theory]
    [InlineData("LEFT LEFT type:X", "KeyhoX|ld")]
    [InlineData("HOME type:Old_", "Old_|Keyhold")]
    [InlineData("HOME RIGHT DELETE", "K|yhold")]
    [InlineData("LEFT LEFT BACKSPACE", "Keyh|ld")]
    [InlineData("SHIFT+LEFT SHIFT+LEFT type:e", "Keyhoe|")]
    [InlineData("HOME SHIFT+END", "[Keyhold]")]
    [InlineData("CTRL+A paste", "Ash|")]
    [InlineData("HOME paste", "Ash|Keyhold")]
    [InlineData("CTRL+A CTRL+X", "|")]
    [InlineData("SHIFT+HOME LEFT type:_", "_|Keyhold")]
    public void Keys_move_the_caret_select_and_paste_in_a_field(string keys, string expected)
    {
        // An unnamed camp is what brings up the naming field, so Typing.Field can be read without
        // a null check.
        var game = CampGame.Camp().Made(named: false).Enter();
        var player = new KeyPlayer(game);
        player.Clipboard.Text = "Ash";
        var field = player.Typing.Field!;
        player.Type("Keyhold");
        foreach (string key in keys.Split(' '))
        {
            // Keys are split at spaces, so a row cannot type a space. For "LEFT LEFT type:X" the
            // caret goes from 7 to 5 and X lands between "Keyho" and "ld".
            if (key.StartsWith("type:")) player.Type(key[5..]);
            else if (key == "paste") player.Key("CTRL+V");
            else player.Key(key);
        }
        Assert.Equal(expected, Show(field));
        // A cut must also replace the "Ash" put on the clipboard above.
        if (keys.EndsWith("CTRL+X")) Assert.Equal("Keyhold", player.Clipboard.Text);
    }

    private static string Show(Ashcamp.Engine.Ui.TextInput field)
    {
        string text = field.Text;
        if (!field.HasSelection) return text.Insert(field.Caret, "|");
        // The caret may stand on either side of the anchor, so the two are put in order before
        // slicing.
        int from = Math.Min(field.Caret, field.Anchor), to = Math.Max(field.Caret, field.Anchor);
        return text[..from] + "[" + text[from..to] + "]" + text[to..];
    }

    [Fact]
    public void A_paste_longer_than_the_room_left_keeps_what_fits_and_the_text_after_the_caret()
    {
        var game = CampGame.Camp().Made(named: false).Enter();
        var player = new KeyPlayer(game);
        var field = player.Typing.Field!;     // 24 characters at most
        player.Type("Keyhold");
        player.Key("HOME");
        // Seven of the 24 characters are taken, so 17 of the 40 x's fit. The caret ends after
        // them, in front of "Keyhold".
        player.Clipboard.Text = new string('x', 40) + "\nline two";
        player.Key("CTRL+V");
        Assert.Equal(new string('x', 17) + "Keyhold", field.Text);
        Assert.Equal(17, field.Caret);
    }
}
