/*
 * Wraps another advert service and numbers each show from 1, passing calls straight through but
 * slipping a step into the callback that notes the result with the recorder. The recorder is
 * looked up when a result arrives, not when the advert is shown, and may be null, in which case
 * nothing is noted.
 */
using Ashcamp.Engine.Platform;

namespace Ashcamp.Engine.Recording;

/// <summary>The advert service with every result it hands over written into the recording.</summary>
public sealed class RecordingAdverts : IAdvertService
{
    private readonly IAdvertService inner;
    private readonly Func<SessionRecorder?> recorder;
    private int shows;

    public RecordingAdverts(IAdvertService inner, Func<SessionRecorder?> recorder)
    {
        this.inner = inner;
        this.recorder = recorder;
    }

    public void Initialize(string gameId, bool testMode) => inner.Initialize(gameId, testMode);
    public bool IsReady(string placement) => inner.IsReady(placement);

    public void Show(string placement, Action<AdvertResult> callback)
    {
        // Counted before the inner call and kept in a local, so a result that comes late still
        // bears its own number after further shows. ReplayAdverts counts the same way, which is
        // how the two match.
        int show = ++shows;
        inner.Show(placement, result =>
        {
            // Noted before the game hears of it, so the result is kept even if the callback
            // throws.
            recorder()?.Advert(show, result);
            callback(result);
        });
    }
}
