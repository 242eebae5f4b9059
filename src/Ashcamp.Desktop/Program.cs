// Threads. The main thread owns the window, the devices, every texture and the game's host: only it
// steps, clicks and draws the game. Every other thread or task below owns only its own data and meets
// the main thread at a frame boundary (a task's result, a flag it reads between frames):
// - display probe (DisplayProbe): opens the X connection and asks the server; the raw clicks take
//   the connection over once the window is up.
// - save worker (SaveOpening): opens the save, the start-up profile and the day's backup, then for a
//   played game builds the session, its host and the title scene; the host is handed to the main
//   thread with the task's result (GameHost.LetGo, then Take), and the worker touches nothing after.
// - save checkpoint (WalCheckpointer, from the save's opening on): folds the journal into the save
//   file on the store's own connection, under the store's lock; it owns no value of the game.
// - fonts (Typeface.Begin): rasterises the glyphs into bitmaps of its own; the main thread makes
//   the textures from them.
// - pictures (KeptPictures): one task reads the pictures the last start kept, and after the first
//   frame one writes this start's, from pixel copies the main thread hands it.
// - sound (SoundBank.Open): opens the audio device and makes the clips; the main thread looks at the
//   bank only once the task has ended (Ready). At quit a "sound close" thread lets the device go.
// - music (MusicPlayer): synthesises the loops after the first frame into buffers of its own; the
//   main thread streams them once the task has ended.
// - trims (NativeTrim): hand freed native memory back to the system; they touch nothing else.
// The runtime's own start-up compiler (StartupProfile) and the sound device's mixer run threads of
// their own that no code of the game's enters.

using Ashcamp.Desktop;
using Ashcamp.Desktop.Audio;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Scripting;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Scenes;
using Raylib_cs;

// ---- Set-up: command line, save, window, fonts, sound, the game.

StartupClock.Mark("main");
NativeTrim.Configure();
// The display is asked while the command line is read; only a start that needs it waits for the answer.
DisplayProbe.Begin();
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
    Console.Out.WriteLine($"ashcamp {AppVersion.Current}");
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

if (SessionPlan.Prepare(options, LateError.Instance, out var plan) is int unplayable) return unplayable;

if (options.Sprites is string spriteFolder) return SpriteExport.Run(spriteFolder, Console.Out, Console.Error);

StartupClock.Mark("arguments and script");
GameFolders folders;
string? noDisplay;
string savePath;
try
{
    folders = GameFolders.Resolve(options.SaveDir);
    // Without a display a start makes nothing: only a save already there is looked at, so its trouble is still told.
    // Export, import and a replay without a window need no display.
    bool windowless = options.Export != null || options.Import != null || (plan.Replay != null && !options.ShowWindow);
    noDisplay = windowless ? null : DisplayProbe.WhyNoDisplay();
    StartupClock.Mark("display probe");
    if (noDisplay != null && !folders.HasSave) return Fail(1, DisplayProbe.Message(noDisplay));
    savePath = SavePaths.Prepare(folders.Data);
}
catch (SaveException e)
{
    return RefusedStart.Tell(1, e.Phrase, options, config: null);
}
if (options.Export is string exportTo) return CampCommands.Export(savePath, exportTo, Console.Out, Console.Error);
if (options.Import is string importFrom) return CampCommands.Import(savePath, importFrom, Console.Out, Console.Error);
if (plan.Replay is { } recording && !options.ShowWindow) return ReplayCommand.Run(savePath, recording, options.Replace, Console.Out, Console.Error);
var (placed, moved) = noDisplay == null ? folders.Prepare() : (folders, []);
folders = placed;
using var log = new DesktopLog(noDisplay == null || Path.Exists(folders.LogPath) ? folders.LogPath : null, LateError.Instance, options.Verbose);
foreach (string note in moved) log.Write(note);
if (noDisplay != null)
{
    SaveStore looked;
    try
    {
        looked = SaveStore.Open(savePath);
    }
    catch (SaveException e)
    {
        return Fail(1, e.Message);
    }
    // Said now, so a start that goes no further than this still tells where a damaged save went.
    if (looked.OpenNotice is { } notice) log.Tell(notice.ToString());
    looked.Dispose();
    return Fail(1, DisplayProbe.Message(noDisplay));
}
StartupClock.Mark("folders and log");
// A played game is made as far as its title beside the window; see GameStart for the others.
var opening = SaveOpening.Begin(savePath, folders.Cache, log, !GameStart.Ahead(plan) ? null
    : (opened, kept) => GameStart.Make(plan, opened, kept, log, folders.Config, options.Fullscreen, LateError.Instance),
    plan.Replay == null ? null : opened => ReplayFolder.Claim(savePath, opened, options.Replace, Console.Out));
