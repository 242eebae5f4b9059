using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Buildings;

/// <summary>Shows the bubble with the food ready while the crop or the harvest feedback shows.</summary>
public sealed class HarvestView : Component
{
    public Node crop = null!;
    public Node feedback = null!;
    public Panel bubble = null!;

    public override void OnFrame() => bubble.SetActive(crop.Active || feedback.Active);
}
