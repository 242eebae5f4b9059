/*
 * Plays camps through the rules along scripted routes and checks that closing and reopening them
 * leaves the save as it was. The theory near the end picks a route by name; each route builds a
 * Played, drives its CampGame and calls Restart at the moments worth saving. Restart compares the
 * store before and after, fails on log lines that begin with "save:", and adds the store's keys to
 * Written. The theory then asks SaveRanges about every key gathered, so a key is judged only if it
 * was in the store during some Restart.
 */
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Crafting;
using Ashcamp.Game.Events;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;
using Ashcamp.Game.Survivor;
using Ashcamp.Tests.Buildings;
using Ashcamp.Tests.Expedition;
using static Ashcamp.Game.State.SaveKeys;
using ENERGYREFILLLL = Ashcamp.Game.Camp.ENERGYREFILLLL;
using Milestones = Ashcamp.Game.Camp.Milestones;

namespace Ashcamp.Tests.State;

/// <summary>
/// Camps played to their ends through the rules, closed and opened again: the range catalogue must hold
/// every value the rules wrote, and name every key they wrote.
/// </summary>
public class PlayedCampTests
{
    /// <summary>
    /// One camp with its log and the keys seen so far. Written only grows, so a key that the rules
    /// later remove from the store is still checked at the end.
    /// </summary>
    private sealed class Played
    {
        /// <summary>
        /// Not cleared between restarts: a "save:" line from any earlier moment fails the next
        /// Restart.
        /// </summary>
        public readonly MemoryLog Log = new();
        public readonly CampGame Game;
        public readonly HashSet<string> Written = new(StringComparer.Ordinal);

        /// <summary>
        /// A make function replaces Far altogether, so a route that passes one starts with the
        /// countdowns it sets itself. Without one, or if it returns null, the camp is made and Far
        /// is applied.
        /// </summary>
        public Played(Func<CampGame, CampGame>? make = null)
        {
            // NamedThisFrame casts Adverts back to ScriptedAdverts to queue a result, so the type
            // matters here.
            var game = new CampGame(log: Log, adverts: new ScriptedAdverts());
            Game = make?.Invoke(game) ?? Far(game.Made());
        }

        // The day's situation and the strike as far off as the rules ever put them.
        private static CampGame Far(CampGame game)
        {
            game.Store.SetFloat(SituationTime, DAILYSITUATION.Day);
            game.Store.SetFloat(DisasterTime, DISASTER.Longest);
            return game;
        }

        /// <summary>Closed now and opened again: the title and the camp read back exactly what was stored, with no word in the log.</summary>
        public void Restart(string when)
        {
            // One frame before the snapshot, so that what this frame writes is already part of the
            // stored state being compared.
            Game.Host.Frame(CampGame.Frame);
            Written.UnionWith(Game.Store.Keys);
            var stored = Snapshot(Game.Store);
            // No time passes while closed, so a difference in the store comes from reading it back
            // and not from countdowns catching up.
            Game.Host.Restart(TimeSpan.Zero);
            Assert.Equal(stored, Snapshot(Game.Store));
            Assert.True(!Log.Lines.Any(l => l.StartsWith("save:", StringComparison.Ordinal)),
                $"{when}: {string.Join(" | ", Log.Lines.Where(l => l.StartsWith("save:", StringComparison.Ordinal)))}");
            // The store is not compared after this point, because running frames may change it;
            // only the log is checked for what entering the camp reports.
            Game.Enter();
            Game.Run(3);
            Assert.DoesNotContain(Log.Lines, l => l.StartsWith("save:", StringComparison.Ordinal));
            // Taken a second time for keys first written on entering the camp.
            Written.UnionWith(Game.Store.Keys);
        }

        /// <summary>
        /// A separate dictionary, so the values taken before the restart can be held against the
        /// store as it stands afterwards.
        /// </summary>
        private static Dictionary<string, SaveValue> Snapshot(SaveStore store) =>
            store.Keys.ToDictionary(k => k, k => store.TryGetValue(k, out var v) ? v : default, StringComparer.Ordinal);
    }

