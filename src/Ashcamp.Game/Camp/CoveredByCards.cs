using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Camp;

/// <summary>Hides a few small parts of the camp screen while a menu card is open over them; whatever shows them shows them again next frame.</summary>
public sealed class CoveredByCards : Component
{
    public Panel cards = null!;
    public Node[] nodes = [];

    public override void OnFrame()
    {
        foreach (var card in cards.Children)
        {
            if (!card.Active) continue;
            foreach (var node in nodes) node.Active = false;
            return;
        }
    }
}
