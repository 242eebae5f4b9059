using Ashcamp.Engine.Scenes;

namespace Ashcamp.Tests;

/// <summary>A scene catalogue made of lambdas, for engine tests that need no game.</summary>
public sealed class TestCatalog : ISceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> builders = new();

    public TestCatalog(string title = "title") => TitleScene = title;

    public string TitleScene { get; }
    public IEnumerable<string> SceneNames => builders.Keys;

    public TestCatalog With(string name, Action<Scene> build)
    {
        builders[name] = build;
        return this;
    }

    public void Build(Scene scene) => builders[scene.Name](scene);
}
