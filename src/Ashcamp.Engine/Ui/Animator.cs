namespace Ashcamp.Engine.Ui;

/// <summary>
/// Named states driven by triggers. A trigger moves to its state; a trigger into the state already
/// shown does nothing (a death pose set every frame stays where it is). A state with a length moves on
/// once that long has passed, to its next state or to the idle one. The child node named like the
/// current state is shown and its siblings hidden, so each state is a pose the backend draws as usual;
/// a state without a child of its name shows the idle child.
/// </summary>
public class Animator : Node
{
    private readonly Dictionary<string, string> triggers = new();
    private readonly Dictionary<string, (float Length, string Next)> timed = new();
    private bool poseShown;

    public Animator(string name, string idle = "idle") : base(name)
    {
        Idle = idle;
        State = idle;
    }

    public string Idle { get; }
    public string State { get; private set; }
    public float StateTime { get; private set; }

    /// <summary>A trigger leading to a state; with a length, the state gives way to <paramref name="next"/> (idle if none).</summary>
    public Animator On(string trigger, string state, float length = 0, string? next = null)
    {
        triggers[trigger] = state;
        if (length > 0) timed[state] = (length, next ?? Idle);
        return this;
    }

    public void SetTrigger(string name)
    {
        string state = triggers.TryGetValue(name, out var s) ? s : name;
        if (state == State) return;
        Enter(state);
    }

    public void Advance(float dt)
    {
        StateTime += dt;
        if (timed.TryGetValue(State, out var t) && StateTime >= t.Length) Enter(t.Next);
        if (!poseShown) ShowPose();
    }

    private void Enter(string state)
    {
        State = state;
        StateTime = 0;
        ShowPose();
    }

    /// <summary>Shows the child of the current state (or of idle) and hides the others.</summary>
    public void ShowPose()
    {
        poseShown = true;
        var children = Children;
        Node? pose = null;
        for (int i = 0; i < children.Count && pose == null; i++)
            if (children[i].Name == State) pose = children[i];
        for (int i = 0; i < children.Count && pose == null; i++)
            if (children[i].Name == Idle) pose = children[i];
        if (pose == null) return;
        for (int i = 0; i < children.Count; i++) children[i].Active = ReferenceEquals(children[i], pose);
    }
}
