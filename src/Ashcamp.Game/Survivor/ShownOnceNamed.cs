using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>Keeps parts of the camp screen that mean nothing before the camp has a name (its plaque, the disaster tracker) hidden until then.</summary>
public sealed class ShownOnceNamed : Component
{
    public Node[] nodes = [];

    public override void OnFrame()
    {
        bool named = Store.GetInt(SaveKeys.Named) == 1;
        foreach (var node in nodes) node.Active = named;
    }
}
