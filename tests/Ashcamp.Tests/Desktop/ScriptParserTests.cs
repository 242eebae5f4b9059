/*
 * Fixes the script language as ScriptParser reads it: which lines become actions, which are
 * skipped and which are refused. Good lines are compared field by field with the expected verb,
 * argument and seconds. Bad ones must throw a ScriptException whose single-line message starts
 * with the file and line.
 */
using Ashcamp.Engine.Scripting;

namespace Ashcamp.Tests.Desktop;

public class ScriptParserTests
{
    /// <summary>
    /// Verbs, keys and pad buttons are accepted in any of the cases shown and come out as
    /// upper-case names, with Esc becoming ESCAPE. Spaces round a click target are dropped, but
    /// those inside typed text or a file name are kept. Lines other than wait carry 0 seconds.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5", ScriptVerb.Wait, "", 1.5f)]
    [InlineData("wait 0", ScriptVerb.Wait, "", 0f)]
    [InlineData("tap", ScriptVerb.Tap, "", 0f)]
    [InlineData("  click   town/hud/menu/map  ", ScriptVerb.Click, "town/hud/menu/map", 0f)]
    [InlineData("click TAOENHALLLVL.upgrade", ScriptVerb.Click, "TAOENHALLLVL.upgrade", 0f)]
    [InlineData("type Mara of the   dunes", ScriptVerb.Type, "Mara of the   dunes", 0f)]
    [InlineData("type Ёлка ☀", ScriptVerb.Type, "Ёлка ☀", 0f)]
    [InlineData("key enter", ScriptVerb.Key, "ENTER", 0f)]
    [InlineData("key Esc", ScriptVerb.Key, "ESCAPE", 0f)]
    [InlineData("key BACKSPACE", ScriptVerb.Key, "BACKSPACE", 0f)]
    [InlineData("key ctrl+v", ScriptVerb.Key, "CTRL+V", 0f)]
    [InlineData("pad a", ScriptVerb.Pad, "A", 0f)]
    [InlineData("pad START", ScriptVerb.Pad, "START", 0f)]
    [InlineData("screenshot out/town shot.png", ScriptVerb.Screenshot, "out/town shot.png", 0f)]
    [InlineData("dump /tmp/scene.json", ScriptVerb.Dump, "/tmp/scene.json", 0f)]
    [InlineData("QUIT", ScriptVerb.Quit, "", 0f)]
    public void A_well_formed_line_becomes_its_action(string line, ScriptVerb verb, string argument, float seconds)
    {
        var action = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal(verb, action.Verb);
        Assert.Equal(argument, action.Argument);
        Assert.Equal(seconds, action.Seconds);
    }

    [Fact]
    public void Blank_lines_and_comments_are_skipped_and_line_numbers_are_kept()
    {
        var actions = ScriptParser.Parse("# start\n\n   \ntap\r\n  # indented comment\nwait 2\n");
        Assert.Equal([ScriptVerb.Tap, ScriptVerb.Wait], actions.Select(a => a.Verb));
        Assert.Equal([4, 6], actions.Select(a => a.Line));
    }

    /// <summary>
    /// A wait must be a number of zero or more with a point for decimals, so -1, NaN and 1,5 are
    /// refused while the 0 and 1.5 above pass.
    /// </summary>
    [Theory]
    [InlineData("jump", "unknown action")]
    [InlineData("wait", "wait needs a number")]
    [InlineData("wait soon", "wait needs a number")]
    [InlineData("wait -1", "wait needs a number")]
    [InlineData("wait NaN", "wait needs a number")]
    [InlineData("wait 1,5", "wait needs a number")]
    [InlineData("tap twice", "tap takes nothing")]
    [InlineData("quit now", "quit takes nothing")]
    [InlineData("click", "click needs one target")]
    [InlineData("click a b", "click needs one target")]
    [InlineData("type", "type needs the text")]
    [InlineData("key", "unknown key")]
    [InlineData("key F13", "unknown key")]
    [InlineData("pad", "unknown pad button")]
    [InlineData("pad X", "unknown pad button")]
    [InlineData("screenshot", "screenshot needs a file")]
    [InlineData("dump", "dump needs a file")]
    public void A_bad_line_is_refused_with_its_file_and_line(string line, string reason)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse("tap\n# fine\n" + line, "play.txt"));
        Assert.StartsWith("play.txt:3: ", e.Message);
        Assert.Contains(reason, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData("Mara\u2028Ash")]
    [InlineData("Mara\u0085Ash")]
    [InlineData("Mara\u2029Ash")]
    public void A_type_line_keeps_the_unicode_line_separators_in_its_text(string name)
    {
        // Lines end here at a line feed, at both characters together or at a lone carriage return.
        // Splitting at the Unicode separators as well would cut the name in two and turn its
        // second half into an unknown action.
        var actions = ScriptParser.Parse("type " + name + "\nkey ENTER\r\ntap\rquit\n");
        Assert.Equal(new[] { ScriptVerb.Type, ScriptVerb.Key, ScriptVerb.Tap, ScriptVerb.Quit }, actions.Select(a => a.Verb));
        Assert.Equal(name, actions[0].Argument);
    }
}
