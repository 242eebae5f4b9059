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
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var all = cards.Children;
        for (int i = 0; i < all.Count; i++)
        {
            if (!all[i].Active) continue;
            foreach (var node in nodes) node.Active = false;
            return;
        }
    }
}
