using System.Collections;
using System.Reflection;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Scenes;

/// <summary>
/// A loaded scene: its node tree, its components in registration order, its running timers. It is live
/// from its build until the host drops it; after that none of its components can reach the game.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> components = new();
    private readonly List<Sequence> sequences = new();
    private readonly List<Sequence> startedThisFrame = new();
    private readonly List<(Component Reader, Type[] Reads)> startReads = new();

    internal Scene(GameHost host, string name)
    {
        Host = host;
        Name = name;
        Root = new Panel(name).At(0, 0, GameHost.CanvasWidth, GameHost.CanvasHeight);
    }

    public GameHost Host { get; }
    public string Name { get; }
    public Panel Root { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>False once the host has dropped the scene.</summary>
    public bool Live { get; private set; } = true;

    /// <summary>What the class-wide slots held for this scene while another host's scene held them.</summary>
    internal List<(FieldInfo Field, Component Value)> HeldSlots { get; } = new();

    /// <summary>
    /// Registers a component on a node; components run in the order they are added. <paramref name="reads"/>
    /// names the components whose start-step values this one reads in its own start step: they must be
    /// registered before it, which the scene checks once it is built. Class-wide slots are set when a
    /// component is created, before any start, so reading a slot alone needs no word here.
    /// </summary>
    public T Add<T>(Node node, T component, Type[]? reads = null) where T : Component
    {
        if (component.Owner != null) throw new InvalidOperationException($"{typeof(T).Name} is already in a scene.");
        ClassSlots.Of(component.GetType());
        component.Bind(this, node);
        node.Attach(component);
        components.Add(component);
        if (reads is { Length: > 0 }) startReads.Add((component, reads));
        return component;
    }

    /// <summary>Fails, naming both, when a component is registered before one it reads at its start.</summary>
    internal void CheckStartOrder()
    {
        foreach (var (reader, reads) in startReads)
        {
            int at = components.IndexOf(reader);
            foreach (var read in reads)
            {
                int found = components.FindIndex(c => read.IsInstanceOfType(c));
                string readerName = reader.GetType().Name;
                if (found < 0)
                    throw new InvalidOperationException(
                        $"In the scene \"{Name}\", {readerName} reads {read.Name} when it starts, but the scene has no {read.Name}.");
                if (found > at)
                    throw new InvalidOperationException(
                        $"In the scene \"{Name}\", {readerName} reads {read.Name} when it starts, so {read.Name} must be registered before {readerName}.");
            }
        }
    }

    public T? Find<T>() where T : Component
    {
        foreach (var c in components)
            if (c is T t && c.Created) return t;
        return null;
    }

    public Component? Find(string className) =>
        components.FirstOrDefault(c => c.Created && c.GetType().Name == className);

    internal void CreateActive()
    {
        CheckStartOrder();
        foreach (var c in components)
            if (!c.Created && c.Node.ActiveInHierarchy)
            {
                c.Created = true;
                c.OnCreate();
            }
    }

    internal void StartCreated()
    {
        foreach (var c in components)
            if (c.Created && !c.Started)
            {
                c.Started = true;
                c.OnStart();
            }
    }

    internal void RunFrame()
    {
        // A plain for loop: handlers may show nodes, but nobody adds components mid-frame.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Node.ActiveInHierarchy) continue;
            if (!c.Created)
            {
                // A node hidden when the scene was built: created the first time it shows.
                c.Created = true;
                c.OnCreate();
            }
            if (!c.Started)
            {
                c.Started = true;
                c.OnStart();
            }
            c.OnFrame();
        }
    }

    /// <summary>
    /// Every created component hears that the scene goes; then the scene is dead, its timers stop, and
    /// the class-wide slots that still hold its components are cleared.
    /// </summary>
    internal void Drop()
    {
        if (!Live) return;
        try
        {
            foreach (var c in components)
                if (c.Created) c.OnDrop();
        }
        finally
        {
            Live = false;
            sequences.Clear();
            startedThisFrame.Clear();
            ClassSlots.Release(this);
        }
    }

    internal void StartSequence(IEnumerator routine)
    {
        var sequence = new Sequence(routine);
        if (!sequence.Advance()) return;
        // Started during a frame, its wait counts from the next frame on; between frames (a click from
        // a test), from the next frame too, which is the one that follows now.
        if (Host.InFrame) startedThisFrame.Add(sequence);
        else sequences.Add(sequence);
    }

    internal void RunSequences(float dt)
    {
        for (int i = 0; i < sequences.Count; i++)
        {
            var s = sequences[i];
            s.Remaining -= dt;
            // A hair of slack so sixty frames of 1/60 s make one second.
            if (s.Remaining <= 1e-6 && !s.Advance())
            {
                sequences.RemoveAt(i);
                i--;
            }
        }
        if (startedThisFrame.Count > 0)
        {
            sequences.AddRange(startedThisFrame);
            startedThisFrame.Clear();
        }
    }

    internal void StepBodies(float dt) => Step(Root, dt);

    // A plain recursive walk: an iterator here would allocate on every frame.
    private static void Step(Node node, float dt)
    {
        if (!node.Active) return;
        if (node is Body body) body.Step(dt);
        else if (node is Animator animator) animator.Advance(dt);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Step(children[i], dt);
    }

    private sealed class Sequence
    {
        private readonly IEnumerator routine;
        public double Remaining;

        public Sequence(IEnumerator routine) => this.routine = routine;

        /// <summary>Runs to the next wait; false once the sequence is over.</summary>
        public bool Advance()
        {
            if (!routine.MoveNext()) return false;
            Remaining = routine.Current is Wait w ? w.Seconds : 0;
            return true;
        }
    }
}
