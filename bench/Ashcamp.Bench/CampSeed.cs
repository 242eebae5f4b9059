using Ashcamp.Engine.Save;

namespace Ashcamp.Bench;

/// <summary>Saves that put the camp in a busy state: every countdown stored, an upgrade running.</summary>
public static class CampSeed
{
    public static void Upgrading(SaveStore store)
    {
        store.SetInt("playermade", 1);
        store.SetInt("named", 1);
        store.SetInt("tutdone", 1);
        store.SetInt("reslevel", 3);
        store.SetInt("townhalllvl", 2);
        store.SetInt("timerstart", 1);
        store.SetFloat("time", 1e6f);
        store.SetFloat("timezz", 1e6f);
        store.SetFloat("timezzz", 1e6f);
        store.SetInt("scrap", 400);
        store.SetInt("unemployed", 12);
    }
}
