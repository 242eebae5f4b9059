namespace Ashcamp.Engine.Ui;

/// <summary>
/// Named states driven by triggers. A trigger moves to its state; a state with a length returns to
/// the idle state once that long has passed.
/// </summary>
public class Animator : Node
{
    private readonly Dictionary<string, (string State, float Length)> triggers = new();

    public Animator(string name, string idle = "idle") : base(name)
    {
        Idle = idle;
        State = idle;
    }

    public string Idle { get; }
    public string State { get; private set; }
    public float StateTime { get; private set; }

    public Animator On(string trigger, string state, float length = 0)
    {
        triggers[trigger] = (state, length);
        return this;
    }

    public void SetTrigger(string name)
    {
        State = triggers.TryGetValue(name, out var t) ? t.State : name;
        StateTime = 0;
    }

    public void Advance(float dt)
    {
        StateTime += dt;
        foreach (var t in triggers.Values)
            if (t.State == State && t.Length > 0 && StateTime >= t.Length)
            {
                State = Idle;
                StateTime = 0;
                break;
            }
    }
}
