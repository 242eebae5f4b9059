using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>Inside a building, the first time it is shown: lays out the loot of this visit's layout.</summary>
public sealed class LOOTCHOOSE : Component
{
    public int choice;
    public Node A = null!;
    public Node B = null!;
    public Node C = null!;

    public override void OnCreate()
    {
        choice = Store.GetInt(SaveKeys.Layout);
        switch (choice)
        {
            case 0: A.Show(); break;
            case 1: B.Show(); break;
            case 2: C.Show(); break;
        }
    }
}
