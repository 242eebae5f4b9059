/*
 * Loads each scene the catalogue names and runs it for a second, on an empty save and on a made
 * camp, with a fresh game each time so that nothing carries over from one run to the next.
 */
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
            var game = new CampGame();
            if (made) game.Made();
            game.Host.Load(name);
            game.Host.RunFor(1);
            Assert.False(string.IsNullOrEmpty(game.Host.SceneName));
        }
    }
}
