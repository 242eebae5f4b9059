using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Game.Language;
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
    /// <summary>The refill button: an advert cannot fill a full energy, so it is not offered then.</summary>
    public Engine.Ui.Button? refill;
    public string watchCaption = "Watch advert", fullCaption = "Energy is full";

    // An answer may still be on its way when the camp is left; the advert was watched all the same,
    // so it goes to the game's store, which outlives the camp.
    private bool dropped;
    private SaveStore? home;
    private JournalNews? news;

    public override void OnCreate()
    {
        home = Store;
        news = JournalNews.Of(Host);
        Adverts.Initialize(gameId, testMode);
    }

    public override void OnFrame()
    {
        energy = Store.GetInt(SaveKeys.Energy);
        if (refill is null) return;
        refill.Interactable = energy <= 4;
        refill.Text = Texts.Get(energy <= 4 ? watchCaption : fullCaption);
    }

    public override void OnDrop() => dropped = true;

    public void REFILLEN() => Adverts.Show(Placement, HandleShowResult);

    public void HandleShowResult(AdvertResult sr)
    {
        if (sr != AdvertResult.Finished) return;
        if (dropped)
        {
            // No camp to take a copy from: the store decides, unless the camp was deleted meanwhile.
            if (home != null && home.GetInt(SaveKeys.Named) == 1 && home.GetInt(SaveKeys.Energy) <= 4)
            {
                home.SetInt(SaveKeys.Energy, 5);
                news?.Tell(JournalKeys.Adverts);
            }
            return;
        }
        // Sets, never adds: last frame's copy decides, so two results at once still give 5.
        if (energy <= 4)
        {
            Store.SetInt(SaveKeys.Energy, 5);
            news?.Tell(JournalKeys.Adverts);
        }
    }
}
