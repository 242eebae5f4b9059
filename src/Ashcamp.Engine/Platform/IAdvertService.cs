namespace Ashcamp.Engine.Platform;

public enum AdvertResult { Finished, Skipped, Failed }

/// <summary>The rewarded-video service. Results arrive on the main thread at a frame boundary.</summary>
public interface IAdvertService
{
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placement);
    void Show(string placement, Action<AdvertResult> callback);
}

/// <summary>No adverts at all: every show fails at once.</summary>
public sealed class NoAdverts : IAdvertService
{
    public static readonly NoAdverts Instance = new();
    public void Initialize(string gameId, bool testMode) { }
    public bool IsReady(string placement) => false;
    public void Show(string placement, Action<AdvertResult> callback) => callback(AdvertResult.Failed);
}
