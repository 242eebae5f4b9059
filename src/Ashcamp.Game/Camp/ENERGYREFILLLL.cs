using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>
/// The energy refill: each press shows a rewarded advert, and one watched to the end fills energy up
/// to 5. The service answers later, between frames, so the game never waits on it.
/// </summary>
public sealed class ENERGYREFILLLL : Component
{
    public const string Placement = "energyrefill";

    public int energy;
    /// <summary>The game's identifier at the advert service.</summary>
    public string gameId = "";
    public bool testMode;

    // An answer may still be on its way when the camp is left; it then belongs to no live camp.
    private bool dropped;

    public override void OnCreate() => Adverts.Initialize(gameId, testMode);

    public override void OnFrame() => energy = Store.GetInt(SaveKeys.Energy);

    public override void OnDrop() => dropped = true;

    public void REFILLEN() => Adverts.Show(Placement, HandleShowResult);

    public void HandleShowResult(AdvertResult sr)
    {
        if (dropped) return;
        // Sets, never adds: last frame's copy decides, so two results at once still give 5.
        if (sr == AdvertResult.Finished && energy <= 4) Store.SetInt(SaveKeys.Energy, 5);
    }
}
