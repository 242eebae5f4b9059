using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Bench;

/// <summary>One scene, "bench": six panels of ten labels, a component on each label.</summary>
public sealed class BenchScenes : ISceneCatalog
{
    public const int Components = 60;

    public string TitleScene => "bench";
    public IEnumerable<string> SceneNames { get; } = new[] { "bench" };

    /// <summary>Every component's own countdown: like the camp's, a commit of only these may wait for the disk.</summary>
    public IEnumerable<string> UnhurriedKeys => Enumerable.Range(0, Components).Select(BenchKeys.Countdown);

    public void Build(Scene scene)
    {
        for (int p = 0; p < 6; p++)
        {
            var panel = scene.Root.Add(new Panel("panel" + p, PanelStyle.Card).At(20 + p * 200, 40, 190, 600));
            for (int l = 0; l < 10; l++)
            {
                int index = p * 10 + l;
                var label = panel.Add(new Label("label" + l, "").At(10, 10 + l * 56, 170, 48));
                scene.Add(label, new BenchComponent(index, Components));
            }
        }
    }
}
