/*
 * Holds the daily situations as fixed data: a row pairs its texts with the test for answer A and
 * the stock changes of both answers. SituationAnswers picks a row by using the choice of
 * DAILYSITUATION as an index into the table, then calls the row's Needs on that component to read
 * the matching count. With 19 food against the trader's need of 20, answer A is greyed and the
 * shortage label shows 19. Nothing here touches the store.
 */
using Ashcamp.Game.State;

namespace Ashcamp.Game.Events;

/// <summary>The ten situations a day can bring. The texts are the game's own, typos and all.</summary>
public static class Situations
{
    /// <summary>
    /// Shared by the answers that change nothing. It must stay above All: static fields are
    /// initialised in textual order, so below it the rows would capture null instead of an empty
    /// array.
    /// </summary>
    private static readonly Change[] None = [];

    /// <summary>
    /// A row's position is its choice number, 0 to 9, so moving a row changes which situation a
    /// choice means. Each price stands three times, in the caption, in Need and as the negative
    /// change; change them together, as in "- 5 Weapons", 5 and -5. A null Needs leaves answer A
    /// open to every camp.
    /// </summary>
    public static readonly Situation[] All =
    [
        new("A boy walks in with a third foot, he says its very painful. What will you do?",
            "Medicate", "- 1 Medicine", "Leave it",
            s => s.medicine, 1,
            [new(SaveKeys.Medicine, -1), new(SaveKeys.Tech, 2)],
            [new(SaveKeys.Scrap, 5)]),
        new("Theres a Bandit group just outside your city limits causing people who travel trouble getting around. What will you do",
            "Attack", "- 5 Weapons", "Ignore",
            s => s.weapons, 5,
            [new(SaveKeys.Weapons, -5), new(SaveKeys.Tech, 10)],
            [new(SaveKeys.Scrap, 10)]),
        new("A trader came into town and is offering 10 botles of water for 20 food items, will you trade?",
            "Accept", "- 20 Food", "Refuse",
            s => s.food, 20,
            [new(SaveKeys.Food, -20), new(SaveKeys.Water, 10)],
            None),
        new("A fight has broken out in your camp over rations A family believes they should get more rations, htey have more kids than the other families and are willing to put a little more work in for the food.",
            "Give Rations", "- 5 food", "Ignore",
            s => s.food, 5,
            [new(SaveKeys.Food, -5), new(SaveKeys.Scrap, 10)],
            None),
        new("One of your people has come down with the flu! What will you do?",
            "Medicate", "- 2 Medicine", "Quarantine",
            s => s.medicine, 2,
            [new(SaveKeys.Medicine, -2)],
            [new(SaveKeys.Medicine, 2)]),
        new("One of your houses were set on fire, you find out it was the local kid what will you do?",
            "Lock up", "- 10 scrap", "Leave to Parents",
            s => s.scrap, 10,
            [new(SaveKeys.Scrap, -10), new(SaveKeys.Food, 10)],
            None),
        new("You wake up and check outside your gates to find a dead body.",
            "Loot", "", "Burn",
            null, 0,
            [new(SaveKeys.Scrap, 30), new(SaveKeys.Tech, 10)],
            None),
        new("A citizen offers to go out and scrap for the camp but asks to be properly armed",
            "Arm", "- 1 Weapon", "Refuse",
            s => s.weapons, 1,
            [new(SaveKeys.Weapons, -1), new(SaveKeys.Scrap, 80)],
            None),
        new("A trader spotted a mutated bear just off the side of his trade route and asks for you to deal with it",
            "Send Pillagers", "- 5 Weapons", "Slap Trader",
            s => s.weapons, 5,
            [new(SaveKeys.Weapons, -5), new(SaveKeys.Food, 10)],
            None),
        new("An animal has been cuaght in a trap justo utside city limits.",
            "Kill it", "", "Ignore",
            null, 0,
            [new(SaveKeys.Food, 7)],
            None),
    ];
}
