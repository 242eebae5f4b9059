/*
 * Runs parsed scripts against a real GameHost and a fake device, and checks what the runner does
 * to the game, what it reports and which exit code it returns. The host and the runner take turns:
 * host.Frame runs the game, then runner.Step carries on with the script and returns null until the
 * script ends the game. Clicks go to the host and are seen in the Gate's counter, while typing,
 * keys and screenshots go to the device. Complaints go to the errors writer, prefixed with the
 * script's name and line.
 */
using System.Text.Json;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scripting;

namespace Ashcamp.Tests.Desktop;

public sealed class ScriptRunnerTests : IDisposable
{
    /// <summary>
    /// Notes each call in order and answers as the flags tell it, so a test can stage a missing
    /// focus or a failed screenshot. The flags start out true, and a test changes them before it
    /// plays the script.
    /// </summary>
    private sealed class FakeDevice : IScriptDevice
    {
        public readonly List<string> Events = new();
        public bool HasFocus = true;
        public bool ShotWorks = true;

        public bool Type(string text)
        {
            Events.Add("type " + text);
            // False means that no field took the text; the runner turns that into a message and
            // not into an exit code.
            return HasFocus;
        }

        public void Key(string name) => Events.Add("key " + name);

        public void Pad(string name) => Events.Add("pad " + name);

        public bool Screenshot(string file, out string failure)
        {
            Events.Add("shot " + file);
            failure = ShotWorks ? "" : $"cannot write {file}";
            return ShotWorks;
        }
    }

    private readonly GameHost host;
    private readonly Gate gate;
    private readonly FakeDevice device = new();
    private readonly StringWriter errors = new();

    public void Dispose() => errors.Dispose();

    /// <summary>
    /// xUnit makes a new instance for each test, so the Gate's counters and the collected errors
    /// start empty.
    /// </summary>
    public ScriptRunnerTests()
    {
        host = new GameHost(Gate.Catalog(), SaveStore.InMemory(), new ManualClock(DateTime.Now), new ScriptedRandom());
        host.Load("camp");
        gate = host.Find<Gate>()!;
    }

    /// <summary>
    /// The file name is given both to the parser and to the runner, so the messages of either can
    /// name the script.
    /// </summary>
    private ScriptRunner Runner(string script) =>
        new(ScriptParser.Parse(script, "play.txt"), host, device, errors, "play.txt");

    /// <summary>Frames and boundaries the way the desktop loop runs them, until the script ends the game.</summary>
    private int? Play(ScriptRunner runner, int frames, float dt = 0.1f)
    {
        // A null result means the frames ran out without an exit code; the runner may still have
        // finished its script by then.
        for (int i = 0; i < frames; i++)
        {
            host.Frame(dt);
            if (runner.Step(dt) is int code) return code;
        }
        return null;
    }

    [Fact]
    public void A_click_runs_its_handler_on_the_next_frame_before_the_next_line_looks()
    {
        // Stepped by hand up to the first click, to show the moment between queuing and running.
        // Play then does the rest: one step queues the second click, the next frame runs it, and
        // the step after that reaches quit.
        var runner = Runner("click Gate.OPEN\nclick camp/menu/open\nquit");
        host.Frame(0.1f);
        Assert.Null(runner.Step(0.1f));
        Assert.Equal(0, gate.Opened);          // queued, not run between frames
        host.Frame(0.1f);
        Assert.Equal(1, gate.Opened);
        Assert.Equal(0, Play(runner, 5));
        Assert.Equal(2, gate.Opened);
    }

    [Fact]
    public void A_wait_holds_the_script_for_that_much_frame_time()
    {
        var runner = Runner("wait 1\ntap\nquit");
        int framesUntilQuit = 0;
        int? code = null;
        // The limit of 100 keeps a script that never quits from hanging the test. A step of 0.25
        // has an exact binary value, so four of them make exactly 1 and the count of 6 cannot
        // shift through rounding.
        while (code == null && framesUntilQuit < 100)
        {
            host.Frame(0.25f);
            code = runner.Step(0.25f);
            framesUntilQuit++;
        }
        // wait (1), then four frames of 0.25 s, then tap, then quit.
        Assert.Equal(0, code);
        Assert.Equal(6, framesUntilQuit);
    }

    [Theory]
    [InlineData("click Nobody.open", "nothing matches \"Nobody.open\" in scene \"camp\"")]
    [InlineData("click camp/menu/gone", "nothing matches \"camp/menu/gone\" in scene \"camp\"")]
    [InlineData("click camp/card", "\"camp/card\" is a Panel (camp/card), not a button")]
    public void A_click_on_nothing_stops_the_script_with_code_3_and_one_line(string line, string message)
    {
        var runner = Runner("tap\n" + line + "\nquit");
        Assert.Equal(ScriptRunner.ExitMissingTarget, Play(runner, 10));
        string output = errors.ToString().TrimEnd();
        Assert.Equal($"play.txt:2: click: {message}", output);
        Assert.True(runner.Done);
    }

