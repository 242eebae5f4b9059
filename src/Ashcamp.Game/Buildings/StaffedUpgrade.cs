using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// The buildings that put idle workers to work when they upgrade (all but the residential area). They
/// share the names of their copies, their button and their labels.
/// </summary>
public abstract class StaffedUpgrade : BuildingUpgrade
{
    /// <summary>This frame's copy of "unemployed".</summary>
    public int unemp;
    /// <summary>This frame's copy of "tech".</summary>
    public int tech;
    /// <summary>This frame's copy of the own timer flag.</summary>
    public int timer;

    public Button upgrade = null!;
    /// <summary>The countdown as hours:minutes:seconds.</summary>
    public Label timerstart = null!;
    /// <summary>The worker cost.</summary>
    public Label costb = null!;
    /// <summary>The tech cost; written only for rows that cost tech.</summary>
    public Label costa = null!;

    protected StaffedUpgrade(BuildingKeys keys, UpgradeRow[] table) : base(keys, table) { }

    public override int Flag { get => timer; protected set => timer = value; }
    public override Button UpgradeButton => upgrade;
    protected override Label CountdownLabel => timerstart;
    public override int Idle => unemp;
    public override int TechStock => tech;

    protected override void ReadMore()
    {
        tech = Store.GetInt(SaveKeys.Tech);
        unemp = Store.GetInt(SaveKeys.Unemployed);
    }

    protected override void WriteTexts(int k, OfferRule rule)
    {
        base.WriteTexts(k, rule);
        var row = Table[k];
        costb.Text = row.CostB;
        if (row.Tech > 0) costa.Text = row.CostA;
    }

    /// <summary>The top level: "MAX LEVEL" on the button, the panel's parts hidden, every label empty.</summary>
    protected void ShowTopLevel(Panel aa, Panel bb, Panel cc, Panel dd, Panel? ee = null)
    {
        uuupgrade.Text = Texts.Get("MAX LEVEL");
        aa.Hide();
        bb.Hide();
        cc.Hide();
        dd.Hide();
        ee?.Hide();
        cost.Text = "";
        costb.Text = "";
        costa.Text = "";
        benefit.Text = "";
    }
}
