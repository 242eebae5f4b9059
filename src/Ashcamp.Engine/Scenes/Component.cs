using System.Collections;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Scenes;

/// <summary>
/// A scripted piece of a scene. The host calls <see cref="OnCreate"/> when the component is created
/// (when its node is first shown), <see cref="OnStart"/> before its first frame, then <see cref="OnFrame"/>
/// every frame its node is shown, and <see cref="OnDrop"/> once when its scene is dropped.
/// </summary>
public abstract class Component
{
    private Scene? scene;

    public Node Node { get; private set; } = null!;

    internal bool Created { get; set; }
    internal bool Started { get; set; }

    /// <summary>The scene this component was added to, live or dropped; null before it is added.</summary>
    internal Scene? Owner => scene;

    /// <summary>
    /// The component's scene. Once that scene is dropped, this fails: a component left behind in a
    /// class-wide slot must never write into a store (or a scene) that is no longer its own.
    /// </summary>
    protected Scene Scene
    {
        get
        {
            if (scene == null) throw new InvalidOperationException($"{GetType().Name} is not in a scene.");
            if (!scene.Live)
                throw new InvalidOperationException(
                    $"{GetType().Name} belongs to the scene \"{scene.Name}\", which was dropped; it can no longer reach the game.");
            return scene;
        }
    }

    protected GameHost Host => Scene.Host;

    public SaveStore Store => Host.Store;
    protected IClock Clock => Host.Clock;
    protected IRandom Random => Host.Random;
    protected ILog Log => Host.Log;
    protected IAdvertService Adverts => Host.Adverts;
    protected FrameTime Time => Host.Time;
    protected FrameInput Input => Host.Input;

    internal void Bind(Scene owner, Node node)
    {
        scene = owner;
        Node = node;
    }

    public virtual void OnCreate() { }
    public virtual void OnStart() { }
    public virtual void OnFrame() { }

    /// <summary>
    /// The scene is being dropped (a load, a restart): called once for every created component, while the
    /// store is still reachable. Afterwards the class-wide slots holding this component are cleared.
    /// </summary>
    public virtual void OnDrop() { }

    /// <summary>Starts a sequence that yields <see cref="Wait"/>; it runs to its first wait at once.</summary>
    protected void StartTimer(IEnumerator sequence) => Scene.StartSequence(sequence);

    /// <summary>Asks for a scene; the load happens at the end of this frame.</summary>
    protected void LoadScene(string name) => Host.RequestLoad(name);

    protected static Wait Wait(float seconds) => new(seconds);
}
