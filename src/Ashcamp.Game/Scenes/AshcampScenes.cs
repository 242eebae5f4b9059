using Ashcamp.Engine.Scenes;
using Ashcamp.Game.Camp;

namespace Ashcamp.Game.Scenes;

/// <summary>The game's scenes by name.</summary>
public sealed class AshcampScenes : ISceneCatalog
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new()
    {
        [SceneName.Title] = Scenes.TitleScene.Build,
        [SceneName.CharCreate] = CharCreateScene.Build,
        [SceneName.Town] = TownScene.Build,
        [SceneName.Scavenge] = ScavengeScene.Build,
        [SceneName.Fight] = FightScene.Build,
    };

    /// <summary>
    /// Registers the camp's building components in the reverse order. The shared countdown must survive
    /// a restart whichever building runs last; tests turn this on to show that it does.
    /// </summary>
    public bool ReverseBuildings { get; init; }

    public string TitleScene => SceneName.Title;
    public IEnumerable<string> SceneNames => Builders.Keys;

    /// <summary>The countdowns and the saved moment, rewritten every frame; everything else is an act of the player's.</summary>
    public IEnumerable<string> UnhurriedKeys => State.SaveRanges.Ticking;

    public void Build(Scene scene)
    {
        // Whatever the save holds, the scene is built on values within the game's tables.
        State.SaveRanges.Keep(scene.Host.Store, scene.Host.Log);
        CampNews.Of(scene.Host)!.Attach(scene.Host);
        var comforts = Comforts.Of(scene.Host)!;
        comforts.Building(scene);
        Builders[scene.Name](scene);
        comforts.Built(scene);
    }
}
