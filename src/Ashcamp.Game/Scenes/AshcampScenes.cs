using Ashcamp.Engine.Scenes;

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

    public string TitleScene => SceneName.Title;
    public IEnumerable<string> SceneNames => Builders.Keys;

    public void Build(Scene scene) => Builders[scene.Name](scene);
}
