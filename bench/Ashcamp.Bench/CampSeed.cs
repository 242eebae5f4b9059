using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Bench;

/// <summary>
/// Saves that put the camp in a busy state. Countdowns are minutes, not days, so a frame's 1/60 s
/// really moves them in a float, and the saved moment is the clock's, so no offline time is added.
/// </summary>
public static class CampSeed
{
    /// <summary>A named camp with stocks, the residential area upgrading, the day's situation and the disaster counting down.</summary>
    public static void Calm(SaveStore store, DateTime now)
    {
        store.SetInt(SaveKeys.PlayerMade, 1);
        store.SetInt(SaveKeys.PlayerNamed, 1);
        store.SetString(SaveKeys.PlayerName, "Mara");
        store.SetInt(SaveKeys.Gender, 1);
        store.SetInt(SaveKeys.SkinColor, 2);
        store.SetInt(SaveKeys.Named, 1);
        store.SetString(SaveKeys.CampName, "Ashfall");
        store.SetInt(SaveKeys.TutorialDone, 1);
        store.SetInt(SaveKeys.ResidentialLevel, 3);
        store.SetInt(SaveKeys.TownHallLevel, 2);
        store.SetInt(SaveKeys.TimerResidential, 1);
        store.SetFloat(SaveKeys.BuildingTime, 3000f);
        store.SetFloat(SaveKeys.SituationTime, 3000f);
        store.SetFloat(SaveKeys.DisasterTime, 20000f);
        store.SetInt(SaveKeys.Scrap, 400);
        store.SetInt(SaveKeys.Tech, 60);
        store.SetInt(SaveKeys.Food, 35);
        store.SetInt(SaveKeys.Water, 28);
        store.SetInt(SaveKeys.Energy, 5);
        store.SetInt(SaveKeys.Unemployed, 12);
        store.SetString(SaveKeys.LastSavedDate, SavedMoment.Format(now));
    }

    /// <summary>A storm under way for the next hour.</summary>
    public static void Storm(SaveStore store)
    {
        store.SetInt(SaveKeys.DisasterStarted, 1);
        store.SetInt(SaveKeys.StrikeKind, 1);
        store.SetFloat(SaveKeys.DisasterTime, 3000f);
    }

    /// <summary>The day's situation comes up as the camp opens.</summary>
    public static void Situation(SaveStore store) => store.SetFloat(SaveKeys.SituationTime, 0.5f);
}
