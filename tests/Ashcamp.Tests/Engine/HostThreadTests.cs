#if DEBUG
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Engine;

/// <summary>
/// A host belongs to one thread at a time, and a Debug build says so at the first step from another:
/// the class-wide slots are the process's, so a second thread in them meets half-swapped slots.
/// </summary>
public class HostThreadTests
{
    private sealed class Stepper : Component
    {
        public static Stepper? instance;
        public Button press = null!;
        public Action? during;
        public int frames;
        public override void OnCreate() => instance = this;
        public override void OnFrame()
        {
            during?.Invoke();
            frames = instance!.frames + 1;   // through its slot, as the rules' components reach each other
        }
    }

    private static GameHost Host()
    {
        var host = new GameHost(new TestCatalog("camp").With("camp", s =>
            {
                var button = s.Root.Add(new Button("press"));
                s.Add(s.Root, new Stepper { press = button });
            }), SaveStore.InMemory(), new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)), new ScriptedRandom());
        host.Load("camp");
        return host;
    }

    /// <summary>Runs <paramref name="act"/> on a thread of its own and returns what it threw.</summary>
    private static Exception? OnThread(Action act)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try { act(); }
            catch (Exception e) { thrown = e; }
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(20)), "the other thread hung");
        return thrown;
    }

    [Fact]
    public void A_frame_a_click_or_a_load_from_a_thread_that_does_not_own_the_host_fires_the_check()
    {
        var host = Host();
        var stepper = host.Find<Stepper>()!;
        stepper.press.OnClick = () => { };

        Assert.IsType<HostThreadException>(OnThread(() => host.Frame(1f / 60)));
        Assert.IsType<HostThreadException>(OnThread(() => host.Click(stepper.press)));
        Assert.IsType<HostThreadException>(OnThread(() => host.Load("camp")));
        Assert.Equal(0, stepper.frames);   // refused before any step ran

        host.Frame(1f / 60);               // its own thread steps it as ever
        Assert.True(host.Click(stepper.press));
        Assert.Equal(1, stepper.frames);
    }

    [Fact]
    public void A_host_handed_over_is_the_taking_threads_and_no_longer_the_makers()
    {
        var host = Host();
        host.LetGo();
        Assert.IsType<HostThreadException>(Record.Exception(() => host.Frame(1f / 60)));   // let go: nobody's until taken

        Assert.Null(OnThread(() =>
        {
            host.Take();
            host.RunFor(0.5f);
        }));
        Assert.Equal(30, host.Find<Stepper>()!.frames);
        Assert.IsType<HostThreadException>(Record.Exception(() => host.Frame(1f / 60)));
        Assert.IsType<HostThreadException>(Record.Exception(host.Take));                  // the other never let it go
    }

    [Fact]
    public void A_second_host_stepped_on_another_thread_during_a_frame_fires_the_check_instead_of_taking_the_slots()
    {
        var a = Host();
        var b = Host();
        b.LetGo();
        using var inFrame = new ManualResetEventSlim();
        using var goOn = new ManualResetEventSlim();
        Exception? thrown = null;
        var other = new Thread(() =>
        {
            b.Take();
            inFrame.Wait();
            try { b.Frame(1f / 60); }
            catch (Exception e) { thrown = e; }
            goOn.Set();
        });
        other.Start();
        var stepper = a.Find<Stepper>()!;
        stepper.during = () =>
        {
            inFrame.Set();
            Assert.True(goOn.Wait(TimeSpan.FromSeconds(20)), "the other thread hung");
        };

        a.Frame(1f / 60);   // without the check, b's claim pulls a's components out of their slots here

        Assert.True(other.Join(TimeSpan.FromSeconds(20)));
        Assert.IsType<HostThreadException>(thrown);
        Assert.Same(stepper, Stepper.instance);
        Assert.Equal(1, stepper.frames);
    }
}
#endif
