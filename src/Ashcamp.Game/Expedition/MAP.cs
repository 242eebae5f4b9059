using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The camp's map: the camp's name, the way in (only with energy left) and the five places. Each
/// place costs one energy, names itself in "selectedplace" and loads its first scene.
/// </summary>
public sealed class MAP : Component
{
    public Label cityname = null!;
    public string Charname = "";
    public Button scavenger = null!;
    public int energy;

    public override void OnFrame()
    {
        Charname = Store.GetString(SaveKeys.CampName);
        cityname.Text = Charname;
        energy = Store.GetInt(SaveKeys.Energy);
        scavenger.Interactable = energy > 0;
    }

    public void BANDITCAMP() => SetOut(SceneName.Scavenge, Places.BanditCamp);
    public void FOREST() => SetOut(SceneName.Fight, Places.Forest);
    public void CAFE() => SetOut(SceneName.Scavenge, Places.Cafe);
    public void GASSTATION() => SetOut(SceneName.Scavenge, Places.GasStation);
    public void DOCKS() => SetOut(SceneName.Scavenge, Places.Docks);

    private void SetOut(string scene, int place)
    {
        // The camp's entry clears the place; a place already written means this frame set out once
        // already (two clicks before the load), and a second departure must not take a second energy.
        if (Store.GetInt(SaveKeys.SelectedPlace) != 0) return;
        // A place reached with no energy left (the places still open from before, or a direct click)
        // sets out for nothing.
        if (energy < 1 || Store.GetInt(SaveKeys.Energy) < 1) return;
        LoadScene(scene);
        Store.SetInt(SaveKeys.SelectedPlace, place);
        Store.SetInt(SaveKeys.Energy, Store.GetInt(SaveKeys.Energy) - 1);
    }
}
