using Ashcamp.Engine.Save;

namespace Ashcamp.Bench;

/// <summary>
/// Every scene and look the render bench times: the save it starts from and the input script that
/// takes the real program there from the title, as a player would. Measuring starts when the script
/// has run out.
/// </summary>
public static class GameLooks
{
    public sealed record Look(string Kind, string Title, Action<SaveStore>? Seed, string Script);

    private const string Enter = "tap\nwait 2.5\n";

    public static readonly Look[] All =
    [
        new("title", "title", Camp, ""),
        new("creation", "survivor creation", null, Enter),
        new("calm", "camp, calm", Camp, Enter),
        new("busy", "camp, busy (storm, situation, build card)", s => { Camp(s); CampSeed.Storm(s); CampSeed.Situation(s); },
            Enter + "wait 1\nclick MENUOPENANDCLOSES.ONUPGRADE\n"),
        new("stats", "card: stats", Camp, Enter + Card("ONSTATS")),
        new("build", "card: build", Camp, Enter + Card("ONUPGRADE")),
        new("crafting", "card: crafting", Camp, Enter + Card("ONCRAFT")),
        new("energy", "card: energy", Camp, Enter + Card("ONENERGY")),
        new("barracks", "card: barracks", Camp, Enter + Card("ONBARRACKS")),
        new("storage", "card: storage", Camp, Enter + Card("ONSTORAGE")),
        new("cos", "card: clothing", Camp, Enter + Card("ONCOS")),
        new("situation", "card: the day's situation", s => { Camp(s); CampSeed.Situation(s); }, Enter + "wait 1\n"),
        new("map", "map", Camp, Enter + Card("ONMAP")),
        new("scavenge", "scavenge run", Camp, Enter + Card("ONMAP") + "click MAP.scavenger\nwait 0.3\nclick MAP.CAFE\nwait 1\n"),
        new("fight", "fight", Camp, Enter + Card("ONMAP") + "click MAP.scavenger\nwait 0.3\nclick MAP.FOREST\nwait 1\n"),
        // The refill is offered only to a camp that has spent energy.
        new("advert", "advert card", s => { Camp(s); s.SetInt(Ashcamp.Game.State.SaveKeys.Energy, 2); }, Enter + Card("ONENERGY") + "click ENERGYREFILLLL.REFILLEN\nwait 0.5\n"),
        new("settings", "settings", Camp, Enter + "key ESCAPE\nwait 0.3\n"),
    ];

    private static string Card(string handler) => $"click MENUOPENANDCLOSES.{handler}\nwait 0.3\n";

    private static void Camp(SaveStore store) => CampSeed.Calm(store, DateTime.Now);
}
