/*
 * Mirrors the stored survivor into the fight's labels and bar. Maximum health is read once at the
 * start; health, damage and level are read anew each frame, so a blow that banditattack writes to
 * the store shows here without a call between the two.
 */
using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>The survivor's health in the fight: name and level, health as text and as a coloured bar.</summary>
public sealed class playerhp : Component
{
    private readonly RatioText hpText = new();
    /// <summary>
    /// Null until the first frame, so even an empty name differs from it and the label gets
    /// written.
    /// </summary>
    private string? shownName;
    private int shownLevel;
    public static playerhp instance = null!;

    public int hp;
    public int maxhp;
    public int dmg;
    public int maxdmg;
    public int playerlevel;
    public Bar bar = null!;
    public Rgba green;
    public Rgba red;
    public Rgba yellow;
    public Label pname = null!;
    public Label hpd = null!;

    public override void OnCreate() => instance = this;

    public override void OnStart()
    {
        maxhp = Store.GetInt(SaveKeys.MaxPlayerHp);
    }

    public override void OnFrame()
    {
        hp = Store.GetInt(SaveKeys.PlayerHp);
        dmg = Store.GetInt(SaveKeys.BaseDamage);
        maxdmg = Store.GetInt(SaveKeys.MaxDamage);
        playerlevel = Store.GetInt(SaveKeys.SurvivorLevel);
        hpd.Text = hpText.Of(hp, maxhp);
        string name = Store.GetString(SaveKeys.PlayerName);
        if (name != shownName || playerlevel != shownLevel)
        {
            shownName = name;
            shownLevel = playerlevel;
            pname.Text = Texts.Format("{0} - Level {1}", name, playerlevel);
        }
        // The cast keeps the fraction: 30 of 40 gives 0.75, where whole-number division would give
        // 0.
        bar.Fill = (float)hp / maxhp;
        HealthColour.Apply(bar, green, yellow, red);
    }
}
