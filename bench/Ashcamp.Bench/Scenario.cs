using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Bench;

/// <summary>A scene to measure: its catalogue, its name, and what the save holds before it loads.</summary>
public sealed record Scenario(string Title, ISceneCatalog Scenes, string Scene, Action<SaveStore> Seed);
