using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.State;

/// <summary>
/// The countdown every timed component keeps under its own key: at scene start the stored value less
/// the seconds the game was closed; every frame the value is stored before the frame time comes off,
/// so a hard kill resumes from the frame it was shown. The components differ only in where these steps
/// fall in their frame:
/// <list type="bullet">
/// <item>buildings and crafting lines: bar, <see cref="Step"/> (store, text, subtract), show the text,
/// their own tests, then the clock's <c>SaveDate</c>;</item>
/// <item>the daily situation: <see cref="StepAndSave"/> before its own tests;</item>
/// <item>the disaster and the farm harvest: bar and texts first, their tests, <see cref="StepAndSave"/> last.</item>
/// </list>
/// </summary>
public sealed class OfflineCountdown
{
    // The running value in double: a float near 86400 s moves in steps of 1/128 s, so taking 1/60 s off
    // it each frame would lose or gain minutes an hour. The component's float follows this value.
    private double exact;

    public OfflineCountdown(string key) => Key = key;

    /// <summary>The countdown's save key.</summary>
    public string Key { get; }

    /// <summary>
    /// The countdown at scene start. A stored value that is no finite number (a hand-edited save) counts
    /// as 0, as a missing one does, so a phase under way ends on its first frame instead of never.
    /// </summary>
    /// <param name="longest">The full length of the phase under way: a clock set back lengthens the
    /// countdown (it undoes a clock moved forward), but never beyond this.</param>
    public float Resume(SaveStore store, OfflineClock clock, float longest = float.MaxValue)
    {
        float stored = store.GetFloat(Key);
        if (!float.IsFinite(stored)) stored = 0;
        float time = Math.Min(stored - clock.CheckDate(), longest);
        exact = time;
        return time;
    }

    /// <summary>Stores <paramref name="time"/> (unless <paramref name="keep"/> is false), shows the text of the stored value on <paramref name="shown"/>, and takes off the frame time.</summary>
    public void Step(SaveStore store, ref float time, float dt, Label shown, bool keep = true)
    {
        if (!float.IsFinite(time)) time = 0;
        if (keep) store.SetFloat(Key, time);
        Countdown.Show(shown, time);
        Elapse(ref time, dt);
    }

    /// <summary>Stores <paramref name="time"/>, takes off the frame time and saves the moment.</summary>
    public void StepAndSave(SaveStore store, ref float time, float dt, OfflineClock clock)
    {
        if (!float.IsFinite(time)) time = 0;
        store.SetFloat(Key, time);
        Elapse(ref time, dt);
        clock.SaveDate();
    }

    private void Elapse(ref float time, float dt)
    {
        // A start, a rush or a naming sets the float itself; the double then takes it over.
        if ((float)exact != time) exact = time;
        exact -= dt;
        time = (float)exact;
    }
}
