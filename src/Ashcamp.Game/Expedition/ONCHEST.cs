using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// One fight in a hundred is a chest: no attack, the buzzsaw, and 25 bux paid once. Its done button
/// goes home.
/// </summary>
public sealed class ONCHEST : Component
{
    public const int ChestBux = 50;

    public Button attack = null!;
    public Panel menu = null!;

    private bool paid;

    // Also as the fight starts, so a click before its first frame cannot start a turn on a chest.
    public override void OnStart() => Open();

    public override void OnFrame() => Open();

    private void Open()
    {
        if (MAPTOLOAD.instance.choice <= 98) return;
        attack.Interactable = false;
        Store.SetInt(SaveKeys.Buzzsaw, 1);
        menu.Show();
        // The flag above is written every frame the panel is up; the bux only once.
        if (paid) return;
        paid = true;
        SaveRanges.Add(Store, SaveKeys.Bux, ChestBux);
    }

    public void ONDONE() => LoadScene(SceneName.Town);
}
