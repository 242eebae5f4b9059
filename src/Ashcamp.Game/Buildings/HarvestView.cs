using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// Shows the bubble with the food ready exactly while the crop shows: once harvested there is nothing
/// ready, though the label keeps the amount until the feedback is over.
/// </summary>
public sealed class HarvestView : Component
{
    public Node crop = null!;
    public Panel bubble = null!;

    public override void OnFrame() => bubble.SetActive(crop.Active);
}
