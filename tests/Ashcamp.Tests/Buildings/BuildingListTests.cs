/*
 * Pins the timer flags by name and order: the five each building watches, the six in the full
 * list, and the five tied to the shared countdown.
 */
using Ashcamp.Game.Buildings;

namespace Ashcamp.Tests.Buildings;

public class BuildingListTests
{
    /// <summary>
    /// Each row leaves out one of the six flags, the building's own: residential lacks timerstart,
    /// farm lacks timerstartD.
    /// </summary>
    public static TheoryData<string, string[]> Copies => new()
    {
        { "residential", ["timerstartA", "timerstartB", "timerstartC", "timerstartD", "timerstartE"] },
        { "townhall", ["timerstart", "timerstartB", "timerstartC", "timerstartD", "timerstartE"] },
        { "sciencelab", ["timerstart", "timerstartA", "timerstartC", "timerstartD", "timerstartE"] },
        { "barracks", ["timerstart", "timerstartA", "timerstartB", "timerstartD", "timerstartE"] },
        { "farm", ["timerstart", "timerstartB", "timerstartC", "timerstartA", "timerstartE"] },
        { "wall", ["timerstart", "timerstartA", "timerstartC", "timerstartD", "timerstartB"] },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void Each_building_copies_the_other_flags_into_timera_to_timere_in_its_own_order(string plot, string[] flags)
    {
        var game = CampGame.Camp().Enter();
        // Order counts here: farm has timerstartA fourth, so a sorted list would fail.
        Assert.Equal(flags, game.Building(plot).Keys.Others);
    }

    [Fact]
    public void Every_flag_blocks_a_new_upgrade_and_all_but_the_barracks_share_the_countdown_time()
    {
        Assert.Equal(["timerstart", "timerstartA", "timerstartB", "timerstartC", "timerstartD", "timerstartE"], TimerFlags.All);
        // The flag missing here, timerstartC, is the one the barracks row leaves out.
        Assert.Equal(["timerstart", "timerstartA", "timerstartB", "timerstartD", "timerstartE"], SharedCountdown.Flags);
    }
}