    [Fact]
    public void A_click_on_a_disabled_button_does_nothing_and_says_so()
    {
        var runner = Runner("click camp/menu/locked\nquit");
        // Unlike a missing target, a disabled button does not stop the script: the message is
        // written, the quit is still reached and the code is 0.
        Assert.Equal(0, Play(runner, 5));
        Assert.Equal(0, gate.Opened);
        Assert.Contains("play.txt:1: click camp/menu/locked: the button is hidden or not interactable", errors.ToString());
    }

    [Fact]
    public void Keys_typing_and_screenshots_go_to_the_device_in_order()
    {
        // Without focus the typing is reported, yet the key and the screenshot after it still
        // reach the device.
        device.HasFocus = false;
        var runner = Runner("type Mara\nkey ENTER\nscreenshot a.png\nquit");
        Assert.Equal(0, Play(runner, 10));
        Assert.Equal(["type Mara", "key ENTER", "shot a.png"], device.Events);
        Assert.Contains("play.txt:1: type: no text field has the focus", errors.ToString());
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_ends_the_run_with_code_1()
    {
        device.ShotWorks = false;
        // The tap after the failed screenshot has no quit behind it, so the exit code can only
        // come from the failure.
        var runner = Runner("screenshot /nowhere/a.png\ntap");
        Assert.Equal(ScriptRunner.ExitWriteFailed, Play(runner, 5));
        Assert.Equal("play.txt:1: cannot write /nowhere/a.png", errors.ToString().TrimEnd());
    }

    [Fact]
    public void A_script_without_quit_leaves_the_game_running()
    {
        var runner = Runner("tap");
        // Null together with Done tells the two endings apart: the script has no lines left, but
        // it has not asked the game to stop.
        Assert.Null(Play(runner, 10));
        Assert.True(runner.Done);
    }

    [Fact]
    public void A_dump_lists_every_node_with_what_a_script_needs()
    {
        string file = Path.Combine(Path.GetTempPath(), $"ashcamp-dump-{Guid.NewGuid():N}.json");
        try
        {
            // Letters outside ASCII and quotation marks are used to show that the text survives
            // being written as JSON and read back.
            gate.sign.Text = "Ёлка \"camp\"";
            var runner = Runner($"dump {file}\nquit");
            Assert.Equal(0, Play(runner, 3));

            using var json = JsonDocument.Parse(File.ReadAllText(file));
            Assert.Equal("camp", json.RootElement.GetProperty("scene").GetString());
            // ToDictionary throws on a repeated key, so this also requires each node's path to be
            // unique within the dump.
            var nodes = json.RootElement.GetProperty("nodes").EnumerateArray()
                .ToDictionary(n => n.GetProperty("path").GetString()!);
            Assert.Equal(host.Scene!.Root.Descendants().Count(), nodes.Count);

            var shut = nodes["camp/menu/back/shut"];
            Assert.Equal("Button", shut.GetProperty("kind").GetString());
            // Shown and interactable are separate facts: this button is hidden but would accept a
            // press, and the locked one below is the example of a button that would not.
            Assert.False(shut.GetProperty("shown").GetBoolean());
            Assert.True(shut.GetProperty("interactable").GetBoolean());
            Assert.Equal("Gate.SHUT", shut.GetProperty("handler").GetString());
            Assert.False(nodes["camp/menu/locked"].GetProperty("interactable").GetBoolean());
            Assert.Equal("Ёлка \"camp\"", nodes["camp/sign"].GetProperty("text").GetString());
            Assert.Equal(0.25, nodes["camp/bar"].GetProperty("fill").GetDouble(), 5);
            Assert.True(nodes["camp/card"].GetProperty("shown").GetBoolean());
        }
        finally
        {
            // File.Delete does not throw for a file that is not there, so a dump that was never
            // written does not hide the real failure.
            File.Delete(file);
        }
    }

    [Fact]
    public void A_dump_that_cannot_be_written_ends_the_run_with_code_1()
    {
        var runner = Runner("dump /no/such/folder/scene.json");
        Assert.Equal(ScriptRunner.ExitWriteFailed, Play(runner, 3));
        // Only the start is compared, which leaves whatever follows the path free to differ.
        Assert.StartsWith("play.txt:1: dump: cannot write /no/such/folder/scene.json", errors.ToString());
    }
}
