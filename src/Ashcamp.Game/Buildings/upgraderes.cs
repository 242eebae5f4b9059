using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// The residential area: brings in new idle workers. Its upgrades cost scrap only, the first is free,
/// and the one from level 7 needs the town hall at its top level.
/// </summary>
public sealed class upgraderes : BuildingUpgrade
{
    public static upgraderes Instance = null!;

    public static readonly BuildingKeys ResidentialKeys = BuildingKeys.Of(BuildingList.Residential);

    public static readonly UpgradeRow[] Rows =
    {
        UpgradeRow.Housing(0, 5, 5),
        UpgradeRow.Housing(30, 60, 10),
        UpgradeRow.Housing(70, 600, 20),
        UpgradeRow.Housing(100, 1800, 30),
        UpgradeRow.Housing(200, 3700, 30),
        UpgradeRow.Housing(350, 7800, 30),
        UpgradeRow.Housing(500, 8000, 30),
        UpgradeRow.Housing(700, 9000, 30),
        UpgradeRow.Housing(1000, 11000, 30),
    };

    /// <summary>The level whose upgrade needs the town hall at its top level.</summary>
    public const int GatedLevel = 7;

    public int reslevel;
    /// <summary>This frame's copy of "townhalllvl".</summary>
    public int townhall;
    /// <summary>This frame's copy of "unemployed".</summary>
    public int pop;
    /// <summary>This frame's copy of the own flag "timerstart".</summary>
    public int timerstart;

    /// <summary>The building on the camp screen.</summary>
    public SpriteRenderer resarea = null!;
    /// <summary>Pictures for levels 1 to 9.</summary>
    public string A = "res.A", B = "res.B", C = "res.C", D = "res.D", E = "res.E",
        F = "res.F", G = "res.G", H = "res.H", I = "res.I";

    public Button Upgrade = null!;
    /// <summary>The countdown as hours:minutes:seconds.</summary>
    public Label timer = null!;
    /// <summary>The notice that the town hall must be at level 5.</summary>
    public Panel req = null!;
    /// <summary>Parts of the upgrade panel, hidden at the top level.</summary>
    public Panel aa = null!, bb = null!;

    public upgraderes() : base(ResidentialKeys, Rows) { }

    public override int Level { get => reslevel; protected set => reslevel = value; }
    public override int Flag { get => timerstart; protected set => timerstart = value; }
    public override Button UpgradeButton => Upgrade;
    protected override Label CountdownLabel => timer;

    protected override void TakeSlot() => Instance = this;

    protected override void ReadMore()
    {
        townhall = Store.GetInt(SaveKeys.TownHallLevel);
        pop = Store.GetInt(SaveKeys.Unemployed);
    }

    protected override bool MeetsNeed(int level) => level != GatedLevel || townhall == 5;

    protected override void Offer(int k)
    {
        if (k == 0)
        {
            // The first upgrade is free and offered whatever else goes on.
            SetOffered(true);
            maxtime = Table[0].Seconds;
            return;
        }
        if (k != GatedLevel)
        {
            base.Offer(k);
            return;
        }
        var row = Table[k];
        if (scrap >= row.Scrap && townhall == 5 && OthersIdle)
        {
            SetOffered(true);
            req.Hide();
            WriteLabels(k, OfferRule.Offered);
        }
        if (scrap < row.Scrap) Refuse(k, OfferRule.ShortOfScrap);
        if (townhall <= 4)
        {
            Refuse(k, OfferRule.ShortOfNeed);
            req.Show();
        }
    }

    protected override void Completed(int level) =>
        SaveRanges.Add(Store, SaveKeys.Unemployed, Table[level].Gain);

    protected override void ShowLevel(int level)
    {
        if (level >= 1 && level <= 8) resarea.Sprite = Picture(level);
        if (level >= Keys.Top)
        {
            SetOffered(false);
            uuupgrade.Text = Texts.Get("MAX LEVEL");
            cost.Text = "";
            benefit.Text = "";
            resarea.Sprite = I;
            aa.Hide();
            bb.Hide();
        }
    }

    private string Picture(int level) => level switch
    {
        1 => A,
        2 => B,
        3 => C,
        4 => D,
        5 => E,
        6 => F,
        7 => G,
        _ => H,
    };
}
