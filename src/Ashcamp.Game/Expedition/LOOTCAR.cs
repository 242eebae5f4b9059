using System.Globalization;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// A wrecked car: water 5 to 8 and scrap 10 to 15, and on every tap, searching or not, one chance in
/// three that its alarm goes off and takes 10 s off the run.
/// </summary>
public sealed class LOOTCAR : LootSpot
{
    public const float Penalty = 10;

    public int scrapp;
    public Node THAT = null!;
    public Label scrap = null!;
    public int alarm;
    public SoundSource alarmmm = null!;

    public override void ONCLICK()
    {
        alarm = Random.Range(0, 3);
        if (looted == 0)
        {
            loot = LootTable.CarWater.Draw(Random);
            scrapp = LootTable.CarScrap.Draw(Random);
            scrap.Text = scrapp.ToString(CultureInfo.InvariantCulture);
            BeginSearch();
            Credit(SaveKeys.Scrap, scrapp);
            Credit(SaveKeys.Water, loot);
        }
        if (alarm == 2)
        {
            alarmmm.Enabled = true;
            alarmmm.Play();
            menuscript.instance.Alarm(Penalty);
        }
    }

    protected override void Gone() => THAT.Hide();
}
