using Ashcamp.Engine.Platform;

namespace Ashcamp.Engine;

/// <summary>The advert service as the game sees it: every answer comes in through its host.</summary>
internal sealed class HostedAdverts(GameHost host, IAdvertService service) : IAdvertService
{
    public void Initialize(string gameId, bool testMode) => service.Initialize(gameId, testMode);

    public bool IsReady(string placement) => service.IsReady(placement);

    public void Show(string placement, Action<AdvertResult> callback) =>
        service.Show(placement, result => host.FromOutside(() => callback(result)));
}
