using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>The town hall: the plainest member of the upgrade cycle; its level opens other buildings.</summary>
public sealed class TAOENHALLLVL : StaffedUpgrade
{
    public static TAOENHALLLVL instance = null!;

    public static readonly BuildingKeys TownHallKeys = BuildingKeys.Of(BuildingList.TownHall);

    public static readonly UpgradeRow[] Rows =
    {
        UpgradeRow.Staffed(60, 3, 0, 60),
        UpgradeRow.Staffed(130, 2, 0, 3600),
        UpgradeRow.Staffed(250, 4, 2, 4800),
        UpgradeRow.Staffed(300, 3, 10, 6000),
        UpgradeRow.Staffed(500, 3, 20, 15000),
    };

    private const string EmployedBenefit = "+ 2 employed";

    /// <summary>Pictures: A for levels 1 to 4, B at level 5.</summary>
    public string A = "townhall.A";
    public string B = "townhall.B";
    /// <summary>This frame's copy of "townhalllvl".</summary>
    public int townhalllvl;
    /// <summary>The town hall on the camp screen.</summary>
    public SpriteRenderer Townhall = null!;
    /// <summary>Parts of the upgrade panel, all hidden at the top level; cc is the tech cost.</summary>
    public Panel aa = null!, bb = null!, cc = null!, dd = null!;

    public TAOENHALLLVL() : base(TownHallKeys, Rows) { }

    public override int Level { get => townhalllvl; protected set => townhalllvl = value; }

    protected override void TakeSlot() => instance = this;

    // Level 1 words its benefit by the rule that wrote it; the worker rule runs after the scrap rule.
    protected override string BenefitText(int level, OfferRule rule) =>
        level == 1 && rule == OfferRule.ShortOfScrap ? EmployedBenefit : base.BenefitText(level, rule);

    protected override void ShowLevel(int level)
    {
        if (level >= 1 && level <= 4) Townhall.Sprite = A;
        if (level >= Keys.Top)
        {
            Townhall.Sprite = B;
            ShowTopLevel(aa, bb, cc, dd);
        }
        if (level >= 2 && level <= 4) cc.Show();
    }
}
