namespace Ashcamp.Engine.Scenes;

/// <summary>Builds scenes by name.</summary>
public interface ISceneCatalog
{
    /// <summary>The scene every start of the game begins with.</summary>
    string TitleScene { get; }

    IEnumerable<string> SceneNames { get; }

    /// <summary>Fills <paramref name="scene"/>: nodes, and components in the order they run.</summary>
    void Build(Scene scene);

    /// <summary>Keys whose changes alone may wait up to a second for the disk (see <see cref="Save.SaveStore.SetUnhurried"/>).</summary>
    IEnumerable<string> UnhurriedKeys => Array.Empty<string>();
}
