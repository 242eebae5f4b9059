using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The enemy's numbers: health and the damage of its blows from the survivor's level band, its name
/// from the fight's draw, and its health as a coloured bar and a label.
/// </summary>
public sealed class BANDITHPDM : Component
{
    private readonly RatioText hpText = new();
    public static BANDITHPDM instance = null!;

    public int plrlevel;
    public int hp;
    public int maxhp;
    public int dmg;
    public Bar bar = null!;
    public Rgba green;
    public Rgba red;
    public Rgba yellow;
    public Label hpd = null!;
    public Label name = null!;
    public SoundSource win = null!;

    private bool cheered;

    public override void OnCreate() => instance = this;

    public override void OnStart()
    {
        plrlevel = Store.GetInt(SaveKeys.SurvivorLevel);
        var band = EnemyBand.Of(plrlevel);
        dmg = Random.Range(band.MinDamage, band.MaxDamage + 1);
        hp = band.Health;
        maxhp = band.Health;
        name.Text = Name(band, MAPTOLOAD.instance.choice);
    }

    /// <summary>"Bandit - Level 5", "Fishy - Level 5", "Buff Eagle - Level 5", or "Chest" for the draw 99.</summary>
    public static string Name(EnemyBand band, int choice)
    {
        return choice switch
        {
            <= 32 => Texts.Format("{0} - Level {1}", Texts.Get("Bandit"), band.NameLevel),
            <= 66 => Texts.Format("{0} - Level {1}", Texts.Get("Fishy"), band.NameLevel),
            <= 98 => Texts.Format("{0} - Level {1}", Texts.Get("Buff Eagle"), band.NameLevel),
            _ => Texts.Get("Chest"),
        };
    }

    public override void OnFrame()
    {
        BARR();
        HealthColour.Apply(bar, green, yellow, red);
        hpd.Text = hpText.Of(hp, maxhp);
        if (hp <= 0 && !cheered)
        {
            cheered = true;
            win.Play();
        }
    }

    public void BARR() => bar.Fill = (float)hp / maxhp;
}
