using System.Diagnostics;
using System.Runtime.CompilerServices;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine;

/// <summary>
/// The whole game without a window: owns the store, the outside services and the current scene, and
/// steps frames in a fixed order. The desktop program and the tests drive it the same way.
/// It belongs to one thread at a time: the one that made it, until <see cref="LetGo"/> and
/// <see cref="Take"/> hand it to another. Debug builds check the owner in every frame, click, load and slot claim.
/// </summary>
public sealed class GameHost
{
    public const int CanvasWidth = 1280;
    public const int CanvasHeight = 720;

    private readonly ISceneCatalog scenes;
    private readonly Queue<Action> queuedInput = new();
    private readonly Dictionary<Type, object> state = new();
    private bool tapQueued;
    private string? requestedScene;
    // The scene that was live when the store was wiped: nothing it holds may act again.
    private Scene? wipedScene;
    // The managed id of the thread that may step this host; 0 while it is being handed over.
    private int owner = Environment.CurrentManagedThreadId;

    public GameHost(ISceneCatalog scenes, SaveStore store, IClock clock, IRandom random,
        ILog? log = null, IAdvertService? adverts = null)
    {
        this.scenes = scenes;
        Store = store;
        Clock = clock;
        Random = random;
        Log = log ?? NullLog.Instance;
        Adverts = new HostedAdverts(this, adverts ?? NoAdverts.Instance);
        store.SetUnhurried(scenes.UnhurriedKeys);
        store.Wiped += () => wipedScene = Scene;
    }

    public SaveStore Store { get; }
    public IClock Clock { get; }
    public IRandom Random { get; }
    public ILog Log { get; }
    public IAdvertService Adverts { get; }
    public FrameTime Time { get; } = new();
    public FrameInput Input { get; } = new();
    public ISceneCatalog Scenes => scenes;

    /// <summary>Hears every tap, click and submit that comes from outside (a session being recorded).</summary>
    public Recording.IHostRecorder? Recorder { get; set; }

    public Scene? Scene { get; private set; }

    /// <summary>True while <see cref="Frame"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Some thread other than the calling one owns the host.</summary>
    internal bool OwnedElsewhere => owner != Environment.CurrentManagedThreadId;
    public string SceneName => Scene?.Name ?? "";

    /// <summary>Raised after a scene is built and started (the desktop resets its focus then).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a frame's steps, before a load it asked for (the camp's notices compare the store here).</summary>
    public event Action? FrameStepped;

    /// <summary>Builds a scene now: creation steps, then scene-start steps.</summary>
    public void Load(string name)
    {
        CheckOwner();
        if (!scenes.SceneNames.Contains(name))
            throw new ArgumentException($"There is no scene called \"{name}\".", nameof(name));
        DropScene();
        requestedScene = null;
        wipedScene = null;
        var scene = new Scene(this, name);
        Scene = scene;
        ClassSlots.Claim(scene);
        scenes.Build(scene);
        scene.CreateActive();
        scene.StartCreated();
        SceneLoaded?.Invoke(scene);
    }

    public void LoadTitle() => Load(scenes.TitleScene);

    /// <summary>A load asked for during a frame; it happens at the end of that frame.</summary>
    public void RequestLoad(string name) => requestedScene = name;

    /// <summary>The owning thread lets the host go, for another to <see cref="Take"/>; until then no thread may step it.</summary>
    public void LetGo()
    {
        CheckOwner();
        owner = 0;
    }

    /// <summary>The calling thread takes the host another let go of.</summary>
    public void Take()
    {
        CheckTakeable();
        owner = Environment.CurrentManagedThreadId;
    }

    /// <summary>Throws <see cref="HostThreadException"/> in a Debug build when the calling thread does not own the host.</summary>
    [Conditional("DEBUG")]
    public void CheckOwner([CallerMemberName] string step = "")
    {
        int here = Environment.CurrentManagedThreadId;
        if (owner == here) return;
        throw new HostThreadException(owner == 0
            ? $"{step} on thread {here}, but the host was let go and no thread has taken it"
            : $"{step} on thread {here}, but the host belongs to thread {owner}");
    }

    [Conditional("DEBUG")]
    private void CheckTakeable()
    {
        int here = Environment.CurrentManagedThreadId;
        if (owner != 0 && owner != here)
            throw new HostThreadException($"Take on thread {here}, but thread {owner} has not let the host go");
    }

