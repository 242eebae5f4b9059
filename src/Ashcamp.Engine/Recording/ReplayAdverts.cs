using Ashcamp.Engine.Platform;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// The advert service of a replay: shows nothing, and hands each show the result the recording says,
/// when it says. Ready as the desktop's player is: once initialised and while no advert is showing.
/// </summary>
public sealed class ReplayAdverts : IAdvertService
{
    private readonly Dictionary<int, Action<AdvertResult>> waiting = new();
    private bool initialised;
    private int shows;
    private int? showing;

    public void Initialize(string gameId, bool testMode) => initialised = true;
    public bool IsReady(string placement) => initialised && showing == null;

    public void Show(string placement, Action<AdvertResult> callback)
    {
        int show = ++shows;
        waiting[show] = callback;
        // The desktop's player fails a show it cannot start; only one that starts is "showing".
        if (initialised && showing == null) showing = show;
    }

    /// <summary>False when the recording names a show that was never asked for: the replay has gone its own way.</summary>
    public bool Deliver(int show, AdvertResult result)
    {
        if (!waiting.Remove(show, out var callback)) return false;
        if (showing == show) showing = null;
        callback(result);
        return true;
    }
}
