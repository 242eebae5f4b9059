/*
 * Runs bodies, animators and the scene dump inside a headless GameHost instead of driving the
 * nodes directly. Each test hands Host a scene builder that stores the nodes it makes in locals;
 * the scene is loaded before Host returns, so those locals are filled when the test goes on. After
 * that, time passes only through Frame and RunFor, and the store lives in memory, so no result
 * depends on the wall clock or the disk.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scripting;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Engine;

public class BodyAndAnimatorTests
{
    private static GameHost Host(Action<Ashcamp.Engine.Scenes.Scene> build)
    {
        var host = new GameHost(new TestCatalog().With("a", build), SaveStore.InMemory(),
            new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)), new ScriptedRandom());
        host.Load("a");
        return host;
    }

    [Fact]
    public void A_walk_stops_in_front_of_its_target_and_the_walk_back_stops_at_its_start()
    {
        // 9 units a second at 20 pixels a unit: 180 pixels a second, from 100 to a stop at 400.
        Body walker = null!;
        var host = Host(s => walker = s.Root.Add(new Body("walker", unit: 20) { X = 100, Y = 50 }.Between(100, 400)));

        walker.Velocity = (9, 0);
        host.RunFor(1);
        Assert.Equal(280, walker.X, 2);
        // Without a limit this second would end at 460; the body has to be held at exactly 400 and
        // its velocity set to zero, with Y untouched.
        host.RunFor(1);
        Assert.Equal((400f, 50f), walker.Position);
        Assert.Equal((0f, 0f), walker.Velocity);

        walker.Velocity = (-9, 0);
        host.RunFor(0.5f);
        Assert.Equal(310, walker.X, 2);
        // The start is 210 pixels away, about 1.17 seconds at this speed, so two seconds overrun
        // it and the lower limit has to hold.
        host.RunFor(2);
        Assert.Equal(100, walker.X);
        Assert.Equal(0, walker.Velocity.X);
    }

    [Fact]
    public void A_body_without_limits_keeps_its_velocity()
    {
        Body b = null!;
        var host = Host(s => b = s.Root.Add(new Body("b", unit: 2)));
        b.Velocity = (-3, 1);
        host.RunFor(2);
        // Velocity counts in units and position in pixels: -3 units times 2 pixels times 2 seconds
        // is -12, and 1 unit gives 4 the same way.
        Assert.Equal(-12, b.X, 2);
        Assert.Equal(4, b.Y, 2);
        Assert.Equal((-3f, 1f), b.Velocity);
    }

    private static (GameHost Host, Animator Anim) Enemy()
    {
        Animator anim = null!;
        var host = Host(s =>
        {
            anim = s.Root.Add(new Animator("enemy"));
            foreach (string pose in new[] { "idle", "walk", "hit", "ded" }) anim.Add(new Panel(pose));
            // Only "hit" has a length, so it alone passes on by itself, to "walk" after 0.3
            // seconds; the others stay until another trigger.
            anim.On("walk", "walk").On("hit", "hit", length: 0.3f, next: "walk").On("ded", "ded").On("idle", "idle");
        });
        return (host, anim);
    }

    /// <summary>
    /// Lists every active child rather than the first, so two poses shown at once would fail the
    /// comparison.
    /// </summary>
    private static string Shown(Animator anim) => string.Join(",", anim.Children.Where(c => c.Active).Select(c => c.Name));

    [Fact]
    public void The_child_named_like_the_state_is_the_one_shown()
    {
        var (host, anim) = Enemy();
        host.Frame(1f / 60);
        Assert.Equal("idle", Shown(anim));
        anim.SetTrigger("walk");
        Assert.Equal("walk", Shown(anim));
        anim.SetTrigger("hit");
        Assert.Equal("hit", Shown(anim));
        host.RunFor(0.35f);
        Assert.Equal("walk", anim.State);
        Assert.Equal("walk", Shown(anim));
    }

    [Fact]
    public void A_trigger_into_the_current_state_does_not_restart_it()
    {
        var (host, anim) = Enemy();
        anim.SetTrigger("ded");
        host.RunFor(1);
        float into = anim.StateTime;
        anim.SetTrigger("ded");
        Assert.Equal("ded", anim.State);
        Assert.Equal(into, anim.StateTime);

        // A timed state set again keeps running out, it does not start over.
        anim.SetTrigger("hit");
        // The two runs add up to 0.35 seconds, past the 0.3 of "hit"; had the second trigger
        // restarted it, only 0.15 would have gone by and the state would still be "hit".
        host.RunFor(0.2f);
        anim.SetTrigger("hit");
        host.RunFor(0.15f);
        Assert.Equal("walk", anim.State);
    }

    [Fact]
    public void The_scene_dump_shows_body_positions_animator_states_and_components_in_run_order()
    {
        Body b = null!;
        var host = Host(s =>
        {
            b = s.Root.Add(new Body("walker", 10) { X = 12 });
            var anim = b.Add(new Animator("pose"));
            anim.SetTrigger("walk");
            // The walker's component is added before the root's, so run order differs from tree
            // order and the dump must follow the first.
            s.Add(b, new Named("Second"));
            s.Add(s.Root, new Named("First"));
        });
        // No frame runs after this, so the dump shows the new velocity while x is still 12.
        b.Velocity = (3, 0);
        string json = SceneDump.ToJson(host.Scene!);
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        var nodes = doc.RootElement.GetProperty("nodes").EnumerateArray().ToList();
        var walker = nodes.Single(n => n.GetProperty("path").GetString() == "a/walker");
        Assert.Equal(12, walker.GetProperty("x").GetSingle());
        Assert.Equal(3, walker.GetProperty("vx").GetSingle());
        Assert.Equal("walk", nodes.Single(n => n.GetProperty("path").GetString() == "a/walker/pose").GetProperty("state").GetString());
        var order = doc.RootElement.GetProperty("components").EnumerateArray()
            .Select(c => c.GetProperty("class").GetString() + "@" + c.GetProperty("node").GetString()).ToList();
        Assert.Equal(new[] { "Named@a/walker", "Named@a" }, order);
    }

    private sealed class Named : Ashcamp.Engine.Scenes.Component
    {
        public Named(string tag) => Tag = tag;
        public string Tag { get; }
    }
}
