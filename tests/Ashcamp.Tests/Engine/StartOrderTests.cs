/*
 * Checks that a component which reads another in OnStart finds it already started, and that a
 * scene declaring the two in the wrong order, or without the one read, fails to load. Source sets
 * its value in its own OnStart, and Reader copies it.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Tests.Engine;

public class StartOrderTests
{
    private sealed class Source : Component
    {
        /// <summary>
        /// Zero until OnStart, so a Reader started too early would see 0 instead of 7.
        /// </summary>
        public int drawn;
        public override void OnStart() => drawn = 7;
    }

    private sealed class Reader : Component
    {
        public int seen;
        public override void OnStart() => seen = Scene.Find<Source>()!.drawn;
    }

    private static GameHost Host(Action<Scene> build) =>
        new(new TestCatalog("fight").With("fight", build), SaveStore.InMemory(),
            new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)), new ScriptedRandom());

    [Fact]
    public void A_reader_registered_after_what_it_reads_starts_on_its_value()
    {
        var host = Host(s =>
        {
            s.Add(s.Root, new Source());
            s.Add(s.Root, new Reader(), reads: [typeof(Source)]);
        });
        host.Load("fight");
        Assert.Equal(7, host.Find<Reader>()!.seen);
    }

    [Theory]
    [InlineData(true, "In the scene \"fight\", Reader reads Source when it starts, so Source must be registered before Reader.")]
    [InlineData(false, "In the scene \"fight\", Reader reads Source when it starts, but the scene has no Source.")]
    public void Building_a_scene_in_the_wrong_order_fails_naming_both(bool withSource, string said)
    {
        var host = Host(s =>
        {
            // Reader declares its need before any Source exists. Adding Source afterwards does not
            // mend that; it only changes which message Load throws.
            s.Add(s.Root, new Reader(), reads: [typeof(Source)]);
            if (withSource) s.Add(s.Root, new Source());
        });
        var e = Assert.Throws<InvalidOperationException>(() => host.Load("fight"));
        Assert.Equal(said, e.Message);
    }
}