    // Ends the frame under way even when a step throws: the class slots would take a dead frame for a running one.
    private readonly struct FrameEnd(GameHost host) : IDisposable
    {
        public void Dispose() => host.InFrame = false;
    }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds; a manual clock moves with it.</summary>
    /// <remarks>
    /// Every writer to the store, in the order it runs:
    /// 1. input: the handlers of queued clicks and submits (and, between frames, <see cref="Click"/>,
    ///    <see cref="Submit"/> and <see cref="FromOutside"/>, an advert's answer);
    /// 2. the per-frame steps of the live components;
    /// 3. the timer sequences whose wait is over;
    /// 4. bodies and animators (they write nothing);
    /// then <see cref="FrameStepped"/>: what watches the store from frame to frame (the game's journal,
    /// which adds its counts and dates the camp and each milestone, then its notices, which keep the
    /// lines waiting for the camp);
    /// 5. a scene build (asked for, or after a wipe): the catalogue's own step first (the game's range
    ///    catalogue writes back what lies out of range), then creation and scene-start steps;
    /// 6. the commit, which writes nothing new: it takes everything above to the disk at once.
    /// </remarks>
    public void Frame(float dt)
    {
        CheckOwner();
        // The window's frame time is never below 0 nor other than a number; a caller's is held to the same.
        if (!(dt >= 0) || float.IsPositiveInfinity(dt)) dt = 0;
        (Clock as ManualClock)?.Advance(TimeSpan.FromSeconds(dt));
        InFrame = true;
        using var underWay = new FrameEnd(this);
        if (Scene != null) ClassSlots.Claim(Scene);
        Time.DeltaTime = dt;
        Time.FrameCount++;

        // 1. Input that arrived since the last frame.
        Input.PointerDown = tapQueued;
        tapQueued = false;
        while (queuedInput.Count > 0) queuedInput.Dequeue()();

        // After a wipe the scene is built again from the empty store, before any of its steps: its
        // components' copies, offers and panels all held the old camp.
        if (Stale) Load(Scene!.Name);

        var scene = Scene;
        if (scene != null)
        {
            scene.RunFrame();            // 2. per-frame steps
            scene.RunSequences(dt);      // 3. timers
            scene.StepBodies(dt);        // 4. bodies and animators
        }
        FrameStepped?.Invoke();

        if (requestedScene is string next) Load(next);   // 5. a requested load
        InFrame = false;
        Store.Commit();                                  // 6. one transaction
    }

    /// <summary>Frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(float seconds, float frame = 1f / 60)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Frame(frame);
    }

    /// <summary>The pointer goes down on the next frame.</summary>
    public void Tap()
    {
        tapQueued = true;
        Recorder?.Tapped();
    }

    /// <summary>Runs the button's handler now, if it is interactable and shown.</summary>
    public bool Click(Button button)
    {
        CheckOwner();
        if (!CanClick(button)) return false;
        ClassSlots.Claim(Scene!);
        button.OnClick!();
        return true;
    }

    /// <summary>
    /// Runs what reaches the game from outside a frame (an advert's answer, a window's event) as a click
    /// runs: with this host's class-wide slots claimed, so it never meets another host's components.
    /// </summary>
    public void FromOutside(Action answer)
    {
        if (Scene != null) ClassSlots.Claim(Scene);
        answer();
    }

    /// <summary>A click from the window: runs at the start of the next frame, if still allowed then.</summary>
    public void QueueClick(Button button)
    {
        Recorder?.Clicked(button);
        queuedInput.Enqueue(() => Click(button));
    }

    /// <summary>Sets the field's text (through its limits) and submits it now.</summary>
    public void Submit(TextInput field, string text)
    {
        CheckOwner();
        field.Text = text;
        if (!field.ActiveInHierarchy || !IsInScene(field) || Stale) return;
        ClassSlots.Claim(Scene!);
        field.OnSubmit?.Invoke();
    }

    public void QueueSubmit(TextInput field)
    {
        Recorder?.Submitted(field);
        QueueSubmitted(field);
    }

    private void QueueSubmitted(TextInput field) => queuedInput.Enqueue(() =>
    {
        if (field.ActiveInHierarchy && IsInScene(field) && !Stale) field.OnSubmit?.Invoke();
    });

    public bool CanClick(Button button) =>
        button.OnClick != null && button.Interactable && button.ActiveInHierarchy && IsInScene(button) && !Stale;

    /// <summary>The live scene was built on values the store has since wiped.</summary>
    private bool Stale => wipedScene != null && wipedScene == Scene;

    public T? Find<T>() where T : Component => Scene?.Find<T>();

    /// <summary>As if the game were closed and started again: drop the scene, commit, move the clock, title scene.</summary>
    public void Restart(TimeSpan offline)
    {
        CheckOwner();
        DropScene();
        Store.Commit();
        requestedScene = null;
        queuedInput.Clear();
        tapQueued = false;
        (Clock as ManualClock)?.Advance(offline);
        LoadTitle();
    }

    /// <summary>
    /// The host's own object of type <typeparamref name="T"/>, made on first use: state that outlives
    /// a scene belongs here, never in a static field, so two hosts in one process share none of it.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (state.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = new T();
        state[typeof(T)] = made;
        return made;
    }

    // Its components hear it go, then none of them can reach the game and no slot holds them.
    private void DropScene()
    {
        var old = Scene;
        if (old == null) return;
        Scene = null;
        old.Drop();
    }

    private bool IsInScene(Node node)
    {
        Node top = node;
        while (top.Parent != null) top = top.Parent;
        return Scene != null && ReferenceEquals(top, Scene.Root);
    }
}