    private static Played EveryWeaponAndMask()
    {
        var camp = new Played();
        var game = camp.Game.With((Pole, 1), (Shiv, 1), (Pickaxe, 1), (Axe, 1), (Buzzsaw, 1), (Bux, 900)).Enter();
        var shop = game.Host.Find<COSSHOP>()!;
        shop.BUYGAS();
        shop.BUYSKULL();
        shop.BUYCLOWN();
        game.Run();
        var storage = game.Host.Find<STORAGESCRIPT>()!;
        // Order matters here and in the mask loop: the last one worn stays on, and the assert
        // below expects the buzzsaw (Equip 5, damage 10) and the clown mask (3).
        foreach (var wear in new Action[] { storage.ONPOLE, storage.ONSHIV, storage.ONPICKAXE, storage.ONAXE, storage.ONBUZZSAW })
        {
            wear();
            game.Run(2);
        }
        foreach (var wear in new Action[] { storage.ONGAS, storage.ONSKULL, storage.ONCLOWN })
        {
            wear();
            game.Run(2);
        }
        Assert.Equal((5, 10, 3, 1), (game.Int(Equip), game.Int(WeaponDamage), game.Int(MaskEquip), game.Int(CosClown)));
        camp.Restart("the buzzsaw held and the clown mask worn");
        // And into a fight with it.
        game.Fight(Places.Docks);
        game.Run(3);
        camp.Restart("back from a fight with the buzzsaw");
        return camp;
    }

    /// <summary>
    /// Each building is put one level below its top, upgraded through its real button, restarted
    /// with the countdown running, then finished. The recipes and the harvest follow in the same
    /// camp.
    /// </summary>
    private static Played EveryBuildingAtItsTop()
    {
        var camp = new Played();
        var game = camp.Game.With((TownHallLevel, 4), (Scrap, 99_999), (Unemployed, 999), (Tech, 999), (LeaderLevel, 12)).Enter();
        // The town hall first: the residential area's last levels need it at its top.
        foreach (var line in BuildingList.All.OrderBy(b => b == BuildingList.TownHall ? 0 : 1))
        {
            // A line whose top is 5 would start at 4 and have to end at 5 with its flag back at 0.
            game.Store.SetInt(line.Level, line.Top - 1);
            game.Run();
            var building = line.Slot()!;
            game.Open(line.Id);
            // Click returns false when the button cannot be pressed, so an upgrade refused for
            // want of supplies or a prerequisite stops here, under the building's name.
            Assert.True(game.Host.Click(building.UpgradeButton), $"{line.Id}'s last upgrade was not offered");
            game.Run();
            camp.Restart($"{line.Id}'s last upgrade under way");
            // One single frame as long as the line's longest upgrade, which ends the countdown
            // however much of it is left.
            game.Host.Frame(line.Longest);
            game.Run(2);
            Assert.Equal((line.Top, 0), (game.Int(line.Level), game.Int(line.Flag)));
        }
        camp.Restart("every building at its top");

        // Every line's longest recipe under way, and a harvest just in.
        game.With((Food, 999), (Water, 999), (Tools, 999));
        game.Run();
        foreach (var entry in CraftingList.All)
        {
            // Single throws unless exactly one line in the scene carries these keys, so a
            // catalogue entry without its component fails here.
            var line = game.Host.Scene!.Components.OfType<CraftingLine>().Single(l => l.Keys == entry.Keys);
            // The flag must be raised by the call itself, as no frame runs before the assert.
            line.OnCC();
            Assert.Equal(1, game.Int(entry.Keys.Flag));
        }
        game.Farming().time = 0;
        game.Run(2);
        game.Farming().ONFARM();
        game.Run();
        camp.Restart("every line's last recipe under way and the harvest just in");
        return camp;
    }

    private static Played TopSurvivorAndLeader()
    {
        var camp = new Played();
        var game = camp.Game.Enter();
        // Both are fed on every pass until both are at their tops, so whichever arrives first goes
        // on receiving experience it can no longer turn into needed levels.
        while (game.Int(SurvivorLevel) < CampHudTop.Survivor || game.Int(LeaderLevel) < CampHudTop.Leader)
        {
            game.Store.SetInt(SurvivorExp, 10_000);
            game.Store.SetInt(LeaderExp, 10_000);
            game.Run();
        }
        camp.Restart("a survivor and a leader at their top levels");

        // Beaten at the docks from a single health point, the blow goes as far below zero as it can.
        game.Store.SetInt(PlayerHp, 1);
        // The damage is the MaxDamage of the last enemy band, so a full blow leaves the health at
        // 1 minus that number.
        game.Fight(Places.Docks, choice: 0, dmg: EnemyBand.All[^1].MaxDamage);
        game.Host.RunFor(1);
        game.Click(CLICKTOATTACK.instance.attack);
        // At most 600 passes, so a fight that never ends cannot hang the test. The health is
        // looked at before each Run, and no further Run follows once it is zero or less.
        for (int i = 0; i < 600 && game.Host.SceneName == SceneName.Fight; i++)
        {
            if (game.Int(PlayerHp) <= 0) break;
            game.Run();
        }
        camp.Restart("a fight lost from one health point");
        return camp;
    }

