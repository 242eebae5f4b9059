using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Events;

/// <summary>Shows the disaster tracker's price beside the goods it is paid in.</summary>
public sealed class TrackerLook : Component
{
    public Image unit = null!;

    public override void OnFrame()
    {
        unit.Sprite = DISASTER.instance?.choice == 1 ? "icon.weapons" : "icon.gasmasks";
    }
}