var rasters = Typeface.Begin(folders.Cache);
KeptPictures.Begin(folders.Cache);
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
string placeFile = Path.Combine(folders.Config, GameFolders.WindowName);
var place = options.WindowGiven ? null : WindowPlace.Load(placeFile, log);
StartupClock.Mark("before window");
Raylib.InitWindow(place?.Width ?? options.WindowWidth, place?.Height ?? options.WindowHeight, "Ashcamp");
StartupClock.Mark("InitWindow");
// On X11 the probe's connection goes on as the raw clicks' own: no client leaves the server, none more joins it.
var clicks = PlatformClicks.Open(DisplayProbe.Take());
var (opened, backups, made, refused) = opening.Wait();
if (opened is not SaveStore store) return RefusedStart.Tell(1, refused!, options, folders.Config, rasters);
if (!Raylib.IsWindowReady())
{
    StartupProfile.Finish();
    store.Dispose();
    return Fail(1, "cannot open a window; is there a display?");
}
Raylib.SetWindowMinSize(CommandLine.MinWindow, CommandLine.MinWindow / 2);
Raylib.SetExitKey(KeyboardKey.Null);   // Esc closes cards, not the game
place?.Restore();

StartupClock.Mark("save waited, window set");
var faces = rasters.GetAwaiter().GetResult().Finish(log);
StartupClock.Mark("fonts");
var text = new TextPainter(faces);
var sounds = SoundBank.Open(log, options.Verbose ? null : log.Record);
StartupClock.Mark("sound bank");
var game = made ?? GameStart.Make(plan, store, backups, log, folders.Config, options.Fullscreen, LateError.Instance);
StartupClock.Mark("session taken");
using var session = game.Session;
var adverts = game.Adverts;
var host = session.Host;
var comforts = Comforts.Of(host)!;
var window = new WindowSettings(comforts.Settings, game.SettingsFile, game.StartOnly);
var canvas = new Canvas();
using var mouse = new MouseDevice(clicks);
var focus = new TextFocus(host);
var pointer = new PointerInput(host, focus);
var keyboard = new Keyboard(host, focus, adverts, quit: comforts.Settings.Quit, fullscreen: window.ToggleFullscreen);
var pad = new PadControl(host, keyboard, adverts);
var gamepad = new Gamepad(pad);
var renderer = new Renderer(text, pointer, focus) { Cover = adverts };
var music = new MusicPlayer(!sounds.Silent, log);
_ = new Volumes(comforts.Settings, sounds, music);
var soundDriver = new SoundDriver(sounds, music);
// The save's message at the top right: clear of the title's hint, the creation card and its heading.
var toast = new Toast(top: true, width: 680, size: 17, left: GameHost.CanvasWidth - 680 - 40);
var notices = new NoticeLane();
var news = CampNews.Of(host)!;
news.Noticed += line => notices.Show(line);
// The lines of a camp deleted or replaced tell of nothing that is there now.
store.Wiped += notices.Clear;
var ring = new FocusRing();
var tooltip = new Tooltip();
void SceneLoaded(Scene scene)
{
    focus.SceneLoaded(scene);
    pointer.SceneLoaded();
    soundDriver.SceneLoaded();
    text.Forget();
}
host.SceneLoaded += SceneLoaded;
// The title was built before any of these were there to hear it.
if (host.Scene is { } title) SceneLoaded(title);

StartupClock.Mark("devices and painters");
if (store.OpenNotice is { } shown) toast.Show(comforts.Speaking.Say(shown), 10);
var runner = script == null ? null
    : new ScriptRunner(script, host, new ScriptHands(keyboard, canvas, pad), LateError.Instance, options.Script!);

// ---- Loop: input, frame, draw; a script acts between frames.

