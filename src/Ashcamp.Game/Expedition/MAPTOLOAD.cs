using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The fight's backdrop and enemy by place, and the fight's draw 0..99: it picks the forest's enemy,
/// names the enemy at every place and, at 99, makes the fight a chest.
/// </summary>
public sealed class MAPTOLOAD : Component
{
    public const int Chest = 99;

    public static MAPTOLOAD instance = null!;

    public int place;
    public Node gas = null!;
    public Node docks = null!;
    public Node cafe = null!;
    public Node forest = null!;
    public Node camp = null!;
    public Node bandit = null!;
    public Node bird = null!;
    public Node fish = null!;
    public Node chest = null!;
    public int choice;

    public override void OnCreate() => instance = this;

    public override void OnStart() => choice = Random.Range(0, 100);

    public override void OnFrame()
    {
        place = Store.GetInt(SaveKeys.SelectedPlace);
        switch (place)
        {
            case Places.BanditCamp: camp.Show(); bandit.Show(); break;
            case Places.Forest: forest.Show(); ForestEnemy().Show(); break;
            case Places.Cafe: cafe.Show(); bird.Show(); break;
            case Places.GasStation: gas.Show(); bandit.Show(); break;
            case Places.Docks: docks.Show(); fish.Show(); break;
        }
    }

    private Node ForestEnemy() => choice switch
    {
        <= 32 => bandit,
        <= 66 => fish,
        <= 98 => bird,
        _ => chest,
    };
}
