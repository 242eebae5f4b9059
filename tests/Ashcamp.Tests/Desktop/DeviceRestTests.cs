using Ashcamp.Desktop.Audio;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// The sound device's rests, with a device of the test's own: it closes only after the quiet has lasted,
/// on a worker and after the bank has unloaded, and opens again, never while it is still closing.
/// </summary>
public class DeviceRestTests
{
    private const float Frame = 1f / 60;

    private sealed class Device
    {
        public readonly ManualResetEventSlim MayOpen = new(true), MayClose = new(true);
        public int Opens, Closes;
        public bool IsOpen = true, OpenFails;

        public bool Open()
        {
            MayOpen.Wait();
            Assert.False(IsOpen, "opened while still open, or while closing");
            Opens++;
            IsOpen = !OpenFails;
            return IsOpen;
        }

        public void Close()
        {
            MayClose.Wait();
            Assert.True(IsOpen, "closed when not open");
            Closes++;
            IsOpen = false;
        }
    }

    private static (DeviceRest, Device) Opened()
    {
        var device = new Device();
        var rest = new DeviceRest(Task.FromResult(true), device.Open, device.Close);
        Assert.Equal(DeviceRest.Step.Opened, rest.Update(wanted: true, Frame));
        return (rest, device);
    }

    // Frames with nothing to hear until the device asks to rest, then closes it.
    private static void RestNow(DeviceRest rest)
    {
        for (int i = 0; i < 300; i++)
            if (rest.Update(wanted: false, Frame) == DeviceRest.Step.Resting)
            {
                rest.Close();
                return;
            }
        Assert.Fail("the device never asked to rest");
    }

    // Runs frames until the step comes, or gives up after a few seconds of real time.
    private static DeviceRest.Step Until(DeviceRest rest, bool wanted, Func<DeviceRest, bool> done)
    {
        var last = DeviceRest.Step.None;
        for (int i = 0; i < 3000 && !done(rest); i++)
        {
            last = rest.Update(wanted, Frame);
            if (!done(rest)) Thread.Sleep(1);
        }
        Assert.True(done(rest), "the device never got there");
        return last;
    }

    [Theory]
    // Seconds of quiet in a row, and whether the device rests after them.
    [InlineData(2.9f, false)]
    [InlineData(3.05f, true)]
    public void The_device_rests_only_after_three_seconds_in_which_nothing_can_be_heard(float seconds, bool rests)
    {
        var (rest, _) = Opened();
        bool rested = false;
        for (float t = 0; t < seconds; t += Frame) rested |= rest.Update(wanted: false, Frame) == DeviceRest.Step.Resting;
        Assert.Equal(rests, rested);
    }

    [Fact]
    public void A_moment_that_can_be_heard_starts_the_quiet_again()
    {
        var (rest, _) = Opened();
        for (int round = 0; round < 5; round++)
        {
            for (float t = 0; t < 2.5f; t += Frame) Assert.Equal(DeviceRest.Step.None, rest.Update(wanted: false, Frame));
            Assert.Equal(DeviceRest.Step.None, rest.Update(wanted: true, Frame));
        }
        // A frame time that is no time at all counts nothing.
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(DeviceRest.Step.None, rest.Update(false, float.NaN));
            Assert.Equal(DeviceRest.Step.None, rest.Update(false, -1));
        }
        Assert.True(rest.Open);
    }

    [Fact]
    public void The_device_closes_on_a_worker_and_opens_again_when_a_sound_may_play()
    {
        var (rest, device) = Opened();
        device.MayClose.Reset();
        RestNow(rest);
        // The main thread does not wait for the close; meanwhile nothing may touch the device.
        Assert.False(rest.Open);
        Assert.True(rest.Resting);
        // Asked for while it is still closing: it opens once the close is done, not before.
        for (int i = 0; i < 20; i++) Assert.Equal(DeviceRest.Step.None, rest.Update(wanted: true, Frame));
        Assert.Equal(0, device.Opens);
        device.MayClose.Set();
        Assert.Equal(DeviceRest.Step.Opened, Until(rest, wanted: true, r => r.Open));
        Assert.Equal((1, 1, 1), (device.Closes, device.Opens, rest.Reopened));
        Assert.True(device.IsOpen);
    }

    [Fact]
    public void A_device_resting_stays_closed_while_nothing_can_be_heard()
    {
        var (rest, device) = Opened();
        RestNow(rest);
        Until(rest, wanted: false, _ => device.Closes == 1);
        for (int i = 0; i < 600; i++) Assert.Equal(DeviceRest.Step.None, rest.Update(wanted: false, Frame));
        Assert.Equal(0, device.Opens);
        Assert.True(rest.Resting);
    }

    [Fact]
    public void A_device_that_cannot_be_opened_again_leaves_the_game_silent_and_is_not_tried_every_frame()
    {
        var (rest, device) = Opened();
        device.OpenFails = true;
        RestNow(rest);
        Assert.Equal(DeviceRest.Step.Failed, Until(rest, wanted: true, r => r.Failed));
        for (int i = 0; i < 100; i++) rest.Update(wanted: true, Frame);
        Assert.Equal(1, device.Opens);
        Assert.False(rest.Open);
    }

    [Fact]
    public async Task Settling_waits_for_an_opening_under_way_and_tells_whether_the_device_is_open()
    {
        var (rest, device) = Opened();
        RestNow(rest);
        device.MayOpen.Reset();
        Until(rest, wanted: true, _ => device.Closes == 1);
        rest.Update(wanted: true, Frame);
        var settling = Task.Run(rest.Settle);
        Thread.Sleep(50);
        Assert.False(settling.IsCompleted);
        device.MayOpen.Set();
        Assert.Same(settling, await Task.WhenAny(settling, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.True(await settling);
        Assert.True(rest.Open);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_opening_that_finds_no_device_or_fails_leaves_the_game_silent(bool throws)
    {
        var first = throws ? Task.FromException<bool>(new InvalidOperationException("no clips")) : Task.FromResult(false);
        var rest = new DeviceRest(first, () => throw new InvalidOperationException("never tried again"), () => { });
        Assert.Equal(DeviceRest.Step.Failed, rest.Update(wanted: true, Frame));
        Assert.False(rest.Settle());
        Assert.True(rest.Failed);
    }
}
