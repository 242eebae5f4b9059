/*
 * Checks that games sharing a process, or following one another on one host, do not leak state
 * into each other. Two tests run a pair of hosts side by side and compare their stores,
 * countdowns, settings and notices. Another keeps components past a restart and shows that they
 * can no longer write. The last plays nothing: it reflects over the engine and game assemblies and
 * lists static fields that could carry state between hosts.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Ashcamp.Engine;
using Ashcamp.Engine.Scenes;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Events;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.State;

public class TwoHostsTests
{
    [Fact]
    public void Two_camps_run_frame_by_frame_in_one_process_and_each_store_holds_only_its_own_writes()
    {
        // Camp a upgrades its town hall (1 -> 2: 3600 s); camp b, a day later on its clock, does nothing.
        var a = CampGame.Camp((TownHallLevel, 1), (Scrap, 500), (Unemployed, 10));
        // Different from b's 3000, so a countdown written to the wrong store shows up in the
        // numbers.
        a.Store.SetFloat(DisasterTime, 2000);
        var b = new CampGame();
        b.Clock.Now = CampGame.Noon.AddDays(1);
        b.Made().Quiet().With((TownHallLevel, 3));
        b.Store.SetFloat(DisasterTime, 3000);

        a.Enter();
        b.Enter();
        a.Open("townhall");
        Assert.True(a.Host.Click(a.Host.Find<TAOENHALLLVL>()!.upgrade));
        // The frames alternate, so each camp runs while the other is in the middle of its own
        // session.
        for (int i = 0; i < 120; i++)
        {
            a.Run();
            b.Run();
        }

        Assert.Equal(SavedMoment.Format(a.Clock.Now), a.Store.GetString(LastSavedDate));
        Assert.Equal(SavedMoment.Format(b.Clock.Now), b.Store.GetString(LastSavedDate));
        // Entering adds one frame to the 120 of the loop: 121 at 60 a second is about 2.02 s,
        // leaving 1997.98.
        Assert.Equal(2000 - 121f / 60, a.Store.GetFloat(DisasterTime), 0.05f);
        Assert.Equal(3000 - 121f / 60, b.Store.GetFloat(DisasterTime), 0.05f);
        Assert.Equal((1, 0), (a.Int(TimerTownHall), b.Int(TimerTownHall)));
        // The upgrade began after entering, so only the loop's 120 frames count: 3600 - 2 = 3598.
        Assert.Equal(3600 - 2, a.Store.GetFloat(BuildingTime), 0.05f);
        Assert.Equal((370, 0), (a.Int(Scrap), b.Int(Scrap)));   // 130 paid by a alone

        // Camp a closes for half an hour while b runs on; a's countdowns resume from a's own moment.
        b.Run(60);
        a.Reopen(TimeSpan.FromMinutes(30));
        b.Run(60);
        // Half an hour away takes 1800 s off a's countdowns: 3598 becomes 1798 here, and the
        // disaster goes from about 1998 to 198. The wider tolerance takes in the frames of
        // reopening.
        Assert.Equal(3600 - 2 - 1800, a.Host.Find<TAOENHALLLVL>()!.time, 0.1f);
        Assert.Equal(2000 - 2 - 1800, a.Host.Find<DISASTER>()!.time, 0.1f);
        // Only b's own frames count: 120 + 60 + 60 = 240, or 4 s, with nothing taken for a's
        // absence.
        Assert.Equal(3000 - 4, b.Host.Find<DISASTER>()!.time, 0.1f);
        Assert.Equal((1, 3), (a.Int(TownHallLevel), b.Int(TownHallLevel)));
    }

    [Fact]
    public void After_a_scene_change_the_slots_are_empty_and_a_left_over_component_cannot_write()
    {
        var game = CampGame.Camp().Enter();
        // These references are kept past the restart on purpose, to serve as the left-over
        // components.
        var hall = game.Hall;
        var clock = timemasterI.instance!;
        var disaster = DISASTER.instance!;
        Assert.NotNull(upgraderes.Instance);
        Assert.NotNull(DAILYSITUATION.instance);

        // Restart stops at the title, before the camp is entered again, so the camp's slots must
        // be empty and not yet refilled.
        game.Host.Restart(TimeSpan.FromMinutes(1));

        Assert.Null(TAOENHALLLVL.instance);
        Assert.Null(upgraderes.Instance);
        Assert.Null(DAILYSITUATION.instance);
        Assert.Null(DISASTER.instance);
        Assert.Null(timemaster.instance);
        Assert.Null(timemasterI.instance);
        // Read after the restart, so the comparison below covers just the three refused calls.
        string saved = game.Store.GetString(LastSavedDate);
        Assert.Throws<InvalidOperationException>(clock.SaveDate);
        Assert.Throws<InvalidOperationException>(hall.OnFrame);
        Assert.Throws<InvalidOperationException>(disaster.OnFrame);
        Assert.Equal(saved, game.Store.GetString(LastSavedDate));

        game.Enter();
        Assert.NotSame(hall, game.Hall);
        Assert.Same(game.Host.Find<timemasterI>(), timemasterI.instance);
    }

    [Fact]
    public void Two_hosts_on_one_catalog_each_keep_their_own_settings_and_notices()
    {
        // One catalogue builds the scenes for both hosts, so anything kept on it instead of on the
        // host would be shared and fail the NotSame checks.
        var scenes = new AshcampScenes();
        var b = new CampGame(scenes: scenes).Made().Quiet().With((TownHallLevel, 1));
        var c = new CampGame(scenes: scenes).Made().Quiet().With((TownHallLevel, 1));
        b.Enter();
        c.Enter();
        var (comfortsB, comfortsC) = (Comforts.Of(b.Host)!, Comforts.Of(c.Host)!);
        Assert.NotSame(comfortsB, comfortsC);
        Assert.NotSame(comfortsB.Settings, comfortsC.Settings);
        var (newsB, newsC) = (Game.Camp.CampNews.Of(b.Host)!, Game.Camp.CampNews.Of(c.Host)!);
        Assert.NotSame(newsB, newsC);

        // The level is raised straight in the store; b's next frame has to notice the step from 1
        // to 2. c runs a frame too, so its empty history is not for want of running.
        b.Store.SetInt(TownHallLevel, 2);
        b.Run();
        c.Run();
        Assert.Contains("Town hall reached level 2", newsB.Notices!.History);
        Assert.Empty(newsC.Notices!.History);
    }

    // Anything a game keeps between frames must live on its host; a static field would be shared by
    // every host in the process. The class-wide slots are the one exception the rules make.
    [Fact]
    public void The_engine_and_the_game_keep_no_state_in_static_fields_but_the_class_wide_slots()
    {
        // Offenders are gathered first, so a failure names them all at once.
        var found = new List<string>();
        foreach (var assembly in new[] { typeof(GameHost).Assembly, typeof(TAOENHALLLVL).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;   // lambda caches
                // DeclaredOnly reports a field under the type that declares it and not again under
                // derived types.
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Constants cannot change, so they hold no state.
                    if (field.IsLiteral) continue;
                    // A read-only table is fine; a component's read-only collection that grows is state all the same.
                    if (field.IsInitOnly && !(typeof(Component).IsAssignableFrom(type) && Grows(field.FieldType))) continue;
                    // A slot is a static field on a component type that can hold that very type,
                    // such as TAOENHALLLVL.instance.
                    bool slot = typeof(Component).IsAssignableFrom(type)
                        && (field.FieldType.IsAssignableFrom(type) || field.FieldType.IsGenericParameter);   // OfflineClock<TSelf>
                    // Matched by name: renaming that class would make its writable static fields
                    // count as state.
                    bool slotKeeper = type.Name == "ClassSlots";
                    if (!slot && !slotKeeper) found.Add($"{type.FullName}.{field.Name}");
                }
            }
        Assert.Empty(found);
    }

    /// <summary>
    /// Compares the open generic type, so Dictionary&lt;string, int&gt; matches
    /// Dictionary&lt;,&gt;. Arrays and other non-generic types give false; a further growing
    /// collection must be added here to be noticed.
    /// </summary>
    private static bool Grows(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var open &&
        (open == typeof(List<>) || open == typeof(Dictionary<,>) || open == typeof(HashSet<>) || open == typeof(Queue<>)
         || open == typeof(Stack<>) || open == typeof(SortedSet<>) || open == typeof(SortedDictionary<,>));
}