StartupClock.Mark("session started");
int exitCode = 0;
long frames = 0;
var probe = FrameProbe.Attached;   // only the render benchmark attaches one
Exception? failure = null;
// A frame that changes nothing on screen is not drawn; the rules step every tick all the same.
var pacer = new FramePacer(60);
var gate = FrameGate.FromEnvironment();
var watch = new WindowWatch();
var overlays = new Overlays(text, adverts, toast, notices, tooltip, keyboard.Focus, pointer,
    noticeScale: () => news.Shown ? comforts.Settings.TextScale : null);
var at = System.Numerics.Vector2.Zero;
void DrawFrame()
{
    canvas.Begin(covered: host.Scene != null);
    if (host.Scene != null) renderer.Draw();
    overlays.Draw(host.Scene?.Root, at);
    canvas.End();
}
canvas.Redraw = DrawFrame;
try
{
    while (!Raylib.WindowShouldClose() && !window.QuitAsked)
    {
        float dt = pacer.Lap();

        var (down, up, screen) = mouse.Read();
        at = canvas.ToCanvas(screen);
        // A replay has its input in the recording; the devices only watch.
        if (!session.Replaying)
        {
            pointer.Poll(at, down, up, captured: adverts.Pointer(at, down, up));
            if (down) keyboard.Focus.Clear();
            focus.Refresh();
            keyboard.Poll();
            gamepad.Poll(dt);
        }
        else if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();   // played, F11 comes in the keyboard's queue

        adverts.Tick(dt);
        session.Frame(dt);
        // Told once a spell: the checkpoints failing leave every frame in the journal, not on the disk.
        if (store.TakeTrouble() is { } trouble)
        {
            log.Tell(trouble.ToString());
            toast.Show(comforts.Speaking.Say(trouble), 10);
        }
        if (session.ExitCode is int replayed)
        {
            exitCode = replayed;
            break;
        }
        toast.Tick(dt);
        // Away from the camp its notices keep their seconds for its return.
        if (news.Shown) notices.Tick(dt);
        keyboard.Focus.Refresh();
        ring.Point(pointer.Hovered);
        tooltip.Tick(pointer.Hinted, dt);
        soundDriver.Sync(host.Scene, dt);

        bool resized = canvas.Measure();
        bool changed = host.Scene is { } scene && renderer.Plan(scene, canvas);
        var signals = new FrameSignals(changed, overlays.Look(host.Scene?.Root, at), watch.Input(screen, down, up),
            watch.Changed() || resized);
        if (gate.Decide(signals, dt) != FrameGate.Why.None) DrawFrame();

        frames++;
        if (runner?.Step(dt) is int code)
        {
            exitCode = code;
            break;
        }
        if (frames >= options.Frames) break;
        bool presented = canvas.Present();
        if (presented) gate.Presented();
        if (frames == 1)
        {
            StartupClock.Mark("first frame");
            StartupClock.Report(Console.Error);
            StartupProfile.FirstFrame();
        }
        if (probe?.Ticked(presented, runner?.Done ?? true, keyboard.Focus.Current) == true) break;
        // Drawn through the GPU and read back, it cost the first frame some 12 ms; no one sees it sooner.
        if (frames == 1) WindowIcon.Set();
        if (frames == 1) KeptPictures.FirstFrameShown();
        pacer.Rest();
        Raylib.PollInputEvents();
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
WindowPlace.Remember(placeFile);
if (frames >= 1) StartupProfile.FirstFrame();
canvas.Dispose();
faces.Dispose();
Raylib.CloseWindow();
probe?.Closed();
// The sound's fade and the device's close take their time with the window already gone.
sounds.Hush(music.Feed);
music.Dispose();
sounds.StartClosing();
gate.Report(Console.Error);
StartupProfile.Finish();
sounds.Dispose();
if (failure != null)
{
    // A save that can no longer be written (a full disk, a disk turned read-only) is no fault of the
    // game: its own line, and no trace anywhere the player looks.
    if (failure is SaveException) log.Keep(failure.ToString());
    else log.Record(failure.ToString());
    try { store.Abandon(); }
    catch (Exception) when (failure is SaveException) { }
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
if (store.TakeTrouble() is { } left) log.Tell(left.ToString());
return exitCode;

static int Fail(int code, string message)
{
    Console.Error.WriteLine($"ashcamp: {message}");
    return code;
}
