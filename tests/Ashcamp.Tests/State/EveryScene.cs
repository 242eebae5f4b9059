using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Tests.State;

public class EveryScene
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (string name in new AshcampScenes().SceneNames) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_scene_builds_and_runs_on_an_empty_save_and_on_a_made_camp(string name)
    {
        foreach (bool made in new[] { false, true })
        {
            var store = SaveStore.InMemory();
            if (made)
            {
                store.SetInt("playermade", 1);
                store.SetInt("named", 1);
                store.SetInt("tutdone", 1);
            }
            var host = new GameHost(new AshcampScenes(), store,
                new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)), new ScriptedRandom());
            host.Load(name);
            host.RunFor(1);
            Assert.False(string.IsNullOrEmpty(host.SceneName));
        }
    }
}