    private static Played NamedThisFrame()
    {
        var camp = new Played(g => g.Made(named: false));
        var game = camp.Game;
        game.Store.SetFloat(SituationTime, -5);
        game.Start();
        game.Host.Frame(CampGame.Frame);
        game.Host.Submit(game.Host.Find<nametown>()!.nameField, "Rustwater");
        game.Host.Frame(CampGame.Frame);
        // The disaster's three days and the day's hour, as the naming wrote them.
        Assert.Equal(DISASTER.Cycle, game.Store.GetFloat(DisasterTime));
        // The host is restarted directly, without the extra frame Played.Restart runs first, so
        // the save is read back just as the naming frame left it.
        camp.Game.Host.Restart(TimeSpan.Zero);
        Assert.DoesNotContain(camp.Log.Lines, l => l.StartsWith("save:", StringComparison.Ordinal));
        game.Enter();

        // A day's situation drawn and answered, an advert watched, milestones reached and collected.
        DAILYSITUATION.instance!.time = 0;
        game.Run(2);
        Assert.True(DAILYSITUATION.instance!.sit.Active);
        camp.Restart("a situation waiting");
        // The instance is fetched afresh, since the restart replaced the camp's components.
        DAILYSITUATION.instance!.ONCB();
        game.Store.SetInt(Energy, 2);
        game.Run();
        ((ScriptedAdverts)game.Adverts!).Enqueue(AdvertResult.Finished);
        // The finished advert is queued beforehand, so the refill finds its answer waiting.
        game.Host.Find<ENERGYREFILLLL>()!.REFILLEN();
        game.Run(2);
        game.Store.SetInt(TownHallLevel, 1);
        game.Run(3);
        // Collect is called on the whole list, whether or not a milestone has been reached.
        foreach (var m in Milestones.All) m.Collect(game.Store);
        camp.Restart("a situation answered and a milestone collected");

        // A strike under way, and one just over.
        DISASTER.instance!.time = 0;
        game.Run(2);
        Assert.Equal(1, game.Int(DisasterStarted));
        camp.Restart("a strike under way");
        // One frame as long as the strike itself, after which the started flag must be back at 0.
        game.Host.Frame(DISASTER.Strike);
        game.Run(2);
        Assert.Equal(0, game.Int(DisasterStarted));
        camp.Restart("a strike just over");
        return camp;
    }

    private static Played AnOuting()
    {
        // Passing make skips Far, so this survivor's health, damage, energy and weapon are set
        // here.
        var camp = new Played(g => g.Made().With((SurvivorLevel, 1), (PlayerHp, 10), (MaxPlayerHp, 10),
            (BaseDamage, 1), (MaxDamage, 2), (Energy, 3), (Equip, 3)));
        var game = camp.Game;
        game.Enter();
        game.Click("hud/menu/map");
        game.Click("panels/map/scavenger");
        game.Click("panels/map/frame/places/docks/go");
        game.Run();
        Assert.Equal(SceneName.Scavenge, game.Host.SceneName);
        // ToArray fixes the list first, so a pick-up that alters the scene's components does not
        // disturb the loop.
        foreach (var spot in game.Host.Scene!.Components.OfType<LootSpot>().ToArray())
            if (spot.Node.ActiveInHierarchy) spot.ONCLICK();
        game.Host.RunFor(2);
        camp.Restart("loot picked up on a scavenge run");
        game.Fight(Places.Docks);
        game.Run();
        // Queued before the attack is clicked, so the blow uses this number and not a chance one.
        game.Random.Enqueue(0);
        game.Click(CLICKTOATTACK.instance.attack);
        game.Host.RunFor(3);
        camp.Restart("the rewards of a won fight shown");
        return camp;
    }

    /// <summary>
    /// Each name needs its own arm in Play; a name without one plays the outing.
    /// </summary>
    public static TheoryData<string> Camps => new() { "every weapon and mask", "every building at its top", "a top survivor", "named this frame", "an outing" };

    private static Played Play(string camp) => camp switch
    {
        "every weapon and mask" => EveryWeaponAndMask(),
        "every building at its top" => EveryBuildingAtItsTop(),
        "a top survivor" => TopSurvivorAndLeader(),
        "named this frame" => NamedThisFrame(),
        _ => AnOuting(),
    };

    [Theory]
    [MemberData(nameof(Camps))]
    public void A_played_camp_restarts_with_nothing_rewritten_or_logged_and_every_key_it_wrote_has_a_range(string camp)
    {
        // The restart half of the test's name is asserted inside the route; what remains here is
        // the check on keys.
        var played = Play(camp);
        var bare = played.Written.Where(k => !SaveRanges.Covers(k)).Order().ToArray();
        Assert.True(bare.Length == 0, "written with no range: " + string.Join(", ", bare));
    }

    /// <summary>
    /// The levels TopSurvivorAndLeader waits for. Set above what the rules can reach, they would
    /// keep its loop from ending.
    /// </summary>
    private static class CampHudTop
    {
        public static readonly int Survivor = 25;
        public static readonly int Leader = 12;
    }
}
