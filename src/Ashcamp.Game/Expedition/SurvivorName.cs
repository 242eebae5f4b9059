using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>The survivor's stored name over the figure on an expedition.</summary>
public sealed class SurvivorName : Component
{
    public Label label = null!;

    public override void OnFrame() => label.Text = Store.GetString(SaveKeys.PlayerName);
}
