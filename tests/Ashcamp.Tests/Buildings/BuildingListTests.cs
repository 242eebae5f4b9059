/*
 * Pins the timer flag names and their order, which the buildings use to see whether another
 * upgrade is running. One test checks the list each building keeps of the others' flags, and the
 * other checks the two lists they share.
 */
using Ashcamp.Game.Buildings;

namespace Ashcamp.Tests.Buildings;

public class BuildingListTests
{
    /// <summary>
    /// Each row holds five of the six flags and leaves out the building's own: the barracks' row
    /// lacks timerstartC.
    /// </summary>
    public static TheoryData<string, string[]> Copies => new()
    {
        { nameof(upgraderes), ["timerstartA", "timerstartB", "timerstartC", "timerstartD", "timerstartE"] },
        { nameof(TAOENHALLLVL), ["timerstart", "timerstartB", "timerstartC", "timerstartD", "timerstartE"] },
        { nameof(SCIENCELVL), ["timerstart", "timerstartA", "timerstartC", "timerstartD", "timerstartE"] },
        { nameof(UPGRADEBARRACKS), ["timerstart", "timerstartA", "timerstartB", "timerstartD", "timerstartE"] },
        { nameof(UPGRADEFARM), ["timerstart", "timerstartB", "timerstartC", "timerstartA", "timerstartE"] },
        { nameof(WALLUPGRADE), ["timerstart", "timerstartA", "timerstartC", "timerstartD", "timerstartB"] },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void Each_building_copies_the_other_flags_into_timera_to_timere_in_its_own_order(string building, string[] flags)
    {
        // Built with new and no camp around it, so Keys must be ready straight after construction.
        BuildingUpgrade made = building switch
        {
            nameof(upgraderes) => new upgraderes(),
            nameof(TAOENHALLLVL) => new TAOENHALLLVL(),
            nameof(SCIENCELVL) => new SCIENCELVL(),
            nameof(UPGRADEBARRACKS) => new UPGRADEBARRACKS(),
            nameof(UPGRADEFARM) => new UPGRADEFARM(),
            _ => new WALLUPGRADE(),
        };
        Assert.Equal(flags, made.Keys.Others);
    }

    [Fact]
    public void Every_flag_blocks_a_new_upgrade_and_all_but_the_barracks_share_the_countdown_time()
    {
        Assert.Equal(["timerstart", "timerstartA", "timerstartB", "timerstartC", "timerstartD", "timerstartE"], TimerFlags.All);
        // The missing name is timerstartC, the barracks' flag, because that building counts down
        // under its own key.
        Assert.Equal(["timerstart", "timerstartA", "timerstartB", "timerstartD", "timerstartE"], SharedCountdown.Flags);
    }
}
