using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// The science lab: opens crafting recipes. Scrap and workers a level, tech from level 1, and the town
/// hall built for the first upgrade.
/// </summary>
public sealed class SCIENCELVL : StaffedUpgrade
{
    public static SCIENCELVL instance = null!;

    public static readonly BuildingKeys ScienceKeys = BuildingKeys.Of(BuildingList.Science);

    public static readonly UpgradeRow[] Rows =
    {
        UpgradeRow.Staffed(80, 2, 0, 120),
        UpgradeRow.Staffed(100, 3, 1, 500),
        UpgradeRow.Staffed(200, 3, 3, 2000),
        UpgradeRow.Staffed(300, 3, 5, 4000),
        UpgradeRow.Staffed(500, 3, 10, 6000),
        UpgradeRow.Staffed(800, 3, 20, 9000),
        UpgradeRow.Staffed(1000, 3, 25, 10000),
        UpgradeRow.Staffed(1300, 3, 35, 12500),
        UpgradeRow.Staffed(1500, 3, 40, 15000),
        UpgradeRow.Staffed(2000, 4, 50, 20000),
    };

    /// <summary>The town hall level the first upgrade needs.</summary>
    public const int HallNeeded = 1;

    /// <summary>Pictures: A for levels 1 to 4, B for 5 to 9, C at 10.</summary>
    public string A = "lab.A", B = "lab.B", C = "lab.C";
    /// <summary>The lab on the camp screen.</summary>
    public SpriteRenderer ScienceLab = null!;
    public int sciencelvl;
    /// <summary>This frame's copies of "employed" and "townhalllvl".</summary>
    public int emp, Townhall;
    /// <summary>The notice that the town hall must be built.</summary>
    public Panel req = null!;
    /// <summary>Parts of the upgrade panel, all hidden at the top level; cc is the tech cost.</summary>
    public Panel aa = null!, bb = null!, cc = null!, dd = null!;

    public SCIENCELVL() : base(ScienceKeys, Rows) { }

    public override int Level { get => sciencelvl; protected set => sciencelvl = value; }

    protected override void TakeSlot() => instance = this;

    protected override void ReadMore()
    {
        base.ReadMore();
        Townhall = Store.GetInt(SaveKeys.TownHallLevel);
        emp = Store.GetInt(SaveKeys.Employed);
    }

    protected override bool MeetsNeed(int level) => level != 0 || Townhall >= HallNeeded;

    protected override void ShowLevel(int level)
    {
        req.SetActive(Townhall < HallNeeded);
        // The button's state is left as the rules had it.
        if (level >= Keys.Top)
        {
            ScienceLab.Sprite = C;
            ShowTopLevel(aa, bb, cc, dd);
        }
        if (level >= 1 && level <= 4) { ScienceLab.Sprite = A; cc.Show(); }
        if (level >= 5 && level <= 9) { ScienceLab.Sprite = B; cc.Show(); }
    }
}
