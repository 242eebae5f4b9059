/*
 * Holds the tutorial's content as a fixed array of TutorialPage records, without any logic. Each
 * entry gives the heading, the sprite name of its picture and the text, in that order, and the
 * position in the array is the page's place in the reading order. The texts are joined from string
 * pieces at compile time, so a piece that runs on needs its trailing space.
 */
namespace Ashcamp.Game.Scenes;

/// <summary>The nine pages a new camp reads, in order.</summary>
public static class TutorialPages
{
    /// <summary>
    /// The numbers in these texts are plain words, not read from the game's constants: costs,
    /// durations, level thresholds and intervals must be edited here by hand when a rule changes,
    /// or the tutorial will tell players something else than the game does. Pages also refer to
    /// each other's subjects, for instance countdowns before crafting and energy before fights, so
    /// a new page belongs where its terms have been introduced. The field is readonly, but the
    /// array's elements are not, so readers should leave them as they are.
    /// </summary>
    public static readonly TutorialPage[] All =
    [
        new("Buildings and upgrades", "townhall.A",
            "Your camp has six buildings: town hall, farm, barracks, wall, science lab and residential area. " +
            "Click Build to raise one a level. An upgrade costs scrap, idle workers and later tech, and only " +
            "one building can be upgraded at a time. The town hall opens the way for the others."),
        new("Workers", "res.C",
            "The residential area brings in new survivors as idle workers. Every upgrade puts some of them to " +
            "work for good, so keep building homes. Idle workers eat: each day one food and one water go for " +
            "every eight of them."),
        new("Countdowns", "icon.clock",
            "Upgrades, crafting, the farm's harvest, the daily situation and the disasters all run on real " +
            "time. The clocks keep running while the game is closed, so come back later and the work is done. " +
            "In a hurry? Bux finish a countdown at once."),
        new("Crafting", "icon.craft",
            "Six crafting lines turn what you store into goods. The science lab unlocks medicine, gas masks " +
            "and tech; the barracks unlocks tools, weapons and soldiers. Each line has three recipes, opened at " +
            "building levels 1, 5 and 10, taking 10 minutes, 1 hour or 3 hours."),
        new("Daily situations", "icon.situation",
            "Once a day the camp faces a situation with two answers. The first costs something and pays " +
            "something back; the second is free. Each new day also refills your energy to 5 and hands out the " +
            "rations."),
        new("Storms and raids", "icon.storm",
            "Every three days a storm or a raid strikes for 15 minutes; the corner of the screen counts down to " +
            "it. A storm costs 20 gas masks, or 20 food if you have fewer. A raid costs 30 weapons, or 30 food " +
            "and 40 water if you have fewer. Craft ahead."),
        new("Expeditions and energy", "icon.map",
            "Open the map to send your survivor out. Each trip costs one energy. At four places you scavenge " +
            "against the clock: click loot spots for scrap and water, and mind the alarms. The forest goes straight " +
            "to a fight. Out of energy? Wait for the next day or watch an advert in the energy panel."),
        new("Fights and levels", "icon.level",
            "Every expedition ends in a fight: click attack, then the enemy strikes back. One medicine heals you " +
            "fully. A win pays food, water, experience and sometimes a weapon; a loss sends you home. Survivor " +
            "levels bring health and damage; finished buildings raise your leader level."),
        new("Storage and equipment", "icon.storage",
            "Weapons you find wait in storage: equip one to hit harder in fights. Masks are for looks and are " +
            "bought with bux in the cosmetics shop. That is all: good luck out there."),
    ];
}
