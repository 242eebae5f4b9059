using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The payout of a won fight, once: food and water drawn when the fight starts, experience by level
/// band, five bux, and with luck a weapon. Its panel's done button goes home.
/// </summary>
public sealed class REWARDS : Component
{
    /// <summary>The bux a won fight pays besides its rewards; it rides on <see cref="rewarded"/>.</summary>
    public const int WinBux = 5;

    public Label food = null!;
    public Label water = null!;
    public Label XP = null!;
    public Label waponwon = null!;
    public Panel menu = null!;
    public Node weapon = null!;
    public Button done = null!;
    public int rewarded;
    public int foodrange;
    public int waterr;
    public int winn;
    public int plrlevel;
    /// <summary>The bux won, shown on the panel with the rest.</summary>
    public Label bux = null!;

    private readonly NumberText foodText = new("+ "), waterText = new("+ "), buxText = new("+ ");
    private EnemyBand shownBand;
    private string shownXp = "";
    private Catalogue? shownIn;

    public override void OnStart()
    {
        foodrange = LootTable.WonFood.Draw(Random);
        waterr = LootTable.WonWater.Draw(Random);
    }

    public override void OnFrame()
    {
        plrlevel = Store.GetInt(SaveKeys.SurvivorLevel);
        food.Text = foodText.Of(foodrange);
        water.Text = waterText.Of(waterr);
        bux.Text = buxText.Of(WinBux);
        var band = EnemyBand.Of(plrlevel);
        if (BANDITHPDM.instance.hp <= 0 && rewarded == 0)
        {
            menu.Show();
            Add(SaveKeys.Food, foodrange);
            Add(SaveKeys.Water, waterr);
            winn = Random.Range(0, 100);
            Add(SaveKeys.SurvivorExp, band.Experience);
            Add(SaveKeys.Bux, WinBux);
            rewarded = 1;
            if (WeaponFound(winn) is var (key, text))
            {
                Store.SetInt(key, 1);
                waponwon.Text = Texts.Get(text);
                weapon.Show();
            }
        }
        if (band != shownBand || shownXp.Length == 0 || !ReferenceEquals(shownIn, Texts.Current))
        {
            shownBand = band;
            shownXp = band.ExperienceText;
            shownIn = Texts.Current;
        }
        XP.Text = shownXp;
    }

    /// <summary>The weapon flag and its line for a draw, or null for the 85 draws in 100 that find none.</summary>
    public static (string Key, string Text)? WeaponFound(int draw) => draw switch
    {
        >= 5 and <= 10 => (SaveKeys.Pole, "You found a wooden pole!"),
        24 or 32 or 35 => (SaveKeys.Shiv, "You found a shiv!"),
        42 or 54 or 60 => (SaveKeys.Axe, "You found a axe!"),
        86 or 88 or 90 => (SaveKeys.Pickaxe, "You found a pickaxe!"),
        _ => null,
    };

    public void ONDONE() => LoadScene(SceneName.Town);

    private void Add(string key, int amount) => SaveRanges.Add(Store, key, amount);
}
