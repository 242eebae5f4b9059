namespace Ashcamp.Desktop.Audio;

/// <summary>
/// Keeps the sound device open only while something can be heard. An open device costs its mixer
/// thread and the sound server a share of every frame even when it plays nothing, and Raylib has no
/// way to pause it: after <see cref="RestAfter"/> seconds with nothing to hear it is closed, and it is
/// opened again as soon as a sound may be asked for. Opening and closing take some milliseconds of a
/// server's round trips, so both run on a worker; meanwhile the device is not <see cref="Open"/> and
/// nothing may touch it.
/// </summary>
internal sealed class DeviceRest
{
    public const float RestAfter = 3f;

    public enum Step { None, Opened, Failed, Resting }

    private enum State { Opening, Open, Closing, Closed, Failed }

    private readonly Func<bool> open;
    private readonly Action close;
    private State state;
    private Task<bool> opening;
    private Task closing = Task.CompletedTask;
    private float quiet;

    /// <param name="first">The first opening, already under way (it may do more than open the device).</param>
    /// <param name="open">Opens the device again; false when it cannot. Runs on a worker.</param>
    /// <param name="close">Closes it. Runs on a worker, once everything made on the device is unloaded.</param>
    public DeviceRest(Task<bool> first, Func<bool> open, Action close)
    {
        opening = first;
        this.open = open;
        this.close = close;
    }

    /// <summary>The device is open and settled: sounds may be made and played, on the main thread.</summary>
    public bool Open => state == State.Open;

    /// <summary>No device could be opened, first or again: the game plays without sound from here on.</summary>
    public bool Failed => state == State.Failed;

    /// <summary>The device is closed, or closing, because nothing could be heard.</summary>
    public bool Resting => state is State.Closing or State.Closed;

    /// <summary>How many times the device was opened again after a rest.</summary>
    public int Reopened { get; private set; }

    /// <summary>
    /// Once a frame on the main thread: whether anything can be heard now or may be asked for at once,
    /// and the frame's length. <see cref="Step.Resting"/> asks the caller to unload everything it made
    /// on the device and then call <see cref="Close"/>.
    /// </summary>
    public Step Update(bool wanted, float dt)
    {
        switch (state)
        {
            case State.Opening:
                if (!opening.IsCompleted) return Step.None;
                bool opened = opening.IsCompletedSuccessfully && opening.Result;
                state = opened ? State.Open : State.Failed;
                quiet = 0;
                return opened ? Step.Opened : Step.Failed;
            case State.Open:
                quiet = wanted ? 0 : quiet + (float.IsFinite(dt) && dt > 0 ? dt : 0);
                return quiet >= RestAfter ? Step.Resting : Step.None;
            case State.Closing:
                if (!closing.IsCompleted) return Step.None;
                state = State.Closed;
                goto case State.Closed;
            case State.Closed:
                if (!wanted) return Step.None;
                state = State.Opening;
                Reopened++;
                opening = Task.Run(open);
                return Step.None;
            default:
                return Step.None;
        }
    }

    /// <summary>Closes the device on a worker, after <see cref="Step.Resting"/>.</summary>
    public void Close()
    {
        if (state != State.Open) return;
        state = State.Closing;
        closing = Task.Run(close);
    }

    /// <summary>Waits for an opening or closing under way; true when the device is open at the end.</summary>
    public bool Settle()
    {
        try
        {
            if (state == State.Opening)
            {
                opening.Wait();
                state = opening.Result ? State.Open : State.Failed;
            }
            if (state == State.Closing)
            {
                closing.Wait();
                state = State.Closed;
            }
        }
        catch (AggregateException)
        {
            if (state == State.Opening) state = State.Failed;
            else state = State.Closed;
        }
        return state == State.Open;
    }
}
