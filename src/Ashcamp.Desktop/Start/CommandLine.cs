/*
 * Turns the argument list into an Options record in one left-to-right pass, starting from the
 * defaults and copying the record with one change per option. An option's value may be joined on
 * with an equals sign or stand as the next argument; two local functions inside Parse settle
 * which, and share the loop's index with it. Numbers, the window size and the screenshot's file
 * ending are checked as they are read, and the finished set goes through KeepingOptions.Check
 * last. Nothing is opened or written here, and the first bad argument ends the pass with a
 * UsageException.
 */
using System.Globalization;

namespace Ashcamp.Desktop;

/// <summary>Reads the options; anything unknown or malformed is a <see cref="UsageException"/>.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The least width; ParseWindow allows a height down to half of it, so 320x160 is the smallest
    /// size taken.
    /// </summary>
    public const int MinWindow = 320;
    /// <summary>
    /// The upper limit for width and height alike.
    /// </summary>
    public const int MaxWindow = 16384;

    /// <summary>
    /// The closing quotes' indentation is stripped from each line, and the blank line before them
    /// makes the text end in a newline. Parse does not read this text, so an option added or
    /// changed there must be changed here by hand.
    /// </summary>
    public const string Help = """
        Usage: ashcamp [options]

          --save-dir DIR      keep the save (and ashcamp.log) in DIR; also ASHCAMP_SAVE_DIR
          --window WxH        window size in pixels; default the size at the last close, else 1280x720
          --fullscreen        start full screen (this start only)
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame at quit
          --script FILE       play an input script, one action a line:
                                wait SECONDS, tap, click TARGET, type TEXT, key NAME,
                                pad BUTTON, screenshot FILE, dump FILE, quit
          --verbose           also print the log (sound, clocks) in the terminal
          --sprites DIR       write every sprite into DIR as a PNG, then exit (needs a display)
          --export FILE       write the camp to FILE (one SQLite file) and exit
          --import FILE       check FILE and put its camp in place of this one (kept as a backup), then exit
          --record FILE       record the session (the save at the start, every frame and input) into FILE
          --replay FILE       play a recorded session back into --save-dir DIR without a window and check
                              every frame against it; with --window, show it. DIR must hold no camp yet
          --replace           with --replay: put the recorded camp in place of the one in DIR, which is
                              kept first as DIR/backups/kept-*.db
          --help              show this and exit
          --version           show the version and exit

        A TARGET is a node path (town/hud/menu), Class.field or Class.HANDLER.
        In the game: Esc closes the top card (or opens the settings), Tab and Shift+Tab move
        between buttons, Enter or Space presses, F11 toggles full screen, Ctrl+Q quits.
        Exit codes: 0 done, 1 the save or a camp file cannot be used, a replay's folder holds a camp, there is
        no display, or the game failed (a replay meeting its recorded fault too), 2 bad command line or script,
        3 script target not found, 4 a replay stopped matching its recording or the recording is damaged.

        """;

    /// <summary>
    /// An option given twice keeps its last value. Help and Version only set a flag and do not stop
    /// the pass, so a bad argument after --help still throws.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            // Only the first equals sign splits, so "--script=a=b" gives the value "a=b".
            // Requiring a position above 2 leaves "--=x" whole, to be refused as unknown.
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }

            // Call this at most once per option: without a joined value it moves the loop's index
            // on, so a second call would swallow another argument. A following argument that
            // begins with two dashes counts as the next option; such a value can only be given
            // joined, as in "--script=--odd".
            string Value()
            {
                string? value = inline;
                if (value == null)
                {
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        throw new UsageException($"{name} needs a value (see --help)");
                    value = args[++i];
                }
                if (value.Trim().Length == 0) throw new UsageException($"{name} needs a value, not an empty one");
                return value;
            }

            // Refuses "--verbose=1". In "--verbose 1" the 1 is left for the next round, which
            // refuses it as an unexpected argument.
            void NoValue()
            {
                if (inline != null) throw new UsageException($"{name} takes no value");
            }

            switch (name)
            {
                case "--help" or "-h":
                    NoValue();
                    options = options with { Help = true };
                    break;
                case "--version":
                    NoValue();
                    options = options with { Version = true };
                    break;
                case "--fullscreen":
                    NoValue();
                    options = options with { Fullscreen = true };
                    break;
                case "--verbose":
                    NoValue();
                    options = options with { Verbose = true };
                    break;
                case "--replace":
                    NoValue();
                    options = options with { Replace = true };
                    break;
                case "--save-dir":
                    options = options with { SaveDir = Value() };
                    break;
                // A bare --window, last or followed by another option, asks only for the window to
                // be shown. It peeks without moving the index, and must come before the general
                // case, where Value would throw for the missing size. "--window=" has an empty
                // joined value, not a null one, so it goes on to that case and is refused.
                case "--window" when inline == null && (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)):
                    options = options with { ShowWindow = true };
                    break;
                case "--window":
                    var (w, h) = ParseWindow(Value());
                    options = options with { WindowWidth = w, WindowHeight = h, WindowGiven = true };
                    break;
                case "--frames":
                    string frames = Value();
                    // NumberStyles.None takes digits only, so "+5", "-5" and "1,000" fail, as does
                    // a number too large for an int; the second test turns away 0.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        throw new UsageException($"--frames needs a whole number of frames, 1 or more, not \"{frames}\"");
                    options = options with { Frames = n };
                    break;
                case "--screenshot":
                    string shot = Value();
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        throw new UsageException($"--screenshot writes a PNG: give a file name ending in .png, not \"{shot}\"");
                    options = options with { Screenshot = shot };
                    break;
                case "--script":
                    options = options with { Script = Value() };
                    break;
                case "--sprites":
                    options = options with { Sprites = Value() };
                    break;
                case "--export":
                    options = options with { Export = Value() };
                    break;
                case "--import":
                    options = options with { Import = Value() };
                    break;
                case "--record":
                    options = options with { Record = Value() };
                    break;
                case "--replay":
                    options = options with { Replay = Value() };
                    break;
                default:
                    // An unknown option is reported by its name without the joined value:
                    // "--bogus=5" is named as "--bogus".
                    throw new UsageException(arg.StartsWith('-')
                        ? $"unknown option {name} (see --help)"
                        : $"unexpected argument \"{arg}\" (see --help)");
            }
        }
        // Waits until the loop is done so that it sees the full set, whatever order the options
        // came in.
        KeepingOptions.Check(options);
        return options;
    }

    /// <summary>
    /// Both parts must be plain digits within range. "1280X720" passes, while "1280x720x2" splits
    /// into three parts and "1280x100" falls below the least height of 160, so both throw.
    /// </summary>
    private static (int Width, int Height) ParseWindow(string value)
    {
        string[] parts = value.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) &&
            w is >= MinWindow and <= MaxWindow && h is >= MinWindow / 2 and <= MaxWindow)
            return (w, h);
        throw new UsageException(
            $"--window needs a size like 1280x720 (at least {MinWindow}x{MinWindow / 2}), not \"{value}\"");
    }
}
