/*
 * Turns the text of an input script into a list of ScriptAction records, checking each line's form
 * without running anything. Parse cuts the text into lines, skips blanks and comments, and hands
 * the rest to ParseLine, which picks the verb and checks what follows it, through Bare or WithFile
 * for the verbs that share a rule. A refusal deep in that path is a ScriptException without a
 * position; Parse catches it and adds one. The first bad line ends the parse, so a caller gets the
 * whole script or none of it.
 */
using System.Globalization;

namespace Ashcamp.Engine.Scripting;

/// <summary>
/// Reads an input script: one action a line, blank lines and lines starting with '#' skipped.
/// Anything else that is not a well-formed action is refused with its file and line number.
/// </summary>
public static class ScriptParser
{
    /// <summary>The key names a script may press; the desktop gives each its meaning.</summary>
    public static readonly IReadOnlyList<string> KeyNames =
    [
        "ENTER", "ESCAPE", "BACKSPACE", "DELETE", "TAB", "SHIFT+TAB", "SPACE", "UP", "DOWN", "LEFT", "RIGHT",
        "SHIFT+LEFT", "SHIFT+RIGHT", "HOME", "END", "SHIFT+HOME", "SHIFT+END", "CTRL+A", "CTRL+C", "CTRL+X", "CTRL+V", "CTRL+Q",
    ];

    /// <summary>The gamepad buttons a script may press: the stick or pad's four ways, A, B and Start.</summary>
    public static readonly IReadOnlyList<string> PadNames = ["UP", "DOWN", "LEFT", "RIGHT", "A", "B", "START"];

    public static IReadOnlyList<ScriptAction> Parse(string text, string source = "script")
    {
        var actions = new List<ScriptAction>();
        // Lines end at LF, CRLF or CR only: U+0085 and U+2028 may be part of a name a script types.
        string[] lines = text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trimming first lets an indented '#' start a comment, and means typed text cannot
            // begin or end with white space.
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                actions.Add(ParseLine(i + 1, line));
            }
            catch (ScriptException e)
            {
                // The index counts from 0, people from 1: "tap x" on the second line reads
                // "script:2: tap takes nothing after it, found "x"".
                throw new ScriptException($"{source}:{i + 1}: {e.Message}");
            }
        }
        return actions;
    }

    /// <summary>
    /// Expects a trimmed, non-empty line, so the verb is never empty.
    /// </summary>
    private static ScriptAction ParseLine(int number, string line)
    {
        // Only the first space or tab divides the line: "type Ann  Lee" gives the verb "type" and
        // the text "Ann  Lee", inner spaces kept.
        int space = line.IndexOfAny([' ', '\t']);
        string verb = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();

        switch (verb.ToLowerInvariant())
        {
            case "wait":
                // The invariant culture makes "1.5" mean the same on every machine and refuses
                // "1,5". NaN and infinity can parse as floats, hence the separate finite check.
                if (!float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) ||
                    !float.IsFinite(seconds) || seconds < 0)
                    throw new ScriptException($"wait needs a number of seconds (0 or more), not \"{rest}\"");
                return new ScriptAction(number, ScriptVerb.Wait, Seconds: seconds);
            case "tap":
                return Bare(number, ScriptVerb.Tap, verb, rest);
            case "quit":
                return Bare(number, ScriptVerb.Quit, verb, rest);
            case "click":
                if (rest.Length == 0 || rest.Any(char.IsWhiteSpace))
                    throw new ScriptException("click needs one target: a node path, Class.field or Class.HANDLER");
                return new ScriptAction(number, ScriptVerb.Click, rest);
            case "type":
                if (rest.Length == 0) throw new ScriptException("type needs the text to type");
                return new ScriptAction(number, ScriptVerb.Type, rest);
            case "key":
                // Upper case first, then the two aliases, so "esc" is stored as "ESCAPE" and the
                // action always carries a name exactly as KeyNames spells it.
                string key = rest.ToUpperInvariant();
                if (key == "ESC") key = "ESCAPE";
                if (key == "RETURN") key = "ENTER";
                if (!KeyNames.Contains(key))
                    throw new ScriptException($"unknown key \"{rest}\" (known: {string.Join(", ", KeyNames)})");
                return new ScriptAction(number, ScriptVerb.Key, key);
            case "pad":
                string button = rest.ToUpperInvariant();
                if (!PadNames.Contains(button))
                    throw new ScriptException($"unknown pad button \"{rest}\" (known: {string.Join(", ", PadNames)})");
                return new ScriptAction(number, ScriptVerb.Pad, button);
            case "screenshot":
                return WithFile(number, ScriptVerb.Screenshot, verb, rest);
            case "dump":
                return WithFile(number, ScriptVerb.Dump, verb, rest);
            default:
                throw new ScriptException(
                    $"unknown action \"{verb}\" (known: wait, tap, click, type, key, pad, screenshot, dump, quit)");
        }
    }

    private static ScriptAction Bare(int number, ScriptVerb action, string verb, string rest) =>
        rest.Length == 0 ? new ScriptAction(number, action)
            : throw new ScriptException($"{verb} takes nothing after it, found \"{rest}\"");

    /// <summary>
    /// The name may contain spaces, since the whole rest of the line is taken; whether it can be
    /// written is not checked here.
    /// </summary>
    private static ScriptAction WithFile(int number, ScriptVerb action, string verb, string rest) =>
        rest.Length > 0 ? new ScriptAction(number, action, rest)
            : throw new ScriptException($"{verb} needs a file name");
}
