using Ashcamp.Game.Camp;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Camp;

/// <summary>
/// Several things end in one absence and all land on the camp's first frame back; each line of the
/// away card says what its own event did, whatever else moved the same stock in that frame.
/// </summary>
public class AwayReportTests
{
    [Flags]
    public enum Events
    {
        Upgrade = 1, GasMasks = 2, Tech = 4, Harvest = 8, Storm = 16, Raid = 32, Situation = 64,
    }

    public static TheoryData<Events, string[]> Absences => new()
    {
        { Events.Storm | Events.GasMasks, ["+8 gas masks", "The storm took 20 gas masks"] },
        { Events.Storm, ["The storm took 20 gas masks"] },
        { Events.GasMasks, ["+8 gas masks"] },
        // The ration of 2 food and 2 water comes the same frame; the raid's bill is its own.
        { Events.Raid | Events.Situation, ["The raid took 30 food and 40 water"] },
        { Events.Raid | Events.Situation | Events.GasMasks, ["+8 gas masks", "The raid took 30 food and 40 water"] },
        {
            Events.Upgrade | Events.GasMasks | Events.Tech | Events.Harvest | Events.Storm | Events.Situation,
            ["Town hall reached level 2", "+8 gas masks", "+1 tech", "The farm's crop is ripe", "The storm took 20 gas masks"]
        },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void Each_line_of_the_away_card_comes_from_the_event_that_caused_it(Events events, string[] lines)
    {
        var game = CampGame.Camp((TownHallLevel, 1), (ScienceLevel, 5), (GasMasks, 20), (Weapons, 3),
            (Food, 50), (Water, 50), (Unemployed, 16), (Tech, 4));
        var store = game.Store;
        if (events.HasFlag(Events.Upgrade)) { game.Set((TimerTownHall, 1)); store.SetFloat(BuildingTime, 600); }
        if (events.HasFlag(Events.GasMasks)) { game.Set((TimerGas, 1), (GasSelB, 1)); store.SetFloat(GasTime, 600); }
        if (events.HasFlag(Events.Tech)) { game.Set((TimerTech, 1), (TechSelA, 1)); store.SetFloat(TechTime, 600); }
        if (events.HasFlag(Events.Harvest)) { game.Set((FarmLevel, 1)); store.SetFloat(HarvestTime, 600); }
        else store.SetFloat(HarvestTime, 1e6f);
        if (events.HasFlag(Events.Storm) || events.HasFlag(Events.Raid))
        {
            game.Set((DisasterStarted, 1), (StrikeKind, events.HasFlag(Events.Storm) ? 1 : 2));
            store.SetFloat(DisasterTime, 600);
        }
        if (events.HasFlag(Events.Situation)) store.SetFloat(SituationTime, 600);
        game.Enter();

        game.Random.Enqueue(9);   // the trapped animal: it costs nothing
        game.Reopen(TimeSpan.FromHours(2));

        var report = game.Host.Find<AwayReport>()!;
        Assert.True(report.card.Active);
        // The milestones these first events reach are told on the card too: not what is tested here.
        Assert.Equal(lines, report.Lines.Where(l => !l.StartsWith("Milestone", StringComparison.Ordinal)));
        if (events.HasFlag(Events.Situation)) Assert.Equal(1, Game.Events.DAILYSITUATION.instance!.sel);
    }
}
