/*
 * Stores a countdown, closes the game, reopens it on a clock 3650 days earlier and checks that the
 * countdown lies within one second of its full length. The row's name picks both the save key and
 * the component read back; an unknown name falls through to the daily situation, so a new row
 * needs an arm in both switches.
 */
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Crafting;
using Ashcamp.Game.Events;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.State;

public class ClockSetBackTests
{
    public static readonly TheoryData<string, float, float> Countdowns = new()
    {
        // what runs, its countdown stored before the clock went back ten years, its full length
        { "residential level 2", 590, 600 },
        { "medicine recipe A", 590, 600 },
        { "harvest", 80000, 86400 },
        { "daily situation", 3000, 86400 },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void A_clock_set_back_ten_years_lengthens_a_countdown_no_further_than_its_phase(string what, float stored, float full)
    {
        var game = CampGame.Camp((ResidentialLevel, 2), (TimerResidential, 1), (MedicineSelA, 1), (TimerMedicine, 1),
            (ScienceLevel, 1), (FarmLevel, 1));
        game.Store.SetFloat(what switch
        {
            "residential level 2" => BuildingTime,
            "medicine recipe A" => MedicineTime,
            "harvest" => HarvestTime,
            _ => SituationTime,
        }, stored);
        game.Enter();
        // The elapsed span becomes about -315,360,000 s, so plain subtraction would turn 590 into
        // a wait of ten years instead of 600.
        game.Reopen(-TimeSpan.FromDays(3650));

        float time = what switch
        {
            "residential level 2" => upgraderes.Instance.time,
            "medicine recipe A" => unlocks.instance.time,
            "harvest" => game.Host.Find<FARMING>()!.time,
            _ => DAILYSITUATION.instance!.time,
        };
        Assert.InRange(time, full - 1, full);
    }
}
