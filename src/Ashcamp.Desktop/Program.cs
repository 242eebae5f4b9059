using System.Reflection;
using Ashcamp.Desktop;
using Ashcamp.Desktop.Audio;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scripting;
using Ashcamp.Game.Scenes;
using Raylib_cs;

// ---- Set-up: command line, save, window, fonts, sound, the game.

Options options;
try
{
    options = CommandLine.Parse(args);
}
catch (UsageException e)
{
    return Fail(2, e.Message);
}
if (options.Help)
{
    Console.Out.Write(CommandLine.Help);
    return 0;
}
if (options.Version)
{
    Console.Out.WriteLine($"ashcamp {Version()}");
    return 0;
}

IReadOnlyList<ScriptAction>? script = null;
if (options.Script is string scriptFile)
{
    try
    {
        script = ScriptParser.Parse(File.ReadAllText(scriptFile), scriptFile);
    }
    catch (ScriptException e)
    {
        return Fail(2, e.Message);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        return Fail(2, $"cannot read the script {scriptFile}: {e.Message}");
    }
}
if (options.Screenshot is string shot && Path.GetDirectoryName(Path.GetFullPath(shot)) is string shotFolder &&
    !Directory.Exists(shotFolder))
    return Fail(2, $"--screenshot: the folder {shotFolder} does not exist");

if (options.Sprites is string spriteFolder) return SpriteExport.Run(spriteFolder, Console.Out, Console.Error);

string savePath;
try
{
    savePath = SavePaths.Prepare(options.SaveDir);
}
catch (SaveException e)
{
    return Fail(1, e.Message);
}
string saveFolder = Path.GetDirectoryName(savePath)!;
using var log = new DesktopLog(Path.Combine(saveFolder, "ashcamp.log"), Console.Error, options.Verbose);
SaveStore store;
try
{
    store = SaveStore.Open(savePath);
}
catch (SaveException e)
{
    return Fail(1, e.Message);
}

// Said now, so a start that goes no further than this still tells where a damaged save went.
if (store.OpenNotice is string notice) log.Tell(notice);
if (DisplayProbe.WhyNoDisplay() is string noDisplay)
{
    store.Dispose();
    return Fail(1, DisplayProbe.Message(noDisplay));
}
// Only a start that got this far leaves its compile profile beside the save.
StartupProfile.Start(saveFolder);

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Ashcamp");
if (!Raylib.IsWindowReady())
{
    store.Dispose();
    return Fail(1, "cannot open a window; is there a display?");
}
Raylib.SetWindowMinSize(CommandLine.MinWindow, CommandLine.MinWindow / 2);
Raylib.SetExitKey(KeyboardKey.Null);   // Esc closes cards, not the game
Raylib.SetTargetFPS(60);

var faces = Typeface.Load(log);
var text = new TextPainter(faces);
var sounds = SoundBank.Open(log, options.Verbose ? null : log.Record);
var adverts = new LocalAdverts(AdvertSettings.GameId(log), log);
var scenes = new AshcampScenes();
var window = new WindowSettings(scenes.Comforts.Settings, new SettingsFile(saveFolder, log), sounds.SetVolume, options.Fullscreen);
var host = new GameHost(scenes, store, new SystemClock(), new SystemRandom(), log, adverts);
var canvas = new Canvas();
var focus = new TextFocus(host);
var pointer = new PointerInput(host, focus);
var keyboard = new Keyboard(host, focus, adverts);
var renderer = new Renderer(text, pointer, focus) { Cover = adverts };
var soundDriver = new SoundDriver(sounds);
// The save's message at the top right: clear of the title's hint, the creation card and its heading.
var toast = new Toast(top: true, width: 680, size: 17, left: GameHost.CanvasWidth - 680 - 40);
var notices = new Toast();
scenes.Comforts.Noticed += line => notices.Show(line);
var ring = new FocusRing();
var tooltip = new Tooltip();
host.SceneLoaded += scene =>
{
    focus.SceneLoaded(scene);
    pointer.SceneLoaded();
    soundDriver.SceneLoaded();
    text.Forget();
};

if (store.OpenNotice is string shown) toast.Show(shown, 10);
host.LoadTitle();
var runner = script == null ? null
    : new ScriptRunner(script, host, new ScriptHands(keyboard, canvas), Console.Error, options.Script!);

// ---- Loop: input, frame, draw; a script acts between frames.

int exitCode = 0;
long frames = 0;
var probe = FrameProbe.Attached;   // only the render benchmark attaches one
Exception? failure = null;
try
{
    while (!Raylib.WindowShouldClose() && !window.QuitAsked)
    {
        float dt = Raylib.GetFrameTime();

        var (down, up, screen) = PointerInput.ReadDevice();
        var at = canvas.ToCanvas(screen);
        pointer.Poll(at, down, up, captured: adverts.Pointer(at, down, up));
        if (down) keyboard.Focus.Clear();
        focus.Refresh();
        keyboard.Poll();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();

        adverts.Tick(dt);
        host.Frame(dt);
        toast.Tick(dt);
        notices.Tick(dt);
        keyboard.Focus.Refresh();
        ring.Point(pointer.Hovered);
        tooltip.Tick(pointer.Hinted, dt);
        soundDriver.Sync(host.Scene);

        canvas.Begin();
        if (host.Scene is { } scene) renderer.Draw(scene, canvas);
        if (!adverts.Showing)   // under the advert's dim they would hardly show: left out while it plays
        {
            ring.Draw(host.Scene?.Root, keyboard.Focus.Current, pointer.Hovered);
            notices.Draw(text);
            tooltip.Draw(text, at);
        }
        adverts.Draw(text, at);
        toast.Draw(text);
        canvas.End();

        frames++;
        if (runner?.Step(dt) is int code)
        {
            exitCode = code;
            break;
        }
        if (frames >= options.Frames) break;
        canvas.Present();
        if (probe?.Presented(runner?.Done ?? true) == true) break;
    }
}
catch (Exception e) when (!System.Diagnostics.Debugger.IsAttached)
{
    // A fault in the game: keep every frame saved before it, not the half-done one, and say so plainly.
    failure = e;
}

// ---- Tear-down: the screenshot asked for, then everything in reverse.

if (options.Screenshot is string file && !canvas.Save(file, out string why))
{
    Console.Error.WriteLine($"ashcamp: {why}");
    if (exitCode == 0) exitCode = 1;
}
canvas.Dispose();
sounds.Dispose();
faces.Dispose();
Raylib.CloseWindow();
if (failure != null)
{
    log.Record(failure.ToString());
    store.Abandon();
    // A save that can no longer be written (a full disk, say) is no fault of the game: its own line.
    if (failure is SaveException unsaved) return Fail(1, unsaved.Message);
    return Fail(1, $"the game stopped on an unexpected error ({failure.GetType().Name}: {failure.Message}); " +
                   $"everything up to the last frame is saved. Details are in {log.Path ?? "the terminal"}.");
}
try
{
    store.Dispose();
}
catch (SaveException e)
{
    return Fail(1, e.Message);
}
return exitCode;

static int Fail(int code, string message)
{
    Console.Error.WriteLine($"ashcamp: {message}");
    return code;
}

static string Version()
{
    var assembly = typeof(Options).Assembly;
    string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString() ?? "0";
    int plus = version.IndexOf('+');
    return plus < 0 ? version : version[..plus];
}
