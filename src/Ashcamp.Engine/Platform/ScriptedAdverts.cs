namespace Ashcamp.Engine.Platform;

/// <summary>
/// The advert service for tests: each show takes the next result the test queued and hands it to its
/// callback at the next frame boundary (<see cref="Deliver"/>), never inside the show, as the real
/// player does. A show before initialising, or with nothing queued, fails: there was nothing to show.
/// </summary>
public sealed class ScriptedAdverts : IAdvertService
{
    private readonly Queue<AdvertResult> planned = new();
    private readonly Queue<(Action<AdvertResult> Callback, AdvertResult Result)> waiting = new();
    private readonly List<string> shown = new();

    /// <summary>The game identifier of the last initialise; null until then.</summary>
    public string? GameId { get; private set; }
    public bool? TestMode { get; private set; }
    public int Initializations { get; private set; }

    /// <summary>The placement of every show, in order.</summary>
    public IReadOnlyList<string> Shown => shown;

    /// <summary>Results shown but not yet handed to the game.</summary>
    public int Waiting => waiting.Count;

    public void Enqueue(params AdvertResult[] results)
    {
        foreach (var r in results) planned.Enqueue(r);
    }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        Initializations++;
    }

    public bool IsReady(string placement) => GameId != null && planned.Count > 0;

    public void Show(string placement, Action<AdvertResult> callback)
    {
        shown.Add(placement);
        var result = GameId != null && planned.Count > 0 ? planned.Dequeue() : AdvertResult.Failed;
        waiting.Enqueue((callback, result));
    }

    /// <summary>Between frames: hands every waiting result to its callback; a show from a callback waits for the next boundary.</summary>
    public int Deliver()
    {
        int count = waiting.Count;
        for (int i = 0; i < count; i++)
        {
            var (callback, result) = waiting.Dequeue();
            callback(result);
        }
        return count;
    }
}
