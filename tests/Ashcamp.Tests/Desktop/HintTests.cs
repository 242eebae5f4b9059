/*
 * Loads the town from a prepared save, rests the pointer on one point and checks which hint, if
 * any, PointerInput finds there.
 */
using System.Numerics;
using Ashcamp.Desktop;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// The counter chips start at 8 and lie 98 apart, and 40 more lands inside one: the third is met at
/// 8 + 196 + 40 = 244, the thirteenth at 1224.
/// </summary>
public class HintTests
{
    [Theory]
    [InlineData(8 + 2 * 98 + 40, 28, "Scrap")]          // the third counter chip
    [InlineData(8 + 12 * 98 + 40, 28, "Employed workers")]
    [InlineData(640, 400, null)]                          // open ground
    [InlineData(260, 685, null)]                          // a menu button takes the pointer
    public void The_pointer_finds_the_hint_of_the_counter_it_rests_on(float x, float y, string? hint)
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
        var store = SaveStore.InMemory();
        // The save bears the same moment as the clock, so no time has passed since it when the
        // town loads.
        store.SetString("lastSavedDate1", SavedMoment.Format(now));
        store.SetInt("playermade", 1);
        store.SetInt("named", 1);
        store.SetInt("tutdone", 1);
        store.SetFloat("timezz", 1e7f);
        store.SetFloat("timezzz", 1e7f);
        var host = new GameHost(new AshcampScenes(), store, new ManualClock(now), new ScriptedRandom());
        host.Load("town");
        host.Frame(1f / 60);
        // If this modal were up, the test would fail here on its setup and not below on a puzzling
        // hint.
        Assert.False(host.Scene!.Root.Find("modals/sit")!.Active);
        var pointer = new PointerInput(host, new TextFocus(host, () => 0));

        pointer.Poll(new Vector2(x, y), down: false, up: false, captured: false);

        // Null covers both finding no node and finding one without a hint.
        Assert.Equal(hint, pointer.Hinted?.Hint);
    }
}
