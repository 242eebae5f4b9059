/*
 * Each frame shows the outside of the place stored under the selected place, as long as the
 * survivor is out of doors. The enter and exit handlers swap a building's two nodes and set sel,
 * which is what stops OnFrame from bringing the outside back. The docks have no inside here, and a
 * place outside the four cases shows nothing.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>The scavenge scenery: the chosen place from outside, and its building's inside once entered.</summary>
public sealed class PLACETOLOAD : Component
{
    public Node bandit = null!;
    public Node banditin = null!;
    public Node cafe = null!;
    public Node cafein = null!;
    public Node docks = null!;
    public Node gas = null!;
    public Node gasin = null!;
    public int place;
    public int sel;

    public override void OnFrame()
    {
        place = Store.GetInt(SaveKeys.SelectedPlace);
        // With sel at 1 the survivor is indoors; without this return the next frame would show the
        // outside that Enter has just hidden.
        if (sel == 1) return;
        switch (place)
        {
            case Places.BanditCamp: bandit.Show(); break;
            case Places.Cafe: cafe.Show(); break;
            case Places.GasStation: gas.Show(); break;
            case Places.Docks: docks.Show(); break;
        }
    }

    public void ONBANDITENTER() => Enter(banditin, bandit);
    public void ONBANDITEXIT() => Exit(bandit, banditin);
    public void ONCAFEENTER() => Enter(cafein, cafe);
    public void ONCAFEEXIT() => Exit(cafe, cafein);
    public void ONGASENTER() => Enter(gasin, gas);
    public void ONGASEXIT() => Exit(gas, gasin);

    private void Enter(Node inside, Node outside)
    {
        inside.Show();
        outside.Hide();
        sel = 1;
    }

    private void Exit(Node outside, Node inside)
    {
        outside.Show();
        inside.Hide();
        sel = 0;
    }
}
