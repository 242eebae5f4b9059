/*
 * Checks that an advert's answer runs with the static slots of the host that asked for it, even if
 * another host has run since. Asker.instance is such a slot, filled in OnCreate; two games are
 * built, the first asks, the second runs a frame, and only then is the answer delivered.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Tests.Engine;

public class OutsideAnswerTests
{
    private sealed class Asker : Component
    {
        public static Asker? instance;
        public Asker? heard;
        public override void OnCreate() => instance = this;
        /// <summary>
        /// The callback reads the static when the answer comes, not when the question is put, so
        /// heard records whose slots were in place.
        /// </summary>
        public void Ask() => Adverts.Show("refill", _ => heard = instance);
    }

    private static (GameHost Host, ScriptedAdverts Adverts) Game()
    {
        var adverts = new ScriptedAdverts();
        adverts.Initialize("1234567", testMode: false);
        var host = new GameHost(new TestCatalog("camp").With("camp", s => s.Add(s.Root, new Asker())), SaveStore.InMemory(),
            new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)), new ScriptedRandom(), adverts: adverts);
        host.Load("camp");
        return (host, adverts);
    }

    [Fact]
    public void An_advert_answer_arriving_while_another_host_holds_the_slots_reaches_its_own_host()
    {
        var (a, adsA) = Game();
        var (b, _) = Game();
        adsA.Enqueue(AdvertResult.Finished);
        var asker = a.Find<Asker>()!;
        asker.Ask();

        b.Frame(1f / 60);                 // b takes the slots over
        Assert.Same(b.Find<Asker>(), Asker.instance);
        Assert.Equal(1, adsA.Deliver());

        Assert.Same(asker, asker.heard);
    }
}
