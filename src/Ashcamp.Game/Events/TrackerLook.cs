using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Events;

/// <summary>
/// Dresses the disaster tracker: hidden until the camp has a name (before that its countdown means
/// nothing), and the price shown beside the goods it is paid in.
/// </summary>
public sealed class TrackerLook : Component
{
    public Node card = null!;
    public Image unit = null!;

    public override void OnFrame()
    {
        card.Active = Store.GetInt(SaveKeys.Named) == 1;
        unit.Sprite = DISASTER.instance?.choice == 1 ? "icon.weapons" : "icon.gasmasks";
    }
}
